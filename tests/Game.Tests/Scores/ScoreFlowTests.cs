using System.Globalization;
using Quillot.Game.Tests.Shell;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;
using Quillot.LocalServers;

namespace Quillot.Game.Tests.Scores;

/// <summary>
/// A player's score from a finished level to the online table, over real HTTP against our score
/// server on 127.0.0.1: a typed name, submit, and the leaderboard showing the record as the own row.
/// </summary>
[Collection("statics")]
public sealed class ScoreFlowTests
{
    [Fact]
    public async Task A_new_best_is_submitted_under_a_typed_name_and_ranked_on_the_leaderboard()
    {
        await using var server = await ScoreServerWorld.Start();
        // A rival with a higher score and another uid, dated now so that it falls in the same
        // period as the player's record; the player must then rank second.
        await server.Submit("Ahead", 90000, "someone-else", Platform.Device.LocalTime.Format(DateTime.Now));
        // Declared after the server, so the session is disposed first and the server outlives it.
        using var s = Finished(server.BaseAddress);

        Assert.True(s.Visible("Panel - SubmitBoard"));
        // Space, &, =, + and % all have a meaning in form encoding, and the accented letters need
        // more than one byte in UTF-8, so a slip in encoding or decoding would change the name.
        s.Host.Backend.Type("Zoë & = + % ü");
        s.Host.RunFrames(1);
        s.Click("SubmitButton");
        Assert.Equal("Submitting Score...", Notice(s));
        Assert.True(s.RunUntilReply(() => Notice(s) != "Submitting Score..."));
        Assert.Equal("Submit Score Successfully!!!", Notice(s));
        Assert.Equal("Zoë & = + % ü", s.Store.GetString("NameId"));

        var mine = Assert.Single(await server.Records(), r => r[1] == "Zoë & = + % ü");
        // Field 0 is the score and field 3 the icon, the 3 that Finished stored as IconId.
        Assert.Equal(("4000", "3"), (mine[0], mine[3]));
        // The game's form, field by field in the server's order, the name decoded intact.
        var sent = Assert.Single(server.Requests, r => r.Path == ScoreServer.SubmitPath && r.Form.Any(f => f.Value == "Zoë & = + % ü")).Form;
        Assert.Equal(["gameid", "name", "score", "iconid", "star", "uid", "date"], sent.Select(f => f.Key));
        Assert.Equal(["1015", "Zoë & = + % ü", "4000", "3"], sent.Take(4).Select(f => f.Value));
        // The date depends on the clock, so it only has to be readable.
        Assert.True(Platform.Device.LocalTime.TryParse(sent[6].Value, out _));

        s.Click("OkName");
        s.Click("Panel-LevelComplete/Button - MainMenu");
        Assert.True(s.RunUntilScene(GameScenes.Menu, 5));
        s.Back();
        s.Click("Button - WorldRanking");
        Assert.True(s.RunUntilScene(ScoreBoardScene.Name, 5));
        // The scene is up before its fetch is answered, so the rows are read only once this flag
        // turns true.
        Assert.True(s.RunUntilReply(() => s.Find("UI Root")!.GetComponent<ScoreUI>()!.AllClickEvent));

        var fetch = server.Requests.Last(r => r.Path == ScoreServer.FetchPath).Form;
        Assert.Equal(["gameid", "uid"], fetch.Select(f => f.Key));
        // Both forms must carry the same uid, as the board finds the player's own row by it.
        Assert.Equal(sent[5].Value, fetch[1].Value);

        // The world ranking of today: the leader first, then the player's row, highlighted.
        Assert.Equal(["1", "2"], Cells(s, "Number"));
        Assert.Equal(["Ahead", "Zoë & = + % ü"], Cells(s, "Name"));
        Assert.Equal("strip_selected", s.Find("UI Root")!.GetComponent<ScoreUI>()!.Strip[1].GetComponent<UiSprite>()!.SpriteName);
        Assert.False(s.Visible("NoticeBoardText"));
    }

    [Theory]
    [InlineData(ScoreFault.ServerError)]
    [InlineData(ScoreFault.NotAvailable)]
    public async Task A_failing_server_shows_the_failure_texts_and_nothing_hangs(ScoreFault fault)
    {
        await using var server = await ScoreServerWorld.Start();
        server.Scores.Fault = fault;
        using var s = Finished(server.BaseAddress);
        SubmitAs(s, "Sam");
        // "NA" is an answer: the submission itself went through; only a list of "NA" is none.
        Assert.Equal(fault == ScoreFault.ServerError ? "Please try after sometime..." : "Submit Score Successfully!!!", Notice(s));

        Platform.Engine.SceneManager.LoadScene(ScoreBoardScene.Name);
        Assert.True(s.RunUntilScene(ScoreBoardScene.Name, 5));
        var board = s.Find("UI Root")!.GetComponent<ScoreUI>()!;
        Assert.True(s.RunUntilReply(() => board.ResponseFail));
        Assert.Equal("Please try again later.", Notice(s));
        Assert.Empty(board.Strip);
    }

    [Fact]
    public async Task A_server_that_is_down_fails_at_once()
    {
        string address;
        await using (var server = await ScoreServerWorld.Start())
            address = server.BaseAddress;
        using var s = Finished(address);
        SubmitAs(s, "Sam");
        Assert.Equal("Please try after sometime...", Notice(s));
    }

