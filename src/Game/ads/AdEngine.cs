using System.Collections.Concurrent;
using Quillot.Platform.Activity;
using Quillot.Platform.AdSdk.Factory;
using Quillot.Platform.Device;

namespace Quillot.Game;

/// <summary>
/// The one ad engine of the run, on an object that survives every scene load; everything reaches it
/// through <see cref="_instance"/>. Its creation step checks the ad-config page, collects the device
/// details and prepares the activity's interstitial; its start step asks the ad-configuration server
/// for the three priority lists. Every step, every SDK report and every event runs on the main
/// thread: reports that an SDK raises elsewhere wait in a queue that the per-frame step empties.
/// The flows live in the other parts of this class: banners, interstitials, rewarded videos, and one
/// file per ad source.
/// </summary>
public partial class AdEngine : Component
{
    public static AdEngine? _instance;

    public delegate void LoadingAd();
    public delegate void AdComplete();
    public delegate void InterLoadingAd();
    public delegate void InterAdComplete();

    // Explicit backing fields, so that a fresh world (tests) drops every handler with the other statics.
    private static LoadingAd? onLoadingAd;
    private static AdComplete? onAdLoaded;
    private static AdComplete? onSorryPrompt;
    private static InterLoadingAd? onInterLoadingAd;
    private static InterAdComplete? onInterAdLoaded;

    public static event LoadingAd OnLoadingAd { add => onLoadingAd += value; remove => onLoadingAd -= value; }
    public static event AdComplete OnAdLoaded { add => onAdLoaded += value; remove => onAdLoaded -= value; }
    public static event AdComplete OnSorryPrompt { add => onSorryPrompt += value; remove => onSorryPrompt -= value; }
    public static event InterLoadingAd OnInterLoadingAd { add => onInterLoadingAd += value; remove => onInterLoadingAd -= value; }
    public static event InterAdComplete OnInterAdLoaded { add => onInterAdLoaded += value; remove => onInterAdLoaded -= value; }

    public bool is_banner;
    public int bannerId = 3, fullAdId = AdNetworkCode.NET_FACTORY_SDK, rewardAdId = AdNetworkCode.NET_FACTORY_SDK;
    public int fulladType = 1;
    public int bannerPriorityIndex, fullAdPriorityIndex, videoAdPriorityIndex;
    public List<int> bannerPriority = [], fulladPriority = [], videoadPriority = [];
    public int[] BannersdkArray = AdSettings.Current.BannerSources.ToArray();
    public int[] FullsdkArray = AdSettings.Current.InterstitialSources.ToArray();
    public int[] RewardedsdkArray = AdSettings.Current.RewardedSources.ToArray();
    public string packageName = "", versionName = "", language = "", osVersion = "", model = "", deviceId = "";
    public string appname = "", appid = AdSettings.Current.GameId;
    public bool rewardedAd;
    public bool nativeAdBlank;
    public string url = AdSettings.Current.ConfigPageUrl;
    public bool is_alternate_ads;
    public IFactoryAd? factoryInterstitial, factoryRewarded;
    public static bool factoryInterstitialLoaded, factoryRewardedLoaded;
    public static bool rewardDue;

    // SDK reports from other threads, run by the per-frame step.
    private readonly ConcurrentQueue<Action> mainThreadQueue = new();

    protected override void Awake()
    {
        StartCoroutine("CheckAdConfigPage");
        _instance = this;
        StartSignIn();
        CollectDeviceDetails();
        ActivityBridge.Call("IntializeIntertital");
    }

    protected override void Start()
    {
        Screen.NeverSleep = true;
        StartCoroutine("BannerExchange");
        StartCoroutine("InterstitialExchange");
        StartCoroutine("RewardedExchange");
    }

    protected override void Update()
    {
        VideoRewardOffer.is_reward_btn = true;
        RunHandedOver();
    }

    protected override void OnDestroy() => DisposePlacementAds();

    /// <summary>Queues an SDK report for the main thread; safe from any thread.</summary>
    internal void OnMainThread(Action report) => mainThreadQueue.Enqueue(report);

    private void RunHandedOver()
    {
        while (mainThreadQueue.TryDequeue(out var report))
        {
            try
            {
                report();
            }
            catch (Exception e)
            {
                Log.Error($"AdEngine SDK report: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    // Its result is not used, and a sign-in that cannot start changes nothing.
    private static void StartSignIn()
    {
        try
        {
            Social.AuthenticateLocalUser();
        }
        catch (Exception)
        {
            // Not signed in: nothing depends on it.
        }
    }

    // One guard for all details: the first that fails leaves itself and every later one "".
    private void CollectDeviceDetails()
    {
        try
        {
            var device = GameDevice.Info;
            packageName = device.PackageName;
            versionName = device.VersionName;
            language = DeviceInfo.SystemLanguage;
            osVersion = DeviceInfo.OperatingSystem;
            model = DeviceInfo.Model;
            deviceId = device.DeviceId;
            appname = device.ProductName;
        }
        catch (Exception)
        {
            // Whatever was not collected goes to the server as "".
        }
    }

    // Handlers run at once, in subscription order; with none, raising does nothing.
    private static void RaiseLoadingAd() => onLoadingAd?.Invoke();
    private static void RaiseAdLoaded() => onAdLoaded?.Invoke();
    private static void RaiseSorryPrompt() => onSorryPrompt?.Invoke();
    private static void RaiseInterLoadingAd() => onInterLoadingAd?.Invoke();
    private static void RaiseInterAdLoaded() => onInterAdLoaded?.Invoke();
}
