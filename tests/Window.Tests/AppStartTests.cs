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
        { "", ["--settings", ""], 2, "--settings takes the path of a settings file" },
        { "", ["--ad-server", "localhost:5080"], 2, "--ad-server takes an absolute http or https address" },
        { "", ["--ad-page", "/android/jsads1.aspx"], 2, "--ad-page takes an absolute http or https address" },
        { "", ["--store-address", "store"], 2, "--store-address takes an absolute http or https address" },
        { "", ["--ad-server", "http://127.0.0.1:5080"], 1, "needs a graphical display" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Exits_with_a_message(string display, string[] args, int exitCode, string message)
    {
        var run = ChildApp.Run(ChildApp.AppDll, args, display);

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(message, run.Output + run.Errors);
    }

    // A value with a terminal code in it that runs on far past what an error line should hold.
    private const string Head = "\u001b[2J";
    private static readonly string Long = Head + new string('x', 5000);

    public static TheoryData<string[], string?> LongValues => new()
    {
        // options | the variable that holds Long instead
        { ["--ad-server", Long], null },
        { ["--score-server", Long], null },
        { ["--banner-sources", Long], null },
        { ["--level" + Long], null },
        { [], "QUILLOT_PROBE_URL" },
        { [], "QUILLOT_REWARD_SOURCES" },
    };

    [Theory]
    [MemberData(nameof(LongValues))]
    public void A_refused_value_is_echoed_escaped_and_cut_to_200_characters(string[] args, string? variable)
    {
        var run = ChildApp.Run(ChildApp.AppDll, args, "",
            variable is null ? null : new Dictionary<string, string?> { [variable] = Long });

        Assert.Equal(2, run.ExitCode);
        var said = run.Output + run.Errors;
        // "--level" + Long is one argument: the option itself is the text echoed.
        int before = args.Length == 1 ? "--level".Length : 0;
        Assert.Contains("\\x1B[2J" + new string('x', 200 - before - Head.Length) + "…", said);
        Assert.DoesNotContain(new string('x', 201 - before - Head.Length), said);
        Assert.DoesNotContain('\u001b', said);
    }

    public static TheoryData<string, string, string[], int, string> EnvironmentCases => new()
    {
        // variable, its value | options | exit code, message
        { "QUILLOT_AD_SERVER", "localhost:5080", [], 2, "QUILLOT_AD_SERVER takes an absolute http or https address" },
        { "QUILLOT_INTER_SOURCES", "1;5", [], 2, "QUILLOT_INTER_SOURCES takes source codes" },
        // The option wins, so its variable's bad value does not matter.
        { "QUILLOT_AD_SERVER", "localhost:5080", ["--ad-server", ""], 1, "needs a graphical display" },
        { "QUILLOT_AD_PAGE", "nowhere", ["--help"], 0, "--ad-page" },
        // Help shows where the settings really go, not a template of the rule.
        { "XDG_DATA_HOME", "/tmp/quillot-xdg", ["--help"], 0, "(default: /tmp/quillot-xdg/quillot-train/settings.db)" },
    };

    [Theory]
    [MemberData(nameof(EnvironmentCases))]
    public void Reads_the_environment_and_names_a_bad_variable(string variable, string value, string[] args, int exitCode, string message)
    {
        var run = ChildApp.Run(ChildApp.AppDll, args, "", new Dictionary<string, string?> { [variable] = value });

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(message, run.Output + run.Errors);
    }
}
