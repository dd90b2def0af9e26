using BenchmarkDotNet.Attributes;

namespace Quillot.Bench;

/// <summary>
/// A whole level played headless from its first physics step to its outcome (no taps: the trains
/// run into a dead end or each other), one physics step per frame. The boot is not timed: every
/// iteration starts a fresh visit first. Divide the simulated seconds (0.02 s per frame of
/// <see cref="WholeLevel"/>'s result) by the measured time for the simulation speed. Three seconds
/// of whole visits first let the JIT settle.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1)]
[WarmupCount(10)]
[IterationCount(30)]
public class LevelSimulationBench
{
    private PuzzleRun run = null!;

    [Params(1, 7, 16)]
    public int Level { get; set; }

    [GlobalSetup]
    public void WarmUp() => PuzzleRun.WarmUp(Level, mode: 1, frameTime: 0.02f, TimeSpan.FromSeconds(3));

    [IterationSetup]
    public void StartVisit() => run = new PuzzleRun(Level, mode: 1, frameTime: 0.02f);

    [Benchmark]
    public int WholeLevel()
    {
        var host = run.Host;
        int frames = 0;
        while (frames < 9000 && run.Moving)
        {
            host.RunFrames(1);
            frames++;
        }
        return frames;
    }

    [IterationCleanup]
    public void EndVisit() => run.Dispose();
}
