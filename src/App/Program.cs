using Quillot.Game;
using Quillot.Platform.Engine;
using Quillot.Platform.Raylib;
using Quillot.Platform.Store;

// Built only when shown: the start of every run should not pay for it.
string Usage()
{
    var usage = new System.Text.StringBuilder($"""
        Usage: QuillotTrain [--settings PATH] [ad options]

          --settings PATH   keep the game's settings and scores in PATH
                            (default: {LogText.Escape(SqliteSettingsStore.DefaultPath())})
          --help            show this text

        Link and ad options (each also read from the environment variable shown; the option wins):
        """);
    foreach (var o in ShellSettings.Options.Concat(AdSettings.Options))
        usage.Append($"\n  {o.Option + " VALUE",-26}{o.Variable,-26}{o.Meaning}");
    return usage.ToString();
}

string? settings = null;
var adOptions = new List<(string Option, string Value)>();
var linkOptions = new List<(string Option, string Value)>();
var given = new HashSet<string>();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--help" or "-h":
            Console.WriteLine(Usage());
            return 0;
        case "--settings" when i + 1 < args.Length:
            settings = args[++i];
            if (string.IsNullOrWhiteSpace(settings))
            {
                Complain("--settings takes the path of a settings file, not an empty one.");
                return 2;
            }
            break;
        case var option when AdSettings.IsOption(option) && i + 1 < args.Length:
            adOptions.Add((option, args[++i]));
            given.Add(option);
            break;
        case var option when ShellSettings.IsOption(option) && i + 1 < args.Length:
            linkOptions.Add((option, args[++i]));
            given.Add(option);
            break;
        default:
            Complain($"Unknown or incomplete option: {LogText.Clip(args[i])}");
            Console.Error.WriteLine(Usage());
            return 2;
    }
}

// An option wins over its variable, so a variable whose option is given is not even read.
AdSettings ads;
ShellSettings links;
try
{
    // Variables come first and options are applied after them, in command-line order. An
    // ArgumentException from either step ends the run with its message and code 2.
    links = ShellSettings.FromEnvironment(name => Variable(ShellSettings.Options, name));
    foreach (var (option, value) in linkOptions)
        links = links.With(option, value);

    ads = AdSettings.FromEnvironment(name => Variable(AdSettings.Options, name));
    foreach (var (option, value) in adOptions)
        ads = ads.With(option, value);
}
catch (ArgumentException e)
{
    Complain(e.Message);
    return 2;
}

// Set only once both have been built, and before the runner boots the game.
AdSettings.Current = ads;
ShellSettings.Current = links;

// Raylib takes the whole process down when it finds no display, so ask first.
if (DisplayCheck.Problem() is { } problem)
{
    Complain($"Quillot Train needs a graphical display ({problem}). Start it from a desktop session, or under Xvfb.");
    return 1;
}

return RaylibRunner.Run(GameBoot.Boot, new DesktopOptions
{
    Title = GameBoot.WindowTitle,
    SettingsPath = settings ?? SqliteSettingsStore.DefaultPath(),
});

// Options, variables and DISPLAY are outside text: the line is escaped like every log line.
static void Complain(string line) => Console.Error.WriteLine(LogText.Escape(line));

// An environment variable, unless its option was given on the command line.
string? Variable(IReadOnlyList<SettingOption> table, string name)
{
    // The set holds option names but the caller passes a variable name, so the table links the
    // two. Null makes the variable look unset.
    foreach (var o in table)
        if (o.Variable == name && given.Contains(o.Option))
            return null;
    return Environment.GetEnvironmentVariable(name);
}
