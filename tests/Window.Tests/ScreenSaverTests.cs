using System.Text.Json;

namespace Quillot.Window.Tests;

/// <summary>
/// The ad engine asks to keep the screen awake: with the X server's screen saver set to start
/// after a second, it must stay off while the game runs and start once the game has ended.
/// </summary>
[Collection(RealWindow.Name)]
public sealed class ScreenSaverTests
{
    /// <summary>About two and a half seconds of frames, each well past the saver's one-second time-out.</summary>
    private const int Frames = 150;

    /// <summary>Waits a little between two looks at the screen saver; always true.</summary>
    private static bool Pause()
    {
        Thread.Sleep(50);
        return true;
    }

    [SkippableFact]
    public void The_screen_saver_stays_off_while_the_game_runs_and_may_start_after_it_ends()
    {
        RealWindow.SkipWithoutDisplay();
        using var saver = ScreenSaverState.Open();
        Skip.If(saver is null, "The X server's screen saver cannot be read here (libXss.so.1 is missing).");
        var png = Path.Combine(BoardShots.Folder, "screensaver-level-01-mode-1-1280x768.png");
        int timeout = saver.Timeout;
        saver.Timeout = 1;
        try
        {
            var run = ChildApp.Run(ChildApp.RunnerDll,
                ["--level", "1", "--mode", "1", "--frames", $"{Frames}", "--out", png, "--screensaver"]);

            Assert.True(run.ExitCode == 0, $"runner exited with {run.ExitCode}:\n{run.Errors}\n{run.Output}");
            var shot = JsonSerializer.Deserialize<PictureStats>(File.ReadAllText(Path.ChangeExtension(png, ".json")))!;
            Assert.Equal(false, shot.ScreenSaverOn);
            Assert.True(SpinWait.SpinUntil(() => saver.IsOn() || !Pause(), TimeSpan.FromSeconds(5)),
                "the screen saver did not start after the game ended");
        }
        finally
        {
            saver.Timeout = timeout;
        }
    }
}
