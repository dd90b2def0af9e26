/*
 * Renders the score pictures into PNG files as one step of WriteAll, which runs it after
 * WriteShell and before WriteTour. Each Write call pairs a path and a logical size with a drawer;
 * the writer runs the drawer at once and saves the result at 4 pixels per unit unless stored says
 * otherwise. The FullScreen and PlainCard densities are shared with the rest of this partial
 * class.
 */
namespace ArtGen;

/// <summary>
/// The score pictures: the player icons and the submission panel on the result screen, the
/// leaderboard screen, and the menu button that opens it.
/// </summary>
public static partial class Catalogue
{
    private static void WriteScores(AssetWriter w)
    {
        // File numbers start at 1 while the array starts at 0, so All[0] becomes number 1.
        // WriteTour numbers its 48-unit faces from the same array, so reordering it renumbers both
        // sets together.
        for (var i = 0; i < AvatarDrawer.All.Length; i++)
            w.Write($"{AssetPaths.Scores.CharacterPrefix}{i + 1}", 64, 64, AvatarDrawer.All[i]);
        w.Write(AssetPaths.Scores.SubmitCard, 420, 250, ScoresDrawer.DrawSubmitCard);
        w.Write(AssetPaths.Scores.PromptCard, 480, 340, ScoresDrawer.DrawPromptCard);
        w.Write(AssetPaths.Scores.NameField, 220, 44, c => ScoresDrawer.DrawNameField(c, focused: false));
        w.Write(AssetPaths.Scores.NameFieldFocus, 220, 44, c => ScoresDrawer.DrawNameField(c, focused: true));
        // The size appears twice because the drawer is told its size separately from the canvas;
        // change both numbers together or the icon no longer fits its file.
        w.Write(AssetPaths.Scores.Edit, 44, 44, c => ShellKit.RoundIcon(c, 44, ButtonColours.Navy, ScoreIcons.Pencil));
        w.Write(AssetPaths.Scores.Submit, 150, 50, c => ShellKit.CaptionPlate(c, 150, 50, ButtonColours.Green, "Submit"));
        w.Write(AssetPaths.Scores.Ok, 110, 50, DrawOk);
        w.Write(AssetPaths.Scores.Close, 40, 40, c => ShellKit.RoundIcon(c, 40, ButtonColours.Red, ScoreIcons.Cross));
        w.Write(AssetPaths.Scores.IconFrame, 40, 40, ScoresDrawer.DrawIconFrame);

        // Drawn at 3200 x 1920 and averaged down to 1600 x 960. Opaque drops the alpha channel, so
        // any pixel the drawer missed would come out black.
        w.Write(AssetPaths.Board.Background, 800, 480, BoardBackground.Draw, opaque: true, stored: FullScreen);
        w.Write(AssetPaths.Board.Card, 720, 400, BoardDrawer.DrawCard, stored: PlainCard);
        // Both states of a tab share one caption and one size, and the caption is part of the
        // picture, so new wording means writing the files again.
        foreach (var (on, off, caption) in new[]
                 {
                     (AssetPaths.Board.WorldRankingOn, AssetPaths.Board.WorldRankingOff, "World Ranking"),
                     (AssetPaths.Board.TopTenOn, AssetPaths.Board.TopTenOff, "Top 10"),
                 })
        {
            w.Write(on, 190, 46, c => BoardDrawer.DrawBigTab(c, caption, selected: true));
            w.Write(off, 190, 46, c => BoardDrawer.DrawBigTab(c, caption, selected: false));
        }
        foreach (var (on, off, caption) in new[]
                 {
                     (AssetPaths.Board.TodaySelected, AssetPaths.Board.TodayUnselected, "Today"),
                     (AssetPaths.Board.WeekSelected, AssetPaths.Board.WeekUnselected, "Week"),
                     (AssetPaths.Board.MonthSelected, AssetPaths.Board.MonthUnselected, "Month"),
                 })
        {
            w.Write(on, 120, 40, c => BoardDrawer.DrawSmallTab(c, caption, selected: true));
            w.Write(off, 120, 40, c => BoardDrawer.DrawSmallTab(c, caption, selected: false));
        }
        w.Write(AssetPaths.Board.StripUnselected, 853, 32, c => BoardDrawer.DrawStrip(c, selected: false));
        w.Write(AssetPaths.Board.StripSelected, 853, 32, c => BoardDrawer.DrawStrip(c, selected: true));
        w.Write(AssetPaths.Board.StarOn, 18, 18, BoardDrawer.DrawStar);
        // DrawOk lays its plate out for 110 x 50, so this call and the submission panel's must
        // both pass that size.
        w.Write(AssetPaths.Board.Ok, 110, 50, DrawOk);

        w.Write(AssetPaths.Menu.WorldRanking, 56, 56, c => ShellKit.RoundIcon(c, 56, ButtonColours.Blue, ScoreIcons.GlobePodium));
    }

    /// <summary>The blue "OK" plate, the same on the submission panel and the leaderboard.</summary>
    private static void DrawOk(SkiaSharp.SKCanvas c) => ShellKit.CaptionPlate(c, 110, 50, ButtonColours.Blue, "OK");
}
