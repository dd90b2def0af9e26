using System.Text.Json;

namespace Quillot.Window.Tests;

/// <summary>
/// A window resized during a level: the game keeps the screen it started with, and the whole
/// picture (board, cars, texts, background, buttons) is scaled into the new letterboxed viewport,
/// with the click areas mapped along, so a click on a cell at the new size swaps that cell.
/// </summary>
[Collection(RealWindow.Name)]
public sealed class ResizeScreenshotTests(BoardShots shots)
{
    private const int ResizeAt = 5;
    private const int TapAt = 12;

    [SkippableTheory]
    [InlineData(1280, 768, 1280, 768)]
    [InlineData(1000, 900, 1000, 600)]
    [InlineData(640, 384, 640, 384)]
    public void After_a_resize_the_board_fills_the_new_viewport_and_a_click_swaps_the_cell_under_it(
        int width, int height, int viewportWidth, int viewportHeight)
    {
        RealWindow.SkipWithoutDisplay();
        var unresized = shots.Take(1, 1);
        var png = Path.Combine(BoardShots.Folder, $"resized-level-01-mode-1-to-{width}x{height}.png");
        var run = ChildApp.Run(ChildApp.RunnerDll,
        [
            "--level", "1", "--mode", "1", "--frames", $"{BoardShots.Frames}", "--out", png,
            "--resize-at", $"{ResizeAt}", "--resize-to", $"{width}x{height}", "--tap-at", $"{TapAt}",
        ]);
        Assert.True(run.ExitCode == 0, $"runner exited with {run.ExitCode}:\n{run.Errors}\n{run.Output}");
        var shot = JsonSerializer.Deserialize<PictureStats>(File.ReadAllText(Path.ChangeExtension(png, ".json")))!;

        Assert.Equal((viewportWidth, viewportHeight), (shot.Width, shot.Height));
        var tap = shot.Tap;
        Assert.True(tap is not null, $"the runner found no cell to click at {width}x{height}");
        Assert.Equal(tap.Before.Swapped(), tap.After);

        // Every part of the picture sits where it sat in the window that was never resized, apart
        // from the clicked cell, which now shows its other tile.
        var (same, changed) = (new List<double>(), new List<double>());
        for (int row = 0; row < shot.GridRows; row++)
            for (int column = 0; column < shot.GridColumns; column++)
            {
                double difference = Math.Abs(shot.Cell(row, column) - unresized.Cell(row, column));
                (Covers(tap, shot, row, column) ? changed : same).Add(difference);
            }
        Assert.True(same.Max() < 3, $"at {width}x{height} the picture differs from the unresized one by up to {same.Max():F1} (see {png})");
        Assert.True(changed.Max() > 8, $"at {width}x{height} the clicked cell looks unchanged ({changed.Max():F1}; see {png})");
    }

    private static bool Covers(TapState tap, PictureStats shot, int row, int column)
    {
        double left = column / (double)shot.GridColumns, right = (column + 1) / (double)shot.GridColumns;
        double top = row / (double)shot.GridRows, bottom = (row + 1) / (double)shot.GridRows;
        return right > tap.Left && left < tap.Left + tap.Width && bottom > tap.Top && top < tap.Top + tap.Height;
    }
}
