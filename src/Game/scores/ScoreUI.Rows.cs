using System.Globalization;
using System.Numerics;
using Quillot.Platform.Ui.Tree;

namespace Quillot.Game;

// The rows: copies of the "SetOfOne" template under the scroll view, filled from records.
public partial class ScoreUI
{
    public const string RowTemplate = "SetOfOne";
    public const int MaxRows = 10;

    /// <summary>The parent of the rows, set in the scene.</summary>
    public GameObject? ScrollView;

    public GameObject[] Strip = [];

    /// <summary>Number of rows: min(records, 10).</summary>
    public int DL;

    /// <summary>
    /// The first row's height in the scroll view and the pitch between rows, in the design's upward
    /// y: the rows stand at 8, -28, -64, ... The scroll view's content starts at the first row, so
    /// here, where y grows downward, row i stands i pitches below the content's top.
    /// </summary>
    public float Initial_y = 8, Difference_y = 36;

    /// <summary>Builds the rows for the <paramref name="n"/> records in <see cref="DataLine"/>, then opens the first view: world ranking, today.</summary>
    public void InitRowObjects(int n) => InitRowObjects(n, received: null);

    /// <param name="received">The records' views as the fetch's worker worked them out; null: worked out at the first view.</param>
    private void InitRowObjects(int n, LeaderboardList? received)
    {
        list = received;
        if (n > 0 && UiTemplates.Load(RowTemplate) is { } template && ScrollView is not null)
        {
            DL = Math.Min(n, MaxRows);
            Strip = new GameObject[DL];
            for (int i = 0; i < DL; i++)
            {
                var row = UiTemplates.Instantiate(template, ScrollView, new Vector2(0, i * Difference_y));
                row.Name = "Strip_" + i;
                UiTemplates.AppendToNames(row, "_" + i, o => o.GetComponent<UiLabel>() is not null || o.GetComponent<UiSprite>() is not null);
                Strip[i] = row;
            }
        }
        AllClickEvent = true;
        StopCoroutine("WaitForServerResponse");
        ResponseFail = false;
        SetNotice(NoRecord);
        ClickOnWorldRanking();
    }

    /// <summary>Row <paramref name="i"/> shows one record with its rank.</summary>
    private void FillRow(int i, string[] fields, int rank)
    {
        var row = Strip[i];
        bool knownIcon = int.TryParse(fields[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int icon) && icon is >= 1 and <= 10;
        SetSprite(Cell(row, "Icon_" + i), AssetPaths.SpriteName(AssetPaths.Scores.CharacterPrefix) + (knownIcon ? fields[3] : Rng.Range(1, 11).ToString(CultureInfo.InvariantCulture)));
        // A star field that is not a number shows five stars, like any value outside 1 to 4.
        CheckStars(int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int stars) ? stars : 5, i);
        // Any client may have sent the name: it is shown under the rule the game's own names follow.
        SetText(Cell(row, "Name_" + i), PlayerName.Clean(fields[1]));
        var number = rank.ToString(CultureInfo.InvariantCulture);
        var numberCell = Cell(row, "Number_" + i);
        SetText(numberCell, number);
        // Lists of 100,000 players and more rank in six digits: those are drawn smaller, to keep to the cell.
        if (numberCell?.GetComponent<UiLabel>() is { } rankLabel)
            rankLabel.FontSize = ScoreBoardScene.RankFontSize * Math.Min(1f, (float)ScoreBoardScene.RankDigits / number.Length);
        SetText(Cell(row, "Score_" + i), fields[0]);
        SetText(Cell(row, "Country_" + i), fields[5].Length > 6 ? fields[6] : fields[5]);
    }

    /// <summary>1 to 4 show that many stars; any other value shows five.</summary>
    public void CheckStars(int s, int i)
    {
        int shown = s is >= 1 and <= 4 ? s : 5;
        for (int star = 1; star <= 5; star++)
            Cell(Strip[i], $"Star_{star}_{i}")?.SetActive(star <= shown);
    }

    private static GameObject? Cell(GameObject row, string name) =>
        row.SelfAndDescendants().FirstOrDefault(o => o.Name == name);

    private static void SetText(GameObject? cell, string text)
    {
        if (cell?.GetComponent<UiLabel>() is { } label)
            label.Text = text;
    }

    private static void SetSprite(GameObject? holder, string name)
    {
        if (holder is { ActiveInHierarchy: true } && holder.GetComponent<UiSprite>() is { } sprite)
            sprite.SpriteName = name;
    }

    /// <summary>The row's own background sprite (the copy itself carries it).</summary>
    private static void SetRowSprite(GameObject row, string name)
    {
        if (row.GetComponent<UiSprite>() is { } sprite)
            sprite.SpriteName = name;
    }
}
