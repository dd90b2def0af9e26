using System.Collections.Concurrent;
using System.Text.Json;

namespace Quillot.Window.Tests;

/// <summary>
/// Screenshots of the real window, each taken once per test run and kept in screenshots/window-tests
/// at the repository root for a person to look at.
/// </summary>
public sealed class BoardShots
{
    public const int Frames = 30;

    private readonly ConcurrentDictionary<string, Lazy<PictureStats>> shots = new();

    public static string Folder => Path.Combine(ChildApp.RepoRoot, "screenshots", "window-tests");

    public PictureStats Take(int level, int mode, int width = 1280, int height = 768)
    {
        string name = $"level-{level:00}-mode-{mode}-{width}x{height}";
        return shots.GetOrAdd(name, _ => new Lazy<PictureStats>(() => Shoot(name, level, mode, width, height))).Value;
    }

    private static PictureStats Shoot(string name, int level, int mode, int width, int height)
    {
        var png = Path.Combine(Folder, name + ".png");
        var run = ChildApp.Run(ChildApp.RunnerDll,
        [
            "--level", $"{level}", "--mode", $"{mode}", "--frames", $"{Frames}", "--out", png,
            "--width", $"{width}", "--height", $"{height}",
        ]);
        Assert.True(run.ExitCode == 0, $"runner exited with {run.ExitCode}:\n{run.Errors}\n{run.Output}");
        var json = File.ReadAllText(Path.ChangeExtension(png, ".json"));
        return JsonSerializer.Deserialize<PictureStats>(json)!;
    }
}
