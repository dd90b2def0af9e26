namespace Quillot.Window.Tests;

/// <summary>
/// The app's command line, always run without a display: whatever the options, the app must end
/// with a message and an exit code, never by crashing in the window code.
/// </summary>
public sealed class AppStartTests
{
    public static TheoryData<string[], int, string> Cases => new()
    {
        { [], 1, "needs a graphical display" },
        { ["--settings", "/tmp/quillot-never-written.db"], 1, "needs a graphical display" },
        { ["--help"], 0, "--settings PATH" },
        { ["--settings"], 2, "incomplete option: --settings" },
        { ["--level", "3"], 2, "Unknown or incomplete option: --level" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Exits_with_a_message(string[] args, int exitCode, string message)
    {
        var run = ChildApp.Run(ChildApp.AppDll, args, withoutDisplay: true);

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(message, run.Output + run.Errors);
    }
}
