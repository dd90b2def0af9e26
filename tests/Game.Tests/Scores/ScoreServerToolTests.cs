/*
 * Runs the local servers tool as a separate process and judges it by its output lines, HTTP
 * answers and exit codes. Successful runs use port 0, so a test asks the process for its address
 * before sending requests, then terminates it and expects exit code 0. Refused runs are simply
 * awaited, and their error text is inspected.
 */
using Quillot.Game.Tests.Ads;

namespace Quillot.Game.Tests.Scores;

/// <summary>The score server as a person runs it: the local servers tool with a score file, its start-time faults and bad options.</summary>
public sealed class ScoreServerToolTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets an empty directory.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("quillot-scores-").FullName;

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the file calls below are
    /// written out in full.
    /// </summary>
    private string File => Path.Combine(dir, "scores.db");

    [Fact]
    public async Task It_keeps_the_scores_over_a_restart_and_plays_a_fault_given_at_start()
    {
        using var http = new HttpClient();
        using (var server = LocalServerProcess.Start("--port", "0", "--scores", File))
        {
            var address = await server.ReadAddress() + "/";
            Assert.Equal($"Score server on {address} keeping its records in {File}", await server.ReadLine());

            var submit = await http.PostAsync(address + "savescore.aspx", new FormUrlEncodedContent([new("gameid", "1015"),
                new("name", "Zoë & co"), new("score", "640"), new("iconid", "2"), new("star", "3"), new("uid", "dev-a"), new("date", "today")]));
            Assert.Equal("OK", await submit.Content.ReadAsStringAsync());
            // The log line shows decoded values, so the "&" inside the name appears bare, like the
            // ones between fields.
            Assert.Equal("POST /savescore.aspx gameid=1015&name=Zoë & co&score=640&iconid=2&star=3&uid=dev-a&date=today", await server.ReadLine());
            // The process has to be gone before the next start opens the same file.
            Assert.Equal(0, await server.Terminate());
        }

        using (var server = LocalServerProcess.Start("--port", "0", "--scores", File))
        {
            var address = await server.ReadAddress() + "/";
            var list = await http.PostAsync(address + "getscore.aspx", new FormUrlEncodedContent([new("gameid", "1015"), new("uid", "dev-a")]));
            // Icon 2 and star 3 return as 3##2, because the list puts the star first.
            Assert.Equal("640##Zoë & co##3##2##dev-a##Local##Local##today", await list.Content.ReadAsStringAsync());
            Assert.Equal(0, await server.Terminate());
        }

        using (var server = LocalServerProcess.Start("--port", "0", "--scores", File, "--fault", "500", "--delay", "50"))
        {
            var address = await server.ReadAddress() + "/";
            Assert.EndsWith("answering every score request with the fault ServerError, 50 ms late", await server.ReadLine());
            var list = await http.PostAsync(address + "getscore.aspx", new FormUrlEncodedContent([new("gameid", "1015"), new("uid", "dev-a")]));
            // The file still holds dev-a's record, so the 500 comes from the fault and not from
            // missing data.
            Assert.Equal(500, (int)list.StatusCode);
            Assert.Equal(0, await server.Terminate());
        }
    }

    /// <summary>
    /// Exit code 2 means the command line was refused, 1 that the score file could not be opened.
    /// Attribute arguments must be constants, so the paths are written as placeholders and filled
    /// in once the directory is known.
    /// </summary>
    [Theory]
    [InlineData(2, "--fault", "NA")]
    [InlineData(2, "--scores", "{file}", "--fault", "boom")]
    [InlineData(2, "--scores", "{file}", "--delay", "-5")]
    [InlineData(1, "--scores", "{garbage}")]
    [InlineData(1, "--scores", "{missing-dir}")]
    public async Task Bad_options_or_an_unusable_file_stop_it_at_once(int exitCode, params string[] args)
    {
        string garbage = Path.Combine(dir, "garbage.db");
        await System.IO.File.WriteAllTextAsync(garbage, "this is a text file that happens to end in .db, not a database");
        var resolved = args.Select(a => a.Replace("{file}", File).Replace("{garbage}", garbage)
            .Replace("{missing-dir}", Path.Combine(dir, "no-such-dir", "scores.db"))).ToArray();

        using var server = LocalServerProcess.Start(["--port", "0", .. resolved]);

        Assert.Equal(exitCode, await server.Exit());
        Assert.NotEmpty(await server.ReadErrors());
        // A refused start makes no score file.
        Assert.False(System.IO.File.Exists(File));
    }

    [Theory]
    [InlineData(2, "--port", false)]
    [InlineData(2, "--fault", false)]
    [InlineData(1, "--scores", true)]
    public async Task A_refused_value_is_echoed_escaped_and_cut_to_200_characters(int exitCode, string option, bool inMissingDir)
    {
        // The value holds a terminal code and runs on far past what an error line should hold.
        string head = (inMissingDir ? Path.Combine(dir, "no-such-dir") + "/" : "") + "\u001b[2J";
        // The head counts towards the 200 characters, with the escape character as one. For
        // "--port" it is 4 long, so 196 x's and the ellipsis must follow, and 197 in a row must
        // not appear. A head longer than 200 would make the count negative and throw, so the
        // temporary path must stay short.
        string value = head + new string('x', 5000);

        using var server = LocalServerProcess.Start(option == "--fault" ? ["--scores", File, option, value] : [option, value]);

        Assert.Equal(exitCode, await server.Exit());
        var errors = await server.ReadErrors();
        Assert.Contains(head.Replace("\u001b", "\\x1B") + new string('x', 200 - head.Length) + "…", errors);
        Assert.DoesNotContain(new string('x', 201 - head.Length), errors);
        Assert.DoesNotContain('\u001b', errors);
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);
}
