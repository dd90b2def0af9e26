namespace Quillot.Window.Tests;

/// <summary>
/// The start-up screen, the menu's pages, the level grids, the result screen and the exit prompt as
/// the real window draws them: the app is started from its start-up screen and walked by clicks to
/// each screen. The pictures are kept in screenshots/window-tests for a person to look at.
/// </summary>
[Collection(RealWindow.Name)]
public sealed class ShellScreenshotTests
{
    private const string Accepted = "PrivacyPolicyAccepted=1";
    private const string SomeOpen = "1,1,1,1,1,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0";

    // Each screen: its name, the settings it starts from, and the steps that reach it.
    private static readonly Dictionary<string, (string[] Prefs, string[] Steps)> Screens = new()
    {
        ["privacy"] = ([], []),
        ["menu"] = ([Accepted], []),
        ["mode-page"] = ([Accepted], ["100:click:Button - Play", "110:click:Button - QuickPlay"]),
        ["grid-jungle"] = ([Accepted, "LevelArray1=" + SomeOpen],
            ["100:click:Button - Play", "110:click:Button - QuickPlay", "120:click:Button - Jungle"]),
        ["grid-desert"] = ([Accepted, "LevelArray2=" + SomeOpen],
            ["100:click:Button - Play", "110:click:Button - QuickPlay", "120:click:Button - Desert"]),
        ["result-completed"] = ([Accepted], ["100:won", "100:load:LevelPrompt"]),
        ["result-failed"] = ([Accepted], ["100:lost", "100:load:LevelPrompt"]),
        ["exit-prompt"] = ([Accepted], ["100:call:MainPageReset"]),
    };

    public static TheoryData<string> ScreenNames => new(Screens.Keys);

    [SkippableTheory]
    [MemberData(nameof(ScreenNames))]
    public void Each_screen_is_drawn_and_differs_from_the_others(string screen)
    {
        RealWindow.SkipWithoutDisplay();
        var shot = Shoot(screen);
        Assert.Equal((1280, 768), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours > 500, $"only {shot.DistinctColours} colours on the {screen} screen");
        // The two grids differ only in their tint; that pair has a test of its own.
        static bool Grid(string s) => s.StartsWith("grid-", StringComparison.Ordinal);
        foreach (var other in Screens.Keys.Where(o => o != screen && !(Grid(o) && Grid(screen))))
        {
            double difference = Difference(shot, Shoot(other));
            Assert.True(difference > 2, $"the {screen} and {other} screens look alike ({difference:F1} per cell)");
        }
    }

    [SkippableFact]
    public void The_two_level_grids_differ_only_in_their_tint()
    {
        RealWindow.SkipWithoutDisplay();
        double difference = Difference(Shoot("grid-jungle"), Shoot("grid-desert"));
        Assert.InRange(difference, 0.05, 6);
    }

    [SkippableFact]
    public void The_menu_in_a_tall_window_is_the_same_picture_letterboxed()
    {
        RealWindow.SkipWithoutDisplay();
        var tall = Shoot("menu", 1000, 800);
        Assert.Equal((1000, 600), (tall.Width, tall.Height));
        Assert.True(Difference(Shoot("menu"), tall) < 5);
    }

    [SkippableFact]
    public void A_returning_players_start_shows_the_menus_intro_once_the_splash_has_gone()
    {
        RealWindow.SkipWithoutDisplay();
        // The splash goes a second (60 frames) after the start; then the foreground slides in, the
        // screen cracks and the buttons appear.
        var (sliding, slidingSays) = ShootIntro(84);
        var (cracking, crackingSays) = ShootIntro(106);
        var end = Shoot("menu");

        Assert.Contains("ButtonAppears visible=False", slidingSays);
        Assert.Contains("BlackBackground visible=False", slidingSays);
        Assert.Contains("ButtonAppears visible=False", crackingSays);
        Assert.Contains("BlackBackground visible=True", crackingSays);
        Assert.Matches(@"BlackBackground=train_game_crack_screen_[345]\b", crackingSays);
        foreach (var (name, shot) in new[] { ("slide", sliding), ("crack", cracking) })
            Assert.True(Difference(shot, end) > 2, $"the {name} frame looks like the menu after its intro");
        Assert.True(Difference(sliding, cracking) > 1, "the slide and the crack look alike");
    }

    public static TheoryData<string, string[], string[], int> HandOvers => new()
    {
        // name | settings | steps | frames shot from 56 up to this one: the splash goes at 61
        { "returning", [Accepted], [], 76 },
        // The privacy page after the splash, then the menu after its accept button.
        { "first", [], ["70:click:Accept"], 90 },
    };

