using Microsoft.AspNetCore.Http;

namespace Quillot.LocalServers;

/// <summary>
/// Our own score server behind the game's online score table: <c>getscore.aspx</c> answers the
/// list of a game id, <c>savescore.aspx</c> keeps one record per device (its best score; an equal
/// or higher one replaces it). Records live in an SQLite file. <see cref="AdConfigServer"/> hosts
/// it; <see cref="AnswerAsync"/> runs on Kestrel's threads, and the fault settings may change at any time.
/// </summary>
public sealed class ScoreServer : IDisposable
{
    public const string FetchPath = "/getscore.aspx";
    public const string SubmitPath = "/savescore.aspx";
    public const string Saved = "OK";

    private readonly ScoreTable table;
    private readonly Lock gate = new();
    // The formatted list per game id, made on the first fetch after a change: a fetch is the
    // frequent request, and the list of a busy game is long.
    private readonly Dictionary<string, string> lists = new(StringComparer.Ordinal);
    private volatile ScoreFault fault;
    private long delayTicks;

    private ScoreServer(ScoreTable table) => this.table = table;

    /// <summary>Opens or makes the score file.</summary>
    /// <exception cref="Microsoft.Data.Sqlite.SqliteException">The file cannot be used as a database.</exception>
    /// <exception cref="InvalidDataException">The file holds another program's tables.</exception>
    public static ScoreServer Open(string path) => new(ScoreTable.Open(path));

    /// <summary>Played on both paths instead of the real answer while set; nothing is stored meanwhile.</summary>
    public ScoreFault Fault
    {
        get => fault;
        set => fault = value;
    }

    /// <summary>How long every answer waits before it is given (and before anything is stored).</summary>
    public TimeSpan Delay
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref delayTicks));
        set => Interlocked.Exchange(ref delayTicks, value.Ticks);
    }

    public static bool Serves(string path) =>
        path.Equals(FetchPath, StringComparison.OrdinalIgnoreCase) || path.Equals(SubmitPath, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The answer to one request on one of the two paths, given after the delay; a submission is
    /// stored only then, as on a slow server, so a client that gives up first leaves nothing saved.
    /// </summary>
    /// <exception cref="OperationCanceledException">The client went away during the delay.</exception>
    public async Task<FakeReply> AnswerAsync(string method, string path, IReadOnlyList<KeyValuePair<string, string>> form,
        CancellationToken aborted)
    {
        var delay = Delay;
        if (delay > TimeSpan.Zero)
            await Task.Delay(delay, aborted).ConfigureAwait(false);
        if (!HttpMethods.IsPost(method))
            return new FakeReply("POST only", 405);
        switch (Fault)
        {
            case ScoreFault.ServerError: return new FakeReply("", 500);
            case ScoreFault.NotAvailable: return new FakeReply(ScoreList.NotAvailable);
            case ScoreFault.EmptyBody: return new FakeReply("");
        }
        if (path.Equals(FetchPath, StringComparison.OrdinalIgnoreCase))
        {
            var (gameId, refusal) = ScoreForm.ReadFetch(form);
            return gameId is null ? new FakeReply(refusal!, 400) : new FakeReply(List(gameId));
        }
        var (entry, why) = ScoreForm.ReadSubmit(form);
        if (entry is null)
            return new FakeReply(why!, 400);
        Save(entry);
        return new FakeReply(Saved);
    }

    /// <summary>Stores a submission (also used to fill a table directly); false when a higher score of the device is kept.</summary>
    public bool Save(ScoreEntry entry)
    {
        lock (gate)
        {
            bool changed = table.Save(entry);
            if (changed)
                lists.Remove(entry.GameId);
            return changed;
        }
    }

    /// <summary>Stores many submissions at once, as <see cref="Save"/> would one by one; how many changed a record.</summary>
    public int SaveAll(IEnumerable<ScoreEntry> entries)
    {
        lock (gate)
        {
            int changed = table.SaveAll(entries);
            lists.Clear();
            return changed;
        }
    }

    /// <summary>The list of one game id as the game reads it, "NA" when it holds no record.</summary>
    public string List(string gameId)
    {
        lock (gate)
        {
            if (!lists.TryGetValue(gameId, out var text))
                lists[gameId] = text = ScoreList.Format(table.Ranked(gameId));
            return text;
        }
    }

    public void Dispose()
    {
        lock (gate)
            table.Dispose();
    }
}
