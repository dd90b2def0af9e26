using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Store;

/// <summary>How the settings file is opened; tests reach the game's own connection through it.</summary>
internal sealed record SettingsFileOptions
{
    public static readonly SettingsFileOptions Default = new();

    /// <summary>
    /// How long to wait for another program to let go of the file, in whole seconds (the SQLite
    /// client counts its busy retries in seconds; 0 would mean forever). The window stays dark meanwhile.
    /// </summary>
    public int BusyTimeoutSeconds { get; init; } = 1;

    /// <summary>Runs on the game's own connection right after it opens; tests make a full disk with it.</summary>
    public Action<SqliteConnection>? AfterOpen { get; init; }

    /// <summary>Runs on the game's own connection before every attempt to save; tests fill and free a disk with it.</summary>
    public Action<SqliteConnection>? BeforeWrite { get; init; }

    /// <summary>How long saving rests after a failed attempt before it tries again.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromMilliseconds(500);
}

/// <summary>One row as the file holds it; the store decides which kinds it understands.</summary>
internal readonly record struct StoredRow(string Key, int Kind, string Value);

/// <summary>What opening gave: a connection to write through (none for a run kept in memory) and the rows read.</summary>
internal sealed record OpenedSettings(SqliteConnection? Connection, IReadOnlyList<StoredRow> Rows);

/// <summary>
/// Opens the settings file and decides what a failure means for the player's progress. Only a file
/// that is not a database, or is malformed, is moved aside and started afresh. A sound database of
/// another program is refused (<see cref="SettingsFileNotOursException"/>) before anything is written
/// to it. A file another program holds locked is left alone. A file that cannot be written (full
/// disk, read-only file or folder, I/O error, anything else SQLite reports) is read as it is. In both
/// of those cases the run's changes live in memory and the file keeps every byte. Each outcome but
/// success and refusal logs one line.
/// </summary>
internal static class SettingsFile
{
    private const int SqliteBusy = 5, SqliteLocked = 6, SqliteCorrupt = 11, SqliteNotADatabase = 26;

    private const string Schema =
        "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL);";

    private enum Trouble { Broken, Locked, CannotWrite }

    public static OpenedSettings Open(string path, SettingsFileOptions options)
    {
        IReadOnlyList<StoredRow>? rows = null;
        try
        {
            var conn = OpenWritable(path, options, ref rows);
            return new OpenedSettings(conn, rows ?? []);
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            switch (Classify(e))
            {
                case Trouble.Broken:
                    return StartAfresh(path, options, e);
                case Trouble.Locked:
                    // Waiting again to read would keep the window dark; what was read before the lock stays.
                    Log.Warn($"Settings file {path} is locked by another program ({Reason(e)}); it is left as it is and this run's settings are kept in memory.");
                    return new OpenedSettings(null, rows ?? []);
                default:
                    return ReadAsItIs(path, options, e, rows);
            }
        }
    }

