/*
 * Checks the score server from outside, by posting forms to a running instance and reading the
 * stored state back through its own fetch path. Each HTTP test starts a private ScoreServerWorld,
 * so its file and port are its own and no record leaks between tests. Writes go through Submit, or
 * through PostRaw when the exact bytes matter; reads go through Records for split fields or Fetch
 * for the bare status and body. Faults and delays are set on the live Scores object between
 * requests. The last test skips HTTP and opens files directly.
 */
using System.Net;
using Microsoft.Data.Sqlite;
using Quillot.LocalServers;

namespace Quillot.Game.Tests.Scores;

/// <summary>Our score server over real HTTP: what it keeps, what it answers, and what it refuses.</summary>
public sealed class ScoreServerTests
{
    [Fact]
    public async Task The_list_comes_highest_first_with_every_field_as_it_was_sent()
    {
        // Scores arrive as 1200, 4500, 2000, so arrival order cannot pass for ranking. The 9999
        // belongs to another game and would lead the list if games were mixed; it also reuses
        // dev-a, which shows that one device may hold a record in each game.
        await using var w = await ScoreServerWorld.Start();
        Assert.Equal(200, (int)(await w.Submit("Ann", 1200, "dev-a", date: "3/1/2025 8:00:00 AM", icon: 7, star: 2)).StatusCode);
        await w.Submit("& = + % ü", 4500, "dev-b", date: "14.03.2025 21:07:00", icon: 10, star: 5);
        await w.Submit("", 2000, "dev-c", date: "", icon: 1, star: 1);
        await w.Submit("Other game", 9999, "dev-a", game: "2000");

        var records = await w.Records();

        // The reply puts star before icon, while the form sends iconid before star: icon 10 and
        // star 5 come back as "5", "10".
        Assert.Equal(
            [
                ["4500", "& = + % ü", "5", "10", "dev-b", "Local", "Local", "14.03.2025 21:07:00"],
                // Empty texts come back as one blank: empty fields would run the separators together.
                ["2000", " ", "1", "1", "dev-c", "Local", "Local", " "],
                ["1200", "Ann", "2", "7", "dev-a", "Local", "Local", "3/1/2025 8:00:00 AM"],
            ],
            records);
        // The game finds its own record by the device id standing as a whole field.
        var (_, body) = await w.Fetch();
        // Checked on the raw body because Records has already cut the separators away.
        Assert.Contains("##dev-a##", body);
        Assert.Equal([["9999", "Other game", "4", "3", "dev-a", "Local", "Local", "3/14/2025 9:26:53 AM"]], await w.Records("2000"));
    }

    [Theory]
    [InlineData("a+b%2Bc", "a b+c")]
    [InlineData("%26%3D%25+%C3%BC", "&=% ü")]
    [InlineData("100%25", "100%")]
    [InlineData("bad%zzescape", "bad%zzescape")]
    public async Task A_name_decodes_exactly_as_the_form_encoding_means_it(string encoded, string name)
    {
        // PostRaw is needed here, since FormUrlEncodedContent would escape each percent sign
        // again. A plus means a blank and %2B a plus, so "a+b%2Bc" becomes "a b+c"; %C3%BC is one
        // UTF-8 letter; an escape with no valid hex digits stays as typed.
        await using var w = await ScoreServerWorld.Start();
        var saved = await w.PostRaw(ScoreServer.SubmitPath, $"gameid=1015&name={encoded}&score=5&iconid=1&star=1&uid=d&date=now");
        Assert.Equal(HttpStatusCode.OK, saved.StatusCode);

        Assert.Equal(name, (await w.Records())[0][1]);
    }

    [Fact]
    public async Task A_device_keeps_one_record_with_its_best_score_and_equal_scores_rank_by_who_got_there_first()
    {
        await using var w = await ScoreServerWorld.Start();
        // The dates d1 to d5 only label the submissions, so a later assertion can tell which one a
        // record came from.
        await w.Submit("First", 500, "dev-a", date: "d1");
        await w.Submit("Rival", 500, "dev-b", date: "d2");

        // A lower score (a device whose progress was reset) leaves the best alone.
        await w.Submit("Lower", 200, "dev-a", date: "d3");
        Assert.Equal([["500", "First"], ["500", "Rival"]], (await w.Records()).Select(r => r[..2]));

        // An equal one replaces the record, and it now reached 500 after the rival.
        await w.Submit("Again", 500, "dev-a", date: "d4", icon: 9);
        Assert.Equal([["500", "Rival", "d2"], ["500", "Again", "d4"]], (await w.Records()).Select(r => new[] { r[0], r[1], r[7] }));

        await w.Submit("Higher", 800, "dev-a", date: "d5", star: 3);
        var records = await w.Records();
        Assert.Equal(2, records.Length);
        // The icon is 3 again, not the 9 sent with "Again": a better score replaces the whole
        // record, not just its number.
        Assert.Equal(["800", "Higher", "3", "3", "dev-a", "Local", "Local", "d5"], records[0]);
    }

