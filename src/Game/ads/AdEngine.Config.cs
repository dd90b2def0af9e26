using System.Collections;

namespace Quillot.Game;

// The ad-config page check and the three configuration exchanges, each once per run and never
// retried. A reply is read as far as it is readable; in every case the kind's initialiser runs next.
// A reply is parsed on the main thread, so its cap also bounds that work to a sliver of a frame.
public partial class AdEngine
{
    public const string BannerPath = "/sdk/banner.aspx";
    public const string InterstitialPath = "/sdk/inter.aspx";
    public const string RewardedPath = "/sdk/reward.aspx";

    /// <summary>A configuration reply is a handful of codes (the page, one address): 8 KB is room to spare.</summary>
    public const int ConfigReplyLimit = 8 * 1024;

    private IEnumerator CheckAdConfigPage()
    {
        var request = Network.Get(url, ConfigReplyLimit);
        while (!request.IsDone)
            yield return null;
        LogFailure("ad-config page", url, request);
        nativeAdBlank = request.Error is null && request.Text == AdSettings.Current.StoreAddress;
    }

    private IEnumerator BannerExchange() =>
        Exchange("banner", BannerPath, text => AdReplyGrammar.ReadCodes(text, bannerPriority), InitBanner);

    private IEnumerator InterstitialExchange() =>
        Exchange("interstitial", InterstitialPath, text => AdReplyGrammar.ReadInterstitial(text, ref fulladType, fulladPriority), InitInterstitial);

    private IEnumerator RewardedExchange() =>
        Exchange("rewarded", RewardedPath, text => AdReplyGrammar.ReadCodes(text, videoadPriority), InitRewarded);

    private IEnumerator Exchange(string kind, string path, Action<string> read, Action initialise)
    {
        var address = AdSettings.Current.ServerPath(path);
        var request = Network.PostForm(address, DeviceForm(), ConfigReplyLimit);
        while (!request.IsDone)
            yield return null;
        LogFailure($"{kind} configuration", address, request);
        if (request.Error is null && request.Text is { } text)
            read(text);
        initialise();
    }

    // One line per failed exchange: which one and why, never the form (it carries the device id).
    // Without an address there was no exchange to fail: that is the build without a server.
    private static void LogFailure(string exchange, string address, Platform.Net.HttpRequest request)
    {
        if (address.Length > 0 && request.Error is { } error)
            Log.Warn($"Ads: the {exchange} exchange failed: {error}");
    }

    /// <summary>The device-detail form, fields in the server's order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> DeviceForm() =>
    [
        new("id", deviceId),
        new("AppId", appid),
        new("appver", versionName),
        new("osver", osVersion),
        new("model", model),
        new("appname", appname),
        new("language", language),
    ];

    private static void Prune(List<int> list, int[] accepted) => list.RemoveAll(code => Array.IndexOf(accepted, code) < 0);

    private void InitBanner()
    {
        if (bannerPriority.Count == 0)
        {
            bannerId = AdNetworkCode.NET_NATIVE_ACTIVITY;
            return;
        }
        Prune(bannerPriority, BannersdkArray);
        if (bannerPriorityIndex < bannerPriority.Count)
            bannerId = bannerPriority[bannerPriorityIndex];
        init_banner(bannerId);
    }

    private void InitInterstitial()
    {
        if (fulladPriority.Count == 0)
        {
            fullAdId = AdNetworkCode.NET_NATIVE_ACTIVITY;
            return;
        }
        Prune(fulladPriority, FullsdkArray);
        InitSdksOf(fulladPriority);
        if (fullAdPriorityIndex < fulladPriority.Count)
            fullAdId = fulladPriority[fullAdPriorityIndex];
    }

    private void InitRewarded()
    {
        if (videoadPriority.Count == 0)
        {
            rewardAdId = AdNetworkCode.NET_FACTORY_SDK;
            return;
        }
        Prune(videoadPriority, RewardedsdkArray);
        InitSdksOf(videoadPriority);
        if (videoAdPriorityIndex < videoadPriority.Count)
            rewardAdId = videoadPriority[videoAdPriorityIndex];
    }

    private void InitSdksOf(List<int> list)
    {
        if (list.Contains(AdNetworkCode.NET_ZONE_SDK) && !zoneSdkConfigured)
            ConfigureAds();
        if (list.Contains(AdNetworkCode.NET_PLACEMENT_SDK))
            InitialisePlacementSdk();
    }

    /// <summary>Initialises the source of a banner code; codes other than 4 and 6 need nothing.</summary>
    public void init_banner(int code)
    {
        if (code == AdNetworkCode.NET_PLACEMENT_SDK)
            InitialisePlacementSdk();
        else if (code == AdNetworkCode.NET_ZONE_SDK && !zoneSdkConfigured)
            ConfigureAds();
    }
}
