/*
 * Plays championships on a headless ShellSession and checks three kinds of state side by side:
 * what is visible, what the settings store holds, and the statics TrainMainMenu, TwoTrains and the
 * scene. A local server answers the connection probe and RunDraws scripts the random draws, so the
 * bracket can be foretold. The usual path is UseProbe, menu, card, probe reply, reveal, GO,
 * puzzle, and then the result scene after a win or the bracket again after a loss. Progress passes
 * between scenes through store keys and static fields, so the steps depend on one another and
 * their order matters.
 */
using Quillot.LocalServers;
using Quillot.Game.Tests.Shell;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;
using static Quillot.Game.Tests.Championship.TourPlay;

namespace Quillot.Game.Tests.Championship;

/// <summary>
/// Championship 1 played as a player plays it, on the whole game headless: from the menu through
/// the probe, the reveal and three fights won by taps to the champion, and the ways it can go wrong.
/// </summary>
[Collection("statics")]
public sealed class ChampionshipFlowTests
{
    /// <summary>
    /// Expected under NameId in the store and in the bracket slots the player reaches. After a
    /// restart it has to come back from the reopened file, because the second session is given no
    /// seed.
    /// </summary>
    private const string Player = "User_7815";

    /// <summary>
    /// One long run, since each stage starts from what the last one left in the store:
    /// ObjectsActive_T1 goes 8, 12, 14 while LevelId_T1 goes 2, 4, 6.
    /// </summary>
    [Fact]
    public async Task Championship_one_is_won_fight_by_fight_and_opens_championship_two_also_after_a_restart()
    {
        // A real file in a new directory, so that a second store can later read what the first one
        // wrote and no earlier run's settings leak in.
        var file = Path.Combine(Directory.CreateTempSubdirectory("quillot-tour-").FullName, "settings.db");
        await using var server = await ProbeServer();
        using var draws = RunDraws();
        // Stacked usings close the session before its store, and both before the second block
        // opens the same file.
        using (var store = SqliteSettingsStore.Open(file))
        using (var s = new ShellSession(store, seed: ShellSession.Accepted))
        {
            // The probe's address has to be set before a card is clicked, because the click itself
            // sends the request.
            UseProbe(PageOf(server));
            s.ToMenu();
            OpenChampionships(s);
            Assert.True(s.Visible("Panel- SelectTournaMent"));
            Assert.True(s.Visible("Lock_2"));
            // The default of -1 tells a stored 0 from a missing key, so this also shows that
            // LockCounter has been written.
            Assert.Equal((0, Player), (store.GetInt("LockCounter", -1), store.GetString("NameId")));

            s.Click("T_1");
            // Both hold straight after the click, before any reply: the card itself stores 8, the
            // number of slots in the first stage.
            Assert.Equal((TournaMentHandler.Fetching, 8), (Notice(s), store.GetInt("ObjectsActive_T1")));
            Assert.False(s.Visible("GOButton"));
            // Waits for a real HTTP reply. The notice is still the fetching one afterwards, so the
            // reply alone does not reveal anything.
            Assert.True(s.RunUntilReply(() => ProbeAnswered(s)));
            Assert.Equal(TournaMentHandler.Fetching, Notice(s));
            Assert.Equal(("GET", AdConfigServer.PagePath), (server.Requests[0].Method, server.Requests[0].Path));

            // The reveal: the drawn order, one slot a second after the 1.2 s fetching cycle, the player last.
            double start = s.Host.Engine.Clock.GameTime;
            // Slots in the order their text first changes, counted from zero: 3 stands for Name_4.
            var filled = new List<int>();
            var notices = new HashSet<string>();
            // The condition doubles as a sampler: on every check it notes the notice and the newly
            // filled slots, and it ends the wait once GO shows.
            Assert.True(s.Host.RunUntil(() =>
            {
                notices.Add(Notice(s));
                // Filled slots are skipped, so each is listed once at its first change. Slots that
                // change between the same two checks are listed in ascending order, whatever order
                // the game filled them in.
                filled.AddRange(Enumerable.Range(0, 14).Where(k => !filled.Contains(k) && Text(s, "Name_" + (k + 1)) != "Awaiting..."));
                return s.Visible("GOButton");
            }, 60 * 20));
            // The fetching cycle takes 1.2 s and the eight first-stage slots one second each: 1.2
            // + 8 = 9.2 s of game time, with a little room for frame steps.
            Assert.InRange(s.Host.Engine.Clock.GameTime - start, 9.15, 9.5);
            // The last two entries, 8 and 12, are Name_9 and Name_13, the player's places in the
            // semi-final and the final. They get their text here although User_9 and User_13 stay
            // hidden.
            Assert.Equal([3, 1, 2, 0, 4, 5, 6, 7, 8, 12], filled);
            // The first set must be contained in the notices seen; other notices in between do not
            // fail the check.
            Assert.Superset(new HashSet<string> { "Fetching Players.", "Fetching Players..", "Awaiting Players.", "Awaiting Players..", "Awaiting Players..." }, notices);
            Assert.Equal((Player, "10"), (Text(s, "Name_1"), Sprite(s, "Icon_1")));
            // Slot 1 is the player's, so opponent i stands one slot further on: opponent 7 is in
            // Name_8.
            for (int i = 1; i <= 7; i++)
            {
                Assert.Equal(Opponent(s, 1, i), Text(s, "Name_" + (i + 1)));
                Assert.Equal(store.GetInt(Championships.IconKey(1, i)).ToString(), Sprite(s, "Icon_" + (i + 1)));
            }
            Assert.Equal(7, Enumerable.Range(1, 7).Select(i => Opponent(s, 1, i)).Distinct().Count());
            Assert.Equal([9, 10, 11, 12, 13, 14], Enumerable.Range(1, 14).Where(k => !s.Visible("User_" + k)));
            Assert.False(s.Visible("NoticeBoardText"));

            // GO: the fight panel, the keys for the puzzle, and 1.5 s later the puzzle in the drawn look.
            s.Click("GOButton");
            Assert.True(s.Visible("Panel- Fight"));
            Assert.Equal((Player, Opponent(s, 1, 1), "Tokyo Warrior\nStation"), (Text(s, "PlayerName_1"), Text(s, "PlayerName_2"), Text(s, "TournaMentName")));
            // GO stores the championship and the level of the fight. The puzzle scene then opens
            // on that same level 2.
            Assert.Equal((1, 2), (store.GetInt("TournaMentId"), store.GetInt("LevelId_T1")));
            Assert.True(s.RunUntilScene(GameScenes.Puzzle, 100));
            Assert.Equal((2, 2), (TwoTrains.Level, TrainMainMenu.Mode));
            // Scripts is indexed by level, so the index has to match the level just checked.
            // Championship 1 uses 2, 4 and 6.
            ShellFlowTests.PlayScript(s, Scripts[2]);
            Assert.True(s.RunUntilScene(GameScenes.ChampionshipResult, 5));
            Assert.True(s.Visible("Win"));
            Assert.False(s.Visible("WinChampionShip"));
            // The win moves both on: 8 first-stage slots plus 4 semi-final slots make 12, and the
            // next fight is at level 4.
            Assert.Equal((12, 4), (store.GetInt("ObjectsActive_T1"), store.GetInt("LevelId_T1")));
            // The other three first-stage matches are settled at the same moment. The keys read
            // championship, then match, and the values are opponent numbers: 3, 4 and 7 go
            // through.
            Assert.Equal((3, 4, 7), (store.GetInt("WinnerId_1_1"), store.GetInt("WinnerId_1_2"), store.GetInt("WinnerId_1_3")));

            // The semi-final: the first stage at once, the winners in their places, the next opponent the winner of match B.
            s.Click("Panel-LevelComplete/Button - Continue");
            Assert.True(s.RunUntilScene(GameScenes.Championship, 5));
            // UserWinBack is the return code the bracket scene opens with, 1 here against 5 after
            // a loss. GameState 1 marks the first fight as the one just played.
            Assert.Equal((1, 1), (TrainMainMenu.UserWinBack, TrainMainMenu.GameState));
            AwaitGo(s, 5);
            // Slots 9 to 12 follow the stored winners: the player, then opponents 3, 4 and 7 from
            // WinnerId_1_1 to WinnerId_1_3.
            Assert.Equal([Player, Opponent(s, 1, 3), Opponent(s, 1, 4), Opponent(s, 1, 7)], new[] { 9, 10, 11, 12 }.Select(k => Text(s, "Name_" + k)));
            Assert.Equal([13, 14], Enumerable.Range(1, 14).Where(k => !s.Visible("User_" + k)));
            Assert.False(s.Visible("User_99") || s.Visible("User_122"));
            // These objects change with the stage: 133 and 144 show at the semi-final, while at
            // the final all six of their kind are hidden.
            Assert.True(s.Visible("User_133") && s.Visible("User_144"));
            s.Click("GOButton");
            Assert.Equal(Opponent(s, 1, 3), Text(s, "PlayerName_2"));
            Assert.True(s.RunUntilScene(GameScenes.Puzzle, 100));
            Assert.Equal(4, TwoTrains.Level);
            ShellFlowTests.PlayScript(s, Scripts[4]);
            Assert.True(s.RunUntilScene(GameScenes.ChampionshipResult, 5));
            Assert.True(s.Visible("Win"));
            // ObjectsActive_T1 grows by the two final slots, 12 + 2 = 14. WinnerId_1_4 is the
            // winner of the other semi-final, opponent 7 over opponent 4.
            Assert.Equal((14, 6, 7), (store.GetInt("ObjectsActive_T1"), store.GetInt("LevelId_T1"), store.GetInt("WinnerId_1_4")));

            // The final against the winner of the other semi-final.
            s.Click("Panel-LevelComplete/Button - Continue");
            Assert.True(s.RunUntilScene(GameScenes.Championship, 5));
            AwaitGo(s, 5);
            Assert.Equal((Player, Opponent(s, 1, 7)), (Text(s, "Name_13"), Text(s, "Name_14")));
            Assert.DoesNotContain(new[] { "User_99", "User_100", "User_111", "User_122", "User_133", "User_144" }, s.Visible);
            Fight(s, 6);
            Assert.True(s.RunUntilScene(GameScenes.ChampionshipResult, 5));
            Assert.True(s.Visible("WinChampionShip"));
            Assert.False(s.Visible("Win"));
            // ChampionShipWon holds the number of the championship won, not a flag. There is no
            // further stage, so 14 and 6 stay as they were.
            Assert.Equal((1, 14, 6), (store.GetInt("ChampionShipWon"), store.GetInt("ObjectsActive_T1"), store.GetInt("LevelId_T1")));

            // The champion: the win counted, the whole bracket at once, no GO, only the way back.
            s.Click("Panel-LevelComplete/Button - Continue");
            Assert.True(s.RunUntilScene(GameScenes.Championship, 5));
            // Back in the bracket the win has moved from ChampionShipWon into LockCounter, and the
            // key is gone.
            Assert.Equal(1, store.GetInt("LockCounter"));
            Assert.False(store.HasKey("ChampionShipWon"));
            Assert.All(Enumerable.Range(1, 14), k => Assert.True(s.Visible("User_" + k)));
            Assert.Equal((Player, Opponent(s, 1, 7)), (Text(s, "Name_13"), Text(s, "Name_14")));
            // A false result is the pass here: the wait runs its full length without either button
            // appearing.
            Assert.False(s.Host.RunUntil(() => s.Visible("GOButton") || s.Visible("BackConnectionLoss"), 120));
            Assert.True(s.Visible("BacktoselectTour"));

            s.Click("BacktoselectTour");
            Assert.True(s.Visible("Panel- SelectTournaMent"));
            Assert.False(s.Visible("Lock_2"));
            Assert.True(s.Visible("Lock_3"));
            // Leaving the bracket deletes its keys but not LevelId_T1, which is still 6 after the
            // restart below.
            Assert.False(store.HasKey("ObjectsActive_T1") || store.HasKey("WinnerId_1_1") || store.HasKey("IconId_1_1"));
            Assert.Equal("Awaiting...", Text(s, "Name_14"));
        }

        // A restart on the same file: the count, the name and the stage level survive; championship 2 opens.
        using (var store = SqliteSettingsStore.Open(file))
        using (var s = new ShellSession(store))
        {
            UseProbe(PageOf(server));
            s.ToMenu();
            Assert.Equal((1, Player, 6), (store.GetInt("LockCounter"), store.GetString("NameId"), store.GetInt("LevelId_T1")));
            OpenChampionships(s);
            Assert.False(s.Visible("Lock_2"));
            s.Click("RightArrow");
            // Gives the carousel time to slide card 2 into place before it is clicked.
            s.Host.RunSeconds(0.5f);
            s.Click("T_2");
            Assert.True(s.Visible("Panel - TournaMent"));
            Assert.Equal((2, 8), (Screen(s).TournaMentId, store.GetInt("ObjectsActive_T2")));
            Assert.True(s.RunUntilReply(() => ProbeAnswered(s)));
            AwaitGo(s);
            s.Click("GOButton");
            Assert.Equal("Sydney Station", Text(s, "TournaMentName"));
            Assert.True(s.RunUntilScene(GameScenes.Puzzle, 100));
            // Championship 1 took levels 2, 4 and 6, so the first fight of championship 2 is at
            // level 8.
            Assert.Equal(8, TwoTrains.Level);
        }
    }

