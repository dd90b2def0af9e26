using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Store;

/// <summary>
/// Saves the store's changes to its file on a thread of its own, so no frame ever waits for the
/// disk, a lock of another program or SQLite's busy wait. Changes wait in a queue that keeps the
/// last value of each key; each attempt writes the whole queue in one transaction. An attempt that
/// fails (the file locked, the disk full) is kept and tried again after a short rest, for as long
/// as it takes; changes made meanwhile win over the kept ones. Saving that stalls logs one line,
/// and one more when it works again. Disposing tries once more to save what is left, and says what
/// is lost if that fails too.
/// </summary>
internal sealed class SettingsWriter : IDisposable
{
    /// <summary>A value to store under a key, or (with a null value) the key's removal.</summary>
    private readonly record struct Change(int Kind, string? Value);

    private readonly object gate = new();
    private readonly SqliteConnection connection;
    private readonly string path;
    private readonly SettingsFileOptions options;
    private readonly SqliteCommand upsert, delete, begin, commit;
    private readonly Thread thread;
    private Dictionary<string, Change> queue = new(StringComparer.Ordinal);
    private long restUntil;
    private bool closing;
    private bool stalled;

    /// <summary>Takes the connection over; the commands are made here, on the opening thread, so the first change costs the game nothing more.</summary>
    public SettingsWriter(SqliteConnection connection, string path, SettingsFileOptions options)
    {
        this.connection = connection;
        this.path = path;
        this.options = options;
        upsert = Command("INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
                         "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;",
            ("$key", SqliteType.Text), ("$kind", SqliteType.Integer), ("$value", SqliteType.Text));
        delete = Command("DELETE FROM settings WHERE key = $key;", ("$key", SqliteType.Text));
        // Taking the write lock at the start means a lock of another program is met before anything is written.
        begin = Command("BEGIN IMMEDIATE;");
        commit = Command("COMMIT;");
        thread = new Thread(Run) { IsBackground = true, Name = "Settings writer" };
        thread.Start();
    }

    public void Set(string key, int kind, string value) => Enqueue(key, new Change(kind, value));

    public void Delete(string key) => Enqueue(key, new Change(0, null));

    private void Enqueue(string key, Change change)
    {
        lock (gate)
        {
            queue[key] = change;
            Monitor.Pulse(gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            Dictionary<string, Change> batch;
            lock (gate)
            {
                while (!closing && (queue.Count == 0 || Stopwatch.GetTimestamp() < restUntil))
                {
                    if (queue.Count == 0)
                        Monitor.Wait(gate);
                    else
                        Monitor.Wait(gate, TimeSpan.FromTicks(Math.Max(0, Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), restUntil).Ticks)));
                }
                if (closing)
                    return;
                batch = queue;
                queue = new(StringComparer.Ordinal);
            }
            if (TrySave(batch, last: false, out _))
                continue;
            lock (gate)
            {
                // What changed during the attempt is newer than what the attempt carried.
                foreach (var (key, change) in batch)
                    queue.TryAdd(key, change);
                restUntil = Stopwatch.GetTimestamp() + (long)(options.RetryDelay.TotalSeconds * Stopwatch.Frequency);
            }
        }
    }

    private bool TrySave(Dictionary<string, Change> batch, bool last, out string? failure)
    {
        failure = null;
        try
        {
            options.BeforeWrite?.Invoke(connection);
            begin.ExecuteNonQuery();
            try
            {
                foreach (var (key, change) in batch)
                {
                    var cmd = change.Value is null ? delete : upsert;
                    cmd.Parameters[0].Value = key;
                    if (change.Value is not null)
                    {
                        upsert.Parameters[1].Value = change.Kind;
                        upsert.Parameters[2].Value = change.Value;
                    }
                    cmd.ExecuteNonQuery();
                }
                commit.ExecuteNonQuery();
            }
            catch
            {
                RollBack();
                throw;
            }
        }
        catch (Exception e)
        {
            // Whatever went wrong, the thread lives on and the changes stay queued: a locked file,
            // a full disk or a failing one are all reasons to wait, never to give up.
            failure = SettingsFile.Reason(e);
            if (!stalled && !last)
                Log.Warn($"Settings could not be saved to {path} ({failure}); the game keeps this run's changes and goes on trying to save them.");
            stalled = true;
            return false;
        }
        if (stalled)
            Log.Info($"Settings are saved to {path} again; every change of this run is in it.");
        stalled = false;
        return true;
    }

    // A failed statement may have ended the transaction already; a second failure here changes nothing.
    private void RollBack()
    {
        try
        {
            SettingsFile.Execute(connection, "ROLLBACK;");
        }
        catch (SqliteException)
        {
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            closing = true;
            Monitor.PulseAll(gate);
        }
        // At most the attempt under way, which ends with SQLite's busy wait.
        thread.Join();
        if (queue.Count > 0 && !TrySave(queue, last: true, out var failure))
            Log.Error($"Settings could not be saved to {path} as the game closed ({failure}); the last changes of this run are lost: {string.Join(", ", queue.Keys)}.");
        foreach (var cmd in new[] { upsert, delete, begin, commit })
            cmd.Dispose();
        connection.Dispose();
    }

    private SqliteCommand Command(string sql, params (string Name, SqliteType Type)[] parameters)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        foreach (var (name, type) in parameters)
            cmd.Parameters.Add(name, type);
        cmd.Prepare();
        return cmd;
    }
}
