using Quillot.Game;
using Quillot.Platform.Raylib;
using Quillot.Platform.Store;

string Usage = """
    Usage: QuillotTrain [--settings PATH] [ad options]

      --settings PATH   keep the game's settings and scores in PATH
                        (default: $XDG_DATA_HOME/quillot-train/settings.db)
      --help            show this text

    Ad options (each also read from the environment variable shown; the option wins):
    """ + "\n" + string.Join("\n", AdSettings.Options.Select(o => $"  {o.Option + " VALUE",-26}{o.Variable,-26}{o.Meaning}"));

string? settings = null;
AdSettings ads;
try
{
    ads = AdSettings.FromEnvironment(Environment.GetEnvironmentVariable);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--help" or "-h":
            Console.WriteLine(Usage);
            return 0;
        case "--settings" when i + 1 < args.Length:
            settings = args[++i];
            break;
        case var option when AdSettings.IsOption(option) && i + 1 < args.Length:
            try
            {
                ads = ads.With(option, args[++i]);
            }
            catch (ArgumentException e)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
            break;
        default:
            Console.Error.WriteLine($"Unknown or incomplete option: {args[i]}");
            Console.Error.WriteLine(Usage);
            return 2;
    }
}

AdSettings.Current = ads;

// Raylib takes the whole process down when it finds no display, so ask first.
if (DisplayCheck.Problem() is { } problem)
{
    Console.Error.WriteLine($"Quillot Train needs a graphical display ({problem}). Start it from a desktop session, or under Xvfb.");
    return 1;
}

return RaylibRunner.Run(GameBoot.Boot, new DesktopOptions
{
    Title = GameBoot.WindowTitle,
    SettingsPath = settings ?? SqliteSettingsStore.DefaultPath(),
});
