using System.Globalization;
using Quillot.Game;
using Quillot.Platform.Raylib;
using Quillot.Window;
using Quillot.Window.Runner;

// Runs the real game window for a number of frames on a chosen level and mode, saves the last
// frame as a PNG and its picture statistics (and whether sound was on) as JSON next to it. Used by the window tests only.
// The app's ad options (--ad-server URL and the rest) set the run's ad settings as they do in the app;
// --ads-demo asks for a banner and an interstitial once the configuration server has answered.
// --resize-at and --resize-to resize the window at a frame; --tap-at clicks a board cell at a frame;
// --escape-at presses and releases Escape between two frames; --screensaver records whether the screen saver is on;
// --device-id gives the run's installation that id (32 hex digits), so a score list can hold its record.
// --shots-from F also saves every frame from F on (OUT-fN.png, with its statistics beside it).
// --press-at FRAME:OBJECT presses that UI button with the real mouse; --assets DIR loads the pictures and sounds from DIR.
// --fps-from prints the frames per second from that frame to the last, the slowest frame and the peak memory.
int level = 1, mode = 1, frames = 30, width = 1280, height = 768, resizeAt = 0, tapAt = 0, escapeAt = 0, fpsFrom = 0, shotsFrom = 0;
(int Width, int Height) resizeTo = (0, 0);
string? output = null, activityView = null, assets = null, deviceId = null;
(int Frame, string Button)? press = null;
bool adsDemo = false, probeSaver = false, pairs = true, shell = false;
var steps = new List<(int, string)>();
var prefs = new List<string>();
var adSettings = new AdSettings();
var links = new ShellSettings();
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--ads-demo")
    {
        adsDemo = true;
        continue;
    }
    if (args[i] == "--shell")
    {
        shell = true;
        continue;
    }
    if (args[i] == "--screensaver")
    {
        probeSaver = true;
        continue;
    }
    if (i + 1 >= args.Length)
    {
        pairs = false;
        break;
    }
    string option = args[i], value = args[++i];
    switch (option)
    {
        case "--level": level = Number(value); break;
        case "--mode": mode = Number(value); break;
        case "--frames": frames = Number(value); break;
        case "--shots-from": shotsFrom = Number(value); break;
        case "--width": width = Number(value); break;
        case "--height": height = Number(value); break;
        case "--out": output = Path.GetFullPath(value); break;
        case "--do": steps.Add(ShellScript.ParseStep(value)); break;
        case "--pref": prefs.Add(value); break;
        case "--resize-at": resizeAt = Number(value); break;
        case "--resize-to" when value.Split('x') is [var w, var h]: resizeTo = (Number(w), Number(h)); break;
        case "--tap-at": tapAt = Number(value); break;
        case "--escape-at": escapeAt = Number(value); break;
        case "--press-at": press = ShellScript.ParseStep(value); break;
        case "--assets": assets = Path.GetFullPath(value); break;
        case "--device-id": deviceId = value; break;
        case "--fps-from": fpsFrom = Number(value); break;
        case "--activity" when ActivityView.Names.Contains(value): activityView = value; break;
        case var _ when ShellSettings.IsOption(option):
            links = links.With(option, value);
            break;
        case var _ when AdSettings.IsOption(option):
            try
            {
                adSettings = adSettings.With(option, value);
            }
            catch (ArgumentException e)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
            break;
        default:
            Console.Error.WriteLine($"unknown option {option}");
            return 2;
    }
}
if (output is null || !pairs)
{
    Console.Error.WriteLine("usage: --level N --mode M --frames F --out PATH.png [--width W --height H] [--shots-from F] [--activity VIEW] [--resize-at F --resize-to WxH] [--tap-at F] [--escape-at F] [--screensaver] [--press-at F:OBJECT] [--assets DIR] [--device-id HEX32] [--fps-from F] [--ad-server URL ...] [--ads-demo] [--shell --pref KEY=V --do FRAME:ACTION]");
    return 2;
}
if (DisplayCheck.Problem() is { } problem)
{
    Console.Error.WriteLine($"no display: {problem}");
    return 1;
}

AdSettings.Current = adSettings;
ShellSettings.Current = links;
TrainMainMenu.Level = level;
TrainMainMenu.Mode = mode;
var scratch = Directory.CreateTempSubdirectory("quillot-window-");
try
{
    Directory.CreateDirectory(Path.GetDirectoryName(output)!);
    File.Delete(output);
    File.Delete(Path.ChangeExtension(output, ".json"));
    bool audioOpen = false;
    var settingsPath = Path.Combine(scratch.FullName, "settings.db");
    ShellScript.Seed(settingsPath, prefs);
    // The installation id lives beside the settings file.
    if (deviceId is not null)
        File.WriteAllText(Path.Combine(scratch.FullName, "device-id"), deviceId);
    int result = RaylibRunner.Run(engine =>
    {
        // The whole app from its start-up screen, or the chosen level on its own.
        if (shell)
        {
            GameBoot.Boot(engine);
            ShellScript.Add(engine, steps);
        }
        else
            GameBoot.BootPuzzleOnly(engine);
        if (activityView is not null)
            ActivityView.Add(engine, activityView);
        if (adsDemo)
            AdsDemo.Add(engine, frames);
        if (press is var (pressAt, button))
            ButtonPress.Add(engine, pressAt, button);
        if (fpsFrom > 0)
            FrameClock.Add(engine, fpsFrom, frames);
        if (resizeAt > 0 || tapAt > 0 || escapeAt > 0 || probeSaver)
            WindowScript.Add(engine, resizeAt, resizeTo, tapAt, escapeAt, probeSaver);
    }, new DesktopOptions
    {
        Title = GameBoot.WindowTitle,
        Width = width,
        Height = height,
        SettingsPath = settingsPath,
        OpenUrl = _ => { },
        MaxFrames = frames,
        FixedFrameTime = 1f / 60f,
        ScreenshotsFrom = shotsFrom,
        AssetRoot = assets,
        ScreenshotPath = output,
        AudioReady = open => audioOpen = open,
    });
    if (result != 0 || !File.Exists(output))
        return result != 0 ? result : 1;
    for (int f = shotsFrom; shotsFrom > 0 && f < frames; f++)
    {
        var shot = RaylibRunner.NumberedShot(output, f);
        File.WriteAllText(Path.ChangeExtension(shot, ".json"), PictureStatsReader.Of(shot).ToJson());
    }
    File.WriteAllText(Path.ChangeExtension(output, ".json"), (PictureStatsReader.Of(output) with { AudioDeviceOpen = audioOpen, Ads = AdsDemo.Last, Tap = WindowScript.Tap, Paused = WindowScript.Paused, ScreenSaverOn = WindowScript.ScreenSaverOn }).ToJson());
    return 0;
}
finally
{
    scratch.Delete(recursive: true);
}

static int Number(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);