    [Fact]
    public async Task An_empty_table_answers_NA()
    {
        await using var w = await ScoreServerWorld.Start();
        // The file does hold a record, only for game 2000, so "NA" here depends on filtering by
        // game.
        await w.Submit("Elsewhere", 10, "dev-a", game: "2000");

        Assert.Equal((200, "NA"), await w.Fetch("1015"));
    }

    [Fact]
    public async Task Records_survive_a_restart_on_the_same_file()
    {
        await using var w = await ScoreServerWorld.Start();
        await w.Submit("Ann", 700, "dev-a");
        await w.Submit("Bob", 900, "dev-b");
        var before = await w.Fetch();

        // The new host listens on another port; the calls below still reach it because the world
        // reads BaseAddress afresh for each request.
        await w.Restart();

        Assert.Equal(before, await w.Fetch());
        // Still one record per device after the restart.
        await w.Submit("Ann", 950, "dev-a");
        // Ann's 950 replaces her 700 and passes Bob's 900. A device rule lost in the restart would
        // leave three rows.
        Assert.Equal(["950", "900"], (await w.Records()).Select(r => r[0]));
    }

    /// <summary>
    /// Each row is the fault, the HTTP status and the body. NotAvailable looks just like an empty
    /// table, so a client cannot tell the two apart.
    /// </summary>
    public static TheoryData<ScoreFault, int, string> Faults => new()
    {
        { ScoreFault.ServerError, 500, "" },
        { ScoreFault.NotAvailable, 200, "NA" },
        { ScoreFault.EmptyBody, 200, "" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task A_fault_set_at_run_time_answers_both_paths_and_stores_nothing_until_cleared(ScoreFault fault, int status, string body)
    {
        await using var w = await ScoreServerWorld.Start();
        await w.Submit("Ann", 700, "dev-a");

        w.Scores.Fault = fault;
        Assert.Equal((status, body), await w.Fetch());
        // The submission must get the same answer as the fetch, even where that answer is a 200.
        using (var submit = await w.Submit("Bob", 900, "dev-b"))
            Assert.Equal((status, body), ((int)submit.StatusCode, await submit.Content.ReadAsStringAsync()));

        w.Scores.Fault = ScoreFault.None;
        // Bob's 900 would stand first had it been kept while the fault was on.
        Assert.Equal([["700", "Ann"]], (await w.Records()).Select(r => r[..2]));
    }

    [Fact]
    public async Task A_delay_holds_every_answer_and_a_client_that_gives_up_leaves_nothing_saved()
    {
        await using var w = await ScoreServerWorld.Start();
        await w.Submit("Ann", 700, "dev-a");
        w.Scores.Delay = TimeSpan.FromMilliseconds(400);

        // The client gives up after 50 ms, well inside the 400 ms delay, and HttpClient reports
        // its timeout as TaskCanceledException.
        using var impatient = new HttpClient { Timeout = TimeSpan.FromMilliseconds(50) };
        await Assert.ThrowsAsync<TaskCanceledException>(() => impatient.PostAsync(w.BaseAddress + "savescore.aspx",
            new FormUrlEncodedContent([new("gameid", "1015"), new("name", "Bob"), new("score", "900"), new("iconid", "1"),
                new("star", "1"), new("uid", "dev-b"), new("date", "now")])));

        // The fetch is held for 400 ms too and starts after Bob's request, so a save made when
        // Bob's delay ran out would already show in this list. The bound of 380 leaves 20 ms for
        // timer inaccuracy.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var records = await w.Records();
        Assert.True(watch.ElapsedMilliseconds >= 380, $"answered after {watch.ElapsedMilliseconds} ms");
        Assert.Equal([["700", "Ann"]], records.Select(r => r[..2]));
    }

    /// <summary>
    /// A missing, an empty and a repeated field each have their own reason. Numbers must be bare:
    /// "%2012" is a blank and then 12, and "+99999999999" decodes to a leading blank before a value
    /// beyond 32 bits. Commas and '#' are refused because the game cuts the reply at them, so one
    /// inside a name would break up the list.
    /// </summary>
    public static TheoryData<string, string, string> BadSubmissions => new()
    {
        // path, body, the reason given
        { "savescore.aspx", "gameid=1015&name=A&score=12a&iconid=1&star=1&uid=d&date=x", "score is not a whole number" },
        { "savescore.aspx", "gameid=1015&name=A&score=12&iconid=1&star=1.5&uid=d&date=x", "star is not a whole number" },
        { "savescore.aspx", "gameid=1015&name=A&score=12&iconid=&star=1&uid=d&date=x", "iconid is not a whole number" },
        { "savescore.aspx", "gameid=1015&name=A&score=+99999999999&iconid=1&star=1&uid=d&date=x", "score is not a whole number" },
        { "savescore.aspx", "gameid=1015&name=A&score=%2012&iconid=1&star=1&uid=d&date=x", "score is not a whole number" },
        { "savescore.aspx", "gameid=1015&name=A&score=12&iconid=1&star=1&date=x", "uid is missing" },
        { "savescore.aspx", "gameid=1015&name=A&score=12&iconid=1&star=1&uid=&date=x", "uid is empty" },
        { "savescore.aspx", "gameid=1015&name=A&score=12&iconid=1&star=1&uid=d&uid=e&date=x", "uid is sent twice" },
        { "savescore.aspx", "gameid=1015&name=A%2CB&score=12&iconid=1&star=1&uid=d&date=x", "name holds ',' or '#'" },
        { "savescore.aspx", "gameid=1015&name=A%23&score=12&iconid=1&star=1&uid=d&date=x", "name holds ',' or '#'" },
        { "savescore.aspx", "gameid=1015&name=A&score=12&iconid=1&star=1&uid=d&date=1%2C2", "date holds ',' or '#'" },
        { "savescore.aspx", "name=A&score=12&iconid=1&star=1&uid=d&date=x", "gameid is missing" },
        { "getscore.aspx", "uid=d", "gameid is missing" },
    };

    [Theory]
    [MemberData(nameof(BadSubmissions))]
    public async Task Bad_input_is_refused_with_400_and_nothing_is_stored(string path, string body, string reason)
    {
        await using var w = await ScoreServerWorld.Start();

        using var reply = await w.PostRaw(path, body);

        Assert.Equal((HttpStatusCode.BadRequest, reason), (reply.StatusCode, await reply.Content.ReadAsStringAsync()));
        // Fetch asks for game 1015, the game these submissions name, so "NA" shows that none of
        // them left a record.
        Assert.Equal((200, "NA"), await w.Fetch());
    }

    [Fact]
    public async Task Oversized_bodies_and_other_methods_are_refused()
    {
        await using var w = await ScoreServerWorld.Start();
        // The name alone uses up MaxBytes, so the other fields push the body over the limit.
        string huge = "gameid=1015&name=" + new string('n', FormBody.MaxBytes) + "&score=1&iconid=1&star=1&uid=d&date=x";

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await w.PostRaw("savescore.aspx", huge)).StatusCode);
        // A known path with the wrong method gives 405; an unknown path gives 404 even for a POST.
        Assert.Equal(HttpStatusCode.MethodNotAllowed, (await w.Http.GetAsync(w.BaseAddress + "getscore.aspx?gameid=1015")).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await w.PostRaw("scores.aspx", "gameid=1015")).StatusCode);
        Assert.Equal((200, "NA"), await w.Fetch());
    }

    [Fact]
    public void A_file_that_is_not_a_score_file_is_refused_and_left_as_it_was()
    {
        var dir = Directory.CreateTempSubdirectory("quillot-scores-").FullName;
        try
        {
            var garbage = Path.Combine(dir, "garbage.db");
            File.WriteAllText(garbage, "not a database at all, just some text that is long enough to have a header");
            // Dispose runs only if Open wrongly succeeds; it then frees the file so that the
            // cleanup can delete the directory.
            Assert.Throws<SqliteException>(() => ScoreServer.Open(garbage).Dispose());

            var settings = Path.Combine(dir, "settings.db");
            // This one is a valid SQLite database with a foreign table, so the refusal comes from
            // checking its contents and has another exception type. Pooling is off so that
            // disposing the connection closes the file before its bytes are read.
            using (var other = new SqliteConnection($"Data Source={settings};Pooling=False"))
            {
                other.Open();
                using var create = other.CreateCommand();
                create.CommandText = "CREATE TABLE settings (key TEXT PRIMARY KEY, value TEXT)";
                create.ExecuteNonQuery();
            }
            var bytes = File.ReadAllBytes(settings);
            Assert.Throws<InvalidDataException>(() => ScoreServer.Open(settings).Dispose());
            // Equal bytes mean the check comes before any table is created or setting written.
            Assert.Equal(bytes, File.ReadAllBytes(settings));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
