using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Quillot.FakeAdServer;

/// <summary>How the server answers one path: a status, a body, and how long it takes.</summary>
public sealed record FakeReply(string Text, int Status = 200, TimeSpan Delay = default);

/// <summary>One request as it reached the server; the form in the order it was sent.</summary>
public sealed record RecordedRequest(string Method, string Path, string ContentType, IReadOnlyList<KeyValuePair<string, string>> Form);

/// <summary>
/// A local stand-in for the maker's ad-configuration server: Kestrel on 127.0.0.1, by default on a
/// free port. It answers the three configuration paths and the ad-config page with whatever replies
/// are set, records every request, and answers 404 to anything else.
/// </summary>
public sealed class AdConfigServer : IAsyncDisposable
{
    public const string BannerPath = "/sdk/banner.aspx";
    public const string InterstitialPath = "/sdk/inter.aspx";
    public const string RewardedPath = "/sdk/reward.aspx";
    public const string PagePath = "/android/jsads1.aspx";

    private readonly WebApplication app;
    private readonly ConcurrentDictionary<string, FakeReply> replies = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentQueue<RecordedRequest> requests = new();

    private AdConfigServer(WebApplication app, string baseAddress)
    {
        this.app = app;
        BaseAddress = baseAddress;
    }

    /// <summary>For example "http://127.0.0.1:41235", without a trailing slash.</summary>
    public string BaseAddress { get; }

    public IReadOnlyList<RecordedRequest> Requests => requests.ToArray();

    /// <summary>Called with each request as it arrives, on a server thread.</summary>
    public Action<RecordedRequest>? Arrived { get; set; }

    /// <summary>Cancelled once the server begins to stop, by <see cref="DisposeAsync"/> or a stop signal.</summary>
    public CancellationToken Stopping => app.Lifetime.ApplicationStopping;

    /// <summary>Sets the reply of one path; a path without one answers 404.</summary>
    public AdConfigServer Reply(string path, FakeReply reply)
    {
        replies[path] = reply;
        return this;
    }

    public AdConfigServer Reply(string path, string text) => Reply(path, new FakeReply(text));

    public static async Task<AdConfigServer> StartAsync(int port = 0)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://127.0.0.1:{port}");
        var app = builder.Build();
        AdConfigServer? server = null;
        app.Run(context => server!.Answer(context));
        await app.StartAsync().ConfigureAwait(false);
        var address = app.Urls.First().TrimEnd('/');
        server = new AdConfigServer(app, address);
        return server;
    }

    private async Task Answer(HttpContext context)
    {
        var form = new List<KeyValuePair<string, string>>();
        if (context.Request.HasFormContentType)
        {
            // Read the body by hand so the recorded fields keep the order they were sent in.
            using var reader = new StreamReader(context.Request.Body);
            var body = await reader.ReadToEndAsync().ConfigureAwait(false);
            foreach (var pair in body.Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                int eq = pair.IndexOf('=');
                string key = eq < 0 ? pair : pair[..eq], value = eq < 0 ? "" : pair[(eq + 1)..];
                form.Add(new(Uri.UnescapeDataString(key.Replace('+', ' ')), Uri.UnescapeDataString(value.Replace('+', ' '))));
            }
        }
        string path = context.Request.Path.Value ?? "/";
        var recorded = new RecordedRequest(context.Request.Method, path, context.Request.ContentType ?? "", form);
        requests.Enqueue(recorded);
        Arrived?.Invoke(recorded);
        if (!replies.TryGetValue(path, out var reply))
        {
            context.Response.StatusCode = 404;
            return;
        }
        if (reply.Delay > TimeSpan.Zero)
        {
            try
            {
                await Task.Delay(reply.Delay, context.RequestAborted).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(reply.Text).ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }
}
