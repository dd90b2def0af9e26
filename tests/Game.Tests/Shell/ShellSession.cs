using Quillot.LocalServers;
using Quillot.Game.Tests.Activity;
using Quillot.Platform.Activity;
using Quillot.Platform.Audio;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Net;
using Quillot.Platform.Store;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Shell;

/// <summary>
/// The whole game booted headless exactly as the app boots it, from a fresh process (every static at
/// its declared default), on a given store. Tests walk it as a player does: click buttons where they
/// are drawn, press back, run frames. With an <paramref name="activity"/> the game talks to that
/// recording activity instead of the desktop one; with <paramref name="bannerList"/> our local
/// ad-configuration server answers the banner list, so the ad engine's banner requests reach the
/// activity (without a list they stop in the ad engine); <paramref name="interList"/> and
/// <paramref name="rewardList"/> do the same for the interstitial and rewarded replies. <paramref name="seed"/> writes settings
/// before the boot, as an earlier run would have left them; <paramref name="client"/> replaces the
/// run's HTTP client (one with a shorter time-out, say); <paramref name="assetRoot"/> another asset folder.
/// </summary>
public sealed class ShellSession : IDisposable
{
    private readonly bool ownsStore;
    private readonly AdConfigServer? adServer;
    private readonly HttpService? http;

    public ShellSession(ISettingsStore? store = null, int width = 800, int height = 480, RecordingActivity? activity = null,
        string? bannerList = null, Action<ISettingsStore>? seed = null, IHttp? client = null, string? interList = null,
        string? rewardList = null, string? assetRoot = null)
    {
        GameStatics.ResetAll();
        ownsStore = store is null;
        Store = store ?? SqliteSettingsStore.InMemory();
        seed?.Invoke(Store);
        Activity = activity;
        var replies = new[] { (AdConfigServer.BannerPath, bannerList), (AdConfigServer.InterstitialPath, interList),
            (AdConfigServer.RewardedPath, rewardList) }.Where(r => r.Item2 is not null).ToArray();
        if (replies.Length > 0)
        {
            adServer = AdConfigServer.StartAsync().GetAwaiter().GetResult();
            foreach (var (path, text) in replies)
                adServer.Reply(path, text!);
            http = new HttpService(TimeSpan.FromSeconds(10)) { ReachableOverride = true };
            AdSettings.Current = new AdSettings { ServerBase = adServer.BaseAddress };
        }
        Action<Engine> boot = activity is null ? GameBoot.Boot : e =>
        {
            ActivityClass.Register(ActivityBridge.ActivityClassName, activity);
            GameBoot.Open(e);
        };
        Host = new HeadlessHost(boot, width, height, Store, assetRoot: assetRoot, http: client ?? http);
        if (bannerList is not null)
            AwaitBannerList();
        if (interList is not null)
            Assert.True(RunUntilReply(() => AdEngine._instance?.fulladPriority.Count > 0), "the interstitial list never arrived");
        if (rewardList is not null)
            Assert.True(RunUntilReply(() => AdEngine._instance?.videoadPriority.Count > 0), "the rewarded list never arrived");
    }

    /// <summary>A seed: the privacy policy was accepted in an earlier run.</summary>
    public static void Accepted(ISettingsStore store) => store.SetInt("PrivacyPolicyAccepted", 1);

    public HeadlessHost Host { get; }
    public ISettingsStore Store { get; }

    /// <summary>The recording activity the game talks to; null when it runs the desktop one.</summary>
    public RecordingActivity? Activity { get; }

    public norvane_engine Shell => Find("norvane_engine")!.GetComponent<norvane_engine>()!;

    /// <summary>The activity calls made while <paramref name="action"/> ran, as "method(args)" lines.</summary>
    public List<string> CallsDuring(Action action)
    {
        int mark = Activity!.Records.Count;
        action();
        return Activity.Calls.Skip(mark).ToList();
    }

    // The reply comes over real HTTP: frames run, with real time passing, until the ad engine has it.
    private void AwaitBannerList() =>
        Assert.True(RunUntilReply(() => AdEngine._instance?.bannerPriority.Count > 0), "the banner list never arrived");

    /// <summary>
    /// Frames in real time until the condition holds (a reply comes from another thread); false after
    /// <paramref name="seconds"/>.
    /// </summary>
    public bool RunUntilReply(Func<bool> condition, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                return false;
            Host.RunFrames(1);
            Thread.Sleep(2);
        }
        return true;
    }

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

    /// <summary>From the menu's main page: Play, Quick Play, Jungle: the Jungle level grid.</summary>
    public void OpenJungleGrid()
    {
        Click("Button - Play");
        Click("Button - QuickPlay");
        Click("Button - Jungle");
    }

    /// <summary>From the menu's main page into an open Jungle level, by the grid's button.</summary>
    public void PlayJungleLevel(int level)
    {
        OpenJungleGrid();
        Click($"LevelScreenPanel_1/LevelSprite_{level}");
        Assert.True(RunUntilScene(GameScenes.Puzzle, 3));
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
        if (Activity is not null)
            ActivityClass.Unregister(ActivityBridge.ActivityClassName);
        http?.Dispose();
        adServer?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        GameStatics.ResetAll();
    }
}
