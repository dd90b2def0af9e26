using System.Globalization;
using Microsoft.Data.Sqlite;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Store;

/// <summary>
/// The settings store on SQLite: one row per key with its type, written through on every change.
/// Reads come from a copy kept in memory, so the game can read settings every frame for free.
/// A file that cannot be opened as a store is moved aside and a fresh one started; if even that
/// fails the store keeps working in memory for the run. Nothing here ever throws at the game.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    private enum Kind { Int = 1, Text = 2, IntArray = 3 }

    private readonly Dictionary<string, (Kind Kind, string Value)> values = new(StringComparer.Ordinal);
    private SqliteConnection? connection;
    private bool writeFailureLogged;

    private SqliteSettingsStore(SqliteConnection? connection, string? path)
    {
        this.connection = connection;
        FilePath = path;
    }

    /// <summary>The data file, or null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Where the game keeps its settings: $XDG_DATA_HOME/quillot-train or ~/.local/share/quillot-train.</summary>
    public static string DefaultPath()
    {
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(data))
            data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(data, "quillot-train", "settings.db");
    }

    /// <summary>A store that forgets everything when the run ends (tests, and a last resort).</summary>
    public static SqliteSettingsStore InMemory() => new(null, null);

    public static SqliteSettingsStore Open(string path)
    {
        try
        {
            return OpenFile(path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            var aside = path + ".broken-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try
            {
                SqliteConnection.ClearAllPools();
                File.Move(path, aside, overwrite: true);
                foreach (var extra in new[] { "-wal", "-shm" })
                    if (File.Exists(path + extra))
                        File.Delete(path + extra);
                Log.Warn($"Settings file {path} could not be read ({e.Message}); moved it to {aside} and started a new one.");
                return OpenFile(path);
            }
            catch (Exception again)
            {
                Log.Error($"Settings file {path} cannot be used ({again.Message}); settings are kept for this run only.");
                return InMemory();
            }
        }
    }

    private static SqliteSettingsStore OpenFile(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        var conn = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            conn.Open();
            Execute(conn, "PRAGMA journal_mode=WAL;");
            Execute(conn, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL);");
            var store = new SqliteSettingsStore(conn, path);
            using var cmd = conn.CreateCommand();
            cmd.CommandText = "SELECT key, kind, value FROM settings;";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
            {
                var kind = (Kind)reader.GetInt32(1);
                if (Enum.IsDefined(kind))
                    store.values[reader.GetString(0)] = (kind, reader.GetString(2));
            }
            return store;
        }
        catch
        {
            conn.Dispose();
            throw;
        }
    }

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Int && int.TryParse(v.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
            ? n
            : fallback;

    public void SetInt(string key, int value) => Write(key, Kind.Int, value.ToString(CultureInfo.InvariantCulture));

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Text ? v.Value : fallback;

    public void SetString(string key, string value) => Write(key, Kind.Text, value ?? "");

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!values.Remove(key))
            return;
        Persist(conn =>
        {
            using var cmd = conn.CreateCommand();
            cmd.CommandText = "DELETE FROM settings WHERE key = $key;";
            cmd.Parameters.AddWithValue("$key", key);
            cmd.ExecuteNonQuery();
        });
    }

    public int[] GetIntArray(string key)
    {
        if (!values.TryGetValue(key, out var v) || v.Kind != Kind.IntArray || v.Value.Length == 0)
            return [];
        var parts = v.Value.Split(',');
        var result = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            result[i] = int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        return result;
    }

    public void SetIntArray(string key, int[] array) =>
        Write(key, Kind.IntArray, string.Join(",", (array ?? []).Select(n => n.ToString(CultureInfo.InvariantCulture))));

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    private void Write(string key, Kind kind, string value)
    {
        values[key] = (kind, value);
        Persist(conn =>
        {
            using var cmd = conn.CreateCommand();
            cmd.CommandText = "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
                              "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";
            cmd.Parameters.AddWithValue("$key", key);
            cmd.Parameters.AddWithValue("$kind", (int)kind);
            cmd.Parameters.AddWithValue("$value", value);
            cmd.ExecuteNonQuery();
        });
    }

    private void Persist(Action<SqliteConnection> write)
    {
        if (connection is null)
            return;
        try
        {
            write(connection);
        }
        catch (SqliteException e)
        {
            // A full disk or a file pulled away must not end the game; the value stays for this run.
            if (!writeFailureLogged)
                Log.Error($"Settings could not be saved to {FilePath}: {e.Message}");
            writeFailureLogged = true;
        }
    }

    private static void Execute(SqliteConnection conn, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
