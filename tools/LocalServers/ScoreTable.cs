using Microsoft.Data.Sqlite;

namespace Quillot.LocalServers;

/// <summary>
/// The score records in an SQLite file, one row per game id and device id, so the table survives
/// a restart. Not thread-safe: <see cref="ScoreServer"/> serialises every call.
/// </summary>
public sealed class ScoreTable : IDisposable
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS scores (
            game_id TEXT NOT NULL,
            uid TEXT NOT NULL,
            name TEXT NOT NULL,
            score INTEGER NOT NULL,
            icon INTEGER NOT NULL,
            star INTEGER NOT NULL,
            date TEXT NOT NULL,
            reached INTEGER NOT NULL,
            PRIMARY KEY (game_id, uid));
        CREATE INDEX IF NOT EXISTS scores_rank ON scores (game_id, score DESC, reached);
        CREATE INDEX IF NOT EXISTS scores_reached ON scores (reached);
        """;

    // One record per device: a score at least as high as the kept one replaces the whole record
    // (name, icon, stars, date too) and moves it behind the records that reached that score earlier;
    // a lower one leaves the record alone. "reached" orders records of equal score; its own index
    // keeps the next number a lookup instead of a scan of the whole table, which a table of every
    // device's record would pay on every submission.
    private const string Upsert = """
        INSERT INTO scores (game_id, uid, name, score, icon, star, date, reached)
        VALUES ($game, $uid, $name, $score, $icon, $star, $date, (SELECT IFNULL(MAX(reached), 0) + 1 FROM scores))
        ON CONFLICT (game_id, uid) DO UPDATE SET
            name = excluded.name, score = excluded.score, icon = excluded.icon, star = excluded.star,
            date = excluded.date, reached = excluded.reached
        WHERE excluded.score >= scores.score
        """;

    private const string Ranking = """
        SELECT uid, name, score, icon, star, date FROM scores
        WHERE game_id = $game ORDER BY score DESC, reached
        """;

    private readonly SqliteConnection connection;

    private ScoreTable(SqliteConnection connection) => this.connection = connection;

    /// <summary>Opens the file, making it when it does not exist.</summary>
    /// <exception cref="SqliteException">The file is not a database, or cannot be opened or written.</exception>
    /// <exception cref="InvalidDataException">The file is some other program's database.</exception>
    public static ScoreTable Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // Never add a table to a file that holds something else (a settings file named by mistake).
            if (Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name <> 'scores'") > 0)
                throw new InvalidDataException($"{path} holds tables of another program, not score records.");
            Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
            Execute(connection, Schema);
            return new ScoreTable(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Stores a submission; false when the device already holds a higher score, which is kept.</summary>
    public bool Save(ScoreEntry entry) => Save(entry, null);

    /// <summary>Stores many submissions in one transaction (filling a large table); how many changed a record.</summary>
    public int SaveAll(IEnumerable<ScoreEntry> entries)
    {
        using var transaction = connection.BeginTransaction();
        int changed = entries.Count(e => Save(e, transaction));
        transaction.Commit();
        return changed;
    }

    private bool Save(ScoreEntry entry, SqliteTransaction? transaction)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = Upsert;
        command.Parameters.AddWithValue("$game", entry.GameId);
        command.Parameters.AddWithValue("$uid", entry.Uid);
        command.Parameters.AddWithValue("$name", entry.Name);
        command.Parameters.AddWithValue("$score", entry.Score);
        command.Parameters.AddWithValue("$icon", entry.IconId);
        command.Parameters.AddWithValue("$star", entry.Star);
        command.Parameters.AddWithValue("$date", entry.Date);
        return command.ExecuteNonQuery() > 0;
    }

    /// <summary>The records of one game, highest score first; equal scores in the order they were reached.</summary>
    public List<ScoreEntry> Ranked(string gameId)
    {
        using var command = connection.CreateCommand();
        command.CommandText = Ranking;
        command.Parameters.AddWithValue("$game", gameId);
        using var reader = command.ExecuteReader();
        var list = new List<ScoreEntry>();
        while (reader.Read())
            list.Add(new ScoreEntry(gameId, reader.GetString(0), reader.GetString(1), reader.GetInt32(2),
                reader.GetInt32(3), reader.GetInt32(4), reader.GetString(5)));
        return list;
    }

    public void Dispose() => connection.Dispose();

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static long Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }
}
