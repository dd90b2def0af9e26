using Quillot.LocalServers;

namespace Quillot.Window.Tests;

/// <summary>
/// The championship screen in the real window: the selection carousel, the bracket while it reveals
/// its players (after a probe of our own local server), the fight panel, a lost view and the champion
/// view. The pictures are kept in screenshots/window-tests for a person to look at.
/// </summary>
[Collection(RealWindow.Name)]
public sealed class ChampionshipScreenshotTests
{
    // A bracket as the start of a run of championship 1 leaves it, set after the start-up's own wipe.
    private static readonly string[] Bracket =
        ["60:pref:TournaMentId=1", "60:pref:WinnerId_1_1=2", "60:pref:WinnerId_1_2=4", "60:pref:WinnerId_1_3=7", "60:pref:WinnerId_1_4=4"];

    private static readonly Dictionary<string, string[]> Screens = new()
    {
        ["selection"] = ["90:load:TournaMent"],
        ["reveal"] = ["90:load:TournaMent", "120:click:T_1"],
        ["fight"] = [.. Bracket, "60:pref:ObjectsActive_T1=8", "60:pref:LevelId_T1=2", "60:set:UserWinBack=1", "60:set:GameState=0",
            "61:load:TournaMent", "220:click:GOButton", "250:print:PlayerName_2", "250:print:TournaMentName"],
        ["lost"] = [.. Bracket, "60:pref:ObjectsActive_T1=12", "60:pref:LevelId_T1=4", "60:set:UserWinBack=5", "60:set:GameState=2",
            "61:load:TournaMent", "250:print:NoticeBoardText"],
        ["champion"] = [.. Champion, "250:print:Name_14"],
        // Back to the selection from the champion view, and a card whose probe finds no server.
        ["connection-lost"] = [.. Champion, "120:click:BacktoselectTour", "130:click:T_1", "250:print:NoticeBoardText",
            "250:visible:BackConnectionLoss", "250:visible:GOButton"],
    };

    // A won final just continued from: the pending win and the return codes the result screen leaves.
    private static string[] Champion => [.. Bracket, "60:pref:ObjectsActive_T1=14", "60:pref:ChampionShipWon=1", "60:pref:LockCounter=0",
        "60:set:UserWinBack=1", "60:set:GameState=3", "61:load:TournaMent"];

    // No server listens on the discard port of this machine, so the probe fails at once.
    private const string NoServer = "http://127.0.0.1:9/";

    public static TheoryData<string> ScreenNames => new(Screens.Keys);

    [SkippableTheory]
    [MemberData(nameof(ScreenNames))]
    public async Task Each_championship_view_is_drawn_and_differs_from_the_others(string screen)
    {
        RealWindow.SkipWithoutDisplay();
        var shot = await Shoot(screen);
        Assert.True(shot.Stats.DistinctColours > 500, $"only {shot.Stats.DistinctColours} colours in the {screen} view");
        foreach (var other in Screens.Keys.Where(o => o != screen))
        {
            var (stats, _) = await Shoot(other);
            // The bracket views share most of the screen and differ in a notice and the slots shown,
            // so they are told apart by the cell that differs most; the random icons move the mean
            // of all cells by as much as the notices do.
            double difference = shot.Stats.LumaGrid.Zip(stats.LumaGrid, (a, b) => Math.Abs(a - b)).Max();
            Assert.True(difference > 8, $"the {screen} and {other} views look alike (at most {difference:F1} in a cell)");
        }
        switch (screen)
        {
            case "fight":
                Assert.Contains("TournaMentName=Tokyo Warrior\nStation", shot.Output);
                Assert.Matches(@"PlayerName_2=User_\d+", shot.Output);
                break;
            case "lost":
                Assert.Contains("NoticeBoardText=You loss...", shot.Output);
                break;
            case "champion":
                Assert.Matches(@"Name_14=User_\d+", shot.Output);
                break;
            case "connection-lost":
                Assert.Contains("NoticeBoardText=You have lost Connection...", shot.Output);
                Assert.Contains("BackConnectionLoss visible=True", shot.Output);
                Assert.Contains("GOButton visible=False", shot.Output);
                break;
        }
    }

    private static readonly Dictionary<string, (PictureStats Stats, string Output)> Taken = [];
    private static readonly SemaphoreSlim Gate = new(1, 1);

    private static async Task<(PictureStats Stats, string Output)> Shoot(string screen)
    {
        await Gate.WaitAsync();
        try
        {
            if (Taken.TryGetValue(screen, out var known))
                return known;
            await using var probe = await AdConfigServer.StartAsync();
            probe.Reply(AdConfigServer.PagePath, "ok");
            var png = Path.Combine(BoardShots.Folder, $"tour-{screen}-1280x768.png");
            var args = new List<string> { "--shell", "--frames", "260", "--out", png, "--pref", "PrivacyPolicyAccepted=1",
                "--probe-url", screen == "connection-lost" ? NoServer : probe.BaseAddress + AdConfigServer.PagePath };
            foreach (var step in Screens[screen])
                args.AddRange(["--do", step]);
            var run = await Task.Run(() => ChildApp.Run(ChildApp.RunnerDll, args));
            Assert.True(run.ExitCode == 0, $"runner exited with {run.ExitCode}:\n{run.Errors}\n{run.Output}");
            return Taken[screen] = (PictureStats.FromJson(File.ReadAllText(Path.ChangeExtension(png, ".json"))), run.Output);
        }
        finally
        {
            Gate.Release();
        }
    }
}
