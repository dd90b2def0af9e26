using Quillot.Platform.Net;

namespace Quillot.Game;

/// <summary>The score server's two endpoints under the configured base address.</summary>
public static class ScoreExchange
{
    /// <summary>
    /// The score list holds every device's record, about 100 bytes each: 100,000 records are some
    /// 10 MB. The cap leaves room for three times that, and still stops an endless or hostile reply.
    /// </summary>
    public const int ListReplyLimit = 32 * 1024 * 1024;

    /// <summary>The submission's reply is read and dropped; it is a word, never a list.</summary>
    public const int SubmitReplyLimit = 256 * 1024;

    /// <summary>An endpoint's address; empty when no server is set, which fails the exchange at once, without traffic.</summary>
    public static string Path(string endpoint) =>
        ShellSettings.Current.ScoreServer.Length == 0 ? "" : ShellSettings.Current.ScoreServer + endpoint;

    /// <summary>One line per failed exchange: which one and why, nothing of the player's.</summary>
    public static void LogFailure(string exchange, HttpRequest request)
    {
        if (request.Error is { } error)
            Log.Warn($"Scores: the {exchange} failed: {(ShellSettings.Current.ScoreServer.Length == 0 ? "no score server is set" : error)}");
    }
}
