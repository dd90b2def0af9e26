using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Quillot.Platform.Engine;
using static Quillot.Platform.Tests.StoreFile;
using Quillot.Platform.Store;

namespace Quillot.Platform.Tests;

/// <summary>
/// A settings file that stops taking writes mid-run (another program's lock, a full disk) and then
/// takes them again: every change of the run reaches it, in order, and the log says so twice at most.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class StoreRetryTests : IDisposable
{
    private readonly TempDir dir = new();
    private readonly Action<string> previousSink = Log.Sink;
    private readonly List<string> log = [];

    public StoreRetryTests() => Log.Sink = line =>
    {
        lock (log)
            log.Add(line);
    };

    public void Dispose()
    {
        Log.Sink = previousSink;
        SqliteConnection.ClearAllPools();
        dir.Dispose();
    }

    private string DbPath => dir.File("settings.db");

    private string[] Lines()
    {
        lock (log)
            return [.. log];
    }

    [Fact]
    public void Writes_blocked_by_another_programs_lock_reach_the_file_once_it_lets_go()
    {
        using var store = SqliteSettingsStore.Open(DbPath);
        Play(store, before: true);
        WaitFor(() => OnDisk(DbPath, "LevelArray1") == "1,0,0", "level 1 open on disk");

        using (var other = Connect(DbPath))
        {
            // Another program takes the file's write lock for three seconds while two levels are won.
            Execute(other, "BEGIN EXCLUSIVE;");
            var held = Stopwatch.StartNew();
            Play(store, before: false);
            AssertPlayed(store);
            WaitFor(() => Lines().Length > 0, "a line saying saving stalls");
            Thread.Sleep(TimeSpan.FromSeconds(3) - held.Elapsed is { Ticks: > 0 } rest ? rest : TimeSpan.Zero);
            Assert.Equal("1,0,0", OnDisk(DbPath, "LevelArray1"));
            Execute(other, "ROLLBACK;");
        }

        WaitFor(() => AllPlayedOnDisk(DbPath), "both won levels on disk");
        WaitFor(() => Lines().Length == 2, "a line saying saving works again");
        AssertStalledAndRecovered(DbPath, "database is locked");
    }

    [SkippableTheory]
    [InlineData("a tiny file system")]
    [InlineData("SQLite's page limit")]
    public void Writes_on_a_disk_that_fills_mid_run_reach_it_once_there_is_room_again(string fullDisk)
    {
        // A real file system of half a megabyte, filled and freed; where none can be mounted, SQLite's
        // own page limit makes the file unable to grow, for the game's connection alone.
        TinyDisk? disk = null;
        bool full = false;
        var options = SettingsFileOptions.Default;
        if (fullDisk == "a tiny file system")
        {
            disk = TinyDisk.TryMount(512, out var whyNot);
            Skip.If(disk is null, $"no tiny file system here ({whyNot}); the page limit case stands in for it");
        }
        else
            options = new SettingsFileOptions { BeforeWrite = conn => Execute(conn, $"PRAGMA max_page_count = {(Volatile.Read(ref full) ? 1 : 1_073_741_823)};") };
        using var _ = disk;
        var path = disk?.File("settings.db") ?? DbPath;

        using (var store = SqliteSettingsStore.Open(path, options))
        {
            Play(store, before: true);
            WaitFor(() => OnDisk(path, "LevelArray1") == "1,0,0", "level 1 open on disk");

            disk?.Fill();
            Volatile.Write(ref full, true);
            // A long text needs new pages for certain, whatever room the file's last page has left.
            store.SetString("story", new string('s', 20_000));
            Play(store, before: false);
            AssertPlayed(store);
            WaitFor(() => Lines().Length > 0, "a line saying saving stalls");
            Assert.Equal("1,0,0", OnDisk(path, "LevelArray1"));

            disk?.Free();
            Volatile.Write(ref full, false);
            WaitFor(() => AllPlayedOnDisk(path) && OnDisk(path, "story")?.Length == 20_000, "everything on disk");
            WaitFor(() => Lines().Length == 2, "a line saying saving works again");
        }
        AssertStalledAndRecovered(path, "database or disk is full");
        using var next = SqliteSettingsStore.Open(path);
        AssertPlayed(next);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_closing_game_tries_once_more_to_save(bool freeAtExit)
    {
        // After a failed attempt saving rests far longer than the test lasts: only the exit can save.
        var store = SqliteSettingsStore.Open(DbPath, new SettingsFileOptions { RetryDelay = TimeSpan.FromHours(1) });
        Play(store, before: true);
        WaitFor(() => OnDisk(DbPath, "LevelArray1") == "1,0,0", "level 1 open on disk");
        using var other = Connect(DbPath);
        Execute(other, "BEGIN EXCLUSIVE;");
        Play(store, before: false);
        WaitFor(() => Lines().Length == 1, "a line saying saving stalls");

        if (freeAtExit)
            Execute(other, "ROLLBACK;");
        store.Dispose();
        if (!freeAtExit)
            Execute(other, "ROLLBACK;");

        var lines = Lines();
        Assert.Equal(2, lines.Length);
        if (freeAtExit)
        {
            Assert.True(AllPlayedOnDisk(DbPath));
            Assert.Contains("saved to " + DbPath + " again", lines[1]);
        }
        else
        {
            Assert.Equal("1,0,0", OnDisk(DbPath, "LevelArray1"));
            // The line says what the player loses, so nobody has to guess.
            Assert.Contains("database is locked", lines[1]);
            Assert.All(new[] { "LevelArray1", "Total_money", "NameId", "lang" }, key => Assert.Contains(key, lines[1]));
        }
    }

    // Level 1 opens; then levels 2 and 3 are won, with a few more changes between that must land in
    // order: the last value of a key wins, a key deleted and set again holds its new value.
    private static void Play(SqliteSettingsStore store, bool before)
    {
        if (before)
        {
            store.SetIntArray("LevelArray1", [1, 0, 0]);
            store.SetString("NameId", "Zoë");
            store.SetString("lang", "fr");
            return;
        }
        store.SetIntArray("LevelArray1", [1, 1, 0]);
        store.SetInt("Total_money", 100);
        store.DeleteKey("NameId");
        store.DeleteKey("lang");
        store.SetIntArray("LevelArray1", [1, 1, 1]);
        store.SetInt("Total_money", 250);
        store.SetString("NameId", "Ann");
    }

    private static void AssertPlayed(SqliteSettingsStore store)
    {
        Assert.Equal([1, 1, 1], store.GetIntArray("LevelArray1"));
        Assert.Equal(250, store.GetInt("Total_money"));
        Assert.Equal("Ann", store.GetString("NameId"));
        Assert.False(store.HasKey("lang"));
    }

    private static bool AllPlayedOnDisk(string path) =>
        OnDisk(path, "LevelArray1") == "1,1,1" && OnDisk(path, "Total_money") == "250" &&
        OnDisk(path, "NameId") == "Ann" && OnDisk(path, "lang") is null;

    // One line when saving stalled, naming the file and SQLite's reason, and one when it recovered:
    // however many attempts failed between them.
    private void AssertStalledAndRecovered(string path, string reason)
    {
        var lines = Lines();
        Assert.Equal(2, lines.Length);
        Assert.Contains(reason, lines[0]);
        Assert.All(lines, line => Assert.Contains(path, line));
        Assert.DoesNotContain("damaged", string.Join("\n", lines));
    }
}
