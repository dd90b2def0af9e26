namespace Quillot.Window.Tests;

/// <summary>
/// The app's sound path in the real window: with ALSA pointed at its null device (as .ci/run
/// does) the audio device must open and the game must still draw its board.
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
}
