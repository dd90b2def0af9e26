using Quillot.Platform.Audio;
using Quillot.Platform.Store;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Shell;

/// <summary>The sound and vibration toggles of the settings fly-out, and what they show after a restart.</summary>
[Collection("statics")]
public sealed class ToggleTests
{
    private static string Sprite(ShellSession s, string name) => s.Find(name)!.GetComponent<UiSprite>()!.SpriteName;

    private static void OpenSettings(ShellSession s)
    {
        s.Click("Button - Options");
        // The toggles slide in; press them where they come to rest.
        s.Host.RunSeconds(0.4f);
    }

    [Fact]
    public void Each_toggle_switches_its_picture_its_setting_and_what_it_controls()
    {
        using var store = SqliteSettingsStore.InMemory();
        using (var s = new ShellSession(store, seed: ShellSession.Accepted))
        {
            s.ToMenu();
            OpenSettings(s);
            var engine = s.Find("Engine")!.GetComponent<AudioSource>()!;
            Assert.Equal(("sound_on", "vibration_on"), (Sprite(s, "SoundButton"), Sprite(s, "VibrateButton")));

            // (sprite, stored, mirror, volume, click requested) after each press.
            var sound = new List<(string, int, int, float, bool)>();
            for (int i = 0; i < 2; i++)
            {
                s.Host.RunFrames();
                s.Click("SoundButton");
                sound.Add((Sprite(s, "SoundButton"), store.GetInt("Sound"), SoundHandler.Sound, engine.Volume, SoundHandler.is_sound2));
            }
            Assert.Equal([("sound_off", 0, 0, 0f, false), ("sound_on", 1, 1, 1f, true)], sound);

            // (sprite, stored, mirror, vibrations, click requested) after each press.
            var vibration = new List<(string, int, int, int, bool)>();
            for (int i = 0; i < 2; i++)
            {
                s.Host.RunFrames();
                int before = s.Host.Audio.Vibrations;
                s.Click("VibrateButton");
                bool clicked = SoundHandler.is_sound2;
                s.Host.RunFrames(2);
                vibration.Add((Sprite(s, "VibrateButton"), store.GetInt("Vibrate"), SoundHandler.Vibrate, s.Host.Audio.Vibrations - before, clicked));
            }
            Assert.Equal([("vibration_off", 0, 0, 0, false), ("vibration_on", 1, 1, 1, false)], vibration);

            s.Click("SoundButton");
            s.Click("VibrateButton");
        }

        // Both off in the store: the first menu visit after a restart shows them off.
        Assert.Equal((0, 0), (store.GetInt("Sound"), store.GetInt("Vibrate")));
        using (var s = new ShellSession(store))
        {
            s.ToMenu();
            Assert.Equal(("sound_off", "vibration_off"), (Sprite(s, "SoundButton"), Sprite(s, "VibrateButton")));
            Assert.Equal(0f, s.Find("Engine")!.GetComponent<AudioSource>()!.Volume);
        }
    }
}
