using System.Diagnostics;
using Quillot.LocalServers;
using Quillot.Game;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;

namespace Quillot.Bench;

/// <summary>
/// The championship screen while it reveals a fresh bracket, headless: the game booted as the app
/// boots it, card 1 chosen, its probe answered by a local page on 127.0.0.1, and then every frame
/// from the first revealed slot to GO timed with its managed allocations. The scene is opened
/// afresh for each run; the draws are seeded, so every run reveals with the same waits.
/// </summary>
public static class TourFigures
{
    private const int Runs = 12;

    public static async Task Run()
    {
        GameStatics.ResetAll();
        var previous = Rng.Source;
        Rng.Source = new SystemRandomSource(new Random(7));
        await using var probe = (await AdConfigServer.StartAsync()).Reply(AdConfigServer.PagePath, "ok");
        using var store = SqliteSettingsStore.InMemory();
        store.SetInt("PrivacyPolicyAccepted", 1);
        using var host = new HeadlessHost(GameBoot.Boot, store: store);
        ShellSettings.Current = ShellSettings.Current with { ProbeUrl = probe.BaseAddress + AdConfigServer.PagePath };
        host.RunSeconds(3);
        if (host.ActiveScene != GameScenes.Menu)
            throw new InvalidOperationException($"the menu did not open ({host.ActiveScene})");

        // Warm-up reveals, unmeasured, so the figures are of jitted code.
        for (int r = 0; r < 3; r++)
            Reveal(host);
        var perFrame = new List<double>();
        var bytes = new List<double>();
        double worst = 0;
        var frames = new List<int>();
        for (int r = 0; r < Runs; r++)
        {
            var (micros, allocated, count, slowest) = Reveal(host);
            perFrame.Add(micros / count);
            bytes.Add(allocated / (double)count);
            worst = Math.Max(worst, slowest);
            frames.Add(count);
        }
        Rng.Source = previous;
        perFrame.Sort();
        bytes.Sort();
        Console.WriteLine($"championship reveal: median {perFrame[Runs / 2]:F1} us per headless frame (range {perFrame[0]:F1}-{perFrame[^1]:F1}, " +
                          $"{Runs} fresh reveals of {frames.Min()}-{frames.Max()} frames, slowest frame {worst:F0} us); " +
                          $"median {bytes[Runs / 2]:F0} managed bytes/frame");
    }

    /// <summary>One fresh entry, card 1 and its probe, then the reveal's frames until GO: total us, bytes, frames, slowest frame.</summary>
    private static (double Micros, long Bytes, int Frames, double Slowest) Reveal(HeadlessHost host)
    {
        SceneManager.LoadScene(GameScenes.Championship);
        host.RunFrames(2);
        var screen = GameObject.Find("UI Root")!.GetComponent<TournaMentHandler>()!;
        screen.T_Click_1();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!screen.Response)
        {
            if (DateTime.UtcNow > deadline)
                throw new InvalidOperationException("the probe never answered");
            host.RunFrames(1);
            Thread.Sleep(1);
        }
        // The fetching cycle runs until the first slot shows.
        while (screen.Name[0] is null)
            host.RunFrames(1);

        double micros = 0, slowest = 0;
        long allocated = 0;
        int frames = 0;
        while (screen.GoButton?.ActiveInHierarchy != true)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            double elapsed = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            micros += elapsed;
            slowest = Math.Max(slowest, elapsed);
            frames++;
            if (frames > 60 * 60)
                throw new InvalidOperationException("the reveal never ended");
        }
        return (micros, allocated, frames, slowest);
    }
}
