/*
 * Runs the puzzle scene with its own SoundHandler and reads what the headless audio recorded. Game
 * code asks for a sound by raising a static flag on SoundHandler, and the handler serves and
 * clears it, so the tests check both the recorded events and the flags.
 */
using Quillot.Game.Tests.Puzzle;
using Quillot.Platform.Audio;
using Quillot.Platform.Engine;

namespace Quillot.Game.Tests.Sound;

/// <summary>The sound of the real puzzle scene, played by taps as a player would.</summary>
[Collection("statics")]
public class PuzzleSoundTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_puzzle_plays_the_music_of_its_mode_and_carries_every_clip(int mode)
    {
        using var s = new PuzzleSession(1, mode);
        var root = s.Host.Engine.Scenes.Active!.Roots.Single(r => r.Name == "Engine");
        var sound = Assert.IsType<SoundHandler>(root.GetComponent<SoundHandler>(), exactMatch: false);

        Assert.Equal(["Sounds/Click", "Sounds/RightTap", "Sounds/LevelComplete", "Sounds/LevelFailed"],
            new[] { sound.ButtonClip, sound.rightTapSound, sound.levelComplete, sound.levelFailed }.Select(c => c?.Path));
        // Exactly one Play event may exist, so music that started twice would fail here as well.
        var play = Assert.Single(s.Host.Audio.Of(AudioEventKind.Play));
        Assert.Equal(($"Sounds/Music_{mode}", true), (play.Clip, play.Loop));
    }

    [Fact]
    public void A_tap_that_swaps_a_cell_vibrates_once()
    {
        using var s = new PuzzleSession(4);
        s.TapCell(2, 9);
        // Spare frames after the tap let the request be raised and served, and would also show a
        // second vibration if the flag were not cleared.
        s.Host.RunFrames(3);

        Assert.Equal(1, s.Host.Audio.Vibrations);
        Assert.False(SoundHandler.is_vibrate2);
    }

    [Fact]
    public void The_pause_button_plays_one_click()
    {
        using var s = new PuzzleSession(1);
        s.Host.Tap(760, 440);
        s.Host.RunFrames(3);

        Assert.True(s.Puzzle.isPausePage);
        Assert.Single(s.Host.Audio.Of(AudioEventKind.OneShot, "Sounds/Click"));
        Assert.False(SoundHandler.is_sound2);
    }

    [Fact]
    public void The_completion_jingle_is_left_for_the_next_frame_and_then_replaces_the_music()
    {
        // With both house counts at zero, the puzzle takes the level as completed in its next
        // frame.
        using var s = new PuzzleSession(1);
        (s.Puzzle.house_1, s.Puzzle.house_2) = (0, 0);

        s.Host.RunFrames(1);
        Assert.True(SoundHandler.islevelcompletesound);
        // This build has no result scene, so the puzzle stays and its own sound object serves it.
        s.Host.RunFrames(1);

        Assert.False(SoundHandler.islevelcompletesound);
        // The full list of plays in order: the jingle follows the music, and neither starts twice.
        Assert.Equal(["Sounds/Music_1", "Sounds/LevelComplete"], s.Host.Audio.Of(AudioEventKind.Play).Select(e => e.Clip));
    }
}
