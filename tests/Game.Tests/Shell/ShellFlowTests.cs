/*
 * Walks the booted game headless through ShellSession, with clicks, taps and frames, and checks
 * scenes, panels and stored unlocks on the way. The first test runs two sessions one after the
 * other on one settings file, so the second knows only what the first stored there. The other two
 * use a store in memory and mark the policy as accepted before they run frames. PlayScript returns
 * as soon as the puzzle scene is left, and the callers then wait for the result scene themselves.
 * The game keeps its state in statics, which ShellSession resets at both ends, so these tests
 * share the "statics" collection.
 */
using Quillot.Game.Tests.Play;
using Quillot.Game.Tests.Puzzle;
using Quillot.Platform.Store;

namespace Quillot.Game.Tests.Shell;

/// <summary>
/// The game walked as a new player walks it, from the first start to a won level and back, and then
/// restarted on the same settings file.
/// </summary>
[Collection("statics")]
public sealed class ShellFlowTests
{
    // Level 1 is won by one tap on (4, 5) while the train approaches it; level 2 by three.
    private const string Level1 = "4,5@0.1";

    [Fact]
    public void A_new_player_accepts_the_policy_wins_level_1_and_finds_level_2_open_after_a_restart()
    {
        // A new directory for each run means no settings file is there yet, so the privacy
        // question must come up.
        var file = Path.Combine(Directory.CreateTempSubdirectory("quillot-shell-").FullName, "settings.db");
        // The session is given this store and so does not dispose it. The usings end in reverse
        // order, session first and then store, so the file is closed before the second half opens
        // it again.
        using (var store = SqliteSettingsStore.Open(file))
        using (var s = new ShellSession(store))
        {
            s.Host.RunFrames(1);
            Assert.Equal("Start", s.Scene);
            Assert.True(s.Visible("PrivacyPolicy_Prompt"));
            Assert.True(s.SplashShown);
            // The splash stays for one second, so 1.1 is just past it. The scene is still "Start"
            // afterwards because the unanswered prompt holds it there.
            s.Host.RunSeconds(1.1f);
            Assert.False(s.SplashShown);
            Assert.Equal("Start", s.Scene);

            s.Click("Accept");
            Assert.Equal(1, store.GetInt("PrivacyPolicyAccepted"));
            Assert.True(s.RunUntilScene(GameScenes.Menu));
            s.ToMenu();
            // The first menu visit creates this array: 25 entries, where index 0 stands for level
            // 1 and 1 means open.
            Assert.Equal([1, .. new int[24]], store.GetIntArray("LevelArray1"));

            s.Click("Button - Play");
            s.Click("Button - QuickPlay");
            Assert.Equal(0, store.GetInt("TournaMentId"));
            s.Click("Button - Jungle");
            Assert.True(s.Visible("LevelScreenPanel_1"));
            Assert.False(s.Visible("LevelScreenPanel_2"));
            s.Click("LevelScreenPanel_1/LevelSprite_1");
            Assert.True(s.RunUntilScene(GameScenes.Puzzle, 3));

            PlayScript(s, Level1);
            Assert.True(s.RunUntilScene(GameScenes.LevelResult, 5));
            Assert.True(s.Visible("Panel-LevelComplete"));
            Assert.False(s.Visible("Panel-LevelFailed"));
            // Winning level 1 sets index 1, which is level 2, and leaves the other 23 locked. The
            // array of mode 2 must not change.
            Assert.Equal([1, 1, .. new int[23]], store.GetIntArray("LevelArray1"));
            Assert.Equal([1, .. new int[24]], store.GetIntArray("LevelArray2"));
        }

        // A restart: a new process on the same file asks no privacy question and shows level 2 open.
        using (var store = SqliteSettingsStore.Open(file))
        using (var s = new ShellSession(store))
        {
            s.Host.RunFrames(1);
            // This has to be checked before ToMenu, which would accept a prompt by itself and so
            // hide the failure.
            Assert.False(s.Visible("PrivacyPolicy_Prompt"));
            s.ToMenu();
            s.OpenJungleGrid();
            // An open tile's sprite is named after its level number, a closed one's "lock".
            Assert.Equal("2", Sprite(s, "LevelScreenPanel_1/LevelSprite_2"));
            Assert.Equal("lock", Sprite(s, "LevelScreenPanel_1/LevelSprite_3"));
            s.Click("LevelScreenPanel_1/LevelSprite_2");
            Assert.True(s.RunUntilScene(GameScenes.Puzzle, 3));
            Assert.Equal(2, TwoTrains.Level);
        }
    }

