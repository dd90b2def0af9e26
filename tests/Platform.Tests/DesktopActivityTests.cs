/*
 * Drives the desktop activity the way the game does, by method name through ActivityBridge, and
 * checks what it draws, stores and keeps from the game. ActivityWorld installs the activity on a
 * headless engine, loads a small scene beneath it and journals the input that scene receives. A
 * test makes a call, runs frames so the screen catches up, then looks at the drawn texts, the
 * activity's state flags and the result of a tap or back key. The bridge registration and the
 * journal are static, so a world has to be disposed before the next is built.
 */
using Quillot.Platform.Activity;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;
using Quillot.Platform.Ui;

namespace Quillot.Platform.Tests;

[Collection(EngineCollection.Name)]
public sealed class DesktopActivityTests
{
    private const string Title = "Quillot Train";

    /// <summary>
    /// The desktop activity over a scene that stands for the game: a full-screen button and a
    /// component that counts the presses and back keys the game gets to see.
    /// </summary>
    private sealed class ActivityWorld : IDisposable
    {
        public ActivityWorld(bool splash = false, ISettingsStore? store = null, int width = 800, int height = 480)
        {
            // Emptied before the host is built, so that lines left by an earlier test are not
            // counted here.
            Journal.Lines.Clear();
            Host = new HeadlessHost(engine =>
            {
                Activity = DesktopActivity.Install(engine, Title, splash);
                engine.Scenes.Register("Main", scene =>
                {
                    var game = scene.CreateObject("Game");
                    var button = game.AddComponent<UiButton>();
                    button.Area = new Rect(0, 0, 800, 480);
                    button.Fill = Rgba.FromBytes(10, 120, 10);
                    // A tap that reaches the game is journalled twice, by this button and by the
                    // probe below; the tests expect "game press" first, then "game button".
                    button.Clicked += () => Journal.Add("game button");
                    game.AddComponent<Probe>().OnUpdate = _ =>
                    {
                        if (Input.PointerDown)
                            Journal.Add("game press");
                        if (Input.BackDown)
                            Journal.Add("game back");
                    };
                });
                engine.Scenes.LoadNow("Main");
            }, width, height, store);
            // Draws the scene once, so that tests can read Host.Draws right after construction, as
            // the splash test does.
            Host.RunFrames();
        }

        public HeadlessHost Host { get; }
        public DesktopActivity Activity { get; private set; } = null!;

        /// <summary>
        /// Shows what was last drawn, so a test must run a frame after a bridge call before reading
        /// it.
        /// </summary>
        public List<string> Texts => Host.Draws.Where(d => d.Kind == DrawKind.Text).Select(d => d.Text!).ToList();

        /// <summary>Taps the middle of the game screen and says what the game made of it.</summary>
        public List<string> TapGame() => GameSaw(() => Host.Tap(400, 240));

        public List<string> PressBack() => GameSaw(Host.PressBack);

        /// <summary>
        /// The Probe also journals its own callbacks, under names like "Game.Update". The ordinal
        /// match on lower-case "game " drops those and leaves only the input lines; an empty list
        /// means the activity kept the input to itself.
        /// </summary>
        private static List<string> GameSaw(Action action) =>
            Journal.During(action).Where(l => l.StartsWith("game ", StringComparison.Ordinal)).ToList();

        /// <summary>
        /// Finds the button by its object path and taps its centre. ScreenArea turns the button's
        /// area into pixels of the current screen size, so this also works when the screen is not
        /// 800 x 480. A wrong path fails the test with a null reference.
        /// </summary>
        public void Click(string path)
        {
            var button = GameObject.Find(path)!.GetComponent<UiButton>()!;
            var r = button.ScreenArea(Host.Backend.ScreenWidth, Host.Backend.ScreenHeight);
            Host.Tap(r.X + r.Width / 2, r.Y + r.Height / 2);
        }

        public void Dispose()
        {
            // The registration is static and would outlive this world, leaving later bridge calls
            // to reach an activity whose host is gone.
            ActivityClass.Unregister(ActivityBridge.ActivityClassName);
            Host.Dispose();
        }
    }

