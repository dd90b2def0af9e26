using System.Globalization;
using Quillot.Game;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;
using Quillot.Platform.Ui;

namespace Quillot.Window.Runner;

/// <summary>
/// Walks the real app to a screen for a screenshot: "--do FRAME:ACTION" steps run at their frame.
/// Actions: "click:OBJECT" clicks the button on that object as the player would; "call:METHOD" calls
/// a public handler of the running screen's controller (the menu's back-key steps, for instance);
/// "won" or "lost" sets the puzzle's outcome (a completion 40 s into a 60 s budget); "load:SCENE" loads a
/// scene; "type:TEXT" types the text with real key events (xdotool, through the X server, as a
/// player's keyboard would); "print:OBJECT" writes the text of that label or field (or the picture of
/// that sprite) to the output; "visible:OBJECT" writes whether the player can see that object.
/// "pref:KEY=VALUE" stores a setting then (after the start-up's own wipe of the brackets); "set:NAME=N"
/// sets one of the menu's return codes (UserWinBack, GameState) as a finished fight leaves them.
/// "prompt:loading|sorry|reward|inter" opens an ad prompt as the ad engine's events would; "banner" asks
/// the ad engine for its banner (as the end of a level does); "scroll:V" moves the menu's privacy page
/// scroll bar to V (0 top to 1 bottom).
/// "pace:END" times every frame from this one to frame END (start to start, as the window shows them)
/// and writes their median, the longest and every one over 20 ms to the output.
/// "--pref KEY=VALUE" seeds the settings file first (VALUE an integer or integers separated by commas).
/// </summary>
public sealed class ShellScript : Component
{
    private readonly List<(int Frame, string Action)> steps = [];
    private int frame;

    public static void Add(Engine engine, IEnumerable<(int, string)> steps) =>
        engine.CreateSurvivor("ShellScript").AddComponent<ShellScript>().steps.AddRange(steps);

    public static (int, string) ParseStep(string text)
    {
        int colon = text.IndexOf(':');
        return (int.Parse(text[..colon], CultureInfo.InvariantCulture), text[(colon + 1)..]);
    }

    public static void Seed(string settingsPath, IEnumerable<string> prefs)
    {
        using var store = SqliteSettingsStore.Open(settingsPath);
        foreach (var pref in prefs)
            Store(store, pref);
    }

    /// <summary>"KEY=VALUE": an integer, integers separated by commas stored as an array, or else a text.</summary>
    private static void Store(Quillot.Platform.Store.ISettingsStore store, string pref)
    {
        var (key, value) = (pref[..pref.IndexOf('=')], pref[(pref.IndexOf('=') + 1)..]);
        var pieces = value.Split(',');
        if (!pieces.All(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)))
        {
            store.SetString(key, value);
            return;
        }
        var numbers = pieces.Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        if (numbers.Length == 1)
            store.SetInt(key, numbers[0]);
        else
            store.SetIntArray(key, numbers);
    }

    private readonly List<long> paced = [];
    private int paceFrom, paceUntil;

    protected override void Update()
    {
        frame++;
        if (paceUntil > 0)
            Pace();
        foreach (var (at, action) in steps)
            if (at == frame && action.StartsWith("pace:", StringComparison.Ordinal))
                (paceFrom, paceUntil) = (frame, int.Parse(action[5..], CultureInfo.InvariantCulture));
            else if (at == frame)
                Run(action);
        if (paceUntil > 0 && paced.Count == 0)
            paced.Add(System.Diagnostics.Stopwatch.GetTimestamp());
    }

    private void Pace()
    {
        paced.Add(System.Diagnostics.Stopwatch.GetTimestamp());
        if (frame < paceUntil)
            return;
        var frames = paced.Zip(paced.Skip(1), (a, b) => (b - a) * 1000.0 / System.Diagnostics.Stopwatch.Frequency).ToList();
        int longest = frames.IndexOf(frames.Max());
        var slow = frames.Select((f, i) => (f, i)).Where(p => p.f > 20).Select(p => FormattableString.Invariant($"{paceFrom + p.i + 1}={p.f:F0}"));
        Console.WriteLine(FormattableString.Invariant(
            $"pace {paceFrom}-{paceUntil}: {frames.Count} frames, median {frames.Order().ElementAt(frames.Count / 2):F1} ms, longest {frames[longest]:F1} ms (frame {paceFrom + longest + 1})")
            + "; over 20 ms: " + string.Join(" ", slow));
        paced.Clear();
        paceUntil = 0;
    }

    private static void Run(string action)
    {
        var (verb, argument) = action.IndexOf(':') is int i and >= 0 ? (action[..i], action[(i + 1)..]) : (action, "");
        switch (verb)
        {
            case "click":
                (GameObject.Find(argument)?.GetComponent<UiButton>() ?? throw new InvalidOperationException($"no button '{argument}'")).Click();
                break;
            case "call":
                var controller = (Component?)GameObject.Find("UI Root")?.GetComponent<TrainMainMenu>()
                    ?? GameObject.Find("UI Root")?.GetComponent<LevelPrompt>();
                controller?.GetType().GetMethod(argument)?.Invoke(controller, null);
                break;
            case "won":
                (TwoTrains.LevelState, TwoTrains.TimerValue, TwoTrains.AddOnTimer, TwoTrains.SetTimer) = (1, 20, 0, 60);
                break;
            case "type":
                // Not waited for: the frames go on and take the keys as they arrive.
                System.Diagnostics.Process.Start("xdotool", ["type", "--delay", "120", argument])?.Dispose();
                break;
            case "print":
                var holder = GameObject.Find(argument);
                var text = holder?.GetComponent<UiTextField>()?.Text ?? holder?.GetComponent<UiLabel>()?.Text
                    ?? holder?.GetComponent<UiSprite>()?.SpriteName;
                Console.WriteLine($"{argument}={text}");
                break;
            case "visible":
                Console.WriteLine($"{argument} visible={GameObject.Find(argument)?.ActiveInHierarchy == true}");
                break;
            case "lost":
                TwoTrains.LevelState = 0;
                break;
            case "pref":
                Store(Engine.Current.Store, argument);
                break;
            case "set":
                int number = int.Parse(argument[(argument.IndexOf('=') + 1)..], CultureInfo.InvariantCulture);
                switch (argument[..argument.IndexOf('=')])
                {
                    case "UserWinBack": TrainMainMenu.UserWinBack = number; break;
                    case "GameState": TrainMainMenu.GameState = number; break;
                    default: throw new InvalidOperationException($"unknown static in '{action}'");
                }
                break;
            case "prompt":
                // As the ad engine's events would open them: the loading or sorry prompt, or a reward come due.
                switch (argument)
                {
                    case "loading": AdLoading.instance?.EnableAdPrompt(); break;
                    case "sorry": AdLoading.instance?.EnableSorryPrompt(); break;
                    case "reward": AdEngine.rewardDue = true; break;
                    case "inter": AdLoading.instance?.EnableInterAdPrompt(); break;
                    default: throw new InvalidOperationException($"unknown prompt in '{action}'");
                }
                break;
            case "load":
                SceneManager.LoadScene(argument);
                break;
            case "banner":
                AdEngine._instance?.UnHideAds();
                break;
            case "scroll":
                (GameObject.Find("ScrollBar")?.GetComponent<UiScrollBar>() ?? throw new InvalidOperationException("no scroll bar")).Value =
                    float.Parse(argument, CultureInfo.InvariantCulture);
                break;
            default:
                throw new InvalidOperationException($"unknown step '{action}'");
        }
    }
}