    [Theory]
    [InlineData(11, 10)]
    [InlineData(0, 10)]
    [InlineData(-4, 10)]
    [InlineData(7, 7)]
    public async Task A_stored_icon_is_sent_as_the_icon_the_panel_shows(int stored, int shown)
    {
        await using var server = await ScoreServerWorld.Start();
        using var s = Finished(server.BaseAddress, stored);
        Assert.Equal("character_" + shown, s.Find("Character")!.GetComponent<UiSprite>()!.SpriteName);
        SubmitAs(s, "Sam");
        Assert.Equal("Submit Score Successfully!!!", Notice(s));
        Assert.Equal(shown.ToString(), Assert.Single(await server.Records(), r => r[1] == "Sam")[3]);
    }

    // Saturday 5 December 2026: its day also reads as a month, so a date read in another language's
    // order lands in May. "" is the invariant culture; ar-SA writes its own calendar's dates.
    private static readonly DateTime Saturday = new(2026, 12, 5, 10, 30, 0);
    private static readonly string[] Cultures = ["en-US", "de-DE", "ja-JP", "ko-KR", "fr-FR", "ar-SA", ""];

    /// <summary>
    /// A player submits under each writer culture; the list is then read on the same day under every
    /// reader culture: the new score is today's in both views everywhere, and a record an older client
    /// wrote in its own culture's general form is still read by players of that culture.
    /// </summary>
    [Fact]
    public async Task A_score_sent_under_any_culture_is_todays_for_readers_of_every_culture()
    {
        var seen = new List<string>();
        foreach (var writer in Cultures)
        {
            await using var server = await ScoreServerWorld.Start();
            server.Scores.Save(new ScoreEntry("1015", "older-client", "Older", 90000, 1, 1,
                Saturday.AddMinutes(-5).ToString("G", CultureInfo.GetCultureInfo(writer))));
            using var s = new ScoreSession(cultureName: writer, now: Saturday);
            ShellSettings.Current = ShellSettings.Current with { ScoreServer = server.BaseAddress };
            s.Result(mode: 1, level: 1, left: 20);
            SubmitAs(s.Shell, "Writer");
            Assert.Equal("Submit Score Successfully!!!", Notice(s.Shell));
            foreach (var reader in Cultures)
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(reader);
                s.Load(GameScenes.Menu);
                s.Load(ScoreBoardScene.Name);
                Assert.True(s.Shell.RunUntilReply(() => s.Board.AllClickEvent || s.Board.ResponseFail));
                var world = Cells(s.Shell, "Name");
                s.Shell.Click("Top10Players");
                var top = Cells(s.Shell, "Name");
                seen.Add($"{writer}>{reader}: " + (world.Contains("Writer") ? "world" : "-") + (top.Contains("Writer") ? " top" : " -")
                         + (reader == writer ? top.Contains("Older") ? " older" : " -" : ""));
            }
        }
        var expected = Cultures.SelectMany(w => Cultures.Select(r => $"{w}>{r}: world top" + (r == w ? " older" : "")));
        Assert.Equal(expected, seen);
    }

    /// <summary>Types a name into the open entry, submits it and waits for the exchange to end.</summary>
    internal static void SubmitAs(ShellSession s, string name)
    {
        s.Host.Backend.Type(name);
        s.Host.RunFrames(1);
        s.Click("SubmitButton");
        Assert.True(s.RunUntilReply(() => Notice(s) != "Submitting Score..."));
    }

    /// <summary>The game on the result screen of level 1, completed 40 s into its 60 s budget, with a score server set.</summary>
    internal static ShellSession Finished(string scoreServer, int icon = 3)
    {
        var s = new ShellSession();
        ShellSettings.Current = ShellSettings.Current with { ScoreServer = scoreServer };
        s.Store.SetInt("PrivacyPolicyAccepted", 1);
        s.Store.SetInt("IconId", icon);
        s.ToMenu();
        (TwoTrains.LevelState, TwoTrains.TimerValue, TwoTrains.AddOnTimer, TwoTrains.SetTimer, TwoTrains.Level) = (1, 20, 0, 60, 1);
        SceneManager.LoadScene(GameScenes.LevelResult);
        Assert.True(s.RunUntilScene(GameScenes.LevelResult, 5));
        return s;
    }

    /// <summary>
    /// Gives null when there is no such label. A wait for the text to change would also end on
    /// null, so callers check the exact text afterwards.
    /// </summary>
    private static string? Notice(ShellSession s) => s.Find("NoticeBoardText")?.GetComponent<UiLabel>()?.Text;

    private static string[] Cells(ShellSession s, string cell)
    {
        var board = s.Find("UI Root")!.GetComponent<ScoreUI>()!;
        // The index is taken before hidden rows are dropped, because cell names carry the row's
        // place in the whole strip, such as "Name_1" for the second row.
        return board.Strip.Select((row, i) => (row, i)).Where(p => p.row.ActiveInHierarchy)
            .Select(p => p.row.SelfAndDescendants().First(o => o.Name == $"{cell}_{p.i}").GetComponent<UiLabel>()!.Text).ToArray();
    }
}
