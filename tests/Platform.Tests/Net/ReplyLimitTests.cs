using System.Diagnostics;
using Quillot.Platform.Net;

namespace Quillot.Platform.Tests.Net;

/// <summary>
/// Every reply is read through a size cap, over real HTTP to a hostile local server: a body over
/// the cap fails the exchange, however it is framed, and fails as soon as the cap is passed (or the
/// header says it will be), never at the time-out and never after reading the whole body.
/// </summary>
public sealed class ReplyLimitTests : IAsyncLifetime
{
    private const int Cap = IHttp.DefaultReplyLimit;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private HostileServer server = null!;
    private readonly HttpService http = new(Patience) { ReachableOverride = true };

    public async Task InitializeAsync() => server = await HostileServer.StartAsync();

    public async Task DisposeAsync()
    {
        // The client first: its closed connections let the endless handlers end.
        http.Dispose();
        await server.DisposeAsync();
    }

    private static HttpRequest Wait(HttpRequest request)
    {
        var deadline = Stopwatch.StartNew();
        while (!request.IsDone)
        {
            Assert.True(deadline.Elapsed < Patience + TimeSpan.FromSeconds(5), "the request never finished");
            Thread.Sleep(5);
        }
        return request;
    }

    public static TheoryData<string, int, int?> Bodies => new()
    {
        // path, the request's cap (0: the default), the reply's length (null: a failed exchange)
        { "/sized/65536", 0, Cap },
        { "/chunked/65536", 0, Cap },
        { "/sized/0", 0, 0 },
        { "/sized/65537", 0, null },
        { "/chunked/65537", 0, null },
        { "/sized/419430400", 0, null },
        { "/chunked/419430400", 0, null },
        { "/endless", 0, null },
        // A header that promises more than the cap is refused before any body is read: this one sends 5 bytes and waits.
        { "/claims/419430400", 0, null },
        { "/claims/65537", 0, null },
        // A request names its own cap, smaller or larger than the default.
        { "/sized/4096", 4096, 4096 },
        { "/chunked/4097", 4096, null },
        { "/chunked/200000", 262144, 200000 },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_reply_is_taken_up_to_its_cap_and_refused_past_it(string path, int cap, int? length)
    {
        int limit = cap == 0 ? Cap : cap;
        var request = Wait(cap == 0 ? http.Get(server.Address + path) : http.Get(server.Address + path, cap));

        if (length is { } expected)
        {
            Assert.Null(request.Error);
            Assert.Equal(expected, request.Text!.Length);
        }
        else
        {
            Assert.Null(request.Text);
            Assert.Equal($"reply longer than {limit} bytes", request.Error);
        }
        // The client hung up long before a 400 MB body was through: the server stops once it
        // notices, which on a busy machine can take some megabytes of socket buffers and scheduling.
        Assert.True(server.BytesSent < 256L << 20, $"the server wrote {server.BytesSent} bytes");
    }

    [Fact]
    public void A_form_post_has_the_same_cap()
    {
        var request = Wait(http.PostForm(server.Address + "/endless", [new("id", "x")], 1000));

        Assert.Equal("reply longer than 1000 bytes", request.Error);
    }

    [Fact]
    public void A_body_that_trickles_without_end_fails_at_the_time_out()
    {
        using var impatient = new HttpService(TimeSpan.FromSeconds(1));
        var clock = Stopwatch.StartNew();

        var request = Wait(impatient.Get(server.Address + "/trickle"));

        Assert.Equal("timed out after 1 s", request.Error);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.9, 10);
    }

    [Fact]
    public void A_short_length_on_an_endless_stream_yields_only_what_the_header_says()
    {
        var request = Wait(http.Get(server.LiarAddress));

        Assert.Null(request.Error);
        Assert.Equal(HostileServer.LieLength, request.Text!.Length);
    }

    [Theory]
    [InlineData("", "no address")]
    [InlineData("ftp://127.0.0.1/x", "not a web address: ftp://127.0.0.1/x")]
    [InlineData("/sdk/banner.aspx", "not a web address: /sdk/banner.aspx")]
    public void A_request_without_a_web_address_fails_at_once(string url, string error)
    {
        var request = http.Get(url);

        Assert.True(request.IsDone);
        Assert.Equal(error, request.Error);
    }
}
