/*
 * Runs the window runner as a child process with one activity view showing, then judges the
 * statistics it leaves beside the screenshot rather than the pixels. The banner is compared cell
 * by cell with the shared plain shot of the same level and mode, while the interstitial is checked
 * against fixed colours. Both tests skip without a display.
 */
using System.Text.Json;

namespace Quillot.Window.Tests;

/// <summary>The desktop activity's own banner and interstitial as the real window draws them over the board.</summary>
[Collection(RealWindow.Name)]
public sealed class ActivityViewScreenshotTests(BoardShots shots)
{
    private static double Luma(int r, int g, int b) => 0.2126 * r + 0.7152 * g + 0.0722 * b;


    /// <summary>
    /// Level, mode and frame count match those of BoardShots.Take(1, 1), so the two pictures differ
    /// only by the view. Nothing is cached: each call starts a new runner.
    /// </summary>
    private static PictureStats Shoot(string view)
    {
        var png = Path.Combine(BoardShots.Folder, $"activity-{view}-1280x768.png");
        var run = ChildApp.Run(ChildApp.RunnerDll,
            ["--level", "1", "--mode", "1", "--frames", $"{BoardShots.Frames}", "--out", png, "--activity", view]);
        Assert.True(run.ExitCode == 0, $"runner exited with {run.ExitCode}:\n{run.Errors}\n{run.Output}");
        return JsonSerializer.Deserialize<PictureStats>(File.ReadAllText(Path.ChangeExtension(png, ".json")))!;
    }

    [SkippableFact]
    public void The_banner_strip_lies_along_the_bottom_and_leaves_the_board_above_it_alone()
    {
        RealWindow.SkipWithoutDisplay();
        var board = shots.Take(1, 1);
        var banner = Shoot("banner");

        // The last row of cells lies wholly inside the strip; its ends carry no text.
        double strip = Luma(32, 96, 72);
        foreach (int column in new[] { 0, 1, banner.GridColumns - 2, banner.GridColumns - 1 })
            Assert.InRange(banner.Cell(banner.GridRows - 1, column), strip - 4, strip + 4);
        // With 12 rows this compares rows 0 to 9; row 10 is left out and row 11 was checked above.
        for (int row = 0; row < banner.GridRows - 2; row++)
            for (int column = 0; column < banner.GridColumns; column++)
                Assert.InRange(banner.Cell(row, column) - board.Cell(row, column), -2, 2);
    }

    [SkippableFact]
    public void The_interstitial_covers_the_whole_window_in_a_cool_and_a_warm_look()
    {
        RealWindow.SkipWithoutDisplay();
        var cool = Shoot("interstitial");
        var warm = Shoot("interstitial-alternate");

        // These brightnesses are about 40 and 76, so the two ranges cannot overlap.
        Assert.InRange(cool.Cell(0, 0), Luma(26, 40, 82) - 3, Luma(26, 40, 82) + 3);
        Assert.InRange(warm.Cell(0, 0), Luma(138, 62, 28) - 3, Luma(138, 62, 28) + 3);
        // MeanRgb runs red, green, blue; the backdrop colour alone gives 82 - 26 = 56.
        Assert.True(cool.MeanRgb[2] > cool.MeanRgb[0] + 30, $"the cool look is not blue: {string.Join(", ", cool.MeanRgb)}");
        Assert.True(warm.MeanRgb[0] > warm.MeanRgb[2] + 30, $"the warm look is not warm: {string.Join(", ", warm.MeanRgb)}");
        // Nothing of the board shows through: far fewer colours than the board's pictures bring.
        Assert.True(cool.DistinctColours < 2000 && warm.DistinctColours < 2000, $"{cool.DistinctColours} and {warm.DistinctColours} colours");
    }
}
