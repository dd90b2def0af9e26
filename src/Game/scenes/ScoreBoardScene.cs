using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;
using Quillot.Platform.Ui.Tree;
using static Quillot.Platform.Ui.Tree.UiTree;

namespace Quillot.Game;

/// <summary>
/// The leaderboard screen: the view tabs (world ranking, top ten), the period tabs (today, week,
/// month), the column heads, the scroll view the rows are copied into from the "SetOfOne" template,
/// the notice line and OK. The menu's world-ranking button opens it.
/// </summary>
public static class ScoreBoardScene
{
    public const string Name = GameScenes.Leaderboard;

    private static readonly UiAtlas Board = new("Board");
    private static readonly UiAtlas Avatars = new("Scores");
    private static readonly Rgba Ink = Rgba.FromBytes(30, 58, 76);

    /// <summary>Rows are laid out at this scale inside the scroll view, so ten fit under the tabs.</summary>
    private const float RowScale = 0.75f;

    public static void Build(Scene scene)
    {
        SceneSound.Create(scene, "Sounds/Music_1");

        var root = scene.CreateObject("UI Root");
        var board = root.AddComponent<ScoreUI>();
        UiTree.Build(root, board,
            Picture("Background", "Board/Background", Full),
            Picture("Card", "Board/Card", new Rect(40, 16, 720, 456)),
            Tab("MyWorldRanking", "My_world_ranking_on", new Rect(200, 26, 190, 46), nameof(ScoreUI.ClickOnWorldRanking)),
            Tab("Top10Players", "top_ten_off", new Rect(410, 26, 190, 46), nameof(ScoreUI.ClickOnTopTen)),
            Tab("TodaySprite", "today_selected", new Rect(210, 82, 120, 40), nameof(ScoreUI.OnTodayClick)),
            Tab("WeekSprite", "week_unselected", new Rect(340, 82, 120, 40), nameof(ScoreUI.OnWeekClick)),
            Tab("MonthSprite", "month_unselected", new Rect(470, 82, 120, 40), nameof(ScoreUI.OnMonthClick)),
            Panel("Heads",
                Label("Rank", "#", Head(10, 60), 14, TextAlign.Center, Ink),
                Label("Player", "Player", Head(120, 300), 14, TextAlign.Left, Ink),
                Label("Stars", "Stars", Head(430, 110), 14, TextAlign.Left, Ink),
                Label("Score", "Score", Head(560, 140), 14, TextAlign.Right, Ink),
                Label("Country", "Country", Head(720, 120), 14, TextAlign.Left, Ink)),
            Panel("Score View",
                Panel("ScrollView").At(80, 150).Scaled(RowScale)),
            Label("NoticeBoardText", ScoreUI.Loading, new Rect(200, 250, 400, 40), 22, TextAlign.Center, Ink),
            Button("OK", "Board/Ok", new Rect(345, 424, 110, 44), nameof(ScoreUI.okButtonClick)));
        board.ScrollView = root.FindChild("Score View/ScrollView");
    }

    /// <summary>A column head over the rows, at the rows' own x (before their scale).</summary>
    private static Rect Head(float x, float width) => new(80 + x * RowScale, 128, width * RowScale, 20);

    private static UiNode Tab(string name, string sprite, Rect area, string handler) =>
        Sprite(name, Board, sprite, area).With((o, board) =>
        {
            var button = o.AddComponent<UiButton>();
            button.Area = area;
            button.Bind(board, handler);
        });

    /// <summary>The rank's size; a rank of more digits than <see cref="RankDigits"/> is drawn smaller, to fit its cell.</summary>
    public const float RankFontSize = 18;

    public const int RankDigits = 5;

    /// <summary>One row of the table: the strip, rank, icon, name, five stars, score and country.</summary>
    public static UiNode Row() =>
        Sprite("Row", Board, "strip_unselected", new Rect(0, 0, 853, 32),
            Label("Number", "", new Rect(0, 0, 78, 32), RankFontSize, TextAlign.Center, Ink),
            Sprite("Icon", Avatars, "character_1", new Rect(80, 2, 28, 28)),
            // Names come from other players: one may be wider or taller than its cell, and is cut at its edges.
            Label("Name", "", new Rect(120, 0, 300, 32), 18, TextAlign.Left, Ink).With(o => o.GetComponent<UiLabel>()!.ClipsToArea = true),
            Sprite("Star_1", Board, "star_on", Star(1)),
            Sprite("Star_2", Board, "star_on", Star(2)),
            Sprite("Star_3", Board, "star_on", Star(3)),
            Sprite("Star_4", Board, "star_on", Star(4)),
            Sprite("Star_5", Board, "star_on", Star(5)),
            Label("Score", "", new Rect(560, 0, 140, 32), 18, TextAlign.Right, Ink),
            Label("Country", "", new Rect(720, 0, 120, 32), 16, TextAlign.Left, Ink));

    private static Rect Star(int n) => new(430 + (n - 1) * 22, 7, 18, 18);
}
