namespace Quillot.Platform.Net;

/// <summary>
/// One HTTP exchange that a timed routine polls once per frame. It is done when the reply (or the
/// failure) has arrived; a request that never answers fails at the client's time-out, so no
/// routine waits forever. Only the main thread reads it.
/// </summary>
public sealed class HttpRequest
{
    private readonly Task<(string? Text, string? Error)> exchange;

    internal HttpRequest(Task<(string? Text, string? Error)> exchange) => this.exchange = exchange;

    /// <summary>A request that failed before anything was sent (no server configured, a bad address).</summary>
    public static HttpRequest Failed(string error) => new(Task.FromResult<(string?, string?)>((null, error)));

    public bool IsDone => exchange.IsCompleted;

    /// <summary>The reply body once done and successful; null otherwise.</summary>
    public string? Text => IsDone ? exchange.Result.Text : null;

    /// <summary>What went wrong once done; null while running and after a successful reply.</summary>
    public string? Error => IsDone ? exchange.Result.Error : null;
}
