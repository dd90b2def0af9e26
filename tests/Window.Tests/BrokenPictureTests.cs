using Quillot.Game.Tests.Shell;

namespace Quillot.Window.Tests;

/// <summary>
/// A first start on an installation whose Accept picture is corrupt: the window draws a plain
/// stand-in labelled "Accept" where the button is, and a real mouse click on it lets the player in.
/// </summary>
[Collection(RealWindow.Name)]
public sealed class BrokenPictureTests
{
    // Grid cells (64 x 64 pixels at 1280 x 768) that the Accept button covers: row 10, columns 8 to 11.
    private static readonly int[] AcceptCells = [10 * 20 + 8, 10 * 20 + 9, 10 * 20 + 10, 10 * 20 + 11];

    [SkippableFact]
    public void A_corrupt_Accept_picture_shows_a_stand_in_and_a_real_click_on_it_opens_the_menu()
    {
        RealWindow.SkipWithoutDisplay();
        var shipped = Path.Combine(Path.GetDirectoryName(ChildApp.RunnerDll)!, "assets");
        using var corrupt = new CorruptAssets(shipped, Path.Combine("Shell", "Accept.png"));
        string assets = corrupt.Root;

        var good = Run("accept-good", shipped, 90);
        var broken = Run("accept-broken", assets, 90);
        double Luma(PictureStats shot) => AcceptCells.Average(c => shot.LumaGrid[c]);
        Console.WriteLine($"Accept cells: good {Luma(good.Shot):F1}, stand-in {Luma(broken.Shot):F1}");
        // The stand-in covers the card where the picture would be, about as dark as the picture itself
        // (within 3 here); with nothing drawn there the light card shows through, some 27 brighter.
        Assert.InRange(Luma(broken.Shot), Luma(good.Shot) - 12, Luma(good.Shot) + 12);
        Assert.Single((broken.Run.Output + broken.Run.Errors).Split('\n'), l => l.Contains("\"Shell/Accept\""));

        var entered = Run("accept-broken-entered", assets, 200, "--press-at", "100:Accept");
        Assert.Contains("scene=MenuScreen", entered.Run.Output);
    }

    private static (ChildApp.Outcome Run, PictureStats Shot) Run(string shot, string assets, int frames, params string[] more)
    {
        var png = Path.Combine(BoardShots.Folder, $"start-{shot}-1280x768.png");
        var run = ChildApp.Run(ChildApp.RunnerDll, ["--shell", "--frames", $"{frames}", "--out", png, "--assets", assets, .. more]);
        Assert.True(run.ExitCode == 0, $"runner exited with {run.ExitCode}:\n{run.Errors}\n{run.Output}");
        return (run, PictureStats.FromJson(File.ReadAllText(Path.ChangeExtension(png, ".json"))));
    }
}
