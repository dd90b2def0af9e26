using Quillot.Game.Tests.Activity;
using Quillot.LocalServers;
using Quillot.Platform.Activity;
using Quillot.Platform.AdSdk;
using Quillot.Platform.AdSdk.Fakes;
using Quillot.Platform.AdSdk.Placement;
using Quillot.Platform.AdSdk.Zone;
using Quillot.Platform.Backend;
using Quillot.Platform.Device;
using Quillot.Platform.Net;

namespace Quillot.Game.Tests.Ads;

/// <summary>
/// A fresh world with the ad engine alone on its surviving object, as the game boots it, talking
/// real HTTP to our local ad-configuration server, with scripted SDKs and a recording activity.
/// </summary>
public sealed class AdWorld : IAsyncDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("quillot-ads-").FullName;

    private AdWorld(AdConfigServer server, HttpService http)
    {
        Server = server;
        Http = http;
    }

    public AdConfigServer Server { get; }
    public HttpService Http { get; }
    public HeadlessHost Host { get; private set; } = null!;
    public RecordingActivity Activity { get; } = new();
    public ScriptedFactoryAdSdk Factory { get; } = new();
    public ScriptedZoneAdSdk Zone { get; } = new();
    public ScriptedPlacementAdSdk Placement { get; } = new();
    public List<string> Events { get; } = [];

    /// <summary>True for each event that was raised on the test's (main) thread.</summary>
    public List<bool> EventsOnMainThread { get; } = [];

    private readonly int mainThread = Environment.CurrentManagedThreadId;

    private void Record(string name)
    {
        Events.Add(name);
        EventsOnMainThread.Add(Environment.CurrentManagedThreadId == mainThread);
    }
    public AdEngine Ads => AdEngine._instance!;

    /// <summary>
    /// Boots with these replies (null: the path answers 404) and waits until the page check and the
    /// three exchanges have been handled. <paramref name="noServer"/> leaves the server address empty.
    /// </summary>
    public static async Task<AdWorld> Start(string? banner = null, string? inter = null, string? reward = null, string? page = null,
        Func<AdSettings, AdSettings>? settings = null, bool noServer = false, TimeSpan? timeout = null, bool wait = true,
        bool desktopSdks = false)
    {
        var server = await AdConfigServer.StartAsync();
        var world = new AdWorld(server, new HttpService(timeout ?? TimeSpan.FromSeconds(10)) { ReachableOverride = true });
        foreach (var (path, text) in new[] { (AdConfigServer.BannerPath, banner), (AdConfigServer.InterstitialPath, inter),
                     (AdConfigServer.RewardedPath, reward), (AdConfigServer.PagePath, page) })
            if (text is not null)
                server.Reply(path, text);
        world.Boot(s => settings?.Invoke(s) ?? s, noServer, desktopSdks);
        if (wait)
            world.RunUntilExchangesDone();
        return world;
    }

    private void Boot(Func<AdSettings, AdSettings> settings, bool noServer, bool desktopSdks)
    {
        GameStatics.ResetAll();
        AdSettings.Current = settings(new AdSettings { ServerBase = noServer ? "" : Server.BaseAddress });
        ActivityClass.Register(ActivityBridge.ActivityClassName, Activity);
        AdEngine.OnLoadingAd += () => Record("OnLoadingAd");
        AdEngine.OnAdLoaded += () => Record("OnAdLoaded");
        AdEngine.OnSorryPrompt += () => Record("OnSorryPrompt");
        AdEngine.OnInterLoadingAd += () => Record("OnInterLoadingAd");
        AdEngine.OnInterAdLoaded += () => Record("OnInterAdLoaded");
        Host = new HeadlessHost(e => e.CreateSurvivor(GameBoot.AdEngineObjectName).AddComponent<AdEngine>(), http: Http, prepare: e =>
        {
            e.Ads = desktopSdks ? AdSdks.Desktop(e) : new AdSdks { Factory = Factory, Zone = Zone, Placement = Placement };
            e.Device = new DeviceInfo("quillot-train", "Quillot Train", dataDir);
        });
    }

    /// <summary>Runs frames, letting real time pass for replies and worker threads, until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 15)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the condition did not hold in time");
            Host.RunFrames();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs until every routine of the engine (page check, three exchanges) has ended.</summary>
    public void RunUntilExchangesDone() => RunUntil(() => Host.Engine.Clock.FrameCount > 0 && Host.Engine.Routines.RunningCount == 0);

    /// <summary>Gives worker-thread reports time to arrive and be handled (a few frames of real time).</summary>
    public void Settle(int milliseconds = 150)
    {
        var until = DateTime.UtcNow.AddMilliseconds(milliseconds);
        while (DateTime.UtcNow < until)
        {
            Host.RunFrames();
            Thread.Sleep(2);
        }
    }

    public async ValueTask DisposeAsync()
    {
        Host?.Dispose();
        ActivityClass.Unregister(ActivityBridge.ActivityClassName);
        GameStatics.ResetAll();
        Http.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(dataDir, recursive: true);
    }
}
