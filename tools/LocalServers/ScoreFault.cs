namespace Quillot.LocalServers;

/// <summary>A failure the score server plays instead of its real answer, so tests can see how the game copes.</summary>
public enum ScoreFault
{
    None,
    /// <summary>HTTP 500 with an empty body.</summary>
    ServerError,
    /// <summary>HTTP 200 with the body "NA".</summary>
    NotAvailable,
    /// <summary>HTTP 200 with an empty body.</summary>
    EmptyBody,
}
