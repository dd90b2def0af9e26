/*
 * Tests SoundHandler frame by frame in a SoundWorld, whose Frame returns what was played in that
 * frame as lines of text. Requests are static flags: a test raises them, runs a frame, then checks
 * the lines and whether the flags were cleared. The first frame also carries the start step, which
 * fills in missing settings and may start the music, so tests about later behaviour run one frame
 * before they raise anything.
 */
using Quillot.Platform.Engine;

namespace Quillot.Game.Tests.Sound;

[Collection("statics")]
public class SoundServiceTests
{
    /// <summary>
    /// The form in which Frame reports an event: its kind, the clip and "loop" for a looping play.
    /// The jingles below have no "loop".
    /// </summary>
    private const string Click = "OneShot Sounds/Click", Tap = "OneShot Sounds/RightTap", Music = "Play Sounds/Music_1 loop";
    private const string Won = "Play Sounds/LevelComplete", Lost = "Play Sounds/LevelFailed";

    private static void RaiseAll()
    {
        // All five flags go up together, so the order of the results comes from the handler and
        // not from the order of raising.
        SoundHandler.is_sound2 = SoundHandler.is_vibrate2 = SoundHandler.rightTap = true;
        SoundHandler.islevelcompletesound = SoundHandler.islevelfailedsound = true;
    }

    [Fact]
    public void All_requests_are_served_in_order_in_one_frame_and_the_failure_jingle_waits_a_frame()
    {
        using var w = new SoundWorld();
        RaiseAll();

        Assert.Equal([Click, "Vibrate", Music, Tap, Won], w.Frame());
        // Only one jingle starts in a frame and completion goes first, so the failure flag has to
        // stay up for the next frame.
        Assert.True(SoundHandler.islevelfailedsound);
        Assert.Equal([Lost], w.Frame());
        Assert.Empty(w.Frame());
        Assert.False(SoundHandler.is_sound2 || SoundHandler.is_vibrate2 || SoundHandler.rightTap
            || SoundHandler.islevelcompletesound || SoundHandler.islevelfailedsound);
        // The music had set the source to loop; a jingle must switch that off or it would repeat.
        Assert.False(w.Source.Loop);
    }

    // stored "Sound" (-1: absent), what the key and the mirror hold after the start step, whether the start turned the volume down, whether clicks, taps and music play
    [Theory]
    [InlineData(-1, 1, false, true)]
    [InlineData(1, 1, false, true)]
    [InlineData(0, 0, true, false)]
    [InlineData(2, 2, false, false)]
    public void The_stored_sound_setting_gates_clicks_taps_and_music_but_not_jingles(int stored, int after, bool silenced, bool plays)
    {
        // For -1 the key stays absent and the start step stores 1. A stored 2 is kept and does not
        // silence the source, yet it is not 1, so clicks, taps and music stay off and only the
        // jingle plays.
        using var w = new SoundWorld(seed: s => { if (stored >= 0) s.SetInt("Sound", stored); });
        SoundHandler.is_sound2 = SoundHandler.rightTap = SoundHandler.islevelcompletesound = true;

        var played = w.Frame();

        Assert.Equal((after, after), (w.Store.GetInt("Sound", -1), SoundHandler.Sound));
        Assert.Equal(silenced ? 0f : 1f, w.Source.Volume);
        List<string> expected = plays ? [Click, Music, Tap, Won] : [Won];
        // The start step turns the volume down before any request is served, so this line comes
        // first.
        if (silenced)
            expected.Insert(0, "Volume 0");
        Assert.Equal(expected, played);
    }

