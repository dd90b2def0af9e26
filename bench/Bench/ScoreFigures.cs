/*
 * Measures a score server that runs in the same process as its clients, so both share the
 * machine's cores. Run fills a temporary database, warms up with a short Load, then takes its
 * figures from a second, longer one; Fetch makes every request. After that it alternates a save
 * with a single fetch, to time the reply that follows a change.
 */
using System.Diagnostics;
using Quillot.LocalServers;

namespace Quillot.Bench;

/// <summary>
/// Requests per second of our score server's <c>getscore.aspx</c> with 10,000 stored records:
/// the server on in-process Kestrel on 127.0.0.1, a few concurrent clients posting the game's fetch
/// form over loopback HTTP, each reply read whole, until 20,000 replies or 5 s, whichever comes first.
/// Also the time of the first fetch after a submission, which formats the list again from the file.
/// </summary>
public static class ScoreFigures
{
    private const int Records = 10_000;
    private const int Clients = 4;
    private const int MaxRequests = 20_000;
    private static readonly TimeSpan MaxTime = TimeSpan.FromSeconds(5);

    public static async Task Run()
    {
        var dir = Directory.CreateTempSubdirectory("quillot-score-bench-").FullName;
        try
        {
            using var scores = ScoreServer.Open(Path.Combine(dir, "scores.db"));
            // The fixed seed repeats the same scores and small number fields on each run; the
            // device ids are new GUIDs and differ.
            var random = new Random(1015);
            for (int i = 0; i < Records; i++)
                scores.Save(new ScoreEntry("1015", Guid.NewGuid().ToString("N"), $"Player {i}", random.Next(1, 250_000),
                    random.Next(1, 11), random.Next(1, 6), "3/14/2025 9:26:53 AM"));
            await using var host = await AdConfigServer.StartAsync(0, scores);
            using var http = new HttpClient();
            string url = host.BaseAddress + ScoreServer.FetchPath;
            int replyBytes = (await Fetch(http, url)).Length;

            // Warm the JIT and the connections first.
            await Load(http, url, 2_000, TimeSpan.FromSeconds(2));
            var (count, seconds, latencies) = await Load(http, url, MaxRequests, MaxTime);
            latencies.Sort();
            Console.WriteLine($"getscore.aspx, {Records} records ({replyBytes} bytes a reply), {Clients} clients: " +
                              $"{count / seconds:F0} requests/s ({count} replies in {seconds:F2} s); latency median " +
                              $"{latencies[latencies.Count / 2]:F2} ms, 99th percentile {latencies[latencies.Count * 99 / 100]:F2} ms");

            var cold = new List<double>();
            // 21 rounds give one middle time, index 10 once sorted. The save stays outside the
            // clock but must come before each fetch, or that fetch would not be the first after a
            // change.
            for (int i = 0; i < 21; i++)
            {
                scores.Save(new ScoreEntry("1015", "bench-device", "Bench", 100_000 + i, 1, 1, "now"));
                var watch = Stopwatch.StartNew();
                await Fetch(http, url);
                cold.Add(watch.Elapsed.TotalMilliseconds);
            }
            cold.Sort();
            Console.WriteLine($"first getscore.aspx after a submission (list formatted again): median {cold[cold.Count / 2]:F2} ms of {cold.Count}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static async Task<(int Count, double Seconds, List<double> Latencies)> Load(HttpClient http, string url, int max, TimeSpan time)
    {
        int started = 0;
        var clock = Stopwatch.StartNew();
        var clients = Enumerable.Range(0, Clients).Select(async _ =>
        {
            var mine = new List<double>();
            // The shared counter hands out tickets: with max 20,000 the four clients send at most
            // 20,000 requests between them, though the counter itself can end higher. Time is
            // checked only before a request, so one already begun is finished and counted.
            while (Interlocked.Increment(ref started) <= max && clock.Elapsed < time)
            {
                long t0 = Stopwatch.GetTimestamp();
                await Fetch(http, url);
                mine.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
            return mine;
        }).ToArray();
        // Each client fills a list of its own, so no lock is needed; the lists are joined only
        // after all clients have ended.
        var all = (await Task.WhenAll(clients)).SelectMany(l => l).ToList();
        return (all.Count, clock.Elapsed.TotalSeconds, all);
    }

    private static async Task<byte[]> Fetch(HttpClient http, string url)
    {
        using var reply = await http.PostAsync(url, new FormUrlEncodedContent([new("gameid", "1015"), new("uid", "bench-device")]));
        // An error status throws and ends the run, so failed replies are not counted as
        // throughput.
        reply.EnsureSuccessStatusCode();
        return await reply.Content.ReadAsByteArrayAsync();
    }
}
