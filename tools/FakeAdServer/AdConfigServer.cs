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
/// are set, the two score paths when it is given a <see cref="ScoreServer"/>, records every request,
/// and answers 404 to anything else.
/// </summary>
public sealed class AdConfigServer : IAsyncDisposable
{
    public const string BannerPath = "/sdk/banner.aspx";
    public const string InterstitialPath = "/sdk/inter.aspx";
    public const string RewardedPath = "/sdk/reward.aspx";
    public const string PagePath = "/android/jsads1.aspx";

    /// <summary>How many of the latest requests <see cref="Requests"/> keeps: a score server may run for weeks.</summary>
    public const int MaxRecorded = 10_000;

    private readonly WebApplication app;
    private readonly ScoreServer? scores;
    private readonly ConcurrentDictionary<string, FakeReply> replies = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentQueue<RecordedRequest> requests = new();

    private AdConfigServer(WebApplication app, string baseAddress, ScoreServer? scores)
    {
        this.app = app;
        this.scores = scores;
        BaseAddress = baseAddress;
    }

    /// <summary>For example "http://127.0.0.1:41235", without a trailing slash.</summary>
    public string BaseAddress { get; }

    /// <summary>The requests so far, oldest first; only the latest <see cref="MaxRecorded"/>.</summary>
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

    /// <param name="scores">Answers the score paths, which answer 404 without it; the caller keeps and disposes it.</param>
    public static async Task<AdConfigServer> StartAsync(int port = 0, ScoreServer? scores = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://127.0.0.1:{port}");
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = FormBody.MaxBytes);
        var app = builder.Build();
        AdConfigServer? server = null;
        app.Run(context => server!.Answer(context));
        await app.StartAsync().ConfigureAwait(false);
        var address = app.Urls.First().TrimEnd('/');
        server = new AdConfigServer(app, address, scores);
        return server;
    }

    private async Task Answer(HttpContext context)
    {
        string path = context.Request.Path.Value ?? "/";
        IReadOnlyList<KeyValuePair<string, string>> form;
        try
        {
            form = await FormBody.ReadAsync(context.Request).ConfigureAwait(false);
        }
        catch (BadHttpRequestException tooLarge)
        {
            Record(context, path, []);
            context.Response.StatusCode = tooLarge.StatusCode;
            return;
        }
        Record(context, path, form);
        FakeReply? reply;
        try
        {
            reply = replies.TryGetValue(path, out var set) ? set
                : scores is not null && ScoreServer.Serves(path)
                    ? await scores.AnswerAsync(context.Request.Method, path, form, context.RequestAborted).ConfigureAwait(false)
                    : null;
            if (reply is not null && reply.Delay > TimeSpan.Zero)
                await Task.Delay(reply.Delay, context.RequestAborted).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (reply is null)
        {
            context.Response.StatusCode = 404;
            return;
        }
        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(reply.Text).ConfigureAwait(false);
    }

    private void Record(HttpContext context, string path, IReadOnlyList<KeyValuePair<string, string>> form)
    {
        var recorded = new RecordedRequest(context.Request.Method, path, context.Request.ContentType ?? "", form);
        requests.Enqueue(recorded);
        while (requests.Count > MaxRecorded)
            requests.TryDequeue(out _);
        Arrived?.Invoke(recorded);
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }
}
