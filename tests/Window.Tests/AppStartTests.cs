namespace Quillot.Window.Tests;

/// <summary>
/// The app's command line, always run where no window can open: whatever the options, the app
/// must end with a message and an exit code, never by crashing in the window code.
/// </summary>
public sealed class AppStartTests
{
    /// <summary>A display number no test machine runs a server on.</summary>
    private const string DeadDisplay = ":987";

    public static TheoryData<string, string[], int, string> Cases => new()
    {
        { "", [], 1, "needs a graphical display (DISPLAY is not set)" },
        { DeadDisplay, [], 1, $"needs a graphical display (the display {DeadDisplay} cannot be opened)" },
        { "", ["--settings", "/tmp/quillot-never-written.db"], 1, "needs a graphical display" },
        { "", ["--help"], 0, "--settings PATH" },
        { "", ["--settings"], 2, "incomplete option: --settings" },
        { "", ["--level", "3"], 2, "Unknown or incomplete option: --level" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Exits_with_a_message(string display, string[] args, int exitCode, string message)
    {
        var run = ChildApp.Run(ChildApp.AppDll, args, display);

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(message, run.Output + run.Errors);
    }
}
