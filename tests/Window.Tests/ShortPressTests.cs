/*
 * Runs level 1 in the runner with an Escape asked for at frame 10, then reads the paused state
 * from the JSON written beside the picture.
 */
using System.Text.Json;

namespace Quillot.Window.Tests;

/// <summary>Escape pressed and released between two frames, through the X server, still pauses the puzzle.</summary>
[Collection(RealWindow.Name)]
public sealed class ShortPressTests
{
    [SkippableFact]
    public void An_escape_pressed_and_released_between_two_frames_pauses_the_puzzle()
    {
        RealWindow.SkipWithoutDisplay();
        var png = Path.Combine(BoardShots.Folder, "short-escape-level-01-mode-1-1280x768.png");

        var run = ChildApp.Run(ChildApp.RunnerDll,
            ["--level", "1", "--mode", "1", "--frames", $"{BoardShots.Frames}", "--out", png, "--escape-at", "10"]);

        Assert.True(run.ExitCode == 0, $"runner exited with {run.ExitCode}:\n{run.Errors}\n{run.Output}");
        var shot = JsonSerializer.Deserialize<PictureStats>(File.ReadAllText(Path.ChangeExtension(png, ".json")))!;
        // Paused is nullable: comparing with true fails both for a puzzle still running and for no
        // puzzle at all, and the message tells the two apart.
        Assert.True(shot.Paused == true, $"the puzzle did not pause (paused: {shot.Paused?.ToString() ?? "no puzzle"}; see {png})");
    }
}
