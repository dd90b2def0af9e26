using System.Buffers;
using System.IO.Pipelines;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Quillot.Platform.Tests.Net;

/// <summary>
/// A web server on 127.0.0.1 that answers the way a broken or hostile one does. HTTP paths:
/// /sized/N (N bytes, honest Content-Length), /chunked/N (N bytes, no length), /endless (chunked,
/// never ends), /trickle (a byte every 100 ms, never ends), /claims/N (says N bytes, sends 5 and
/// holds the connection). A second listener speaks raw HTTP to tell a lie Kestrel would not let a
/// handler tell: it says 16 bytes and then streams without end.
/// </summary>
public sealed class HostileServer : IAsyncDisposable
{
    public const int LieLength = 16;

    // The body is "1#1#1#...", a reply the ad grammar reads as a long list of codes.
    private static readonly byte[] Piece = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("1#", 8 * 1024)));

    private readonly WebApplication app;
    private long bytesSent;

    private HostileServer(WebApplication app) => this.app = app;

    /// <summary>"http://127.0.0.1:N", for the HTTP paths.</summary>
    public string Address { get; private set; } = "";

    /// <summary>"http://127.0.0.1:M/", where every request gets the Content-Length lie.</summary>
    public string LiarAddress { get; private set; } = "";

    /// <summary>Body bytes the HTTP paths have written so far.</summary>
    public long BytesSent => Interlocked.Read(ref bytesSent);

    public static async Task<HostileServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, 0);
            k.Listen(IPAddress.Loopback, 0, listen => listen.Run(Lie));
        });
        var app = builder.Build();
        var server = new HostileServer(app);
        app.Run(server.Answer);
        await app.StartAsync();
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.ToArray();
        server.Address = addresses[0].TrimEnd('/');
        server.LiarAddress = addresses[1].TrimEnd('/') + "/";
        return server;
    }

    private async Task Answer(HttpContext context)
    {
        var parts = (context.Request.Path.Value ?? "").Trim('/').Split('/');
        long size = parts.Length > 1 ? long.Parse(parts[1]) : long.MaxValue;
        var abort = context.RequestAborted;
        try
        {
            switch (parts[0])
            {
                case "sized":
                    context.Response.ContentLength = size;
                    await Send(context, size, abort);
                    break;
                case "chunked" or "endless":
                    await Send(context, size, abort);
                    break;
                case "trickle":
                    while (true)
                    {
                        await Send(context, 1, abort);
                        await Task.Delay(100, abort);
                    }
                case "claims":
                    context.Response.ContentLength = size;
                    await Send(context, 5, abort);
                    await Task.Delay(Timeout.Infinite, abort);
                    break;
                default:
                    context.Response.StatusCode = 404;
                    break;
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ConnectionResetException)
        {
            // The client hung up, as it should on a body it will not take.
        }
    }

    private async Task Send(HttpContext context, long size, CancellationToken abort)
    {
        for (long left = size; left > 0;)
        {
            int count = (int)Math.Min(left, Piece.Length);
            await context.Response.Body.WriteAsync(Piece.AsMemory(0, count), abort);
            await context.Response.Body.FlushAsync(abort);
            Interlocked.Add(ref bytesSent, count);
            left -= count;
        }
    }

    // Reads the request head, claims a short body and then never stops sending.
    private static async Task Lie(ConnectionContext connection)
    {
        var input = connection.Transport.Input;
        while (true)
        {
            var read = await input.ReadAsync();
            bool headEnded = read.Buffer.PositionOf((byte)'\n') is not null
                && Encoding.ASCII.GetString(read.Buffer.ToArray()).Contains("\r\n\r\n");
            input.AdvanceTo(read.Buffer.Start, read.Buffer.End);
            if (headEnded || read.IsCompleted)
                break;
        }
        var output = connection.Transport.Output;
        try
        {
            await output.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {LieLength}\r\nContent-Type: text/plain\r\n\r\n"));
            while (!connection.ConnectionClosed.IsCancellationRequested)
            {
                var flushed = await output.WriteAsync(Piece, connection.ConnectionClosed);
                if (flushed.IsCompleted || flushed.IsCanceled)
                    break;
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ConnectionResetException or InvalidOperationException)
        {
            // The client took its 16 bytes and closed.
        }
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
