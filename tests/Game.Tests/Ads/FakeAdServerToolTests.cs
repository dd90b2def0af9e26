using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Quillot.Game.Tests.Ads;

/// <summary>The fake ad server as a person runs it: a process that shows each request as it comes and stops on a signal.</summary>
public sealed partial class FakeAdServerToolTests
{
    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private const int SigTerm = 15;

    [Fact]
    public async Task It_prints_each_request_as_it_arrives_and_exits_on_SIGTERM()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Quillot.FakeAdServer.dll"), "--port", "0", "--banner", "6#5" })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        try
        {
            var lines = process.StandardOutput;
            var first = await lines.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
            var address = AddressPattern().Match(first ?? "").Value;
            Assert.StartsWith("http://127.0.0.1:", address);

            using var http = new HttpClient();
            var reply = await http.PostAsync(address + "/sdk/banner.aspx", new FormUrlEncodedContent([new("id", "abc"), new("model", "Box 1")]));
            Assert.Equal("6#5", await reply.Content.ReadAsStringAsync());
            // The line is there while the server still runs, not only in a summary at the end.
            Assert.Equal("POST /sdk/banner.aspx id=abc&model=Box 1", await lines.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10)));

            Assert.Equal(0, kill(process.Id, SigTerm));
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(15));
            Assert.Equal(0, process.ExitCode);
        }
        finally
        {
            if (!process.HasExited)
                process.Kill();
        }
    }

    [GeneratedRegex(@"http://127\.0\.0\.1:\d+")]
    private static partial Regex AddressPattern();
}
