/*
 * Configures the SDK, requests ads by zone and turns its SDK-wide reports into answers for the
 * interstitial and video walks. ConfigureAds attaches the handlers that carry those answers, so it
 * has to run before a request can be answered. A filled ad is kept in the field for its zone, then
 * shown through showAfterResponse or showVideoAfterResponse, which end in the show methods here.
 */
using Quillot.Platform.AdSdk.Zone;

namespace Quillot.Game;

// Source 4: the zone-based SDK. Configured once; results come through its SDK-wide events, by zone.
// The options claim nothing about the player: no consent, no user data.
public partial class AdEngine
{
    public static bool zoneSdkConfigured;
    public bool zoneRequestFailed;
    public ZoneAd? Ad, Ad_interstitial;
    public ZoneAdView? zoneAdView;
    public List<ZoneAdView> arrayList = [];

    /// <summary>All orientations, in the SDK's numbering.</summary>
    public const int AllOrientations = 2;

    private bool zoneHandlersAttached, zoneRewardAttached;

    private static IZoneAdSdk ZoneSdk => Engine.Current.Ads.Zone;

    private void ConfigureAds()
    {
        var sdk = ZoneSdk;
        // Handlers are attached once per engine, though Configure runs on every call. A second set
        // would handle each report twice.
        if (!zoneHandlersAttached)
        {
            zoneHandlersAttached = true;
            sdk.ConfigurationCompleted += OnZoneConfigured;
            sdk.RequestFilled += OnZoneFilled;
            sdk.RequestFailed += OnZoneFailed;
            sdk.AdViewLoaded += OnZoneViewLoaded;
            sdk.AdViewFailed += _ => Banner_load_failed();
        }
        sdk.Configure(Constants.AppID, new ZoneAppOptions(AllOrientations),
            [Constants.InterstitialZoneID, Constants.AdViewZoneID, Constants.CurrencyZoneID]);
    }

    private void OnZoneConfigured(IReadOnlyList<string>? zones)
    {
        // The first report with at least one zone counts and later ones are ignored. A null or
        // empty list leaves the flag unset, so a later report can still succeed.
        if (zones is not { Count: > 0 } || zoneSdkConfigured)
            return;
        zoneSdkConfigured = true;
        if (is_banner)
            UnHideAds();
    }

    private void OnZoneFilled(ZoneAd ad)
    {
        if (ad.ZoneId == Constants.CurrencyZoneID)
        {
            // Stored before answering, because the answer shows the ad at once and ShowZoneVideo
            // reads this field.
            Ad = ad;
            showVideoAfterResponse(true);
        }
        else if (ad.ZoneId == Constants.InterstitialZoneID)
        {
            Ad_interstitial = ad;
            showAfterResponse(true);
        }
    }

    // Only the first failure report of a request walks a list.
    private void OnZoneFailed(string zone)
    {
        if (zoneRequestFailed)
            return;
        if (zone == Constants.CurrencyZoneID)
            showVideoAfterResponse(false);
        if (zone == Constants.InterstitialZoneID)
            showAfterResponse(false);
        zoneRequestFailed = true;
    }

    private void OnZoneViewLoaded(ZoneAdView? view)
    {
        // A missing view is treated as a failed banner load.
        if (view is null)
        {
            Banner_load_failed();
            return;
        }
        arrayList.Add(view);
        zoneAdView = view;
    }

    private void RequestFullad()
    {
        zoneRequestFailed = false;
        ZoneSdk.RequestInterstitialAd(Constants.InterstitialZoneID, new ZoneAdOptions());
    }

    private void RequestvideoAd()
    {
        zoneRequestFailed = false;
        var sdk = ZoneSdk;
        // Videos use the same SDK call as interstitials; the zone alone tells OnZoneFilled which
        // walk to answer.
        sdk.RequestInterstitialAd(Constants.CurrencyZoneID, new ZoneAdOptions());
        if (zoneRewardAttached)
            return;
        zoneRewardAttached = true;
        sdk.RewardGranted += (_, _, _, _) =>
        {
            // If two reports arrive for one request, the first sets rewardDue and clears
            // rewardedAd, and the second stops here.
            if (!rewardedAd)
                return;
            rewardDue = true;
            rewardedAd = false;
        };
    }

    private static void RequestBannerAd(bool top) =>
        ZoneSdk.RequestAdView(Constants.AdViewZoneID, ZoneAdSize.Banner, top, new ZoneAdOptions());

    private void Destroy_adview()
    {
        if (arrayList.Count == 0)
            return;
        // Views are added in load order, so this removes the oldest, one per call.
        ZoneSdk.Destroy(arrayList[0]);
        arrayList.RemoveAt(0);
    }

    private void ShowZoneInterstitial()
    {
        if (Ad_interstitial is null)
            return;
        ZoneSdk.Show(Ad_interstitial);
        Ad_interstitial = null;
    }

    private void ShowZoneVideo()
    {
        if (Ad is null)
            return;
        ZoneSdk.Show(Ad);
        // Emptied so that a filled ad is shown once; CheckfulladVideoadResponse takes a non-null
        // Ad as a video that is ready.
        Ad = null;
    }
}
