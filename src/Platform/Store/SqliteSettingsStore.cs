using System.Globalization;
using Microsoft.Data.Sqlite;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Store;

/// <summary>
/// The settings store on SQLite: one row per key with its type, written through on every change.
/// Reads come from a copy kept in memory, so the game can read settings every frame for free.
/// Only a damaged file is ever moved aside; a file that is locked, full or read-only is kept as it
/// is and the run's changes stay in memory. Nothing here ever throws at the game.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    private enum Kind { Int = 1, Text = 2, IntArray = 3 }

    private sealed record Entry(Kind Kind, string Value);

    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private SqliteConnection? connection;

    // Made once, on the thread that opens the file, so the game's first change does not pay for
    // compiling them (nor for the data layer's first use) in the middle of a frame.
    private SqliteCommand? upsert;
    private SqliteCommand? delete;

    private SqliteSettingsStore(SqliteConnection? connection, string? path)
    {
        this.connection = connection;
        FilePath = path;
    }

    /// <summary>The data file (which may be kept only in memory for this run), or null for <see cref="InMemory"/>.</summary>
    public string? FilePath { get; }

    /// <summary>Where the game keeps its settings: $XDG_DATA_HOME/quillot-train or ~/.local/share/quillot-train.</summary>
    public static string DefaultPath()
    {
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(data))
            data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(data, "quillot-train", "settings.db");
    }

    /// <summary>A store that forgets everything when the run ends (tests and headless runs).</summary>
    public static SqliteSettingsStore InMemory() => new(null, null);

    /// <summary>The store kept in the file at path; whatever goes wrong, a working store comes back (see <see cref="SettingsFile"/>).</summary>
    public static SqliteSettingsStore Open(string path) => Open(path, SettingsFileOptions.Default);

    internal static SqliteSettingsStore Open(string path, SettingsFileOptions options)
    {
        var opened = SettingsFile.Open(path, options);
        var store = new SqliteSettingsStore(opened.Connection, path);
        foreach (var row in opened.Rows)
            if (Enum.IsDefined((Kind)row.Kind))
                store.values[row.Key] = new Entry((Kind)row.Kind, row.Value);
        store.Persist(store.PrepareCommands);
        return store;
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
            delete!.Parameters[0].Value = key;
            delete.ExecuteNonQuery();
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

    public void SetIntArray(string key, int[] array)
    {
        var text = new System.Text.StringBuilder();
        foreach (int n in array ?? [])
        {
            if (text.Length > 0)
                text.Append(',');
            text.Append(n.ToString(CultureInfo.InvariantCulture));
        }
        Write(key, Kind.IntArray, text.ToString());
    }

    public void Dispose() => Close();

    private void Close()
    {
        upsert?.Dispose();
        delete?.Dispose();
        upsert = delete = null;
        connection?.Dispose();
        connection = null;
    }

    private void PrepareCommands(SqliteConnection conn)
    {
        upsert = conn.CreateCommand();
        upsert.CommandText = "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
                             "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add("$value", SqliteType.Text);
        upsert.Prepare();
        delete = conn.CreateCommand();
        delete.CommandText = "DELETE FROM settings WHERE key = $key;";
        delete.Parameters.Add("$key", SqliteType.Text);
        delete.Prepare();
    }

    private void Write(string key, Kind kind, string value)
    {
        values[key] = new Entry(kind, value);
        Persist(conn =>
        {
            upsert!.Parameters[0].Value = key;
            upsert.Parameters[1].Value = (int)kind;
            upsert.Parameters[2].Value = value;
            upsert.ExecuteNonQuery();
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
            // A disk that fills or a file pulled away mid-run must not end the game. The failed write
            // rolled back, so the file holds the run up to here; later writes stay in memory too, so
            // it never holds a mix of old and new values (nor stalls every move on a lock).
            Log.Error($"Settings could not be saved to {FilePath} ({SettingsFile.Reason(e)}); from now on they are kept for this run only.");
            Close();
        }
    }

}
