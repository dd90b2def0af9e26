using Quillot.LocalServers;
using Quillot.Game.Tests.Play;
using Quillot.Game.Tests.Shell;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Championship;

/// <summary>
/// A player's way through the championship screens on the whole game: the menu's Tournament button,
/// a card probed against a local page on 127.0.0.1, the reveal, GO and the fight played by taps.
/// </summary>
internal static class TourPlay
{
    // Level 4: (0, 3) turns the train down past yellow and round by (0, 1) back onto the top row,
    // then set straight again; (0, 6) brings it up from red and round; (2, 9) and (3, 9) send it down
    // the right-hand side and round the bottom to blue.
    public const string Level4 = "0,3@0.1 0,1@3.0 0,3@4.2 0,6@12.0 2,9@17.0 3,9@17.5";

    public static readonly string[] Scripts = ["", "", PlayThroughTests.Level2, "", Level4, "", PlayThroughTests.Level6];

    public static async Task<AdConfigServer> ProbeServer(FakeReply? reply = null) =>
        (await AdConfigServer.StartAsync()).Reply(AdConfigServer.PagePath, reply ?? new FakeReply("ok"));

    public static string PageOf(AdConfigServer server) => server.BaseAddress + AdConfigServer.PagePath;

    /// <summary>The probe goes to that address; set after the session is made (it resets the settings).</summary>
    public static void UseProbe(string address) => ShellSettings.Current = ShellSettings.Current with { ProbeUrl = address };

    /// <summary>From the menu's main page: Play, then Tournament, to the selection.</summary>
    public static void OpenChampionships(ShellSession s)
    {
        s.Click("Button - Play");
        s.Click("Button - Tournament");
        Assert.True(s.RunUntilScene(GameScenes.Championship, 5));
    }

    public static TournaMentHandler Screen(ShellSession s) => s.Find("UI Root")!.GetComponent<TournaMentHandler>()!;

    public static string Text(ShellSession s, string name) => s.Find(name)?.GetComponent<UiLabel>()?.Text ?? "";

    public static string Sprite(ShellSession s, string name) => s.Find(name)?.GetComponent<UiSprite>()?.SpriteName ?? "";

    public static string Notice(ShellSession s) => Text(s, "NoticeBoardText");

    /// <summary>The label an opponent of championship n shows, from its stored name number.</summary>
    public static string Opponent(ShellSession s, int n, int i) => "User_" + s.Store.GetInt(Championships.NameKey(n, i));

    public static bool ProbeAnswered(ShellSession s) => !s.Visible("BackConnectionLoss") || Notice(s) == TournaMentHandler.ConnectionLost;

    /// <summary>Card 1 chosen from the selection and its probe answered.</summary>
    public static void ChooseFirstCard(ShellSession s)
    {
        s.Click("T_1");
        Assert.True(s.RunUntilReply(() => ProbeAnswered(s)), "the probe never answered");
    }

    public static void AwaitGo(ShellSession s, float seconds = 30) =>
        Assert.True(s.Host.RunUntil(() => s.Visible("GOButton"), (int)(seconds * 60)), $"no GO; notice '{Notice(s)}'");

    /// <summary>GO, the loading cycle, and the fight's level played by its script until the puzzle hands over.</summary>
    public static void Fight(ShellSession s, int level)
    {
        s.Click("GOButton");
        Assert.True(s.RunUntilScene(GameScenes.Puzzle, 200));
        Assert.Equal(level, TwoTrains.Level);
        ShellFlowTests.PlayScript(s, Scripts[level]);
    }

    /// <summary>A won fight of championship 1 and its result screen's Continue, back to the bracket's next stage.</summary>
    public static void WinAndContinue(ShellSession s, int level)
    {
        Fight(s, level);
        Assert.True(s.RunUntilScene(GameScenes.ChampionshipResult, 5));
        Assert.True(s.Visible("Win"));
        s.Click("Panel-LevelComplete/Button - Continue");
        Assert.True(s.RunUntilScene(GameScenes.Championship, 5));
    }

    /// <summary>Fixed draws for a run: reveal order 3, 1, 2, 0, ..., a second per first-stage slot, winners 3, 4, 7 and 7, mode 2.</summary>
    public static ScriptedDraws RunDraws() => ScriptedDraws.Install()
        .Answer(0, 8, 3)
        .Answer(1, 5, 1)
        .Answer(0, 5, 0)
        .Answer(1, 11, 3, 5, 7, 9, 2, 4, 6)
        .Answer(999, 10000, 4711, 4722, 4733, 4744, 4755, 4766, 4777)
        .Answer(800, 900, 815).Answer(1, 10, 7)
        .Answer(2, 4, 3).Answer(4, 6, 4).Answer(6, 8, 7).Answer(0, 2, 1)
        .Answer(1, 3, 2);
}