    [Fact]
    public void The_splash_covers_the_game_from_the_first_frame_until_it_is_hidden()
    {
        using var w = new ActivityWorld(splash: true);
        Assert.True(w.Activity.SplashShown);
        Assert.Contains(Title, w.Texts);
        // Drawn last and edge to edge: nothing of the game shows around it.
        var top = w.Host.Draws.First(d => d.Kind == DrawKind.FilledRect && d.Rect == new Rect(0, 0, 800, 480) && d.Color != Rgba.FromBytes(10, 120, 10));
        // Later in the list means drawn on top, so the splash rectangle must come after the game's
        // green fill.
        Assert.True(w.Host.Draws.ToList().IndexOf(top) > w.Host.Draws.ToList().FindIndex(d => d.Color == Rgba.FromBytes(10, 120, 10)));
        Assert.Empty(w.TapGame());
        Assert.Empty(w.PressBack());
        Assert.True(w.Activity.SplashShown);

        ActivityBridge.Call("hideSplashView");
        w.Host.RunFrames();
        Assert.False(w.Activity.SplashShown);
        Assert.DoesNotContain(Title, w.Texts);
        Assert.Equal(["game press", "game button"], w.TapGame());
        Assert.Equal(["game back"], w.PressBack());
    }

    [Fact]
    public void Sharing_copies_the_text_and_says_so_for_a_moment_of_real_time()
    {
        using var w = new ActivityWorld();
        const string text = " check it out 'Quillot Train' -https://example.org/store";
        Assert.Equal(text, ActivityBridge.Call<string>("ShareOption", text));
        Assert.Equal(text, w.Host.Backend.ClipboardText);
        w.Host.RunFrames();
        Assert.Contains("Copied to the clipboard", w.Texts);
        // The notice holds nothing: the game still gets its taps.
        Assert.Equal(["game press", "game button"], w.TapGame());

        // A paused game does not keep the notice up.
        w.Host.Engine.Clock.TimeScale = 0;
        // The notice is still up after these 2.0 seconds and gone after 0.6 more. With the time
        // scale at 0 it would stay for good if it counted game time.
        w.Host.RunSeconds(2.0f);
        Assert.Contains("Copied to the clipboard", w.Texts);
        w.Host.RunSeconds(0.6f);
        Assert.DoesNotContain("Copied to the clipboard", w.Texts);
        Assert.False(w.Activity.NoticeShown);
    }

    /// <summary>
    /// Posts in order, the board to ask about, and its expected best, where null means the board
    /// does not exist. A first post counts even at 0 or below: -5 becomes the best and -9 does not
    /// replace it. The 300 on the desert board leaves the jungle board at 10.
    /// </summary>
    public static TheoryData<(int Total, string Board)[], string, int?> Submissions => new()
    {
        { [(100, "Jungle Best Score"), (80, "Jungle Best Score")], "Jungle Best Score", 100 },
        { [(100, "Jungle Best Score"), (150, "Jungle Best Score")], "Jungle Best Score", 150 },
        { [(0, "Desert Best Score")], "Desert Best Score", 0 },
        { [(-5, "Desert Best Score"), (-9, "Desert Best Score")], "Desert Best Score", -5 },
        { [(300, "Desert Best Score"), (10, "Jungle Best Score")], "Jungle Best Score", 10 },
        { [(300, "Desert Best Score")], "Jungle Best Score", null },
    };

    [Theory]
    [MemberData(nameof(Submissions))]
    public void Each_board_keeps_its_best_total_in_the_store((int Total, string Board)[] posts, string board, int? best)
    {
        using var store = SqliteSettingsStore.InMemory();
        // The inner using ends the first world before the second is installed, while the store
        // stays open across both; the scores can therefore only come back through the store.
        using (var w = new ActivityWorld(store: store))
            foreach (var (total, name) in posts)
                ActivityBridge.Call("submitScoreOnGBoard", total, name);
        // A later run reads the same boards back.
        using var again = new ActivityWorld(store: store);
        Assert.Equal(best, again.Activity.Boards.Best(board));
        Assert.Equal(best is null ? 0 : 1, again.Activity.Boards.Names.Count(n => n == board));
    }

    [Fact]
    public void The_leaderboards_show_every_board_with_its_best_until_closed()
    {
        using var w = new ActivityWorld();
        ActivityBridge.Call("onShowLeaderboardsRequested");
        w.Host.RunFrames();
        Assert.Contains("No scores yet", w.Texts);
        w.Click("DesktopActivity/ActivityLeaderboards/ActivityLeaderboardsClose");
        Assert.False(w.Activity.BoardsShown);

        ActivityBridge.Call("submitScoreOnGBoard", 420, "Jungle Best Score");
        ActivityBridge.Call("submitScoreOnGBoard", 77, "Desert Best Score");
        ActivityBridge.Call("submitScoreOnGBoard", 300, "Jungle Best Score");
        ActivityBridge.Call("onShowLeaderboardsRequested");
        w.Host.RunFrames();
        var texts = w.Texts;
        // The later 300 neither replaces the 420 nor adds a second jungle row. Blank texts are
        // filtered out, so this is the whole visible content in drawing order.
        Assert.Equal(["Leaderboards", "Jungle Best Score", "420", "Desert Best Score", "77", "Close"],
            texts.Where(t => t.Length > 0).ToList());
        // It holds the input: taps on it and the back key stay away from the game, and back closes it.
        Assert.Empty(w.TapGame());
        Assert.True(w.Activity.BoardsShown);
        Assert.Empty(w.PressBack());
        Assert.False(w.Activity.BoardsShown);
        Assert.Equal(["game press", "game button"], w.TapGame());
    }

