using Quillot.Platform.Audio;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Shell;

/// <summary>
/// The whole game booted headless exactly as the app boots it, from a fresh process (every static at
/// its declared default), on a given store. Tests walk it as a player does: click buttons where they
/// are drawn, press back, run frames.
/// </summary>
public sealed class ShellSession : IDisposable
{
    private readonly bool ownsStore;

    public ShellSession(ISettingsStore? store = null, int width = 800, int height = 480)
    {
        GameStatics.ResetAll();
        ownsStore = store is null;
        Store = store ?? SqliteSettingsStore.InMemory();
        Host = new HeadlessHost(GameBoot.Boot, width, height, Store);
    }

    public HeadlessHost Host { get; }
    public ISettingsStore Store { get; }

    public string Scene => Host.ActiveScene;

    /// <summary>Runs frames until that scene has started and the splash is gone; false when it never does.</summary>
    public bool RunUntilScene(string scene, int maxFrames = 600)
    {
        if (Host.RunUntil(() => Scene == scene && !SplashShown, maxFrames))
        {
            // The load happens at the end of a frame; the scene's start steps run in the next.
            Host.RunFrames(1);
            return true;
        }
        // Say what stood in the way.
        Console.Error.WriteLine($"still in '{Scene}' (splash {(SplashShown ? "shown" : "gone")}) waiting for '{scene}'; log:\n  " + string.Join("\n  ", Host.LogLines));
        return false;
    }

    public bool SplashShown => Visible(Platform.Activity.DesktopActivity.ObjectName + "/ActivitySplash");

    /// <summary>From a fresh first start to the menu with its intro played out.</summary>
    public void ToMenu()
    {
        Host.RunFrames(1);
        if (Find("PrivacyPolicy_Prompt")?.ActiveInHierarchy == true)
            Click("Accept");
        Assert.True(RunUntilScene(GameScenes.Menu));
        Assert.True(Host.RunUntil(() => Menu.CrackCounter == 5 && Find("ButtonAppears")!.ActiveInHierarchy, 300),
            $"intro at {Menu.CrackCounter}; log:\n" + string.Join("\n", Host.LogLines));
        Host.RunSeconds(0.5f);
    }

    public TrainMainMenu Menu => Find("UI Root")!.GetComponent<TrainMainMenu>()!;

    public GameObject? Find(string nameOrPath) => GameObject.Find(nameOrPath);

    public bool Visible(string nameOrPath) => Find(nameOrPath)?.ActiveInHierarchy == true;

    /// <summary>Taps the middle of the visible button on that object, where the player sees it.</summary>
    public void Click(string nameOrPath)
    {
        var obj = Find(nameOrPath) ?? throw new InvalidOperationException($"no object '{nameOrPath}'");
        Assert.True(obj.ActiveInHierarchy, $"'{nameOrPath}' is not on screen");
        var button = obj.GetComponent<UiButton>() ?? throw new InvalidOperationException($"'{nameOrPath}' is no button");
        var area = button.ScreenArea(Host.Backend.ScreenWidth, Host.Backend.ScreenHeight);
        Host.Tap(area.X + area.Width / 2, area.Y + area.Height / 2);
    }

    public void Back() => Host.PressBack();

    public int Clicks => Host.Audio.Of(AudioEventKind.OneShot, "Sounds/Click").Count + (SoundHandler.is_sound2 ? 1 : 0);

    public IEnumerable<DrawCommand> Pictures => Host.Draws.Where(d => d.Kind == DrawKind.Texture);

    public void Dispose()
    {
        Host.Dispose();
        if (ownsStore)
            Store.Dispose();
        GameStatics.ResetAll();
    }
}
