using BenchmarkDotNet.Attributes;
using Quillot.Game;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Bench;

/// <summary>
/// A whole level played headless from its first frame to its outcome (no taps: the trains run
/// into a dead end or each other), one physics step per frame. Divide the simulated seconds that
/// <see cref="Level"/> prints by the measured time for the simulation speed.
/// </summary>
[MemoryDiagnoser]
public class LevelSimulationBench
{
    [Params(1, 7, 16)]
    public int Level { get; set; }

    [Benchmark]
    public int WholeLevel()
    {
        GameStatics.ResetAll();
        TrainMainMenu.Level = Level;
        using var host = new HeadlessHost(GameBoot.Boot, 1280, 768, frameTime: 0.02f);
        int frames = 0;
        while (frames < 9000 && GameObject.Find("TwoTrains")?.GetComponent<TwoTrains>() is { outcomeDecided: false })
        {
            host.RunFrames(1);
            frames++;
        }
        return frames;
    }
}