    private static SqliteConnection OpenWritable(string path, SettingsFileOptions options, ref IReadOnlyList<StoredRow>? rows)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        var conn = Connect(path, SqliteOpenMode.ReadWriteCreate, options);
        try
        {
            options.AfterOpen?.Invoke(conn);
            // Read (and so judge whose file it is) before the first write: a database of another
            // program must not get our table, nor be switched to WAL.
            rows = ReadRows(conn, path);
            Execute(conn, "PRAGMA journal_mode=WAL;");
            Execute(conn, Schema);
            // SQLite opens a file it may not write read-only without a word, and a WAL file lets us
            // read while another program writes. A write that changes nothing, rolled back, finds
            // both at the start instead of at the player's first move.
            Execute(conn, "BEGIN IMMEDIATE; DELETE FROM settings WHERE 0; ROLLBACK;");
            return conn;
        }
        catch
        {
            conn.Dispose();
            throw;
        }
    }

    private static OpenedSettings StartAfresh(string path, SettingsFileOptions options, Exception why)
    {
        var aside = path + ".broken-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        bool moved = false;
        try
        {
            File.Move(path, aside, overwrite: true);
            moved = true;
            foreach (var extra in new[] { "-wal", "-shm" })
                if (File.Exists(path + extra))
                    File.Delete(path + extra);
            IReadOnlyList<StoredRow>? rows = null;
            var conn = OpenWritable(path, options, ref rows);
            Log.Warn($"Settings file {path} is damaged ({Reason(why)}); moved it to {aside} and started a new one.");
            return new OpenedSettings(conn, rows ?? []);
        }
        catch (Exception again) when (IsFileTrouble(again))
        {
            var done = moved ? $"moved it to {aside} but" : "it could not be moved aside and";
            Log.Error($"Settings file {path} is damaged ({Reason(why)}); {done} no new one could be started ({Reason(again)}); this run's settings are kept in memory.");
            return new OpenedSettings(null, []);
        }
    }

    private static OpenedSettings ReadAsItIs(string path, SettingsFileOptions options, Exception why, IReadOnlyList<StoredRow>? rows)
    {
        string? unreadable = null;
        if (rows is null && File.Exists(path))
            rows = ReadOnly(path, options, out unreadable);
        var read = unreadable is null ? "" : $", nor read ({unreadable})";
        Log.Warn($"Settings file {path} cannot be written ({Reason(why)}){read}; it is left as it is and this run's changes are kept in memory.");
        return new OpenedSettings(null, rows ?? []);
    }

    private static IReadOnlyList<StoredRow>? ReadOnly(string path, SettingsFileOptions options, out string? failure)
    {
        failure = null;
        // A read-only open of a WAL file still needs the -shm file beside it. Where the folder cannot
        // hold one, reading the file as immutable needs nothing else; it only misses what a crashed
        // run left in the -wal file, which stays on disk for the next run that can write.
        foreach (var source in new[] { path, ImmutableUri(path) })
        {
            try
            {
                using var conn = Connect(source, SqliteOpenMode.ReadOnly, options);
                var rows = ReadRows(conn, path);
                failure = null;
                return rows;
            }
            catch (Exception e) when (IsFileTrouble(e))
            {
                failure = Reason(e);
            }
        }
        return null;
    }

    /// <summary>Every row, after SQLite's own check finds the file sound and it holds nothing but our table.</summary>
    private static List<StoredRow> ReadRows(SqliteConnection conn, string path)
    {
        using (var check = conn.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check(1);";
            if (check.ExecuteScalar() is not "ok" and var problem)
                throw Malformed($"SQLite's quick check found: {problem}");
        }
        var rows = new List<StoredRow>();
        if (!HoldsOurTable(conn, path))
            return rows;
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM settings;";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.IsDBNull(2) || reader.GetInt64(1) is < int.MinValue or > int.MaxValue)
                continue;
            rows.Add(new StoredRow(reader.GetString(0), (int)reader.GetInt64(1), reader.GetString(2)));
        }
        return rows;
    }

    /// <summary>
    /// False for a database that holds nothing yet (a new file, or one whose first start ended before
    /// the table was made). A database with anything else in it, or a settings table of other
    /// columns, is another program's.
    /// </summary>
    private static bool HoldsOurTable(SqliteConnection conn, string path)
    {
        var objects = new List<string>();
        using (var cmd = conn.CreateCommand())
        {
            cmd.CommandText = "SELECT type, name FROM sqlite_schema WHERE substr(name, 1, 7) <> 'sqlite_' ORDER BY name;";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
                objects.Add($"{reader.GetString(0)} {reader.GetString(1)}");
        }
        if (objects.Count == 0)
            return false;
        if (objects is not ["table settings"])
            throw new SettingsFileNotOursException(path, "it holds " + string.Join(", ", objects));
        var columns = new List<(string Name, long Key)>();
        using (var cmd = conn.CreateCommand())
        {
            cmd.CommandText = "SELECT name, pk FROM pragma_table_info('settings') ORDER BY cid;";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
                columns.Add((reader.GetString(0), reader.GetInt64(1)));
        }
        if (columns.SequenceEqual([("key", 1L), ("kind", 0L), ("value", 0L)]))
            return true;
        throw new SettingsFileNotOursException(path, "its settings table has other columns: " + string.Join(", ", columns.Select(c => c.Name)));
    }

    private static SqliteException Malformed(string what) => new(what, SqliteCorrupt);

    private static Trouble Classify(Exception e) => (e as SqliteException)?.SqliteErrorCode switch
    {
        SqliteNotADatabase or SqliteCorrupt => Trouble.Broken,
        SqliteBusy or SqliteLocked => Trouble.Locked,
        // Full disk, I/O error, read-only, cannot open, and whatever else: never a reason to discard.
        _ => Trouble.CannotWrite,
    };

    /// <summary>SQLite's words for what went wrong, without the closing full stop that would end the log line early.</summary>
    internal static string Reason(Exception e) => e.Message.TrimEnd('.');

    private static bool IsFileTrouble(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException;

    private static SqliteConnection Connect(string dataSource, SqliteOpenMode mode, SettingsFileOptions options)
    {
        var conn = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = options.BusyTimeoutSeconds,
        }.ToString());
        try
        {
            conn.Open();
            return conn;
        }
        catch
        {
            conn.Dispose();
            throw;
        }
    }

    /// <summary>The file as an SQLite URI that reads it without locks, -wal or -shm; every byte outside a plain path is escaped.</summary>
    private static string ImmutableUri(string path)
    {
        var full = Path.GetFullPath(path).Replace(Path.DirectorySeparatorChar, '/');
        var uri = new StringBuilder("file:");
        if (!full.StartsWith('/'))
            uri.Append('/');
        foreach (byte b in Encoding.UTF8.GetBytes(full))
        {
            if (char.IsAsciiLetterOrDigit((char)b) || "/-._~:".Contains((char)b))
                uri.Append((char)b);
            else
                uri.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
        return uri.Append("?immutable=1").ToString();
    }

    internal static void Execute(SqliteConnection conn, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
