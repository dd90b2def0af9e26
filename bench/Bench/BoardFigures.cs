using System.Diagnostics;
using System.Globalization;
using System.Text;
using Quillot.Game;
using Quillot.Platform.Backend;
using Quillot.Platform.Device;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;

namespace Quillot.Bench;

/// <summary>
/// The leaderboard's work on a large reply, headless: a 1,000-record score list decoded, filtered
/// for the world-ranking view (the player's record among them) and the top ten, and ten rows filled.
/// </summary>
public static class BoardFigures
{
    private const int Records = 1000, Blocks = 15, PerBlock = 200;

    public static void Run()
    {
        GameStatics.ResetAll();
        using var store = SqliteSettingsStore.InMemory();
        store.SetInt("PrivacyPolicyAccepted", 1);
        using var host = new HeadlessHost(GameBoot.Boot, store: store);
        host.RunSeconds(2);
        SceneManager.LoadScene(ScoreBoardScene.Name);
        host.RunFrames(3);
        var board = GameObject.Find("UI Root")!.GetComponent<ScoreUI>()!;
        string reply = Reply(board.DeviceUniqueID);
        board.DataLine = ScoreRecords.Decode(reply);
        board.InitRowObjects(board.DataLine.Length);

        void Once()
        {
            board.DataLine = ScoreRecords.Decode(reply);
            board.ClickOnWorldRanking();
            board.ClickOnTopTen();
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
            var date = LocalTime.Format(now.AddHours(-(i % 700)));
            text.Append(CultureInfo.InvariantCulture, $"{(Records - i) * 100}##Player {i}##{i % 6}##{i % 10 + 1}##{uid}##UK##United Kingdom##{date}");
        }
        return text.ToString();
    }
}
