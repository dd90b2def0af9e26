using System.Globalization;
using Microsoft.Data.Sqlite;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Store;

/// <summary>
/// The settings store on SQLite: one row per key with its type, every change saved at once by a
/// writer of its own (<see cref="SettingsWriter"/>), which waits out a lock or a full disk without
/// holding up a frame. Reads come from a copy kept in memory, so the game can read settings every
/// frame for free. Only a damaged file is ever moved aside; a file that is locked, full or
/// read-only when the game starts is kept as it is and the run's changes stay in memory. Only
/// opening another program's database throws; nothing else here ever throws at the game.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    private enum Kind { Int = 1, Text = 2, IntArray = 3 }

    private sealed record Entry(Kind Kind, string Value);

    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private SettingsWriter? writer;

    private SqliteSettingsStore(SettingsWriter? writer, string? path)
    {
        this.writer = writer;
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

    /// <summary>
    /// The store kept in the file at path; whatever goes wrong, a working store comes back (see
    /// <see cref="SettingsFile"/>), except for a sound database of another program, which is refused
    /// with <see cref="SettingsFileNotOursException"/> and left as it is.
    /// </summary>
    public static SqliteSettingsStore Open(string path) => Open(path, SettingsFileOptions.Default);

    internal static SqliteSettingsStore Open(string path, SettingsFileOptions options)
    {
        var opened = SettingsFile.Open(path, options);
        var store = new SqliteSettingsStore(StartWriter(opened.Connection, path, options), path);
        foreach (var row in opened.Rows)
            if (Enum.IsDefined((Kind)row.Kind))
                store.values[row.Key] = new Entry((Kind)row.Kind, row.Value);
        return store;
    }

    private static SettingsWriter? StartWriter(SqliteConnection? connection, string path, SettingsFileOptions options)
    {
        if (connection is null)
            return null;
        try
        {
            return new SettingsWriter(connection, path, options);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            Log.Error($"Settings could not be saved to {path} ({SettingsFile.Reason(e)}); they are kept for this run only.");
            return null;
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
        if (values.Remove(key))
            writer?.Delete(key);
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

    /// <summary>Saves what is still waiting (one more attempt, if saving had stalled) and closes the file.</summary>
    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }

    private void Write(string key, Kind kind, string value)
    {
        values[key] = new Entry(kind, value);
        writer?.Set(key, (int)kind, value);
    }
}
