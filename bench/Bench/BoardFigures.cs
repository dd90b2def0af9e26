/*
 * Times the leaderboard in two parts that Run plays in turn, each with its own reset of the game's
 * statics, in-memory settings store and headless host. RunSmall hands a generated reply straight
 * to the board and times blocks of decoding and view switching, with no server. RunLong fills a
 * score database in a temporary folder, points the game's settings at a local server over it, and
 * loads the score scene three times through Paced, which steps the host until the board signals an
 * end. A failed or overlong load throws instead of printing a figure.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Quillot.LocalServers;
using Quillot.Game;
using Quillot.Platform.Backend;
using Quillot.Platform.Device;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;

namespace Quillot.Bench;

/// <summary>
/// The leaderboard's work on a large reply, headless: a 1,000-record score list decoded, filtered
/// for the world-ranking view (the player's record among them) and the top ten, and ten rows filled;
/// then a 100,000-record list fetched from our score server over loopback HTTP, frame by frame at
/// 60 frames a second, with the main thread's time per frame, and the view and period buttons on it.
/// </summary>
public static class BoardFigures
{
    private const int Records = 1000, Blocks = 15, PerBlock = 200;
    private const int LongList = 100_000;

    public static async Task Run()
    {
        RunSmall();
        await RunLong();
    }

    private static void RunSmall()
    {
        GameStatics.ResetAll();
        using var store = SqliteSettingsStore.InMemory();
        store.SetInt("PrivacyPolicyAccepted", 1);
        using var host = new HeadlessHost(GameBoot.Boot, store: store);
        host.RunSeconds(2);
        SceneManager.LoadScene(ScoreBoardScene.Name);
        host.RunFrames(3);
        var board = GameObject.Find("UI Root")!.GetComponent<ScoreUI>()!;
        // The reply has to carry the board's own device id, or no record in it would count as the
        // player's.
        string reply = Reply(board.DeviceUniqueID);
        board.DataLine = ScoreRecords.Decode(reply);
        board.InitRowObjects(board.DataLine.Length);

        // The screen works a list out once, when it is handed over; each round here does that work
        // afresh and then fills the rows of both views.
        void Once()
        {
            var list = LeaderboardList.FromReply(reply, board.DeviceUniqueID, board.currentDate, board.TotalDaysInMonth, LocalTime.Culture);
            board.ClickOnWorldRanking();
            board.ClickOnTopTen();
            GC.KeepAlive(list);
        }
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < TimeSpan.FromSeconds(1))
            Once();
        var times = new List<double>();
        for (int b = 0; b < Blocks; b++)
        {
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < PerBlock; i++)
                Once();
            times.Add(clock.Elapsed.TotalMicroseconds / PerBlock);
        }
        times.Sort();
        Console.WriteLine($"leaderboard: {Records}-record reply decoded, world-ranking and top-ten views filtered and 10 rows filled: " +
                          $"median {times[Blocks / 2]:F0} us (range {times[0]:F0}-{times[^1]:F0}, {Blocks} blocks of {PerBlock})");
    }

    private static async Task RunLong()
    {
        var dir = Directory.CreateTempSubdirectory("quillot-board-bench-").FullName;
        try
        {
            // Clears the static state that RunSmall's host left in this process, before the next
            // host boots.
            GameStatics.ResetAll();
            using var store = SqliteSettingsStore.InMemory();
            store.SetInt("PrivacyPolicyAccepted", 1);
            using var host = new HeadlessHost(GameBoot.Boot, store: store);
            host.RunSeconds(2);
            var now = LocalTime.Now;
            using var scores = ScoreServer.Open(Path.Combine(dir, "scores.db"));
            // Entry i scores 10,000,000 - i, so the list falls from 10,000,000 to 9,900,001
            // without ties, and entry 50,000 carries this device's id. Dates step back a minute
            // per entry and start again after 40,000, so they span just under 28 days.
            scores.SaveAll(Enumerable.Range(0, LongList).Select(i => new ScoreEntry("1015",
                i == LongList / 2 ? GameDevice.UniqueId : "device-" + i.ToString(CultureInfo.InvariantCulture),
                "Player " + i.ToString(CultureInfo.InvariantCulture), 10_000_000 - i, i % 10 + 1, i % 5 + 1,
                ScoreDate.Write(now.AddMinutes(-(i % 40_000))))));
            int replyBytes = Encoding.UTF8.GetByteCount(scores.List("1015"));
            await using var server = await AdConfigServer.StartAsync(0, scores);
            ShellSettings.Current = ShellSettings.Current with { ScoreServer = server.BaseAddress + "/" };

            // The worker's job alone, on this thread: the reply cut, dated and every view worked out.
            string reply = scores.List("1015");
            var worker = new List<double>();
            for (int i = 0; i < 5; i++)
            {
                var clock = Stopwatch.StartNew();
                // No fetch or frame falls inside this clock, and the median of five leaves out a
                // slow first run.
                LeaderboardList.FromReply(reply, GameDevice.UniqueId, now, LocalTime.DaysInMonth(now), CultureInfo.CurrentCulture);
                worker.Add(clock.Elapsed.TotalMilliseconds);
            }

            for (int run = 0; run < 3; run++)
            {
                // Leaving for the menu first, with frames for the change, keeps the wait below
                // from being met by the previous run's board.
                SceneManager.LoadScene(GameScenes.Menu);
                host.RunFrames(3);
                var (frames, total, gcs) = Paced(host, () => SceneManager.LoadScene(ScoreBoardScene.Name),
                    () => GameObject.Find("UI Root")?.GetComponent<ScoreUI>() is { } b && (b.AllClickEvent || b.ResponseFail));
                var board = GameObject.Find("UI Root")!.GetComponent<ScoreUI>()!;
                // Paced stops on a failure too, so without this check a quick failure would be
                // printed as a quick load.
                if (board.ResponseFail)
                    throw new InvalidOperationException("the 100,000-record list failed to load");
                Console.WriteLine($"leaderboard, {LongList}-record list ({replyBytes / 1e6:F1} MB) fetched from our score server and shown (run {run + 1}): " +
                                  $"{total:F0} ms from the scene load to the rows, {frames.Count} frames at 60/s, main thread per frame " +
                                  $"median {Figures.Median(frames):F2} ms, max {frames.Max():F2} ms; GCs gen0/1/2 {gcs}");
                Console.WriteLine("  frames: " + string.Join(" ", frames.Select(f => f.ToString("F1", CultureInfo.InvariantCulture))));

                var clicks = new List<double>();
                // Six clicks, so the median is the mean of the third and fourth sorted times. The
                // frame after each handler is timed with it, so work that a click leaves to the
                // next frame is not missed.
                foreach (var click in new Action[] { board.OnWeekClick, board.OnMonthClick, board.ClickOnTopTen, board.OnWeekClick, board.OnMonthClick, board.ClickOnWorldRanking })
                {
                    var clock = Stopwatch.StartNew();
                    click();
                    host.RunFrames(1);
                    clicks.Add(clock.Elapsed.TotalMilliseconds);
                }
                Console.WriteLine($"  view and period buttons at {LongList} records (handler and its frame): median {Figures.Median(clicks):F2} ms, max {clicks.Max():F2} ms");
            }
            Console.WriteLine($"  the worker's part alone (decode, dates, all six views): median {Figures.Median(worker):F0} ms of {worker.Count}");
        }
        finally
        {
            // The using declarations inside the try are disposed before this runs, so the server
            // and database are closed before their folder goes.
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Frames at 60 a second from <paramref name="start"/> until <paramref name="done"/>: each frame's time on the main thread.</summary>
    private static (List<double> Frames, double TotalMs, string Gcs) Paced(HeadlessHost host, Action start, Func<bool> done)
    {
        var frames = new List<double>();
        // Collection counts cover the whole process, so the difference also takes in what the
        // server and the worker cause, and a gen 2 collection adds one to all three numbers.
        int[] gc0 = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        var total = Stopwatch.StartNew();
        start();
        while (!done())
        {
            long t0 = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            frames.Add(ms);
            if (total.Elapsed > TimeSpan.FromSeconds(60))
                throw new TimeoutException("the list never arrived");
            // Sleeps off what is left of the 16.67 ms: a 4 ms frame sleeps about 12.67 ms, a 20 ms
            // frame not at all. The sleep counts in the total but not in the frame's own figure.
            if (ms < 1000 / 60.0)
                Thread.Sleep(TimeSpan.FromMilliseconds(1000 / 60.0 - ms));
        }
        string gcs = string.Join("/", Enumerable.Range(0, 3).Select(g => GC.CollectionCount(g) - gc0[g]));
        return (frames, total.Elapsed.TotalMilliseconds, gcs);
    }

    /// <summary>A reply as the server writes it, scores falling, dates over the last month, the player's record in the middle.</summary>
    private static string Reply(string ownId)
    {
        var now = LocalTime.Now;
        var text = new StringBuilder();
        for (int i = 0; i < Records; i++)
        {
            if (i > 0)
                text.Append("######");
            string uid = i == Records / 2 ? ownId : "device" + i.ToString(CultureInfo.InvariantCulture);
            // Each record is an hour older than the one before and record 700 starts again at now,
            // so dates reach back 699 hours, about 29 days.
            var date = LocalTime.Format(now.AddHours(-(i % 700)));
            text.Append(CultureInfo.InvariantCulture, $"{(Records - i) * 100}##Player {i}##{i % 6}##{i % 10 + 1}##{uid}##UK##United Kingdom##{date}");
        }
        return text.ToString();
    }
}
