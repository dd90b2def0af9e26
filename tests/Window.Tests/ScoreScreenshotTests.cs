/*
 * Each test opens a score database in a temporary folder, seeds it, serves it on a local port and
 * starts the runner as a child process against that address. Run turns "frame:action:argument"
 * steps into arguments and returns what the runner printed, and the tests compare those
 * "label=value" lines with the seeded records. The records must be saved before Run starts, since
 * the leaderboard is read while the child runs.
 */
using Quillot.LocalServers;

namespace Quillot.Window.Tests;

/// <summary>
/// The score panel and the leaderboard in the real window, against our score server on 127.0.0.1: a
/// name typed with real key events through the X server, submitted, and found on the leaderboard.
/// </summary>
[Collection(RealWindow.Name)]
public sealed class ScoreScreenshotTests
{
    /// <summary>
    /// The ë and the space make the name cover more than plain ASCII letters on its way through
    /// keyboard, request, database and label.
    /// </summary>
    private const string Name = "Zoë Ann";

    [SkippableFact]
    public async Task A_name_typed_on_the_keyboard_is_submitted_and_shown_on_the_leaderboard()
    {
        RealWindow.SkipWithoutDisplay();
        Skip.If(!OnPath("xdotool"), "xdotool is not installed");
        var folder = Directory.CreateTempSubdirectory("quillot-window-scores-").FullName;
        try
        {
            // Declared inside the try, so the server and then the database are disposed before the
            // finally block deletes their folder.
            using var scores = ScoreServer.Open(Path.Combine(folder, "scores.db"));
            await using var server = await AdConfigServer.StartAsync(0, scores);
            string address = server.BaseAddress + "/";
            // With 90000 points against the 4000 submitted below, this record takes row 0 and
            // pushes the typed name to row 1, rank 2.
            scores.Save(new ScoreEntry("1015", "someone-else", "Ahead", 90000, 7, 2, DateTime.Now.ToString("G")));

            // The name is printed before the click, so a typing failure shows apart from a submit
            // failure; the notice gets 135 frames to arrive.
            var panel = Run("score-panel", address,
                "90:won", "90:load:LevelPrompt", $"110:type:{Name}", "190:print:NameText", "195:click:SubmitButton", "330:print:NoticeBoardText");
            Assert.Contains($"NameText={Name}", panel.Output);
            Assert.Contains("NoticeBoardText=Submit Score Successfully!!!", panel.Output);
            Assert.Contains(scores.List("1015").Split("######"), r => r.StartsWith("4000##" + Name + "##", StringComparison.Ordinal));

            // Each window run is a new installation with an id of its own, so the table is read in its top-ten view.
            var board = Run("leaderboard", address, "90:load:ScoreBoard", "200:click:Top10Players", "240:print:Name_0", "240:print:Name_1", "240:print:Number_1");
            Assert.Contains("Name_0=Ahead", board.Output);
            Assert.Contains($"Name_1={Name}", board.Output);
            Assert.Contains("Number_1=2", board.Output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Every device's record, 100,000 of them, with the window's own installation ranked 50,001st.</summary>
    [SkippableFact]
    public async Task A_list_of_100000_records_is_shown_around_the_players_rank()
    {
        RealWindow.SkipWithoutDisplay();
        var folder = Directory.CreateTempSubdirectory("quillot-window-scores-").FullName;
        try
        {
            const string device = "5c0eb0a2d1f34e6a9b7c8d9e0f1a2b3c";
            using var scores = ScoreServer.Open(Path.Combine(folder, "scores.db"));
            var now = DateTime.Now;
            // Scores fall by one per record, so rank is i + 1: the device at i = 50,000 holds
            // 9,950,000 points and rank 50,001.
            scores.SaveAll(Enumerable.Range(0, 100_000).Select(i => new ScoreEntry("1015", i == 50_000 ? device : "device-" + i,
                "Player " + (i + 1), 10_000_000 - i, i % 10 + 1, i % 5 + 1,
                now.AddMinutes(-(i % 600)).ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture))));
            await using var server = await AdConfigServer.StartAsync(0, scores);

            var board = Run("leaderboard-100000", server.BaseAddress + "/", ["--device-id", device],
                "90:load:ScoreBoard", "91:pace:330", "330:print:Number_0", "330:print:Number_5", "330:print:Name_5", "330:print:Number_9");
            // The player stands in row 5, so row 0 is 50,001 - 5 = 49,996 and row 9 is 50,005.
            Assert.Contains("Number_0=49996", board.Output);
            Assert.Contains("Number_5=50001", board.Output);
            Assert.Contains("Name_5=Player 50001", board.Output);
            Assert.Contains("Number_9=50005", board.Output);
            // First throws if no pace line was printed; the figure itself is only logged, not
            // checked.
            Console.WriteLine(board.Output.Split('\n').First(l => l.StartsWith("pace ", StringComparison.Ordinal)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static ChildApp.Outcome Run(string shot, string scoreServer, params string[] steps) => Run(shot, scoreServer, [], steps);

    /// <summary>
    /// Steps must fall within the 340 frames run here. The shot name must differ between calls, or
    /// a later picture replaces an earlier one.
    /// </summary>
    private static ChildApp.Outcome Run(string shot, string scoreServer, string[] options, params string[] steps)
    {
        var png = Path.Combine(BoardShots.Folder, $"scores-{shot}-1280x768.png");
        var args = new List<string> { "--shell", "--frames", "340", "--out", png, "--score-server", scoreServer, "--pref", "PrivacyPolicyAccepted=1" };
        args.AddRange(options);
        foreach (var step in steps)
            args.AddRange(["--do", step]);
        var run = ChildApp.Run(ChildApp.RunnerDll, args);
        Assert.True(run.ExitCode == 0, $"runner exited with {run.ExitCode}:\n{run.Errors}\n{run.Output}");
        return run;
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, program)));
}
