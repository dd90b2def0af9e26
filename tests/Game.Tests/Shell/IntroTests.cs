using System.Numerics;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Shell;

/// <summary>The cracked-screen intro of the first menu visit, and the end state later visits open in.</summary>
[Collection("statics")]
public sealed class IntroTests
{
    private const float FrameTime = 0.01f;

    private static string Crack(ShellSession s) => s.Find("BlackBackground")!.GetComponent<UiSprite>()!.SpriteName;

    [Fact]
    public void The_crack_runs_through_its_pictures_every_twentieth_of_a_second_then_the_buttons_appear()
    {
        // No splash is drawn here; the intro still begins when the shell lets the splash go.
        using var s = new ShellSession(seed: ShellSession.Accepted, activity: new Activity.RecordingActivity());
        s.Host.FrameTime = FrameTime;
        Assert.True(s.RunUntilScene(GameScenes.Menu));
        Assert.False(s.Visible("BlackBackground"));
        Assert.False(s.Visible("ButtonAppears"));
        // The foreground's slide ends in the crack effect, which shows the overlay.
        Assert.True(s.Host.RunUntil(() => s.Visible("BlackBackground"), 200));
        Assert.Equal("train_game_crack_screen_1", Crack(s));

        double start = s.Host.Engine.Clock.GameTime;
        var steps = new List<(string Picture, double At)>();
        double? buttonsAt = null;
        while (s.Host.Engine.Clock.GameTime - start < 0.5)
        {
            var before = Crack(s);
            s.Host.RunFrames();
            double at = s.Host.Engine.Clock.GameTime - start;
            if (Crack(s) != before)
                steps.Add((Crack(s), at));
            if (buttonsAt is null && s.Visible("ButtonAppears"))
                buttonsAt = at;
        }

        Assert.Equal(["train_game_crack_screen_2", "train_game_crack_screen_3", "train_game_crack_screen_4", "train_game_crack_screen_5",
            "train_game_crack_screen_2"], steps.Select(p => p.Picture));
        Assert.Equal(5, s.Menu.CrackCounter);
        for (int i = 0; i < steps.Count; i++)
            Assert.InRange(steps[i].At, 0.05 * (i + 1) - 1e-4, 0.05 * (i + 1) + (i + 1) * FrameTime + 1e-4);
        Assert.NotNull(buttonsAt);
        Assert.InRange(buttonsAt!.Value, 0.30 - 1e-4, 0.30 + 6 * FrameTime + 1e-4);

        // Started again after its end, the routine changes nothing.
        s.Menu.StartCoroutine(nameof(TrainMainMenu.AnimationStart));
        s.Host.RunSeconds(0.5f);
        Assert.Equal((5, "train_game_crack_screen_2", true), (s.Menu.CrackCounter, Crack(s), s.Visible("ButtonAppears")));
        Assert.DoesNotContain(s.Host.LogLines, l => l.StartsWith("[error]"));
    }

