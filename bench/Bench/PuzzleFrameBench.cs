using BenchmarkDotNet.Attributes;
using Quillot.Game;
using Quillot.Platform.Backend;

namespace Quillot.Bench;

/// <summary>
/// Cost of one headless frame of the puzzle on level 16 (the densest board): engine frame,
/// per-frame and GUI pass with every draw recorded. Allocation figures are per frame.
/// </summary>
[MemoryDiagnoser]
public class PuzzleFrameBench
{
    private HeadlessHost host = null!;

    [Params(1, 2)]
    public int Mode { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.ResetAll();
        TrainMainMenu.Level = 16;
        TrainMainMenu.Mode = Mode;
        host = new HeadlessHost(GameBoot.Boot, 1280, 768);
        // Reach steady state: the scene has started and its routines are running.
        host.RunFrames(120);
    }

    [Benchmark]
    public void Frame() => host.RunFrames(1);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
