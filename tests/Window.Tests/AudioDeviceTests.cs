using System.Text.Json;

namespace Quillot.Window.Tests;

/// <summary>
/// The app's sound path in the real window: with ALSA pointed at its null device (as .ci/run
/// does) the audio device must open and the game must still draw its board; with an ALSA set-up
/// that cannot open a device the game runs silent, and in neither case does ALSA chatter on
/// standard error.
/// </summary>
[Collection(RealWindow.Name)]
public sealed class AudioDeviceTests(BoardShots shots)
{
    [SkippableFact]
    public void The_audio_device_opens_on_the_null_sound_card()
    {
        RealWindow.SkipWithoutDisplay();
        Skip.If(Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") is not { Length: > 0 },
            "ALSA_CONFIG_PATH is not set (.ci/run points it at a null sound card).");
        var shot = shots.Take(1, 1);

        Assert.True(shot.AudioDeviceOpen, "the audio device did not open");
        Assert.True(shot.DistinctColours > 500, $"only {shot.DistinctColours} colours with sound on");
    }

    public static TheoryData<string, string, bool> AlsaSetups => new()
    {
        { "null", "pcm.!default { type null }\nctl.!default { type null }\n", true },
        { "missing-plugin", "pcm.!default { type quillotnosuchplugin }\nctl.!default { type quillotnosuchplugin }\n", false },
        { "unreadable", "this is { not an ALSA file\n", false },
    };

    [SkippableTheory]
    [MemberData(nameof(AlsaSetups))]
    public void Alsa_prints_nothing_whether_or_not_the_device_opens(string name, string config, bool opens)
    {
        RealWindow.SkipWithoutDisplay();
        var folder = Directory.CreateTempSubdirectory("quillot-alsa-");
        try
        {
            var conf = Path.Combine(folder.FullName, "asound.conf");
            File.WriteAllText(conf, config);
            var png = Path.Combine(folder.FullName, "shot.png");

            var run = ChildApp.Run(ChildApp.RunnerDll, ["--level", "1", "--mode", "1", "--frames", "3", "--out", png],
                environment: new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = conf });

            Assert.True(run.ExitCode == 0, $"{name}: runner exited with {run.ExitCode}:\n{run.Errors}\n{run.Output}");
            var shot = JsonSerializer.Deserialize<PictureStats>(File.ReadAllText(Path.ChangeExtension(png, ".json")))!;
            Assert.Equal(opens, shot.AudioDeviceOpen);
            var lines = (run.Errors + run.Output).Split('\n');
            Assert.False(lines.Any(line => line.Contains("ALSA", StringComparison.Ordinal)), $"{name}: ALSA printed\n{run.Errors}");
            Assert.Equal(opens ? 0 : 1, lines.Count(line => line.Contains("the game runs without sound", StringComparison.Ordinal)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