    private static readonly string[] MenuAtOnce = ["Menu/Background", "Menu/Foreground", "Deco/RedSprite", "Menu/About", "Menu/Options"];
    private static readonly string[] MenuIntro = ["Menu/Title", "Menu/Play", "Menu/ButtonWide", "Menu/train_game_crack_screen_1",
        "Menu/train_game_crack_screen_2", "Menu/train_game_crack_screen_3", "Menu/train_game_crack_screen_4", "Menu/train_game_crack_screen_5"];
    private static readonly string[] PrivacyPage = ["Shell/StartBackground", "Shell/PrivacyCard", "Shell/Accept"];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pictures_the_splash_hands_over_to_are_decoded_while_it_is_up(bool returning)
    {
        using var s = new ShellSession(seed: returning ? ShellSession.Accepted : null);
        s.Host.FrameTime = FrameTime;
        s.Host.RunSeconds(0.5f);
        Assert.True(s.SplashShown);
        var made = s.Host.Backend.Made.ToList();

        if (returning)
        {
            // The menu's screen first, then what its intro reveals; the start scene it replaced at once
            // and the pages the menu keeps hidden cost nothing.
            Assert.Equal(MenuAtOnce.Length + MenuIntro.Length, made.Intersect(MenuAtOnce.Concat(MenuIntro)).Count());
            Assert.True(MenuAtOnce.Max(p => made.IndexOf(p)) < MenuIntro.Min(p => made.IndexOf(p)), string.Join(", ", made));
            Assert.DoesNotContain("Shell/StartBackground", made);
        }
        else
            Assert.Equal(PrivacyPage, made.Intersect(PrivacyPage));
        Assert.DoesNotContain("Menu/PageCard", made);
        Assert.DoesNotContain("Menu/ModeJungle", made);
        Assert.DoesNotContain("Prompt/game_bg", made);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_visit_plays_its_intro_where_the_player_sees_it_after_the_splash(bool returning)
    {
        using var s = new ShellSession(seed: returning ? ShellSession.Accepted : null);
        s.Host.FrameTime = FrameTime;
        double shownAt;
        if (returning)
        {
            // The menu is there from the first frames, under the splash.
            Assert.True(s.Host.RunUntil(() => s.Scene == GameScenes.Menu, 10));
            Assert.True(s.SplashShown);
            Assert.True(s.Host.RunUntil(() => !s.SplashShown, 200));
        }
        else
        {
            // A first start: the privacy prompt waits until the player accepts, well after the splash.
            s.Host.RunSeconds(2);
            Assert.False(s.SplashShown);
            s.Click("Accept");
            Assert.True(s.Host.RunUntil(() => s.Scene == GameScenes.Menu, 5));
        }
        shownAt = s.Host.Engine.Clock.GameTime;
        // A load ends its frame; the menu starts in the next.
        s.Host.RunFrames(1);

        // Nothing of the intro has happened yet: the foreground has still to slide in.
        var foreground = s.Find("UI Root/Panel - Main/Window/FrontBackground")!;
        Assert.NotEqual(foreground.GetComponent<TweenPosition>()!.To, foreground.LocalPosition);
        Assert.Equal(0, s.Menu.CrackCounter);
        Assert.False(s.Visible("BlackBackground") || s.Visible("ButtonAppears"));

        // The slide, then the crack, then the buttons: 0.9 s from the moment the menu shows.
        Assert.True(s.Host.RunUntil(() => s.Visible("BlackBackground"), 200));
        Assert.InRange(s.Host.Engine.Clock.GameTime - shownAt, 0.6 - 1e-4, 0.6 + 3 * FrameTime);
        Assert.Equal(0, s.Menu.CrackCounter);
        Assert.True(s.Host.RunUntil(() => s.Visible("ButtonAppears"), 200));
        Assert.InRange(s.Host.Engine.Clock.GameTime - shownAt, 0.9 - 1e-4, 0.9 + 8 * FrameTime);
        Assert.Equal(5, s.Menu.CrackCounter);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(12)]
    [InlineData(25)]
    public void The_crack_started_again_while_it_runs_never_passes_its_last_picture(int framesLater)
    {
        using var s = new ShellSession(seed: ShellSession.Accepted, activity: new Activity.RecordingActivity());
        s.Host.FrameTime = FrameTime;
        Assert.True(s.RunUntilScene(GameScenes.Menu));
        // The scene starts it when the foreground's slide ends; a second start comes a few frames later.
        Assert.True(s.Host.RunUntil(() => s.Visible("BlackBackground"), 200));
        s.Host.RunFrames(framesLater);
        s.Menu.Startcrackingeffect();

        int highest = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            s.Host.RunFrames(1);
            highest = Math.Max(highest, s.Menu.CrackCounter);
        }
        Assert.Equal(5, highest);
        Assert.Equal(("train_game_crack_screen_2", true), (Crack(s), s.Visible("ButtonAppears")));
        Assert.DoesNotContain(s.Host.LogLines, l => l.StartsWith("[error]"));
        // The back key on the main page works once the intro is over.
        s.Back();
        Assert.True(s.Visible("Panel - Exit"));
    }

    [Fact]
    public void A_later_visit_opens_in_the_intros_end_state_without_playing_it()
    {
        using var s = new ShellSession(seed: ShellSession.Accepted);
        s.ToMenu();
        var first = s.Menu;
        SceneManager.LoadScene(GameScenes.Menu);
        // The load ends this frame; the new menu starts in the next.
        s.Host.RunFrames(2);
        Assert.NotSame(first, s.Menu);
        Assert.Equal(5, s.Menu.CrackCounter);

        // The first frame of the visit already shows the end of every opening tween.
        var foreground = s.Find("UI Root/Panel - Main/Window/FrontBackground")!;
        var title = s.Find("ButtonAppears/Title")!;
        var play = s.Find("Button - Play")!;
        var slide = foreground.GetComponent<TweenPosition>()!;
        var titleSlide = title.GetComponent<TweenPosition>()!;
        var grow = play.GetComponent<TweenScale>()!;
        var toggles = new[] { "SoundButton", "VibrateButton" }.Select(n => s.Find(n)!.GetComponent<TweenPosition>()!).ToArray();
        Assert.Equal(slide.To, foreground.LocalPosition);
        Assert.Equal(titleSlide.To, title.LocalPosition);
        Assert.Equal(grow.To, play.LocalScale);
        Assert.All(toggles, t => Assert.Equal(t.To, t.GameObject.LocalPosition));
        Assert.All(new Tweener[] { slide, titleSlide, grow }.Concat(toggles), t => Assert.False(t.Enabled || t.IsPlaying));
        Assert.True(s.Visible("BlackBackground") && s.Visible("ButtonAppears") && s.Visible("Panel - Main"));
        Assert.Equal("train_game_crack_screen_2", Crack(s));

        // Nothing plays afterwards: the slide never ends, so the crack effect is never called again.
        int ended = 0;
        slide.Finished += () => ended++;
        var positions = new Vector2[] { foreground.LocalPosition, title.LocalPosition };
        s.Host.RunSeconds(1.5f);
        Assert.Equal(0, ended);
        Assert.Equal(positions, new[] { foreground.LocalPosition, title.LocalPosition });
        Assert.Equal("train_game_crack_screen_2", Crack(s));

        // The fly-out opens at once: its toggles' slides were put at their end too.
        s.Click("Button - Options");
        Assert.All(toggles, t => Assert.Equal(t.To, t.GameObject.LocalPosition));
    }
}
