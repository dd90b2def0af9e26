/*
 * Checks SqliteSettingsStore from the outside: typed values and fallbacks, what reaches the file,
 * and how opening copes with a damaged, foreign, locked or read-only file or a full disk. Each
 * case works on settings.db in a folder of its own, with the log lines caught in a list. Where
 * saved progress is at stake, the order is fixed: SaveProgress writes a sound file and returns its
 * bytes, the trouble is set up, PlayOn changes values in the opened store, and AssertFileKept and
 * AssertLoggedOnce look at what is left.
 */
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;
using static Quillot.Platform.Tests.StoreFile;

namespace Quillot.Platform.Tests;

/// <summary>
/// Log.Sink is static, so two tests replacing it at once would mix their lines; xUnit runs the
/// tests of a collection one after another.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class StoreTests : IDisposable
{
    private readonly TempDir dir = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this still holds the sink that
    /// Dispose has to put back.
    /// </summary>
    private readonly Action<string> previousSink = Log.Sink;
    private readonly List<string> log = [];

    // The store's writer reports from its own thread.
    public StoreTests() => Log.Sink = line =>
    {
        lock (log)
            log.Add(line);
    };

    public void Dispose()
    {
        Log.Sink = previousSink;
        // Pooled connections can keep the file open after they are disposed of; clearing the pools
        // lets go of it before the folder's turn comes.
        SqliteConnection.ClearAllPools();
        dir.Dispose();
    }

    private string DbPath => dir.File("settings.db");

    private SqliteSettingsStore Open(bool onDisk) => onDisk ? SqliteSettingsStore.Open(DbPath) : SqliteSettingsStore.InMemory();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Values_round_trip(bool onDisk)
    {
        using var store = Open(onDisk);

        store.SetInt("coins", 1250);
        store.SetInt("low", int.MinValue);
        store.SetString("name", "Zoë 🚂");
        store.SetIntArray("stars", [3, -1, 0, int.MaxValue]);
        // An empty array is a value: the key must exist afterwards, though an absent key reads as
        // an empty array too.
        store.SetIntArray("none", []);
        store.SetInt("coins", 1300);

        Assert.Equal(1300, store.GetInt("coins"));
        Assert.Equal(int.MinValue, store.GetInt("low"));
        Assert.Equal("Zoë 🚂", store.GetString("name"));
        Assert.Equal([3, -1, 0, int.MaxValue], store.GetIntArray("stars"));
        Assert.Empty(store.GetIntArray("none"));
        Assert.True(store.HasKey("none"));

        store.DeleteKey("coins");
        store.DeleteKey("never there");
        Assert.False(store.HasKey("coins"));
        Assert.Equal(0, store.GetInt("coins"));
        Assert.True(store.HasKey("name"));
    }

    [Fact]
    public void Absent_keys_read_the_fallback()
    {
        using var store = Open(onDisk: true);

        Assert.Equal(0, store.GetInt("nope"));
        Assert.Equal(7, store.GetInt("nope", 7));
        Assert.Equal("", store.GetString("nope"));
        Assert.Equal("x", store.GetString("nope", "x"));
        Assert.Empty(store.GetIntArray("nope"));
        Assert.False(store.HasKey("nope"));
    }

    [Fact]
    public void A_key_of_another_type_reads_the_fallback()
    {
        using var store = Open(onDisk: true);
        store.SetString("text", "12");
        store.SetInt("number", 5);
        store.SetIntArray("array", [1, 2]);

        // The text 12 would parse as a number, so reading -1 shows that the stored type decides,
        // not the look of the value.
        Assert.Equal(-1, store.GetInt("text", -1));
        Assert.Equal(-1, store.GetInt("array", -1));
        Assert.Equal("fb", store.GetString("number", "fb"));
        Assert.Equal("fb", store.GetString("array", "fb"));
        Assert.Empty(store.GetIntArray("number"));
        Assert.Empty(store.GetIntArray("text"));

        // Writing another type over a key replaces it.
        store.SetString("number", "five");
        Assert.Equal(0, store.GetInt("number"));
        Assert.Equal("five", store.GetString("number"));
    }

    [Fact]
    public void Values_survive_a_restart()
    {
        // Leaving the block disposes of the store, which must have all its changes in the file
        // before the next one opens it.
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            store.SetInt("level", 14);
            store.SetInt("level", 15);
            store.SetString("lang", "de");
            store.SetIntArray("best", [9, 8, 7]);
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
        }

        using (var again = SqliteSettingsStore.Open(DbPath))
        {
            Assert.Equal(15, again.GetInt("level"));
            Assert.Equal("de", again.GetString("lang"));
            Assert.Equal([9, 8, 7], again.GetIntArray("best"));
            Assert.False(again.HasKey("gone"));
        }
        Assert.Empty(log);
    }

    [Fact]
    public void Every_change_reaches_the_disk_while_the_game_runs()
    {
        using var running = SqliteSettingsStore.Open(DbPath);
        running.SetInt("level", 3);
        // Set, then deleted: the file must end up without lang, so the changes have to arrive in
        // order.
        running.SetString("lang", "fr");
        running.DeleteKey("lang");

        // A look at the file while the store is still open, as after a crash: saving waits for no exit.
        StoreFile.WaitFor(() => StoreFile.OnDisk(DbPath, "level") == "3" && StoreFile.OnDisk(DbPath, "lang") is null, "level 3 on disk, lang gone");
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("text")]
    [InlineData("cut in half")]
    [InlineData("cut inside the header")]
    public void A_broken_file_is_moved_aside_and_a_fresh_store_starts(string kind)
    {
        switch (kind)
        {
            case "cut in half":
            case "cut inside the header":
                WriteManyPages();
                var whole = File.ReadAllBytes(DbPath);
                // Half keeps the header but loses pages its content needs; 60 bytes end inside
                // SQLite's 100-byte header.
                File.WriteAllBytes(DbPath, whole[..(kind == "cut in half" ? whole.Length / 2 : 60)]);
                break;
            case "random bytes":
                var noise = new byte[4096];
                new Random(42).NextBytes(noise);
                File.WriteAllBytes(DbPath, noise);
                break;
            case "text":
                File.WriteAllText(DbPath, "level=3\nname=zoe\n");
                break;
        }
        var original = File.ReadAllBytes(DbPath);

        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            Assert.False(store.HasKey("level"));
            store.SetInt("level", 4);
            Assert.Equal(4, store.GetInt("level"));
        }

        var line = Assert.Single(log);
        Assert.Contains(DbPath, line);
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "settings.db.broken-*"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        // The value written after the trouble is in a new file at the usual path, and opening that
        // one logs nothing more.
        using var reopened = SqliteSettingsStore.Open(DbPath);
        Assert.Equal(4, reopened.GetInt("level"));
        Assert.Single(log);
    }

    private void WriteManyPages()
    {
        using var store = SqliteSettingsStore.Open(DbPath);
        // 200 texts of 200 characters make 40,000 characters, far more than one page of 4,096
        // bytes, so a cut at half loses whole pages.
        for (int i = 0; i < 200; i++)
            store.SetString("level " + i, new string('x', 200));
    }

    [Theory]
    [InlineData("a table of its own", "CREATE TABLE scores (player TEXT, points INTEGER); INSERT INTO scores VALUES ('ann', 2500);")]
    [InlineData("a settings table with other columns", "CREATE TABLE settings (colour TEXT); INSERT INTO settings VALUES ('blue');")]
    [InlineData("our table beside its own", "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL); CREATE TABLE players (name TEXT);")]
    [InlineData("a table of its own, in WAL mode", "PRAGMA journal_mode=WAL; CREATE TABLE scores (player TEXT); INSERT INTO scores VALUES ('ann');")]
    public void A_healthy_database_of_another_program_is_refused_and_left_as_it_is(string kind, string sql)
    {
        // Closed before its bytes are read. In the WAL case, closing the last connection also
        // folds the log back in and removes the files beside the database.
        using (var other = Connect(DbPath))
            Execute(other, sql);
        var before = File.ReadAllBytes(DbPath);

        // Dispose runs only if Open succeeds against expectation, so that a failing test does not
        // leave the file open.
        var refused = Assert.ThrowsAny<Exception>(() => SqliteSettingsStore.Open(DbPath).Dispose());

        Assert.Contains(DbPath, refused.Message);
        Assert.DoesNotContain("damaged", refused.Message);
        Assert.Equal(before, File.ReadAllBytes(DbPath));
        // Exactly one file may remain, which rules out a copy moved aside as well as leftover -wal
        // and -shm files.
        Assert.True(Directory.GetFiles(dir.Path) is [var only] && only == DbPath, $"{kind}: files beside it were made or left");
    }

    [Fact]
    public void Keys_and_values_are_stored_literally()
    {
        // Quotes, wildcards, a semicolon and a parameter name would change the statement or its
        // matches if keys were pasted into SQL text instead of being bound.
        string[] awkward = ["x'); DROP TABLE settings;--", "O'Brien", "say \"hi\"", "%_*", "a;b", "", " padded ", "$key", "line\nbreak"];
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            store.SetInt("plain", 1);
            for (int i = 0; i < awkward.Length; i++)
            {
                // Each text is a key and, counted from the other end, a value: of the nine, the
                // first is stored with the last, and the middle one with itself.
                store.SetString(awkward[i], awkward[^(i + 1)]);
                store.SetInt(awkward[i] + "#n", i);
            }
        }

        using var again = SqliteSettingsStore.Open(DbPath);
        Assert.Equal(1, again.GetInt("plain"));
        for (int i = 0; i < awkward.Length; i++)
        {
            Assert.Equal(awkward[^(i + 1)], again.GetString(awkward[i]));
            Assert.Equal(i, again.GetInt(awkward[i] + "#n"));
        }
        // The first key begins with x and a quote; a key x would mean it was cut there.
        Assert.False(again.HasKey("x"));
        Assert.Empty(log);
    }

    // What a player has saved before the trouble starts: it must read back and stay in the file.
    private byte[] SaveProgress()
    {
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            store.SetInt("level", 14);
            store.SetString("name", "Zoë");
            store.SetIntArray("stars", [3, 2]);
        }
        Assert.Empty(log);
        // With no -wal file left, the main file holds all that was saved, so comparing its bytes
        // later is a full check.
        Assert.False(File.Exists(DbPath + "-wal"));
        return File.ReadAllBytes(DbPath);
    }

    private static void AssertHoldsProgress(SqliteSettingsStore store)
    {
        Assert.Equal(14, store.GetInt("level"));
        Assert.Equal("Zoë", store.GetString("name"));
        Assert.Equal([3, 2], store.GetIntArray("stars"));
    }

    // The run goes on: changes read back at once, and say nothing more in the log.
    private void PlayOn(SqliteSettingsStore store)
    {
        int lines = log.Count;
        store.SetInt("level", 15);
        store.DeleteKey("name");
        store.SetIntArray("stars", [3, 3]);
        Assert.Equal(15, store.GetInt("level"));
        Assert.False(store.HasKey("name"));
        Assert.Equal([3, 3], store.GetIntArray("stars"));
        Assert.Equal(lines, log.Count);
    }

    // The file has every byte it had, nothing was moved aside, and the next run finds the progress.
    private void AssertFileKept(byte[] before)
    {
        Assert.Equal(before, File.ReadAllBytes(DbPath));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.broken-*"));
        // Opening anew also shows that the changes made by PlayOn stayed in memory: level must
        // read 14, not 15.
        using var next = SqliteSettingsStore.Open(DbPath);
        AssertHoldsProgress(next);
    }

    // One line, naming the file and SQLite's own reason, and never blaming a file that is sound.
    private void AssertLoggedOnce(string reason)
    {
        var line = Assert.Single(log);
        Assert.Contains(DbPath, line);
        Assert.Contains(reason, line);
        Assert.DoesNotContain("damaged", line);
    }

    /// <summary>
    /// Inside a write transaction others can still read the committed state, so the progress shows;
    /// exclusive locking mode shuts out readers too, and the store starts without it.
    /// </summary>
    [Theory]
    [InlineData("exclusive locking mode", false)]
    [InlineData("write transaction", true)]
    public void A_locked_file_is_left_alone_and_the_run_lives_in_memory(string how, bool readable)
    {
        var before = SaveProgress();
        // Without pooling, leaving the block really closes the connection, which rolls back the
        // uncommitted DELETE and frees the lock for AssertFileKept.
        using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            other.Open();
            using (var cmd = other.CreateCommand())
            {
                // Another program in the middle of changing the file; nothing of it is committed.
                cmd.CommandText = (how == "exclusive locking mode" ? "PRAGMA locking_mode=EXCLUSIVE; " : "") +
                                  "BEGIN EXCLUSIVE; DELETE FROM settings;";
                cmd.ExecuteNonQuery();
            }

            var clock = System.Diagnostics.Stopwatch.StartNew();
            using (var store = SqliteSettingsStore.Open(DbPath))
            {
                clock.Stop();
                // Opening may wait for the lock, but no longer than the busy timeout and a
                // second's margin.
                Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(SettingsFileOptions.Default.BusyTimeoutSeconds + 1));
                if (readable)
                    AssertHoldsProgress(store);
                else
                    Assert.False(store.HasKey("level"));
                PlayOn(store);
            }
            // Checked while the lock is still held, after the store has closed: disposing of it
            // must not write either.
            Assert.Equal(before, File.ReadAllBytes(DbPath));
        }

        AssertFileKept(before);
        AssertLoggedOnce("database is locked");
    }

    [Fact]
    public void A_new_file_on_a_full_disk_is_not_taken_for_a_broken_one()
    {
        // One page is too few: SQLite keeps its schema on the first and each table needs a root
        // page of its own, so creating the settings table fails as on a full disk.
        var fullDisk = new SettingsFileOptions { AfterOpen = conn => Execute(conn, "PRAGMA max_page_count = 1;") };

        using (var store = SqliteSettingsStore.Open(DbPath, fullDisk))
        {
            Assert.False(store.HasKey("level"));
            PlayOn(store);
        }

        AssertLoggedOnce("database or disk is full");
        Assert.Empty(Directory.GetFiles(dir.Path, "*.broken-*"));
    }

    [Theory]
    [InlineData("read-only file", "attempt to write a readonly database")]
    [InlineData("read-only folder", "attempt to write a readonly database")]
    [InlineData("read-only folder, no file yet", "unable to open database file")]
    [SupportedOSPlatform("linux")]
    public void A_file_that_cannot_be_written_is_read_as_it_is(string how, string reason)
    {
        bool fresh = how.EndsWith("no file yet", StringComparison.Ordinal);
        var before = fresh ? null : SaveProgress();
        bool file = how == "read-only file";
        var locked = file ? DbPath : dir.Path;
        var mode = File.GetUnixFileMode(locked);
        var readOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        // The file gets mode 444 and the folder 555: without the execute bits the files in the
        // folder could not even be reached for reading.
        File.SetUnixFileMode(locked, file ? readOnly : readOnly | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        try
        {
            WithoutRoot.Run(() =>
            {
                // The permissions hold on this thread, root or not.
                Assert.Throws<UnauthorizedAccessException>(() => File.OpenWrite(file ? DbPath : dir.File("probe")).Dispose());
                using var store = SqliteSettingsStore.Open(DbPath);
                if (fresh)
                    Assert.False(store.HasKey("level"));
                else
                    AssertHoldsProgress(store);
                PlayOn(store);
            });
        }
        finally
        {
            // Put back even after a failure, as the folder cannot be emptied while read-only and
            // AssertFileKept opens the store normally.
            File.SetUnixFileMode(locked, mode);
        }

        AssertLoggedOnce(reason);
        if (fresh)
            Assert.Empty(Directory.GetFiles(dir.Path));
        else
            AssertFileKept(before!);
    }
}