    /// <summary>The game at the menu with the probe answering, on the selection of the championships.</summary>
    private static ShellSession AtSelection(AdConfigServer server, ISettingsStore? store = null, Action<ISettingsStore>? seed = null)
    {
        // Without a seed the accepted one is used; a caller's own seed replaces it and has to call
        // Accepted itself if it needs it. The caller disposes the session and keeps the server
        // running for as long as it is used.
        var s = new ShellSession(store, seed: seed ?? ShellSession.Accepted);
        UseProbe(PageOf(server));
        s.ToMenu();
        OpenChampionships(s);
        return s;
    }

    [Fact]
    public async Task A_lost_first_fight_shows_the_bracket_going_on_without_the_player_and_leaving_it_starts_afresh()
    {
        await using var server = await ProbeServer();
        // Makes the draw between 2 and 4 give 2, so opponent 2 wins match B. With the plain
        // RunDraws of the other tests it is opponent 3.
        using var draws = RunDraws().Answer(2, 4, 2);
        using var s = AtSelection(server);
        ChooseFirstCard(s);
        AwaitGo(s);
        s.Click("GOButton");
        Assert.True(s.RunUntilScene(GameScenes.Puzzle, 100));
        // The curve at (3, 4) leads nowhere.
        ShellFlowTests.PlayScript(s, "3,4@0.1");
        // A lost fight leads straight back to the bracket, with no Continue to press.
        Assert.True(s.RunUntilScene(GameScenes.Championship, 5));

        // Return code 5 means lost, and GameState tells which fight it was: 1 here, 3 when the
        // final is lost.
        Assert.Equal((5, 1), (TrainMainMenu.UserWinBack, TrainMainMenu.GameState));
        Assert.Equal(TournaMentHandler.Lost, Notice(s));
        Assert.True(s.Visible("NoticeBoardText2"));
        Assert.False(s.Visible("NoticeBoardText3"));
        Assert.Equal(12, s.Store.GetInt("ObjectsActive_T1"));
        // GO had stored level 2; the loss removes the key again.
        Assert.False(s.Store.HasKey("LevelId_T1"));
        // Opponent 2 won match B, so opponent 3 takes the player's semi-final place.
        Assert.Equal([Opponent(s, 1, 3), Opponent(s, 1, 2), Opponent(s, 1, 4), Opponent(s, 1, 7)], new[] { 9, 10, 11, 12 }.Select(k => Text(s, "Name_" + k)));
        Assert.Equal([13, 14], Enumerable.Range(1, 14).Where(k => !s.Visible("User_" + k)));
        Assert.False(s.Visible("User_99"));
        Assert.True(s.Visible("User_133"));
        Assert.False(s.Host.RunUntil(() => s.Visible("GOButton"), 240));
        // The back key does nothing in this view; the way out is the button clicked next.
        s.Back();
        Assert.Equal(GameScenes.Championship, s.Scene);

        s.Click("BackConnectionLoss");
        Assert.True(s.Visible("Panel- SelectTournaMent"));
        Assert.Equal(System.Numerics.Vector2.Zero, s.Find("T_1")!.LocalPosition);
        Assert.False(s.Visible("LeftArrow"));
        Assert.True(s.Visible("RightArrow"));
        Assert.False(s.Store.HasKey("ObjectsActive_T1") || s.Store.HasKey("WinnerId_1_1") || s.Store.HasKey("IconId_1_1"));
        // All fourteen slots return to the placeholder name and picture, including those filled
        // for the later stages.
        Assert.All(Enumerable.Range(1, 14), k => Assert.Equal(("Awaiting...", "player_icon"), (Text(s, "Name_" + k), Sprite(s, "Icon_" + k))));
        // The return code must be cleared too, since it is static and would otherwise outlive this
        // bracket.
        Assert.Equal(0, TrainMainMenu.UserWinBack);
    }

