using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Quillot.Game;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;

namespace Quillot.Bench;

/// <summary>
/// What the settings store costs the frame that saves a won level (the unlock array and the best
/// scores of a mode, as the result screen writes them), on a settings file in the temp folder:
/// once with the file free, once while another program holds its write lock for the whole run.
/// Each round opens a fresh store, so a store that gives up after its first failed write cannot
/// hide the blocked write behind cheap ones.
/// </summary>
public static class StoreFigures
{
    private const int Rounds = 7;
    private const int WinsPerRound = 5;

    public static void Run()
    {
        var dir = Directory.CreateTempSubdirectory("quillot-store-bench-").FullName;
        // The store's own lines about the lock would bury the figures.
        var sink = Log.Sink;
        Log.Sink = _ => { };
        try
        {
            var path = Path.Combine(dir, "settings.db");
            using (var first = SqliteSettingsStore.Open(path))
                Win(first, 0);
            Report("file free", Measure(path, blocked: false));
            Report("file locked by another program", Measure(path, blocked: true));
        }
        finally
        {
            Log.Sink = sink;
            SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }

    private static (List<double> First, List<double> All) Measure(string path, bool blocked)
    {
        var first = new List<double>();
        var frames = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            using var store = SqliteSettingsStore.Open(path);
            using var other = new SqliteConnection($"Data Source={path};Pooling=False");
            other.Open();
            if (blocked)
                Execute(other, "BEGIN EXCLUSIVE;");
            for (int win = 1; win <= WinsPerRound; win++)
            {
                var watch = Stopwatch.StartNew();
                Win(store, win);
                frames.Add(watch.Elapsed.TotalMilliseconds);
                if (win == 1)
                    first.Add(frames[^1]);
            }
            if (blocked)
                Execute(other, "ROLLBACK;");
        }
        return (first, frames);
    }

    // The writes of one won level: the next level opens, the best score rises.
    private static void Win(SqliteSettingsStore store, int level)
    {
        var open = new int[AssetPaths.LevelGrid.Levels];
        var best = new int[AssetPaths.LevelGrid.Levels];
        for (int i = 0; i <= level && i < AssetPaths.LevelGrid.Levels; i++)
        {
            open[i] = 1;
            best[i] = 1000 + i;
        }
        store.SetIntArray("LevelArray1", open);
        store.SetIntArray("Mode_1_Score", best);
    }

    private static void Report(string how, (List<double> First, List<double> All) figures)
    {
        figures.First.Sort();
        figures.All.Sort();
        Console.WriteLine($"store writes of one level win, {how}: first win of a store median {figures.First[Rounds / 2]:F3} ms, " +
                          $"worst {figures.First[^1]:F3} ms; all wins median {figures.All[figures.All.Count / 2]:F3} ms, " +
                          $"worst {figures.All[^1]:F3} ms ({figures.All.Count} wins, {Rounds} fresh stores)");
    }

    private static void Execute(SqliteConnection conn, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
