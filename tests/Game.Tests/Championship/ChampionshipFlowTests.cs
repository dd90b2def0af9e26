using Quillot.FakeAdServer;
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
    private const string Player = "User_7815";

    [Fact]
    public async Task Championship_one_is_won_fight_by_fight_and_opens_championship_two_also_after_a_restart()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("quillot-tour-").FullName, "settings.db");
        await using var server = await ProbeServer();
        using var draws = RunDraws();
        using (var store = SqliteSettingsStore.Open(file))
        using (var s = new ShellSession(store, seed: ShellSession.Accepted))
        {
            UseProbe(PageOf(server));
            s.ToMenu();
            OpenChampionships(s);
            Assert.True(s.Visible("Panel- SelectTournaMent"));
            Assert.True(s.Visible("Lock_2"));
            Assert.Equal((0, Player), (store.GetInt("LockCounter", -1), store.GetString("NameId")));

            s.Click("T_1");
            Assert.Equal((TournaMentHandler.Fetching, 8), (Notice(s), store.GetInt("ObjectsActive_T1")));
            Assert.False(s.Visible("GOButton"));
            Assert.True(RunUntilReply(s, () => ProbeAnswered(s)));
            Assert.Equal(TournaMentHandler.Fetching, Notice(s));
            Assert.Equal(("GET", AdConfigServer.PagePath), (server.Requests[0].Method, server.Requests[0].Path));

            // The reveal: the drawn order, one slot a second after the 1.2 s fetching cycle, the player last.
            double start = s.Host.Engine.Clock.GameTime;
            var filled = new List<int>();
            var notices = new HashSet<string>();
            Assert.True(s.Host.RunUntil(() =>
            {
                notices.Add(Notice(s));
                filled.AddRange(Enumerable.Range(0, 14).Where(k => !filled.Contains(k) && Text(s, "Name_" + (k + 1)) != "Awaiting..."));
                return s.Visible("GOButton");
            }, 60 * 20));
            Assert.InRange(s.Host.Engine.Clock.GameTime - start, 9.15, 9.5);
            Assert.Equal([3, 1, 2, 0, 4, 5, 6, 7, 8, 12], filled);
            Assert.Superset(new HashSet<string> { "Fetching Players.", "Fetching Players..", "Awaiting Players.", "Awaiting Players..", "Awaiting Players..." }, notices);
            Assert.Equal((Player, "10"), (Text(s, "Name_1"), Sprite(s, "Icon_1")));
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
            Assert.Equal((1, 2), (store.GetInt("TournaMentId"), store.GetInt("LevelId_T1")));
            Assert.True(s.RunUntilScene(GameScenes.Puzzle, 100));
            Assert.Equal((2, 2), (TwoTrains.Level, TrainMainMenu.Mode));
            ShellFlowTests.PlayScript(s, Scripts[2]);
            Assert.True(s.RunUntilScene(GameScenes.ChampionshipResult, 5));
            Assert.True(s.Visible("Win"));
            Assert.False(s.Visible("WinChampionShip"));
            Assert.Equal((12, 4), (store.GetInt("ObjectsActive_T1"), store.GetInt("LevelId_T1")));
            Assert.Equal((3, 4, 7), (store.GetInt("WinnerId_1_1"), store.GetInt("WinnerId_1_2"), store.GetInt("WinnerId_1_3")));

            // The semi-final: the first stage at once, the winners in their places, the next opponent the winner of match B.
            s.Click("Panel-LevelComplete/Button - Continue");
            Assert.True(s.RunUntilScene(GameScenes.Championship, 5));
            Assert.Equal((1, 1), (TrainMainMenu.UserWinBack, TrainMainMenu.GameState));
            AwaitGo(s, 5);
            Assert.Equal([Player, Opponent(s, 1, 3), Opponent(s, 1, 4), Opponent(s, 1, 7)], new[] { 9, 10, 11, 12 }.Select(k => Text(s, "Name_" + k)));
            Assert.Equal([13, 14], Enumerable.Range(1, 14).Where(k => !s.Visible("User_" + k)));
            Assert.False(s.Visible("User_99") || s.Visible("User_122"));
            Assert.True(s.Visible("User_133") && s.Visible("User_144"));
            s.Click("GOButton");
            Assert.Equal(Opponent(s, 1, 3), Text(s, "PlayerName_2"));
            Assert.True(s.RunUntilScene(GameScenes.Puzzle, 100));
            Assert.Equal(4, TwoTrains.Level);
            ShellFlowTests.PlayScript(s, Scripts[4]);
            Assert.True(s.RunUntilScene(GameScenes.ChampionshipResult, 5));
            Assert.True(s.Visible("Win"));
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
            Assert.Equal((1, 14, 6), (store.GetInt("ChampionShipWon"), store.GetInt("ObjectsActive_T1"), store.GetInt("LevelId_T1")));

            // The champion: the win counted, the whole bracket at once, no GO, only the way back.
            s.Click("Panel-LevelComplete/Button - Continue");
            Assert.True(s.RunUntilScene(GameScenes.Championship, 5));
            Assert.Equal(1, store.GetInt("LockCounter"));
            Assert.False(store.HasKey("ChampionShipWon"));
            Assert.All(Enumerable.Range(1, 14), k => Assert.True(s.Visible("User_" + k)));
            Assert.Equal((Player, Opponent(s, 1, 7)), (Text(s, "Name_13"), Text(s, "Name_14")));
            Assert.False(s.Host.RunUntil(() => s.Visible("GOButton") || s.Visible("BackConnectionLoss"), 120));
            Assert.True(s.Visible("BacktoselectTour"));

            s.Click("BacktoselectTour");
            Assert.True(s.Visible("Panel- SelectTournaMent"));
            Assert.False(s.Visible("Lock_2"));
            Assert.True(s.Visible("Lock_3"));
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
            s.Host.RunSeconds(0.5f);
            s.Click("T_2");
            Assert.True(s.Visible("Panel - TournaMent"));
            Assert.Equal((2, 8), (Screen(s).TournaMentId, store.GetInt("ObjectsActive_T2")));
            Assert.True(RunUntilReply(s, () => ProbeAnswered(s)));
            AwaitGo(s);
            s.Click("GOButton");
            Assert.Equal("Sydney Station", Text(s, "TournaMentName"));
            Assert.True(s.RunUntilScene(GameScenes.Puzzle, 100));
            Assert.Equal(8, TwoTrains.Level);
        }
    }
}