    [Fact]
    public async Task A_lost_final_shows_the_finished_bracket_without_the_player_and_counts_no_win()
    {
        await using var server = await ProbeServer();
        using var draws = RunDraws();
        using var s = AtSelection(server);
        ChooseFirstCard(s);
        AwaitGo(s);
        // Plays the fights at levels 2 and 4 so that the final, at level 6, is the one lost.
        WinAndContinue(s, 2);
        AwaitGo(s, 5);
        WinAndContinue(s, 4);
        AwaitGo(s, 5);
        s.Click("GOButton");
        Assert.True(s.RunUntilScene(GameScenes.Puzzle, 100));
        // Untouched, the two trains of level 6 never finish.
        Assert.True(s.RunUntilScene(GameScenes.Championship, 60 * 90));

        Assert.Equal((5, 3), (TrainMainMenu.UserWinBack, TrainMainMenu.GameState));
        Assert.Equal(TournaMentHandler.Lost, Notice(s));
        // The reverse of a lost first fight, which shows NoticeBoardText2 and hides
        // NoticeBoardText3.
        Assert.False(s.Visible("NoticeBoardText2"));
        Assert.True(s.Visible("NoticeBoardText3"));
        Assert.Equal(14, s.Store.GetInt("ObjectsActive_T1"));
        Assert.False(s.Store.HasKey("LevelId_T1") || s.Store.HasKey("ChampionShipWon"));
        // Opponent 3 won match B, so opponent 2 stands in slot 8, and slot 12 repeats it.
        Assert.Equal([Opponent(s, 1, 2), Opponent(s, 1, 3), Opponent(s, 1, 4), Opponent(s, 1, 7), Opponent(s, 1, 2), Opponent(s, 1, 7)],
            Enumerable.Range(9, 6).Select(k => Text(s, "Name_" + k)));
        Assert.DoesNotContain(new[] { "User_99", "User_100", "User_111", "User_122", "User_133", "User_144" }, s.Visible);
        Assert.False(s.Visible("GOButton"));

        s.Click("BackConnectionLoss");
        Assert.Equal(0, s.Store.GetInt("LockCounter"));
        Assert.True(s.Visible("Lock_2"));
        Assert.False(s.Store.HasKey("ObjectsActive_T1"));
    }

