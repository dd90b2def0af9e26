using System.Net.NetworkInformation;

namespace Quillot.Platform.Net;

/// <summary>
/// The one HttpClient of the run, with a time-out. Outside input only ever travels as encoded form
/// values; addresses come from settings. Replies are read on the thread pool and handed over as a
/// finished task, which the main thread polls.
/// </summary>
public sealed class HttpService : IHttp, IDisposable
{
    private readonly HttpClient client;

    public HttpService(TimeSpan? timeout = null)
    {
        client = new HttpClient { Timeout = timeout ?? TimeSpan.FromSeconds(15) };
    }

    /// <summary>Forces the reachability answer (tests, and a setting to play offline).</summary>
    public bool? ReachableOverride { get; set; }

    public bool IsReachable => ReachableOverride ?? NetworkInterface.GetIsNetworkAvailable();

    public HttpRequest Get(string url) => Send(url, () => new HttpRequestMessage(HttpMethod.Get, url));

    public HttpRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields) =>
        Send(url, () => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) });

    private HttpRequest Send(string url, Func<HttpRequestMessage> make)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return HttpRequest.Failed($"not a web address: {url}");
        return new HttpRequest(Exchange(make));
    }

    private async Task<(string? Text, string? Error)> Exchange(Func<HttpRequestMessage> make)
    {
        try
        {
            using var request = make();
            using var reply = await client.SendAsync(request).ConfigureAwait(false);
            string text = await reply.Content.ReadAsStringAsync().ConfigureAwait(false);
            return reply.IsSuccessStatusCode ? (text, null) : (null, $"HTTP {(int)reply.StatusCode}");
        }
        catch (TaskCanceledException)
        {
            return (null, "timed out");
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or IOException)
        {
            return (null, e.Message);
        }
    }

    public void Dispose() => client.Dispose();
}
