/*
 * Steers a ShellSession through the game's scenes and calls back with a view name at each stop,
 * which is where LayoutCheckTests measures the layout. Each walk pairs an optional seed for the
 * settings store with a script, and the test opens a new session for every walk. Within a script
 * order matters: a step starts from the view the step before left open. Views that are hard to
 * reach by play are set up by writing the store or the game's static fields first and loading the
 * scene afterwards.
 */
using Quillot.Game.Tests.Shell;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;

namespace Quillot.Game.Tests.Layout;

/// <summary>
/// The ways through the game that together show every screen and panel: each walk starts a fresh
/// run and calls <c>look</c> with a name at each view it reaches.
/// </summary>
public sealed record LayoutWalks(string Name, Action<ISettingsStore>? Seed, Action<ShellSession, Action<string>> Run)
{
    private static void Settle(ShellSession s) => s.Host.RunSeconds(1.2f);

    /// <summary>
    /// Loads the scene directly, without the buttons that lead to it. The assertion stops the walk
    /// by name if the scene never opens, so look is not called on the wrong one.
    /// </summary>
    private static void Open(ShellSession s, string scene)
    {
        SceneManager.LoadScene(scene);
        Assert.True(s.RunUntilScene(scene), $"'{scene}' did not open");
        Settle(s);
    }

    /// <summary>
    /// A button that is not visible is skipped silently, so the walk goes on and the next look
    /// checks whatever is on screen.
    /// </summary>
    private static void TryClick(ShellSession s, string name)
    {
        if (s.Visible(name))
            s.Click(name);
    }

    /// <summary>
    /// Leaves the statics as a won level would: LevelState 1, and 20 left of a budget of 60 with no
    /// overtime, which means 40 seconds played. Call it before opening a result scene.
    /// </summary>
    private static void Won()
    {
        (TwoTrains.LevelState, TwoTrains.TimerValue, TwoTrains.AddOnTimer, TwoTrains.SetTimer) = (1, 20, 0, 60);
    }

    // A bracket of championship 1 after a won first fight, as the window tests leave it.
    private static void Bracket(ISettingsStore store)
    {
        ShellSession.Accepted(store);
        foreach (var (key, value) in new[] { ("TournaMentId", 1), ("WinnerId_1_1", 2), ("WinnerId_1_2", 4), ("WinnerId_1_3", 7), ("WinnerId_1_4", 4) })
            store.SetInt(key, value);
    }

    /// <summary>
    /// The store and the statics are written before the scene is loaded, so calling this again
    /// rebuilds the bracket from the new values. With the wait inside Open, 4.2 seconds pass before
    /// the caller looks.
    /// </summary>
    private static void Tour(ShellSession s, int stage, int back, int fights)
    {
        s.Store.SetInt("TournaMentId", 1);
        s.Store.SetInt("ObjectsActive_T1", stage);
        s.Store.SetInt("LevelId_T1", 2);
        (TrainMainMenu.UserWinBack, TrainMainMenu.GameState) = (back, fights);
        Open(s, GameScenes.Championship);
        s.Host.RunSeconds(3);
    }