    /// <summary>
    /// The flag picks when the bracket is left: true goes back in the middle of the reveal, false
    /// waits for the player's final slot. Both must end with only championship 2 reset.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_won_final_seen_after_a_detour_through_the_menu_shows_the_championship_won_and_its_reset_clears_it(bool leaveMidReveal)
    {
        await using var server = await ProbeServer();
        using var draws = RunDraws();
        using var s = new ShellSession(seed: ShellSession.Accepted);
        UseProbe(PageOf(server));
        s.ToMenu();
        // Championship 2 was played to its final and the final has just been won; championship 1 stands at its semi-final.
        TourWorld.Bracket(1, 12)(s.Store);
        TourWorld.Bracket(2, 14)(s.Store);
        s.Store.SetInt("LockCounter", 1);
        (TwoTrains.LevelState, TrainMainMenu.GameState) = (1, 3);
        // Opens the result scene directly. The two statics set just before make it show a won
        // final, so they have to be in place before the load.
        SceneManager.LoadScene(GameScenes.ChampionshipResult);
        Assert.True(s.RunUntilScene(GameScenes.ChampionshipResult, 5));
        Assert.True(s.Visible("WinChampionShip"));
        Assert.Equal(2, s.Store.GetInt("ChampionShipWon"));

        s.Click("Panel-LevelComplete/Button - MainMenu");
        Assert.True(s.RunUntilScene(GameScenes.Menu, 5));
        Assert.True(s.Visible("Panel - PlaySelection"));
        s.Click("Button - Tournament");
        Assert.True(s.RunUntilScene(GameScenes.Championship, 5));
        // The stored id is 1 after the menu's button, yet the screen opens on championship 2, the
        // one named by ChampionShipWon.
        Assert.Equal(1, s.Store.GetInt("TournaMentId"));

        // The bracket of championship 2, revealed slot by slot since the menu cleared the return code; never GO.
        Assert.Equal(2, Screen(s).TournaMentId);
        // The pending win is counted on arrival, detour or not: 1 + 1 = 2.
        Assert.Equal(2, s.Store.GetInt("LockCounter"));
        Assert.False(s.Store.HasKey("ChampionShipWon"));
        bool goSeen = false;
        if (leaveMidReveal)
        {
            // Long enough for Name_4, the first slot in the drawn order, and well short of the
            // whole reveal.
            s.Host.RunSeconds(3.5f);
            Assert.Equal(TourWorld.Label(2, 3), Text(s, "Name_4"));
            s.Click("BackConnectionLoss");
            // The result of the wait is not used; goSeen remembers a GO seen at any check and is
            // tested below.
            s.Host.RunUntil(() => goSeen |= s.Visible("GOButton"), 60 * 12);
            // The reveal stopped with the reset: no slot refilled, no opponent drawn again.
            Assert.All(Enumerable.Range(1, 14), k => Assert.Equal("Awaiting...", Text(s, "Name_" + k)));
            Assert.False(s.Store.HasKey("IconId_2_1") || s.Store.HasKey("IconId_2_5"));
            Assert.False(goSeen);
        }
        else
        {
            Assert.True(s.Host.RunUntil(() =>
            {
                goSeen |= s.Visible("GOButton");
                // The player's final slot comes last but one; the winners' slots show from the first step.
                return Text(s, "Name_13") != "Awaiting...";
            }, 60 * 20));
            s.Host.RunSeconds(1);
            // GO is checked twice, for the whole reveal through goSeen and for this moment, so a
            // brief flash would fail as well.
            Assert.Equal((false, false, false), (goSeen, s.Visible("GOButton"), s.Visible("BackConnectionLoss")));
            Assert.True(s.Visible("BacktoselectTour"));
            Assert.Equal(Enumerable.Range(1, 7).Select(i => TourWorld.Label(2, i)), Enumerable.Range(2, 7).Select(k => Text(s, "Name_" + k)));
            Assert.Equal(TourWorld.Label(2, 5), Text(s, "Name_14"));
            s.Click("BacktoselectTour");
        }

        Assert.True(s.Visible("Panel- SelectTournaMent"));
        Assert.False(s.Store.HasKey("ObjectsActive_T2") || s.Store.HasKey("WinnerId_2_4") || s.Store.HasKey("IconId_2_1"));
        // The reset reaches only the bracket of championship 2. Its level 12 stays, and
        // championship 1 keeps its semi-final bracket of 12 slots with its first winner.
        Assert.Equal((12, 12, 2), (s.Store.GetInt("LevelId_T2"), s.Store.GetInt("ObjectsActive_T1"), s.Store.GetInt("WinnerId_1_1")));
        Assert.False(s.Visible("Lock_2") || s.Visible("Lock_3"));
    }

