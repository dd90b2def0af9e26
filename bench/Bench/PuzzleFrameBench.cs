using BenchmarkDotNet.Attributes;

namespace Quillot.Bench;

/// <summary>
/// Cost of one headless frame of the puzzle on level 16 (the densest board) while its trains move:
/// engine frame, per-frame and GUI pass with every draw recorded. Every iteration starts a fresh
/// visit and runs a block of frames that ends well before the level's outcome (about 914 frames at
/// 60 frames a second), so no finished board and no scene change is ever timed. Figures are per frame;
/// three seconds of whole visits first let the JIT settle, as BenchmarkDotNet's few short warm-up blocks do not.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1)]
[WarmupCount(10)]
[IterationCount(30)]
public class PuzzleFrameBench
{
    private const int FramesPerBlock = 600;

    private PuzzleRun run = null!;

    [Params(1, 2)]
    public int Mode { get; set; }

    [GlobalSetup]
    public void WarmUp() => PuzzleRun.WarmUp(level: 16, Mode, frameTime: 1f / 60f, TimeSpan.FromSeconds(3));

    [IterationSetup]
    public void StartVisit() => run = new PuzzleRun(level: 16, Mode, frameTime: 1f / 60f);

    [Benchmark(OperationsPerInvoke = FramesPerBlock)]
    public void Frame()
    {
        var host = run.Host;
        for (int i = 0; i < FramesPerBlock; i++)
            host.RunFrames(1);
        if (!run.Moving)
            throw new InvalidOperationException($"Level 16 was decided within {FramesPerBlock} frames: the block timed a finished board.");
    }

    [IterationCleanup]
    public void EndVisit() => run.Dispose();
}