    public static readonly LayoutWalks[] All =
    [
        new("first start", null, (s, look) =>
        {
            // Nothing is seeded here, so the prompt comes up without a click.
            s.Host.RunFrames(2);
            look("privacy prompt");
        }),
        new("menu", ShellSession.Accepted, (s, look) =>
        {
            s.ToMenu();
            look("main page");
            s.Click("Button - Options");
            Settle(s);
            look("options fly-out");
            // The second click folds the fly-out away again before the walk moves on to Play.
            s.Click("Button - Options");
            s.Click("Button - Play");
            Settle(s);
            look("play selection");
            s.Click("Button - QuickPlay");
            Settle(s);
            look("look choice");
            s.Click("Button - Jungle");
            Settle(s);
            look("Jungle grid");
            s.Click("Tab - Desert");
            Settle(s);
            look("Desert grid");
            // Undoes Play, QuickPlay and Jungle innermost first, to get back to the main page that
            // holds the About button.
            s.Menu.LevelPageBackClick();
            s.Menu.ModePageBackClick();
            s.Menu.PlayPageBackClick();
            Settle(s);
            s.Click("Button - About");
            Settle(s);
            look("about");
            s.Menu.AboutPageBackclick();
            s.Click("Button - Privacy");
            Settle(s);
            look("privacy page");
            s.Menu.PrivacyPolicyReset();
            AdEngine.rewardDue = true;
            Settle(s);
            look("reward prompt");
            AdLoading.instance!.EnableSorryPrompt();
            s.Host.RunFrames(2);
            look("sorry prompt over the menu");
        }),
        new("puzzle and results", ShellSession.Accepted, (s, look) =>
        {
            s.ToMenu();
            s.PlayJungleLevel(1);
            s.Back();
            Settle(s);
            look("pause panel");
            Won();
            Open(s, GameScenes.LevelResult);
            look("level completed with the score panel");
            AdLoading.instance!.EnableAdPrompt();
            s.Host.RunFrames(30);
            look("video loading prompt over the result");
            // Each loading prompt is taken down before the next view, so that only one lies over
            // the result.
            AdLoading.instance.DisableAdPrompt();
            AdLoading.instance.InterLoadingPrompt!.SetActive(true);
            s.Host.RunFrames(30);
            look("interstitial loading prompt over the result");
            AdLoading.instance.DisableInterAdPrompt();
            TryClick(s, "EditName");
            s.Host.RunFrames(2);
            look("score panel, name entry");
            TryClick(s, "Close");
            s.Host.RunFrames(2);
            look("level completed");
            // Only the level state changes; the timer values from Won stay, and the scene is
            // loaded again to show the loss.
            TwoTrains.LevelState = 0;
            Open(s, GameScenes.LevelResult);
            look("level failed");
        }),
        new("championships", Bracket, (s, look) =>
        {
            s.ToMenu();
            Open(s, GameScenes.Championship);
            look("championship selection");
            s.Click("RightArrow");
            Settle(s);
            look("championship selection, a locked card");
            // Clicking the locked card must leave the selection open, because the next step needs
            // its LeftArrow.
            s.Click("T_2");
            s.Click("LeftArrow");
            Settle(s);
            s.Click("T_1");
            s.Host.RunSeconds(3);
            look("bracket, connection lost");
            Tour(s, 8, 1, 0);
            look("bracket with GO");
            s.Click("GOButton");
            Settle(s);
            look("fight panel");
            Tour(s, 12, 5, 2);
            look("bracket, lost fight");
            s.Store.SetInt("ChampionShipWon", 1);
            Tour(s, 14, 1, 3);
            look("bracket, champion");
            // Cleared again so that the result scene opens for a single won fight, not with the
            // champion state of the view before.
            s.Store.SetInt("ChampionShipWon", 0);
            Won();
            Open(s, GameScenes.ChampionshipResult);
            look("fight won");
        }),
        new("leaderboard", ShellSession.Accepted, (s, look) =>
        {
            s.ToMenu();
            s.Click("Button - WorldRanking");
            Assert.True(s.RunUntilScene(ScoreBoardScene.Name));
            Settle(s);
            look("leaderboard");
        }),
        new("leaderboard with rows", ShellSession.Accepted, (s, look) =>
        {
            // Three records from our server, so the rows are built; their cells are measured with
            // the widest texts a list can bring (LabelTexts), six-digit ranks among them.
            var server = Scores.ScoreServerWorld.Start().GetAwaiter().GetResult();
            try
            {
                ShellSettings.Current = ShellSettings.Current with { ScoreServer = server.BaseAddress };
                // Entry 1 carries this device's own id, so the list includes the player's row:
                // User_8887 with 249,999, between 250,000 and 249,998.
                server.Scores.SaveAll(Enumerable.Range(0, 3).Select(i => new LocalServers.ScoreEntry("1015",
                    i == 1 ? GameDevice.UniqueId : "device-" + i, "User_" + (8888 - i), 250_000 - i, 5, 10, ScoreDate.Write(DateTime.Now))));
                s.ToMenu();
                s.Click("Button - WorldRanking");
                Assert.True(s.RunUntilScene(ScoreBoardScene.Name));
                var board = s.Find("UI Root")!.GetComponent<ScoreUI>()!;
                // Waits for either flag, so a failed reply ends the wait at once and the next
                // assertion reports it.
                Assert.True(s.RunUntilReply(() => board.AllClickEvent || board.ResponseFail));
                Assert.False(board.ResponseFail);
                look("leaderboard rows, world ranking");
                s.Click("Top10Players");
                s.Host.RunFrames(1);
                look("leaderboard rows, top ten");
            }
            finally
            {
                // Runs even when a look or an assertion throws, and blocks because a walk is a
                // synchronous action.
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }),
    ];
}
