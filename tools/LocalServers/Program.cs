/*
 * Runs the ad-configuration server from the command line, with a score server behind the same port
 * when a score file is named. Options are parsed one by one, then checked against each other, and
 * then the score file is opened, so a bad option or file ends the run before a port is opened.
 * After that the main flow only waits on one completion source, which a signal or the server's
 * stopping token completes. The exit code is 2 for wrong arguments, 1 for an unusable score file
 * and 0 after a normal stop.
 */
using System.Runtime.InteropServices;
using Quillot.LocalServers;
using Quillot.Platform.Engine;

const string Usage = """
    Usage: dotnet run --project tools/LocalServers -- [--port N] [--banner TEXT] [--inter TEXT] [--reward TEXT] [--page TEXT]
                                                      [--scores FILE [--fault 500|NA|empty] [--delay MS]]

      Serves the ad-configuration paths on 127.0.0.1 until Ctrl+C or SIGTERM, printing each
      request as it arrives. Defaults: port 5080 (0: any free port),
      banner "5", inter "1#5~1", reward "1", page "" (the activity banner stays on).
      Start the game with --ad-server http://127.0.0.1:5080 to use it.

      --scores FILE also serves the score table (getscore.aspx, savescore.aspx) from the SQLite
      file FILE, made when missing; start the game with --score-server http://127.0.0.1:5080/.
      --fault answers every score request with HTTP 500, "NA" or an empty body instead, and
      --delay waits MS milliseconds before each score answer.
    """;

// Only the error message uses this list, to tell an unknown option from a bad value; an option
// added to the switch belongs here too.
string[] options = ["--port", "--banner", "--inter", "--reward", "--page", "--scores", "--fault", "--delay"];
int port = 5080;
string? scoreFile = null;
ScoreFault fault = ScoreFault.None;
int delayMs = 0;
var replies = new Dictionary<string, string>
{
    [AdConfigServer.BannerPath] = "5",
    [AdConfigServer.InterstitialPath] = "1#5~1",
    [AdConfigServer.RewardedPath] = "1",
    [AdConfigServer.PagePath] = "",
};
// Each matched case also steps over its value, and an option given twice keeps the last one.
for (int i = 0; i < args.Length; i++)
{
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--port" when int.TryParse(value, out port): i++; break;
        case "--banner" when value is not null: replies[AdConfigServer.BannerPath] = value; i++; break;
        case "--inter" when value is not null: replies[AdConfigServer.InterstitialPath] = value; i++; break;
        case "--reward" when value is not null: replies[AdConfigServer.RewardedPath] = value; i++; break;
        case "--page" when value is not null: replies[AdConfigServer.PagePath] = value; i++; break;
        case "--scores" when !string.IsNullOrEmpty(value): scoreFile = value; i++; break;
        case "--fault" when TryParseFault(value, out fault): i++; break;
        case "--delay" when int.TryParse(value, out delayMs) && delayMs >= 0: i++; break;
        default:
            // For example, "--delay" at the end "needs a value", while "--delay -5" fails its
            // guard and "does not take '-5'".
            Complain(!options.Contains(args[i]) ? $"Unknown option: {LogText.Clip(args[i])}"
                : value is null ? $"{args[i]} needs a value."
                : $"{args[i]} does not take '{LogText.Clip(value)}'.");
            Console.Error.WriteLine(Usage);
            return 2;
    }
}

// Checked after the loop because the options may come in any order; "--delay 0" passes without a
// file, being the same as the default.
if (scoreFile is null && (fault != ScoreFault.None || delayMs > 0))
{
    Complain("--fault and --delay need --scores FILE.");
    Console.Error.WriteLine(Usage);
    return 2;
}

// Declared before the server and so disposed after it: the score table stays open until the server
// has stopped.
using var scores = OpenScores(scoreFile);
// A null score server alone is ambiguous: it also means that no file was asked for.
if (scoreFile is not null && scores is null)
    return 1;
if (scores is not null)
{
    // Set before the server starts, so even the first score request gets the fault and the delay.
    scores.Fault = fault;
    scores.Delay = TimeSpan.FromMilliseconds(delayMs);
}
await using var server = await AdConfigServer.StartAsync(port, scores);
foreach (var (path, text) in replies)
    server.Reply(path, text);
// Each request the moment it arrives, so a person watching sees the game talk.
server.Arrived = r =>
    Say($"{r.Method} {r.Path} {string.Join("&", r.Form.Select(f => f.Key + "=" + f.Value))}".TrimEnd());
Say($"Fake ad-configuration server on {server.BaseAddress} (Ctrl+C or SIGTERM to stop)");
if (scores is not null)
    Say($"Score server on {server.BaseAddress}/ keeping its records in {Path.GetFullPath(scoreFile!)}"
        + (fault == ScoreFault.None ? "" : $", answering every score request with the fault {fault}")
        + (delayMs == 0 ? "" : $", {delayMs} ms late"));

// Ctrl+C and SIGTERM (a test runner, a service manager) both end the run cleanly, with exit code 0.
var stop = new TaskCompletionSource();
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
// If the server has already begun to stop, the callback runs at once, so the wait below cannot
// miss it.
using var stopping = server.Stopping.Register(() => stop.TrySetResult());
await stop.Task;
Say("Stopped.");
return 0;

static bool TryParseFault(string? text, out ScoreFault fault)
{
    // The match is exact, so "na" is refused; None doubles as the mark of a missing or unknown
    // value.
    fault = text switch
    {
        "500" => ScoreFault.ServerError,
        "NA" => ScoreFault.NotAvailable,
        "empty" => ScoreFault.EmptyBody,
        _ => ScoreFault.None,
    };
    return fault != ScoreFault.None;
}

static ScoreServer? OpenScores(string? file)
{
    if (file is null)
        return null;
    // Only these two failures become a message and a null result; any other exception passes
    // through to the caller.
    try
    {
        return ScoreServer.Open(file);
    }
    catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or InvalidDataException)
    {
        Complain($"Cannot use {LogText.Clip(file)} as the score file: {e.Message}");
        return null;
    }
}

// Names, forms and paths come from the network, file names and values from the command line:
// every line is escaped, so none can forge a line of its own or drive the terminal.
static void Say(string line) => Console.WriteLine(LogText.Escape(line));

static void Complain(string line) => Console.Error.WriteLine(LogText.Escape(line));

void Stop(PosixSignalContext context)
{
    context.Cancel = true;
    // More than one signal or the stopping token may get here, and a repeated TrySetResult does
    // nothing where SetResult would throw.
    stop.TrySetResult();
}