    [Fact]
    public void A_lost_level_shows_the_failed_panel_unlocks_nothing_and_replay_plays_it_again()
    {
        using var s = new ShellSession();
        // Written before ToMenu runs the first frame, as an earlier run would have left it.
        s.Store.SetInt("PrivacyPolicyAccepted", 1);
        s.ToMenu();
        s.PlayJungleLevel(1);
        // Untouched, the first train runs into a dead end.
        Assert.True(s.RunUntilScene(GameScenes.LevelResult, 60 * 90));
        Assert.True(s.Visible("Panel-LevelFailed"));
        Assert.False(s.Visible("Panel-LevelComplete"));
        Assert.False(s.Visible("Panel - SubmitBoard"));
        // Still the array that the menu visit created, with level 1 open only.
        Assert.Equal([1, .. new int[24]], s.Store.GetIntArray("LevelArray1"));

        s.Click("Panel-LevelFailed/Button - Replay");
        Assert.True(s.RunUntilScene(GameScenes.Puzzle, 3));
        Assert.Equal(1, TwoTrains.Level);
    }

    [Fact]
    public void Next_plays_the_following_level_and_main_menu_opens_the_play_page()
    {
        using var s = new ShellSession();
        s.Store.SetInt("PrivacyPolicyAccepted", 1);
        s.ToMenu();
        s.PlayJungleLevel(1);
        PlayScript(s, Level1);
        Assert.True(s.RunUntilScene(GameScenes.LevelResult, 5));

        s.Click("Panel-LevelComplete/Button - Next");
        Assert.True(s.RunUntilScene(GameScenes.Puzzle, 3));
        Assert.Equal((2, 2), (TrainMainMenu.Level, TwoTrains.Level));

        // Leaving the puzzle through its pause panel, then the result screen's Main Menu.
        s.Back();
        s.Click("Button-MainMenu");
        Assert.True(s.RunUntilScene(GameScenes.Menu, 3));
        Assert.True(s.Visible("Panel - PlaySelection"));
        Assert.False(s.Visible("Panel - Main"));
        // ToMenu waits for this count to reach 5 as the intro plays. Here it is 5 within a few
        // frames of the load, so the intro is not played again.
        Assert.Equal(5, s.Menu.CrackCounter);
    }

    /// <summary>Plays the running puzzle by a tap script until its outcome.</summary>
    internal static void PlayScript(ShellSession s, string script)
    {
        // Tap times count from this call in game time, not from the loading of the puzzle.
        double start = s.Host.Engine.Clock.GameTime;
        foreach (var tap in ScriptedTap.Parse(script))
        {
            Assert.True(s.Host.RunUntil(() => s.Host.Engine.Clock.GameTime - start >= tap.AtSecond, 60 * 120));
            var puzzle = s.Find("TwoTrains")!.GetComponent<TwoTrains>()!;
            var r = puzzle.rect[tap.Row, tap.Column];
            s.Host.Tap(r.X + r.Width / 2, r.Y + r.Height / 2);
        }
        // Any other scene ends the wait, so a win and a loss both return here and the caller
        // checks which it was.
        Assert.True(s.Host.RunUntil(() => s.Scene != GameScenes.Puzzle, 60 * 120));
    }

    private static string Sprite(ShellSession s, string path) =>
        s.Find(path)!.GetComponent<Platform.Ui.UiSprite>()!.SpriteName;
}
