using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Quillot.LocalServers;

/// <summary>How the server answers one path: a status, a body, and how long it takes.</summary>
public sealed record FakeReply(string Text, int Status = 200, TimeSpan Delay = default);

/// <summary>One request as it reached the server; the form in the order it was sent.</summary>
public sealed record RecordedRequest(string Method, string Path, string ContentType, IReadOnlyList<KeyValuePair<string, string>> Form);

/// <summary>
/// A local stand-in for the maker's ad-configuration server: Kestrel on 127.0.0.1, by default on a
/// free port. It answers the three configuration paths and the ad-config page with whatever replies
/// are set, the two score paths when it is given a <see cref="ScoreServer"/>, records every request,
/// and answers 404 to anything else without reading its body.
/// </summary>
public sealed class AdConfigServer : IAsyncDisposable
{
    public const string BannerPath = "/sdk/banner.aspx";
    public const string InterstitialPath = "/sdk/inter.aspx";
    public const string RewardedPath = "/sdk/reward.aspx";
    public const string PagePath = "/android/jsads1.aspx";

    /// <summary>
    /// How much of the latest requests <see cref="Requests"/> keeps: a score server may run for weeks.
    /// Thousands of the game's own requests, or a dozen of the largest forms a client can send.
    /// </summary>
    public const long MaxRecordedBytes = 8 * 1024 * 1024;

    private readonly WebApplication app;
    private readonly ScoreServer? scores;
    private readonly ConcurrentDictionary<string, FakeReply> replies = new(StringComparer.OrdinalIgnoreCase);
    private readonly RequestLog requests = new(MaxRecordedBytes);

    private AdConfigServer(WebApplication app, string baseAddress, ScoreServer? scores)
    {
        this.app = app;
        this.scores = scores;
        BaseAddress = baseAddress;
    }

    /// <summary>For example "http://127.0.0.1:41235", without a trailing slash.</summary>
    public string BaseAddress { get; }

    /// <summary>
    /// The requests so far, oldest first, within <see cref="MaxRecordedBytes"/>. A request the server
    /// refused (an unknown path, a body over the cap, a score form it turned down) is kept without
    /// its form and with its path cut to 200 characters.
    /// </summary>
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
        // No configuration sources at all: Kestrel__Endpoints__* or ASPNETCORE_URLS in the
        // environment, or an appsettings.json where it runs, would otherwise add or swap addresses.
        // The server listens on the loopback address and the port it was given, and nowhere else.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = FormBody.MaxBytes;
        });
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
        FakeReply? reply = replies.TryGetValue(path, out var set) ? set : null;
        bool scored = reply is null && scores is not null && ScoreServer.Serves(path);
        if (reply is null && !scored)
        {
            // Nothing here takes a form, so none is read: a flood of large ones costs nothing.
            Record(context, path, [], refused: true);
            context.Response.StatusCode = 404;
            return;
        }
        IReadOnlyList<KeyValuePair<string, string>> form;
        try
        {
            form = await FormBody.ReadAsync(context.Request).ConfigureAwait(false);
        }
        catch (BadHttpRequestException tooLarge)
        {
            Record(context, path, [], refused: true);
            context.Response.StatusCode = tooLarge.StatusCode;
            return;
        }
        var recorded = Record(context, path, form, refused: false);
        try
        {
            if (scored)
            {
                reply = await scores!.AnswerAsync(context.Request.Method, path, form, context.RequestAborted).ConfigureAwait(false);
                // Turned down by the score rules (a fault played on purpose answers 500): the form is not kept.
                if (reply.Status is >= 400 and < 500)
                    requests.Shorten(recorded);
            }
            if (reply!.Delay > TimeSpan.Zero)
                await Task.Delay(reply.Delay, context.RequestAborted).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(reply.Text).ConfigureAwait(false);
    }

    private RequestLog.Entry Record(HttpContext context, string path, IReadOnlyList<KeyValuePair<string, string>> form, bool refused)
    {
        var recorded = new RecordedRequest(context.Request.Method, path, context.Request.ContentType ?? "", form);
        if (refused)
            recorded = RequestLog.Short(recorded);
        var entry = requests.Add(recorded);
        Arrived?.Invoke(recorded);
        return entry;
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }
}
