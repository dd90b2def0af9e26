/*
 * Boots the whole game headless through ShellSession and checks what start-up leaves behind in the
 * activity's records, the active scene, the settings store and the drawn frame. Whatever a test
 * wants the game to find (sign-in state, stored keys, a broken picture) must be in place before or
 * during the session's construction, because the constructor boots the game; frames then advance
 * only when the test runs them. Game state lives in process-wide statics that the session resets
 * when it is built and disposed, so these tests belong to the non-parallel "statics" collection.
 */
using Quillot.Game.Tests.Activity;
using Quillot.Platform;
using Quillot.Platform.Backend;
using Quillot.Platform.Store;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Shell;

/// <summary>What the shell does at start-up: the activity calls, the splash, the privacy gate and the bracket wipe.</summary>
[Collection("statics")]
public sealed class StartUpTests
{
    private static readonly string[] SignInCalls = ["setBuildForGplay", "isLogin", "onSignInButtonClicked", "set_AppId"];

    [Theory]
    [InlineData(false, new[] { "setBuildForGplay(1)", "isLogin()", "onSignInButtonClicked()", "set_AppId(1015)" })]
    [InlineData(true, new[] { "setBuildForGplay(1)", "isLogin()", "set_AppId(1015)" })]
    public void Only_a_signed_out_player_is_asked_to_sign_in(bool signedIn, string[] calls)
    {
        using var s = new ShellSession(activity: new RecordingActivity { LoggedIn = signedIn });
        s.Host.RunFrames(3);

        // The filter drops unrelated activity calls but keeps their sequence, so a wrong order, a
        // repeated call or a wrong argument fails as well as a missing one.
        Assert.Equal(calls, s.Activity!.Records.Where(r => SignInCalls.Contains(r.Method)).Select(r => r.ToString()));
    }

    // Stored value of "PrivacyPolicyAccepted" (null: never accepted), and the scene a second later.
    [Theory]
    [InlineData(null, "Start")]
    [InlineData(1, "MenuScreen")]
    [InlineData(0, "MenuScreen")]
    public void The_splash_goes_a_second_after_the_start_whether_the_menu_has_loaded_or_not(int? accepted, string scene)
    {
        using var s = new ShellSession(activity: new RecordingActivity(), seed: store =>
        {
            // With null the key stays absent, which is not the same as storing 0: the 0 row
            // expects the menu and no prompt, so the presence of the key decides, not its value.
            if (accepted is int value)
                store.SetInt("PrivacyPolicyAccepted", value);
        });
        int Hidden() => s.Activity!.Records.Count(r => r.Method == "hideSplashView");

        // The two runs bracket the one-second mark: no hide call by 0.95 s, exactly one by 1.05 s.
        // The further two seconds show that it is not repeated.
        s.Host.RunSeconds(0.95f);
        Assert.Equal(0, Hidden());
        Assert.Equal(scene, s.Scene);
        Assert.Equal(accepted is null, s.Visible("PrivacyPolicy_Prompt"));

        s.Host.RunSeconds(0.1f);
        Assert.Equal(1, Hidden());
        s.Host.RunSeconds(2);
        Assert.Equal(1, Hidden());
        Assert.Equal(scene, s.Scene);
    }

    [Fact]
    public void A_start_wipes_the_last_runs_brackets_and_keeps_everything_else()
    {
        string[] wiped =
        [
            "UserAppearence", .. Range("IconId_1_", 1, 7), .. Range("NameId_4_", 1, 7), "WinnerId_2_1", "WinnerId_2_4",
            // Winner keys go one by one, whether or not the first one is there.
            "WinnerId_3_3", "ObjectsActive_T2", "ObjectsActive_T4",
        ];
        string[] kept =
        [
            // Icon and name keys go only with their first index.
            "IconId_3_2", "IconId_3_7", "NameId_2_3",
            // Outside the four championships, or past the seventh seat and the fourth winner.
            "IconId_5_1", "IconId_1_8", "WinnerId_1_5", "ObjectsActive_T5",
            "LevelId_T1", "LevelId_T2", "LevelId_T3", "LevelId_T4", "ChampionShipWon", "LockCounter", "TournaMentId", "NameId", "IconId",
        ];
        using var store = SqliteSettingsStore.InMemory();
        foreach (var key in wiped.Concat(kept))
            store.SetInt(key, 3);

        using var s = new ShellSession(store, activity: new RecordingActivity());
        s.Host.RunFrames(2);

        Assert.Empty(wiped.Where(store.HasKey));
        // Filtering keeps the order, so the sequences match only if every key survived, and a
        // failure shows which ones went.
        Assert.Equal(kept, kept.Where(store.HasKey));
    }

    /// <summary>
    /// Both ends are inclusive: first 1 and last 7 give a count of 7 - 1 + 1 = 7, so the suffixes
    /// run from 1 to 7.
    /// </summary>
    private static IEnumerable<string> Range(string prefix, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(i => prefix + i);

    [Fact]
    public void A_corrupt_Accept_picture_shows_a_stand_in_named_Accept_that_still_lets_a_new_player_in()
    {
        using var assets = new CorruptAssets(AssetLoader.DefaultRoot, Path.Combine("Shell", "Accept.png"));
        using var s = new ShellSession(assetRoot: assets.Root);
        // Runs past the one-second splash, so that the prompt is what the player sees and can tap.
        s.Host.RunSeconds(1.1f);
        Assert.True(s.Visible("PrivacyPolicy_Prompt"));
        s.Host.RunFrames(2);

        // The size must match the session's default 800 by 480 screen, or the area would not equal
        // the drawn rectangles.
        var area = s.Find("Accept")!.GetComponent<UiButton>()!.ScreenArea(800, 480);
        Assert.Contains(s.Host.Draws, d => d.Kind == DrawKind.FilledRect && d.Color == StandIn.Fill && d.Rect == area);
        Assert.Contains(s.Host.Draws, d => d.Kind == DrawKind.Text && d.Text == "Accept" && d.Rect == area);
        Assert.Single(s.Host.LogLines, l => l.Contains("\"Shell/Accept\""));

        s.Click("Accept");
        Assert.True(s.RunUntilScene(GameScenes.Menu));
        Assert.Equal(1, s.Store.GetInt("PrivacyPolicyAccepted"));
    }
}
