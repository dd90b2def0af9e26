namespace Quillot.Game.Tests.Ads;

/// <summary>The fake ad server as a person runs it: a process that shows each request as it comes and stops on a signal.</summary>
public sealed class FakeAdServerToolTests
{
    [Fact]
    public async Task It_prints_each_request_as_it_arrives_and_exits_on_SIGTERM()
    {
        using var server = FakeServerProcess.Start("--port", "0", "--banner", "6#5");
        var address = await server.ReadAddress();

        using var http = new HttpClient();
        var reply = await http.PostAsync(address + "/sdk/banner.aspx", new FormUrlEncodedContent([new("id", "abc"), new("model", "Box 1")]));
        Assert.Equal("6#5", await reply.Content.ReadAsStringAsync());
        // The line is there while the server still runs, not only in a summary at the end.
        Assert.Equal("POST /sdk/banner.aspx id=abc&model=Box 1", await server.ReadLine());

        Assert.Equal(0, await server.Terminate());
    }
}
