/*
 * Runs the local servers tool as a child process and checks its output, its exit code and the
 * addresses it listens on. Each test starts it, reads the first output line for the address, sends
 * requests over HTTP and ends it with SIGTERM. Output is read in order, one line per request, so a
 * line too many or too few shifts the later comparisons.
 */
using System.Net;
using System.Net.Sockets;

namespace Quillot.Game.Tests.Ads;

/// <summary>The local servers tool as a person runs it: a process that shows each request as it comes and stops on a signal.</summary>
public sealed class LocalServersToolTests
{
    [Fact]
    public async Task It_prints_each_request_as_it_arrives_and_exits_on_SIGTERM()
    {
        // Port 0 lets the system choose, so the real port is known only from the printed address.
        using var server = LocalServerProcess.Start("--port", "0", "--banner", "6#5");
        var address = await server.ReadAddress();

        using var http = new HttpClient();
        var reply = await http.PostAsync(address + "/sdk/banner.aspx", new FormUrlEncodedContent([new("id", "abc"), new("model", "Box 1")]));
        Assert.Equal("6#5", await reply.Content.ReadAsStringAsync());
        // The line is there while the server still runs, not only in a summary at the end.
        Assert.Equal("POST /sdk/banner.aspx id=abc&model=Box 1", await server.ReadLine());

        Assert.Equal(0, await server.Terminate());
    }

    [Fact]
    public async Task Control_characters_from_the_network_are_printed_escaped_one_request_a_line()
    {
        using var server = LocalServerProcess.Start("--port", "0");
        var address = await server.ReadAddress();

        using var http = new HttpClient();
        // The CR and LF in the model value would start a second, forged request line if printed as
        // they are. "Zoë" shows that letters outside ASCII are not escaped.
        await http.PostAsync(address + "/sdk/banner.aspx",
            new FormUrlEncodedContent([new("id", "a\0b"), new("model", "\u001b[2J\u001b]0;title\u0007Box\r\nPOST /forged line"), new("name", "Zoë")]));
        // The path arrives percent-encoded and is printed decoded, then escaped. For this path the
        // form is not printed.
        await http.PostAsync(address + "/no%1B[31m%0Awhere", new FormUrlEncodedContent([new("x", "1")]));

        Assert.Equal("POST /sdk/banner.aspx id=a\\x00b&model=\\x1B[2J\\x1B]0;title\\x07Box\\r\\nPOST /forged line&name=Zoë", await server.ReadLine());
        Assert.Equal("POST /no\\x1B[31m\\nwhere", await server.ReadLine());
        Assert.Equal(0, await server.Terminate());
    }

    public static TheoryData<string> OtherAddressSources => ["environment", "appsettings.json"];

    [Theory]
    [MemberData(nameof(OtherAddressSources))]
    public async Task It_listens_on_127_0_0_1_and_the_given_port_whatever_its_configuration_says(string source)
    {
        // The first port is the one asked for; the other two appear only in the configuration that
        // must be ignored.
        int port = FreePort(IPAddress.Loopback), otherPort = FreePort(IPAddress.Loopback), elsewhere = FreePort(IPAddress.Parse("127.0.0.2"));
        var others = new[] { $"http://127.0.0.2:{elsewhere}", $"http://127.0.0.1:{otherPort}", $"http://localhost:{otherPort}" };
        var dir = Directory.CreateTempSubdirectory("quillot-local-servers-").FullName;
        var environment = new Dictionary<string, string>();
        if (source == "environment")
        {
            // A double underscore in a variable name stands for the section separator, so these
            // become Kestrel:Endpoints:Other0:Url and so on.
            for (int i = 0; i < others.Length; i++)
                environment[$"Kestrel__Endpoints__Other{i}__Url"] = others[i];
            environment["ASPNETCORE_URLS"] = others[0];
            environment["ASPNETCORE_HTTP_PORTS"] = otherPort.ToString();
        }
        else
        {
            // The file goes into the directory the tool is started in, where its host would look
            // for it.
            await File.WriteAllTextAsync(Path.Combine(dir, "appsettings.json"),
                $$"""{ "urls": "{{others[0]}}", "Kestrel": { "Endpoints": { {{string.Join(", ", others.Select((url, i) => $$"""
                "Other{{i}}": { "Url": "{{url}}" }
                """))}} } } }""");
        }
        try
        {
            using var server = LocalServerProcess.StartIn(dir, environment, "--port", port.ToString(), "--banner", "5");

            Assert.Equal($"http://127.0.0.1:{port}", await server.ReadAddress());
            using var http = new HttpClient();
            Assert.Equal("5", await (await http.PostAsync($"http://127.0.0.1:{port}/sdk/banner.aspx", null)).Content.ReadAsStringAsync());
            // ::1 is tried because "localhost" in the configuration would open the IPv6 loopback
            // too.
            foreach (var (host, other) in new[] { ("127.0.0.2", elsewhere), ("127.0.0.1", otherPort), ("::1", otherPort) })
                Assert.False(Accepts(host, other), $"it also listens on {host} port {other}");
            Assert.Equal(0, await server.Terminate());
        }
        finally
        {
            // The server is declared inside the try block, so it is disposed, and killed if still
            // running, before its working directory is deleted.
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Binds port 0 to learn a free number and closes the probe on return, so that the tool can
    /// bind the port itself.
    /// </summary>
    private static int FreePort(IPAddress address)
    {
        using var probe = new TcpListener(address, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static bool Accepts(string host, int port)
    {
        // The socket must have the family of the address, or ::1 could not be tried.
        using var client = new TcpClient(IPAddress.Parse(host).AddressFamily);
        try
        {
            client.Connect(IPAddress.Parse(host), port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
