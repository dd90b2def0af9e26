using System.Diagnostics;
using Quillot.Game;
using Quillot.Platform.Backend;

namespace Quillot.Bench;

/// <summary>
/// Whole-run figures without BenchmarkDotNet's statistics: frames per second of the puzzle,
/// managed bytes per frame in steady state, and how fast a whole level simulates.
/// </summary>
public static class Figures
{
    public static void Run()
    {
        foreach (int mode in new[] { 1, 2 })
            FrameRate(level: 16, mode);
        foreach (int level in new[] { 1, 7, 16, 24 })
            Simulation(level);
    }

    private static bool Ended() =>
        Quillot.Platform.Engine.GameObject.Find("TwoTrains")?.GetComponent<TwoTrains>() is { outcomeDecided: true };

    private static HeadlessHost Boot(int level, int mode, float frameTime)
    {
        GameStatics.ResetAll();
        TrainMainMenu.Level = level;
        TrainMainMenu.Mode = mode;
        return new HeadlessHost(GameBoot.Boot, 1280, 768, frameTime: frameTime);
    }

    private static void FrameRate(int level, int mode)
    {
        using var host = Boot(level, mode, 1f / 60f);
        host.RunFrames(600); // warm up: trains launched, coaches joined, JIT done
        const int frames = 20_000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(frames);
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"level {level} mode {mode}: {frames / watch.Elapsed.TotalSeconds:F0} headless frames/s " +
                          $"(update + GUI pass recorded, {host.Draws.Count} draws/frame), {bytes / (double)frames:F0} managed bytes/frame");
    }

    private static void Simulation(int level)
    {
        // One physics step per frame, as fast as the machine goes, until the level ends or 3 minutes pass.
        using var host = Boot(level, 1, 0.02f);
        host.RunFrames(1); // the scene's set-up, counted apart from the steps
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        int frames = 1;
        while (frames < 9000 && !Ended())
        {
            host.RunFrames(1);
            frames++;
        }
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double simulated = frames * 0.02;
        Console.WriteLine($"level {level}: {simulated:F1} s simulated in {watch.Elapsed.TotalMilliseconds:F0} ms = " +
                          $"{simulated / watch.Elapsed.TotalSeconds:F0} simulated s per wall-clock s; " +
                          $"{bytes / (double)frames:F0} managed bytes per physics step (frame incl. GUI); outcome LevelState {TwoTrains.LevelState}");
    }
}
