using System.Diagnostics;
using Quillot.Game;
using Quillot.Platform.Backend;
using Quillot.Platform.Store;

namespace Quillot.Bench;

/// <summary>
/// The main menu in steady state, headless: the game booted as the app boots it, the intro played
/// out, the decorative trains running; then blocks of frames timed with their managed allocations.
/// </summary>
public static class MenuFigures
{
    private const int Blocks = 15, FramesPerBlock = 600;

    public static void Run()
    {
        GameStatics.ResetAll();
        using var store = SqliteSettingsStore.InMemory();
        store.SetInt("PrivacyPolicyAccepted", 1);
        using var host = new HeadlessHost(GameBoot.Boot, store: store);
        host.RunSeconds(3);
        if (host.ActiveScene != GameScenes.Menu)
            throw new InvalidOperationException($"the menu did not open ({host.ActiveScene})");

        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < TimeSpan.FromSeconds(2))
            host.RunFrames(100);

        var perFrame = new List<double>();
        var bytes = new List<double>();
        for (int b = 0; b < Blocks; b++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            host.RunFrames(FramesPerBlock);
            clock.Stop();
            bytes.Add((GC.GetAllocatedBytesForCurrentThread() - before) / (double)FramesPerBlock);
            perFrame.Add(clock.Elapsed.TotalMicroseconds / FramesPerBlock);
        }
        perFrame.Sort();
        bytes.Sort();
        Console.WriteLine($"menu: median {perFrame[Blocks / 2]:F1} us per headless frame (range {perFrame[0]:F1}-{perFrame[^1]:F1}, " +
                          $"{Blocks} blocks of {FramesPerBlock}, {host.Draws.Count} draws/frame); median {bytes[Blocks / 2]:F0} managed bytes/frame");
    }
}