    [Theory]
    [InlineData(800, 480)]
    [InlineData(1280, 768)]
    public void The_banner_strip_comes_and_goes_along_the_bottom(int width, int height)
    {
        using var w = new ActivityWorld(width: width, height: height);
        ActivityBridge.Call("setAdLayout", 0, 0);
        ActivityBridge.Call("hideAds", false);
        w.Host.RunFrames();
        Assert.True(w.Activity.BannerShown);
        float scale = height / 480f;
        // Layout is in units of a 480-high screen. At 768 the scale is 1.6, so the strip starts at
        // 436 * 1.6 = 697.6 and is 70.4 high, which ends at 768.
        var strip = w.Host.Draws.Single(d => d.Kind == DrawKind.FilledRect && d.Rect.Y == (480 - 44) * scale && d.Rect.Height == 44 * scale);
        Assert.Equal(width, strip.Rect.Width);
        Assert.Equal(height, strip.Rect.YMax, 3);
        Assert.Contains("Quillot Train — more trains soon", w.Texts);
        // Away from the strip the game is played as usual.
        Assert.Equal(["game press", "game button"], w.TapGame());

        ActivityBridge.Call("hideAds", true);
        w.Host.RunFrames();
        Assert.False(w.Activity.BannerShown);
        Assert.DoesNotContain("Quillot Train — more trains soon", w.Texts);
    }

    [Fact]
    public void The_interstitial_alternates_its_look_and_only_its_close_button_or_back_ends_it()
    {
        using var w = new ActivityWorld();
        ActivityBridge.Call("IntializeIntertital");
        Assert.True(w.Activity.InterstitialPrepared);
        Assert.False(w.Activity.InterstitialShown);

        // The argument picks the look: false shows the title, true the alternate one with its
        // thanks.
        ActivityBridge.Call("loadInterstital", false);
        w.Host.RunFrames();
        Assert.Contains(Title, w.Texts);
        Assert.DoesNotContain("Thanks for riding!", w.Texts);
        Assert.Empty(w.TapGame());
        Assert.True(w.Activity.InterstitialShown);
        w.Click("DesktopActivity/ActivityInterstitial/ActivityInterstitialClose");
        Assert.False(w.Activity.InterstitialShown);
        Assert.Equal(["game press", "game button"], w.TapGame());

        ActivityBridge.Call("loadInterstital", true);
        w.Host.RunFrames();
        Assert.True(w.Activity.AlternateInterstitialShown);
        Assert.Contains("Thanks for riding!", w.Texts);
        Assert.Empty(w.PressBack());
        Assert.False(w.Activity.InterstitialShown);
    }

    [Fact]
    public void An_interstitial_asked_for_unprepared_still_shows()
    {
        using var w = new ActivityWorld();
        ActivityBridge.Call("loadInterstital", false);
        w.Host.RunFrames();
        Assert.True(w.Activity.InterstitialShown);
        Assert.Contains("Close", w.Texts);
    }

    [Fact]
    public void The_activitys_objects_never_shadow_the_scenes_own_by_name()
    {
        using var w = new ActivityWorld();
        // Prepares the interstitial first, so that its objects exist and could clash as well.
        ActivityBridge.Call("IntializeIntertital");
        var scene = w.Host.Engine.Scenes.Active!;
        foreach (var name in new[] { "Close", "Title", "Engine", "Backdrop", "Card", "Panel", "Banner", "Splash", "Leaderboards" })
        {
            // The scene's object is created after the activity's, so a lookup by plain name or by
            // root path would return the older one if the activity used the same name.
            var own = scene.CreateObject(name);
            Assert.Same(own, GameObject.Find(name));
            Assert.Same(own, GameObject.Find("/" + name));
        }
    }

    [Fact]
    public void Sign_in_succeeds_and_exit_asks_the_app_to_close()
    {
        using var w = new ActivityWorld();
        Assert.False(ActivityBridge.Call<bool>("isLogin"));
        ActivityBridge.Call("onSignInButtonClicked");
        Assert.True(ActivityBridge.Call<bool>("isLogin"));

        Assert.False(w.Host.Engine.QuitRequested);
        // Exit only raises a request on the engine; the host keeps running until it is disposed.
        ActivityBridge.Call("exit_Activity");
        Assert.True(w.Host.Engine.QuitRequested);
    }
}
