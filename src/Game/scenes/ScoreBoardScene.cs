using Quillot.Platform.Ui.Tree;
using static Quillot.Platform.Ui.Tree.UiTree;
using static Quillot.Game.Palette;

namespace Quillot.Game;

/// <summary>
/// The leaderboard screen: the view tabs (world ranking, top ten), the period tabs (today, week,
/// month), the column heads, the scroll view the rows are copied into from the "SetOfOne" template,
/// the notice line and OK. The menu's world-ranking button opens it.
/// </summary>
public static class ScoreBoardScene
{
    public const string Name = GameScenes.Leaderboard;

    private static readonly UiAtlas Board = new(AssetPaths.Board.Folder);
    private static readonly UiAtlas Avatars = new(AssetPaths.Scores.Folder);

    /// <summary>Rows are laid out at this scale inside the scroll view, so ten fit under the tabs.</summary>
    private const float RowScale = 0.75f;

    public static void Build(Scene scene)
    {
        SceneSound.Create(scene, AssetPaths.Sounds.Music1);

        var root = scene.CreateObject("UI Root");
        var board = root.AddComponent<ScoreUI>();
        UiTree.Build(root, board,
            Picture("Background", AssetPaths.Board.Background, Full),
            Picture("Card", AssetPaths.Board.Card, new Rect(40, 16, 720, 456)),
            Tab("MyWorldRanking", AssetPaths.SpriteName(AssetPaths.Board.WorldRankingOn), new Rect(200, 26, 190, 46), nameof(ScoreUI.ClickOnWorldRanking)),
            Tab("Top10Players", AssetPaths.SpriteName(AssetPaths.Board.TopTenOff), new Rect(410, 26, 190, 46), nameof(ScoreUI.ClickOnTopTen)),
            Tab("TodaySprite", AssetPaths.SpriteName(AssetPaths.Board.TodaySelected), new Rect(210, 82, 120, 40), nameof(ScoreUI.OnTodayClick)),
            Tab("WeekSprite", AssetPaths.SpriteName(AssetPaths.Board.WeekUnselected), new Rect(340, 82, 120, 40), nameof(ScoreUI.OnWeekClick)),
            Tab("MonthSprite", AssetPaths.SpriteName(AssetPaths.Board.MonthUnselected), new Rect(470, 82, 120, 40), nameof(ScoreUI.OnMonthClick)),
            Panel("Heads",
                Label("Rank", "#", Head(10, 60), 14, TextAlign.Center, Ink),
                Label("Player", "Player", Head(120, 300), 14, TextAlign.Left, Ink),
                Label("Stars", "Stars", Head(430, 110), 14, TextAlign.Left, Ink),
                Label("Score", "Score", Head(560, 140), 14, TextAlign.Right, Ink),
                Label("Country", "Country", Head(720, 120), 14, TextAlign.Left, Ink)),
            Panel("Score View",
                Panel("ScrollView").At(80, 150).Scaled(RowScale).Out(out var scrollView)),
            Label("NoticeBoardText", ScoreUI.Loading, new Rect(200, 250, 400, 40), 22, TextAlign.Center, Ink),
            Button("OK", AssetPaths.Board.Ok, new Rect(345, 424, 110, 44), nameof(ScoreUI.okButtonClick)));
        board.ScrollView = scrollView.Object;
    }

    /// <summary>A column head over the rows, at the rows' own x (before their scale).</summary>
    private static Rect Head(float x, float width) => new(80 + x * RowScale, 128, width * RowScale, 20);

    private static UiNode Tab(string name, string sprite, Rect area, string handler) =>
        Sprite(name, Board, sprite, area).Clicks(handler);

    /// <summary>The rank's size; a rank of more digits than <see cref="RankDigits"/> is drawn smaller, to fit its cell.</summary>
    public const float RankFontSize = 18;

    public const int RankDigits = 5;

    /// <summary>One row of the table: the strip, rank, icon, name, five stars, score and country.</summary>
    public static UiNode Row() =>
        Sprite("Row", Board, AssetPaths.SpriteName(AssetPaths.Board.StripUnselected), new Rect(0, 0, 853, 32),
            Label("Number", "", new Rect(0, 0, 78, 32), RankFontSize, TextAlign.Center, Ink),
            Sprite("Icon", Avatars, AssetPaths.SpriteName(AssetPaths.Scores.CharacterPrefix) + 1, new Rect(80, 2, 28, 28)),
            // Names come from other players: one may be wider or taller than its cell, and is cut at its edges.
            Label("Name", "", new Rect(120, 0, 300, 32), 18, TextAlign.Left, Ink).With(o => o.GetComponent<UiLabel>()!.ClipsToArea = true),
            Sprite("Star_1", Board, AssetPaths.SpriteName(AssetPaths.Board.StarOn), Star(1)),
            Sprite("Star_2", Board, AssetPaths.SpriteName(AssetPaths.Board.StarOn), Star(2)),
            Sprite("Star_3", Board, AssetPaths.SpriteName(AssetPaths.Board.StarOn), Star(3)),
            Sprite("Star_4", Board, AssetPaths.SpriteName(AssetPaths.Board.StarOn), Star(4)),
            Sprite("Star_5", Board, AssetPaths.SpriteName(AssetPaths.Board.StarOn), Star(5)),
            Label("Score", "", new Rect(560, 0, 140, 32), 18, TextAlign.Right, Ink),
            Label("Country", "", new Rect(720, 0, 120, 32), 16, TextAlign.Left, Ink));

    private static Rect Star(int n) => new(430 + (n - 1) * 22, 7, 18, 18);
}