    [SkippableTheory]
    [MemberData(nameof(HandOvers))]
    public void No_frame_from_the_splash_to_the_menu_lacks_a_picture(string start, string[] prefs, string[] steps, int frames)
    {
        RealWindow.SkipWithoutDisplay();
        var png = Path.Combine(BoardShots.Folder, $"shell-handover-{start}.png");
        RunShell(png, frames, prefs, steps, "--shots-from", "56");

        // The window is cleared to black before each frame, so a picture not drawn leaves black behind:
        // the backgrounds cover the whole screen, and no part of a whole frame is that dark.
        for (int frame = 56; frame <= frames; frame++)
        {
            var shot = frame < frames ? Path.Combine(BoardShots.Folder, $"shell-handover-{start}-f{frame}.json") : Path.ChangeExtension(png, ".json");
            var stats = PictureStats.FromJson(File.ReadAllText(shot));
            int dark = stats.LumaGrid.Count(luma => luma < 8);
            Assert.True(dark == 0, $"frame {frame} of a {start} start has {dark} black cells: a picture is missing");
        }
    }

    [SkippableTheory]
    [InlineData("board", new string[0])]
    [InlineData("splash", new[] { "--shell" })]
    public void The_first_complete_frame_line_names_a_frame_with_every_picture_drawn(string first, string[] boot)
    {
        RealWindow.SkipWithoutDisplay();
        // The board on its own draws its pictures from the first frame; the whole game first shows the splash.
        var png = Path.Combine(BoardShots.Folder, $"first-complete-frame-{first}.png");
        var run = ChildApp.Run(ChildApp.RunnerDll, [.. boot, "--frames", "1", "--out", png],
            environment: new Dictionary<string, string?> { ["QUILLOT_TIMING"] = "1" });
        Assert.True(run.ExitCode == 0, $"runner exited with {run.ExitCode}:\n{run.Errors}\n{run.Output}");

        int At(string line) => int.Parse(System.Text.RegularExpressions.Regex.Match(run.Errors, $"^{line} after (\\d+) ms$",
            System.Text.RegularExpressions.RegexOptions.Multiline).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(run.Errors, "^first complete frame after", System.Text.RegularExpressions.RegexOptions.Multiline));
        Assert.True(At("first complete frame") >= At("first frame"), run.Errors);
        var stats = PictureStats.FromJson(File.ReadAllText(Path.ChangeExtension(png, ".json")));
        Assert.True(stats.LumaGrid.All(luma => luma >= 8), $"the {first} frame the line names has black cells: a picture is missing");
        Assert.True(stats.DistinctColours > 100, $"only {stats.DistinctColours} colours on the {first} frame");
    }

    /// <summary>A returning player's start, shot at that frame, with what the intro's parts showed then.</summary>
    private static (PictureStats Stats, string Output) ShootIntro(int frame)
    {
        string[] steps = [$"{frame}:visible:ButtonAppears", $"{frame}:visible:BlackBackground", $"{frame}:print:BlackBackground"];
        var png = Path.Combine(BoardShots.Folder, $"shell-intro-second-run-f{frame}-1280x768.png");
        var run = RunShell(png, frame, [Accepted], steps);
        return (PictureStats.FromJson(File.ReadAllText(Path.ChangeExtension(png, ".json"))), run.Output);
    }

    private static double Difference(PictureStats a, PictureStats b) =>
        a.LumaGrid.Zip(b.LumaGrid, (x, y) => Math.Abs(x - y)).Average();

    private static readonly Dictionary<string, PictureStats> Taken = [];

    private static PictureStats Shoot(string screen, int width = 1280, int height = 768)
    {
        string name = $"shell-{screen}-{width}x{height}";
        lock (Taken)
        {
            if (Taken.TryGetValue(name, out var known))
                return known;
            var (prefs, steps) = Screens[screen];
            var png = Path.Combine(BoardShots.Folder, name + ".png");
            RunShell(png, 160, prefs, steps, "--width", $"{width}", "--height", $"{height}");
            return Taken[name] = PictureStats.FromJson(File.ReadAllText(Path.ChangeExtension(png, ".json")));
        }
    }

    /// <summary>The whole game in the runner for <paramref name="frames"/> frames from stored settings and scripted steps; the last frame goes to <paramref name="png"/>.</summary>
    private static ChildApp.Outcome RunShell(string png, int frames, IEnumerable<string> prefs, IEnumerable<string> steps, params string[] more)
    {
        List<string> args = ["--shell", "--frames", $"{frames}", "--out", png, .. more];
        foreach (var pref in prefs)
            args.AddRange(["--pref", pref]);
        foreach (var step in steps)
            args.AddRange(["--do", step]);
        var run = ChildApp.Run(ChildApp.RunnerDll, args);
        Assert.True(run.ExitCode == 0, $"runner exited with {run.ExitCode}:\n{run.Errors}\n{run.Output}");
        return run;
    }
}