    // stored "Vibrate" (-1: absent), what the key and the mirror hold after the start step, whether the device vibrates
    [Theory]
    [InlineData(-1, 1, true)]
    [InlineData(1, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(2, 2, false)]
    public void The_stored_vibration_setting_gates_vibration(int stored, int after, bool vibrates)
    {
        using var w = new SoundWorld(seed: s => { if (stored >= 0) s.SetInt("Vibrate", stored); });
        SoundHandler.is_vibrate2 = true;

        w.Frame();

        // The fallback of -1 matches no expected value, so a key that was never written would
        // show.
        Assert.Equal((after, after), (w.Store.GetInt("Vibrate", -1), SoundHandler.Vibrate));
        Assert.Equal(vibrates ? 1 : 0, w.Host.Audio.Vibrations);
        // The request is used up even when the setting blocks the vibration.
        Assert.False(SoundHandler.is_vibrate2);
    }

    [Fact]
    public void The_gates_read_the_store_every_frame_and_a_key_removed_later_counts_as_off()
    {
        // This scene has no music, so the returned lines hold only what the requests cause.
        using var w = new SoundWorld("LevelPrompt");
        w.Frame();
        w.Store.DeleteKey("Sound");
        w.Store.DeleteKey("Vibrate");
        SoundHandler.is_sound2 = SoundHandler.is_vibrate2 = true;

        Assert.Empty(w.Frame());
        // The mirrors still say 1 while nothing plays, which shows that the gates go by the store
        // and not by the mirrors.
        Assert.Equal((1, 1), (SoundHandler.Sound, SoundHandler.Vibrate));
    }

    [Fact]
    public void Two_clicks_in_one_frame_play_once_and_a_click_with_sound_off_is_never_played()
    {
        using var w = new SoundWorld("LevelPrompt");
        w.Frame();
        SoundHandler.is_sound2 = true;
        SoundHandler.is_sound2 = true;
        Assert.Equal([Click], w.Frame());

        w.Store.SetInt("Sound", 0);
        SoundHandler.is_sound2 = true;
        Assert.Empty(w.Frame());
        Assert.False(SoundHandler.is_sound2);
        w.Store.SetInt("Sound", 1);
        // The click was dropped while sound was off, so switching sound on does not bring it back.
        Assert.Empty(w.Frame());
    }

    [Theory]
    [InlineData("MenuScreen", true)]
    [InlineData("TournaMent", true)]
    [InlineData("ScoreBoard", true)]
    [InlineData("TwoTrains", true)]
    [InlineData("LevelPrompt", false)]
    [InlineData("TournaMentPrompt", false)]
    public void Music_starts_once_and_only_in_the_four_music_scenes(string scene, bool music)
    {
        using var w = new SoundWorld(scene);

        Assert.Equal(music ? [Music] : [], w.Frame());
        // The flag turns true in scenes without music too: it says the music step is done, not
        // that music is playing. That is why a stopped source stays silent below.
        Assert.True(w.Handler.SoundChange);
        Assert.Empty(w.Frame());
        w.Source.Stop();
        Assert.Empty(w.Frame());
    }

    [Fact]
    public void Music_waits_while_sound_is_off_and_starts_the_frame_after_it_is_switched_on()
    {
        using var w = new SoundWorld(seed: s => s.SetInt("Sound", 0));
        w.Frame();
        // With sound off the music step stays open, so it is tried again in each frame until the
        // setting is 1.
        Assert.False(w.Handler.SoundChange);

        w.Store.SetInt("Sound", 1);
        Assert.Equal([Music], w.Frame());
    }

    [Fact]
    public void Re_enabling_retries_the_music_but_does_not_restart_it_while_the_source_holds_it()
    {
        using var w = new SoundWorld();
        Assert.Equal([Music], w.Frame());

        // Disabling clears SoundChange, so the next enabled frame tries the music again. Nothing
        // plays while the source still holds the music clip; after a jingle has taken its place,
        // the same steps start the music anew.
        w.Handler.Enabled = false;
        Assert.False(w.Handler.SoundChange);
        w.Handler.Enabled = true;
        Assert.Empty(w.Frame());
        Assert.True(w.Handler.SoundChange);

        SoundHandler.islevelcompletesound = true;
        Assert.Equal([Won], w.Frame());
        w.Handler.Enabled = false;
        w.Handler.Enabled = true;
        Assert.Equal([Music], w.Frame());
    }

    [Fact]
    public void A_jingle_replaces_the_music_for_good_and_a_second_one_of_the_same_kind_plays_nothing()
    {
        using var w = new SoundWorld("TwoTrains");
        w.Frame();
        SoundHandler.islevelcompletesound = true;
        Assert.Equal([Won], w.Frame());

        SoundHandler.islevelcompletesound = true;
        Assert.Empty(w.Frame());
        Assert.False(SoundHandler.islevelcompletesound);
        Assert.Empty(w.Frame());
        // The source keeps the finished request's clip, so a second completion request is cleared
        // without a play. The failure jingle is a different clip and does play.
        Assert.Same(w.Handler.levelComplete, w.Source.Clip);

        SoundHandler.islevelfailedsound = true;
        Assert.Equal([Lost], w.Frame());
    }

    [Fact]
    public void A_request_waits_through_a_scene_without_a_sound_component_for_the_next_one()
    {
        using var w = new SoundWorld("Bare");
        SoundHandler.is_sound2 = SoundHandler.islevelfailedsound = true;
        // No component here reads the flags, and being static they outlive the scene change.
        w.Host.RunFrames(5);
        Assert.True(SoundHandler.is_sound2 && SoundHandler.islevelfailedsound);
        Assert.Empty(w.Host.Audio.Events);

        SceneManager.LoadScene("LevelPrompt");
        // The load takes effect at the end of this frame, so the new scene's handler starts and
        // serves both requests in the next one.
        w.Host.RunFrames();
        Assert.Equal([Click, Lost], w.Frame());
    }
}
