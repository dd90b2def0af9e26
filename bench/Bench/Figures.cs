using System.Diagnostics;
using Quillot.Game;

namespace Quillot.Bench;

/// <summary>
/// Whole-run figures without BenchmarkDotNet's statistics: frames per second of the puzzle while
/// its trains move, managed bytes per such frame, and how fast a whole level simulates. Only frames
/// that leave the level open are counted: the frame that decides the outcome also loads the next
/// scene, which is no puzzle frame. Everything runs warm: a fresh process plays
/// whole visits for three seconds first, about what its tiered JIT takes to stop changing the figures.
/// </summary>
public static class Figures
{
    private const int FrameLevel = 16;
    private const int Blocks = 31;
    private static readonly int[] Modes = [1, 2];
    private static readonly int[] SimulatedLevels = [1, 7, 16, 24];

    public static void Run()
    {
        WarmUp(TimeSpan.FromSeconds(3));

        // The looks take turns block by block, so neither profits from running later.
        var blocks = Modes.ToDictionary(m => m, _ => new List<Moving>());
        for (int b = 0; b < Blocks; b++)
            foreach (int mode in Modes)
                blocks[mode].Add(Measure(FrameLevel, mode, 1f / 60f));
        foreach (int mode in Modes)
        {
            var all = blocks[mode];
            Console.WriteLine($"level {FrameLevel} mode {mode}: median {Median(all.Select(m => m.FramesPerSecond)):F0} headless frames/s " +
                              $"(range {all.Min(m => m.FramesPerSecond):F0}-{all.Max(m => m.FramesPerSecond):F0}, {Blocks} blocks of " +
                              $"{all[0].Frames} moving frames, update + GUI pass recorded, {all[0].Draws} draws/frame); " +
                              $"{Median(all.Select(m => m.BytesPerFrame)):F0} managed bytes/frame, at most {all.Max(m => m.MaxFrameBytes)} in one frame");
        }

        foreach (int level in SimulatedLevels)
            Simulation(level, TimeSpan.FromSeconds(1));
    }

    private static void WarmUp(TimeSpan atLeast)
    {
        var each = atLeast / (Modes.Length + SimulatedLevels.Length);
        foreach (int mode in Modes)
            PuzzleRun.WarmUp(FrameLevel, mode, 1f / 60f, each);
        foreach (int level in SimulatedLevels)
            PuzzleRun.WarmUp(level, 1, 0.02f, each);
    }

    private static void Simulation(int level, TimeSpan atLeast)
    {
        // One physics step per frame, as fast as the machine goes, whole levels back to back.
        var runs = new List<Moving>();
        var total = TimeSpan.Zero;
        while (total < atLeast)
        {
            var run = Measure(level, 1, 0.02f);
            runs.Add(run);
            total += run.Elapsed;
        }
        double simulated = runs[0].Frames * 0.02;
        double perRun = Median(runs.Select(r => r.Elapsed.TotalMilliseconds));
        Console.WriteLine($"level {level}: {simulated:F1} s simulated in a median {perRun:F1} ms over {runs.Count} runs ({total.TotalSeconds:F2} s) = " +
                          $"{simulated / (perRun / 1000):F0} simulated s per wall-clock s; " +
                          $"{Median(runs.Select(r => r.BytesPerFrame)):F0} managed bytes per physics step (frame incl. GUI), " +
                          $"at most {runs.Max(r => r.MaxFrameBytes)}; outcome LevelState {TwoTrains.LevelState}");
    }

    /// <summary>Runs a fresh visit of the level until its outcome is decided, timing every frame that left it open.</summary>
    private static Moving Measure(int level, int mode, float frameTime)
    {
        using var run = new PuzzleRun(level, mode, frameTime);
        long ticks = 0, bytes = 0, maxBytes = 0;
        int frames = 0, draws = 0;
        while (run.Moving && frames < 100_000)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            run.Host.RunFrames(1);
            long end = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!run.Moving)
                break;
            ticks += end - start;
            bytes += allocated;
            maxBytes = Math.Max(maxBytes, allocated);
            draws = run.Host.Draws.Count;
            frames++;
        }
        return new Moving(frames, TimeSpan.FromSeconds(ticks / (double)Stopwatch.Frequency), bytes, maxBytes, draws);
    }

    internal static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    private readonly record struct Moving(int Frames, TimeSpan Elapsed, long Bytes, long MaxFrameBytes, int Draws)
    {
        public double FramesPerSecond => Frames / Elapsed.TotalSeconds;
        public double BytesPerFrame => Bytes / (double)Frames;
    }
}
