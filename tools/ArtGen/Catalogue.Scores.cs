namespace ArtGen;

/// <summary>
/// The score pictures: the player icons and the submission panel on the result screen, the
/// leaderboard screen, and the menu button that opens it.
/// </summary>
public static partial class Catalogue
{
    private static void WriteScores(AssetWriter w)
    {
        for (var i = 0; i < AvatarDrawer.All.Length; i++)
            w.Write($"Scores/character_{i + 1}", 64, 64, AvatarDrawer.All[i]);
        w.Write("Scores/SubmitCard", 420, 250, ScoresDrawer.DrawSubmitCard);
        w.Write("Scores/PromptCard", 480, 340, ScoresDrawer.DrawPromptCard);
        w.Write("Scores/NameField", 220, 44, c => ScoresDrawer.DrawNameField(c, focused: false));
        w.Write("Scores/NameFieldFocus", 220, 44, c => ScoresDrawer.DrawNameField(c, focused: true));
        w.Write("Scores/Edit", 44, 44, c => ShellKit.RoundIcon(c, 44, ButtonColours.Navy, ScoreIcons.Pencil));
        w.Write("Scores/Submit", 150, 50, c => ShellKit.CaptionPlate(c, 150, 50, ButtonColours.Green, "Submit"));
        w.Write("Scores/Ok", 110, 50, DrawOk);
        w.Write("Scores/Close", 40, 40, c => ShellKit.RoundIcon(c, 40, ButtonColours.Red, ScoreIcons.Cross));
        w.Write("Scores/IconFrame", 40, 40, ScoresDrawer.DrawIconFrame);

        w.Write("Board/Background", 800, 480, BoardBackground.Draw, opaque: true, stored: FullScreen);
        w.Write("Board/Card", 720, 400, BoardDrawer.DrawCard, stored: PlainCard);
        foreach (var (name, caption) in new[] { ("My_world_ranking", "World Ranking"), ("top_ten", "Top 10") })
        {
            w.Write($"Board/{name}_on", 190, 46, c => BoardDrawer.DrawBigTab(c, caption, selected: true));
            w.Write($"Board/{name}_off", 190, 46, c => BoardDrawer.DrawBigTab(c, caption, selected: false));
        }
        foreach (var (name, caption) in new[] { ("today", "Today"), ("week", "Week"), ("month", "Month") })
        {
            w.Write($"Board/{name}_selected", 120, 40, c => BoardDrawer.DrawSmallTab(c, caption, selected: true));
            w.Write($"Board/{name}_unselected", 120, 40, c => BoardDrawer.DrawSmallTab(c, caption, selected: false));
        }
        w.Write("Board/strip_unselected", 853, 32, c => BoardDrawer.DrawStrip(c, selected: false));
        w.Write("Board/strip_selected", 853, 32, c => BoardDrawer.DrawStrip(c, selected: true));
        w.Write("Board/star_on", 18, 18, BoardDrawer.DrawStar);
        w.Write("Board/Ok", 110, 50, DrawOk);

        w.Write("Menu/WorldRanking", 56, 56, c => ShellKit.RoundIcon(c, 56, ButtonColours.Blue, ScoreIcons.GlobePodium));
    }

    /// <summary>The blue "OK" plate, the same on the submission panel and the leaderboard.</summary>
    private static void DrawOk(SkiaSharp.SKCanvas c) => ShellKit.CaptionPlate(c, 110, 50, ButtonColours.Blue, "OK");
}
