using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Quillot.Platform.Tests;

/// <summary>A settings file as another program sees it, read past the store that writes it.</summary>
internal static class StoreFile
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>What the file holds for a key; null when it holds none.</summary>
    public static string? OnDisk(string path, string key)
    {
        using var conn = Connect(path);
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "SELECT value FROM settings WHERE key = $key;";
        cmd.Parameters.AddWithValue("$key", key);
        return cmd.ExecuteScalar() as string;
    }

    /// <summary>The store saves on a thread of its own: a test gives it a while to get there.</summary>
    public static void WaitFor(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > Patience)
                Assert.Fail($"still waiting for {what} after {Patience.TotalSeconds} s");
            Thread.Sleep(50);
        }
    }

    public static SqliteConnection Connect(string path)
    {
        var conn = new SqliteConnection($"Data Source={path};Pooling=False");
        conn.Open();
        return conn;
    }

    public static void Execute(SqliteConnection conn, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