    /// <summary>
    /// The first session ends on the result scene, so the bracket is never left through its own
    /// buttons and their reset does not run.
    /// </summary>
    [Fact]
    public async Task A_restart_between_a_won_fight_and_the_bracket_keeps_the_count_the_level_and_the_name_and_nothing_of_the_bracket()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("quillot-tour-").FullName, "settings.db");
        await using var server = await ProbeServer();
        using var draws = RunDraws();
        // LockCounter is seeded with 2, so its survival cannot be confused with the 0 of a new
        // store.
        using (var store = SqliteSettingsStore.Open(file))
        using (var s = AtSelection(server, store, seed: st => { ShellSession.Accepted(st); st.SetInt("LockCounter", 2); }))
        {
            ChooseFirstCard(s);
            AwaitGo(s);
            Fight(s, 2);
            Assert.True(s.RunUntilScene(GameScenes.ChampionshipResult, 5));
            Assert.Equal((12, 4), (store.GetInt("ObjectsActive_T1"), store.GetInt("LevelId_T1")));
        }

        using (var store = SqliteSettingsStore.Open(file))
        using (var s = new ShellSession(store))
        {
            UseProbe(PageOf(server));
            s.ToMenu();
            // Keys from each group the bracket writes, looked up once the new session has reached
            // the menu.
            string[] gone = ["ObjectsActive_T1", "WinnerId_1_1", "WinnerId_1_3", "IconId_1_1", "IconId_1_7", "NameId_1_1", "UserAppearence"];
            Assert.DoesNotContain(gone, store.HasKey);
            Assert.Equal((2, 4, Player, 1), (store.GetInt("LockCounter"), store.GetInt("LevelId_T1"), store.GetString("NameId"), store.GetInt("TournaMentId")));

            OpenChampionships(s);
            Assert.True(s.Visible("Panel- SelectTournaMent"));
            // With a count of 2, cards up to 3 are open and card 4 is the first one locked.
            Assert.False(s.Visible("Lock_3"));
            Assert.True(s.Visible("Lock_4"));
            ChooseFirstCard(s);
            AwaitGo(s);
            s.Click("GOButton");
            Assert.Equal(Player, Text(s, "PlayerName_1"));
            Assert.True(s.RunUntilScene(GameScenes.Puzzle, 100));
            // The surviving LevelId_T1 is 4, yet the newly chosen championship begins again at its
            // first fight, level 2.
            Assert.Equal(2, TwoTrains.Level);
        }
    }
}
