using Quillot.Game;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Bench;

/// <summary>
/// One visit of a level, booted headless as the app boots it and brought past its first frame (the
/// scene's set-up and train 1's launch), so what follows is frames with the trains moving. The
/// garbage of the boot is collected first, so no collection of it falls into a measured frame.
/// </summary>
public sealed class PuzzleRun : IDisposable
{
    public PuzzleRun(int level, int mode, float frameTime)
    {
        GameStatics.ResetAll();
        TrainMainMenu.Level = level;
        TrainMainMenu.Mode = mode;
        Host = new HeadlessHost(GameBoot.BootPuzzleOnly, 1280, 768, frameTime: frameTime);
        Host.RunFrames(1);
        // Held from here on: looking the puzzle up by name every frame costs more than the frame.
        Puzzle = GameObject.Find("TwoTrains")?.GetComponent<TwoTrains>()
                 ?? throw new InvalidOperationException($"Level {level} booted without its puzzle.");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    public HeadlessHost Host { get; }

    public TwoTrains Puzzle { get; }

    /// <summary>The level is still open: the trains run and no result screen has been asked for.</summary>
    public bool Moving => !Puzzle.outcomeDecided;

    /// <summary>
    /// Plays whole visits of the level until at least <paramref name="atLeast"/> of wall time has gone:
    /// a fresh process needs two to three seconds of this before its tiered JIT stops changing the figures.
    /// </summary>
    public static void WarmUp(int level, int mode, float frameTime, TimeSpan atLeast)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < atLeast)
        {
            using var run = new PuzzleRun(level, mode, frameTime);
            run.Host.RunUntil(() => !run.Moving, maxFrames: 100_000);
        }
    }

    public void Dispose() => Host.Dispose();
}
