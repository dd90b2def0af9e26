using System.Runtime.CompilerServices;
using System.Net.NetworkInformation;

namespace Quillot.Platform.Net;

/// <summary>
/// The one HttpClient of the run, with a time-out over the whole exchange, reply body included.
/// Outside input only ever travels as encoded form values; addresses come from settings. Exchanges
/// start and are read on the thread pool (the first one loads and sets up the HTTP stack, which would
/// cost a frame on the main thread), each reply with a size cap enforced while reading, and are handed
/// over as a finished task, which the main thread polls.
/// </summary>
public sealed class HttpService : IHttp, IDisposable
{
    // Made with the first real exchange: a run without servers never loads the HTTP stack at all.
    // The time-out is ours (below): the client's own stops at the headers once the body is streamed.
    // (Not a Lazy<HttpClient>: making that generic type would load the HTTP stack with the service.)
    private readonly object clientLock = new();
    private HttpClient? client;
    private readonly TimeSpan timeout;

    public HttpService(TimeSpan? timeout = null)
    {
        this.timeout = timeout ?? TimeSpan.FromSeconds(15);
    }

    /// <summary>Forces the reachability answer (tests, and a setting to play offline).</summary>
    public bool? ReachableOverride { get; set; }

    public bool IsReachable => ReachableOverride ?? NetworkInterface.GetIsNetworkAvailable();

    public HttpRequest Get(string url, int replyLimit = IHttp.DefaultReplyLimit) =>
        Refusal(url, replyLimit) ?? SendGet(url, replyLimit);

    public HttpRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, int replyLimit = IHttp.DefaultReplyLimit) =>
        Refusal(url, replyLimit) ?? SendPost(url, fields, replyLimit);

    /// <summary>The failed exchange for an address that is no web address; null for one that is.</summary>
    private static HttpRequest? Refusal(string url, int replyLimit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(replyLimit);
        if (url.Length == 0)
            return HttpRequest.Failed("no address");
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return HttpRequest.Failed($"not a web address: {url}");
        return null;
    }

    // Kept apart from the checks above, so that a run whose every address is empty never touches
    // a type of the HTTP stack, and so never loads it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private HttpRequest SendGet(string url, int replyLimit) =>
        new(Task.Run(() => Exchange(() => new HttpRequestMessage(HttpMethod.Get, url), replyLimit)));

    [MethodImpl(MethodImplOptions.NoInlining)]
    private HttpRequest SendPost(string url, IReadOnlyList<KeyValuePair<string, string>> fields, int replyLimit) =>
        new(Task.Run(() => Exchange(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) }, replyLimit)));

    private async Task<(string? Text, string? Error)> Exchange(Func<HttpRequestMessage> make, int replyLimit)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var request = make();
            // Headers first, so that the body is streamed through the cap instead of buffered whole.
            using var reply = await Client().SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode)
                return (null, $"HTTP {(int)reply.StatusCode}");
            var text = await BoundedBody.ReadAsync(reply.Content, replyLimit, cancel.Token).ConfigureAwait(false);
            return text is null ? (null, $"reply longer than {replyLimit} bytes") : (text, null);
        }
        catch (OperationCanceledException)
        {
            return (null, $"timed out after {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or IOException)
        {
            return (null, e.Message);
        }
    }

    private HttpClient Client()
    {
        lock (clientLock)
            return client ??= new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
    }

    public void Dispose()
    {
        lock (clientLock)
            client?.Dispose();
    }
}
