using Quillot.Platform.Engine;
using Quillot.Platform.Net;

namespace Quillot.Game;

/// <summary>The score server's two endpoints under the configured base address.</summary>
public static class ScoreExchange
{
    /// <summary>Score lists of a few hundred records are a few tens of KB; more is no list of ours.</summary>
    public const int ReplyLimit = 256 * 1024;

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
