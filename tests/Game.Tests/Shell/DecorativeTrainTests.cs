using System.Numerics;
using Quillot.Platform.Audio;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;
using static Quillot.Platform.Ui.Tree.UiTree;

namespace Quillot.Game.Tests.Shell;

/// <summary>The menu's two decorative trains: their endless clip loops and the markers that repaint them.</summary>
[Collection("statics")]
public sealed class DecorativeTrainTests
{
    private const float FrameTime = 0.01f;

    private static ShellSession Menu()
    {
        var s = new ShellSession(seed: ShellSession.Accepted, activity: new Activity.RecordingActivity());
        s.Host.FrameTime = FrameTime;
        Assert.True(s.RunUntilScene(GameScenes.Menu));
        return s;
    }

    private static Animation Clips(ShellSession s, string train) => s.Find(train)!.GetComponent<Animation>()!;

    // Each train's clips in order with the seconds each stays on, over two cycles.
    public static TheoryData<string, string[], float[]> Loops => new()
    {
        { "Train_1", ["New Animation", "New Animation_1", "New Animation_2", "New Animation_4"], [1.55f, 1.55f, 1.55f, 1.3f] },
        { "Train_2", ["New Animation_2", "New Animation_4", "New Animation", "New Animation_1"], [1.55f, 1.3f, 1.55f, 1.55f] },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Each_train_loops_through_its_four_clips_and_halts_while_time_stands_still(string train, string[] clips, float[] seconds)
    {
        using var s = Menu();
        var animation = Clips(s, train);
        var played = new List<(string Clip, double At)> { (animation.CurrentClip!, 0) };
        double start = s.Host.Engine.Clock.GameTime;
        while (played.Count < 9)
        {
            s.Host.RunFrames();
            if (animation.CurrentClip != played[^1].Clip)
                played.Add((animation.CurrentClip!, s.Host.Engine.Clock.GameTime - start));
        }

        Assert.Equal(clips.Concat(clips).Append(clips[0]), played.Select(p => p.Clip));
        // Each clip stays on for its time, give or take the frame the wait ends in (timed from the
        // first change: the loop began before the first frame recorded here).
        for (int i = 2; i < played.Count; i++)
            Assert.InRange(played[i].At - played[i - 1].At, seconds[(i - 1) % 4] - 1e-4, seconds[(i - 1) % 4] + FrameTime + 1e-4);

        Time.TimeScale = 0;
        var at = (animation.CurrentClip, animation.GameObject.LocalPosition);
        s.Host.RunFrames(800);
        Assert.Equal(at, (animation.CurrentClip, animation.GameObject.LocalPosition));
        Time.TimeScale = 1;
        s.Host.RunFrames(10);
        Assert.NotEqual(at.LocalPosition, animation.GameObject.LocalPosition);
    }

    // The touched object, the train's picture after the contact, and whether the correct-tap sound plays.
    public static TheoryData<string, string, string, bool> Contacts => new()
    {
        { "Train_1", "RedSprite", "white_train6", true },
        { "Train_1", "BlueSprite", "02", true },
        { "Train_1", "ArrowSprite", "white_train1", false },
        { "Train_1", "GreenSprite", "white_train", true },
        { "Train_1", "YellowSprite", "before", false },
        { "Train_2", "RedSprite", "white_train6", true },
        { "Train_2", "BlueSprite", "02", true },
        { "Train_2", "ArrowSprite", "white_train1", false },
        { "Train_2", "GreenSprite", "white_train", true },
        { "Train_2", "YellowSprite", "before", false },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void A_marker_repaints_the_train_at_every_contact(string train, string marker, string sprite, bool sound)
    {
        using var s = Menu();
        // An object no row names, among the markers.
        var yellow = s.Find("Trains")!.AddChild("YellowSprite");
        yellow.LocalPosition = new Vector2(400, 240);
        yellow.AddComponent<OverlapBox>().Area = Box(24, 24);
        // Halt both loops and take the trains off their paths, so only the test moves them.
        Time.TimeScale = 0;
        var trains = new[] { "Train_1", "Train_2" }.Select(name => s.Find(name)!).ToArray();
        foreach (var t in trains)
        {
            t.GetComponent<Animation>()!.Enabled = false;
            t.LocalPosition = new Vector2(-1000, -1000);
        }
        var moving = s.Find(train)!;
        var picture = moving.GetComponent<UiSprite>()!;
        s.Host.RunFrames(2);

        for (int contact = 0; contact < 2; contact++)
        {
            picture.SpriteName = "before";
            int taps = s.Host.Audio.Of(AudioEventKind.OneShot, "Sounds/RightTap").Count;
            moving.LocalPosition = s.Find(marker)!.LocalPosition;
            s.Host.RunFrames(3);

            Assert.Equal(sprite, picture.SpriteName);
            Assert.Equal(sound ? 1 : 0, s.Host.Audio.Of(AudioEventKind.OneShot, "Sounds/RightTap").Count - taps);

            // Parted, it can touch again.
            moving.LocalPosition = new Vector2(-1000, -1000);
            s.Host.RunFrames(2);
        }
    }
}
