/*
 * Runs the ad-configuration server as a console program. The arguments are laid over a table of
 * default replies, then the server is started, given those replies and left to answer while the
 * main flow waits on one completion source. Both signal handlers and the server's own stopping
 * token complete that source. The using declarations then unwind in reverse order, so the server
 * is disposed last.
 */
using System.Runtime.InteropServices;
using Quillot.FakeAdServer;

const string Usage = """
    Usage: dotnet run --project tools/FakeAdServer -- [--port N] [--banner TEXT] [--inter TEXT] [--reward TEXT] [--page TEXT]

      Serves the ad-configuration paths on 127.0.0.1 until Ctrl+C or SIGTERM, printing each
      request as it arrives. Defaults: port 5080 (0: any free port),
      banner "5", inter "1#5~1", reward "1", page "" (the activity banner stays on).
      Start the game with --ad-server http://127.0.0.1:5080 to use it.
    """;

int port = 5080;
var replies = new Dictionary<string, string>
{
    [AdConfigServer.BannerPath] = "5",
    [AdConfigServer.InterstitialPath] = "1#5~1",
    [AdConfigServer.RewardedPath] = "1",
    [AdConfigServer.PagePath] = "",
};
for (int i = 0; i < args.Length; i++)
{
    // Null when the option is the last argument; every guard below then fails, and the run ends
    // with the usage text and exit code 2.
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--port" when int.TryParse(value, out port): i++; break;
        case "--banner" when value is not null: replies[AdConfigServer.BannerPath] = value; i++; break;
        case "--inter" when value is not null: replies[AdConfigServer.InterstitialPath] = value; i++; break;
        case "--reward" when value is not null: replies[AdConfigServer.RewardedPath] = value; i++; break;
        case "--page" when value is not null: replies[AdConfigServer.PagePath] = value; i++; break;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}

await using var server = await AdConfigServer.StartAsync(port);
// The port is already open here, so a request that arrives before its path is set gets 404.
foreach (var (path, text) in replies)
    server.Reply(path, text);
// Each request the moment it arrives, so a person watching sees the game talk.
server.Arrived = r =>
    Console.WriteLine($"{r.Method} {r.Path} {string.Join("&", r.Form.Select(f => f.Key + "=" + f.Value))}".TrimEnd());
Console.WriteLine($"Fake ad-configuration server on {server.BaseAddress} (Ctrl+C or SIGTERM to stop)");

// Ctrl+C and SIGTERM (a test runner, a service manager) both end the run cleanly, with exit code 0.
var stop = new TaskCompletionSource();
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
using var stopping = server.Stopping.Register(() => stop.TrySetResult());
await stop.Task;
Console.WriteLine("Stopped.");
return 0;

void Stop(PosixSignalContext context)
{
    // Without this the signal's default handling would end the process before the main flow could
    // dispose the server.
    context.Cancel = true;
    stop.TrySetResult();
}
