/*
 * Loads and shows interstitials and rewarded videos, with a new ad object for each request. The
 * object is stored and its handlers attached before Load. Its answer goes to showAfterResponse or
 * showVideoAfterResponse, which either shows the ad through the show methods here or moves on to
 * the next source.
 */
using Quillot.Platform.AdSdk.Factory;

namespace Quillot.Game;

// Source 1: the factory-style SDK. Its reports arrive on the SDK's own threads; each handler below
// is queued for the main thread and runs there, in the per-frame step.
public partial class AdEngine
{
    private static IFactoryAdSdk FactorySdk => Engine.Current.Ads.Factory;

    private void requestFactoryInterstitial() => LoadInterstitial();

    private void requestFactoryRewarded() => LoadRewarded();

    private void LoadInterstitial()
    {
        var ad = FactorySdk.NewInterstitial();
        factoryInterstitial = ad;
        ad.Loaded += () => OnMainThread(() =>
        {
            factoryInterstitialLoaded = true;
            // The flag is set whatever the current source is, but only source 1 may answer the
            // walk. With fullAdId 4, the ad just stays loaded.
            if (fullAdId == AdNetworkCode.NET_FACTORY_SDK)
                showAfterResponse(true);
        });
        ad.LoadFailed += _ => OnMainThread(() =>
        {
            if (fullAdId == AdNetworkCode.NET_FACTORY_SDK)
                showAfterResponse(false);
        });
        ad.Load();
    }

    private void LoadRewarded()
    {
        var ad = FactorySdk.NewRewarded();
        factoryRewarded = ad;
        ad.Loaded += () => OnMainThread(() =>
        {
            factoryRewardedLoaded = true;
            showVideoAfterResponse(true);
        });
        ad.LoadFailed += _ => OnMainThread(() => showVideoAfterResponse(false));
        ad.VideoCompleted += () => OnMainThread(() =>
        {
            // Clearing rewardedAd lets one request grant once; a video shown in place of an
            // interstitial has it false and grants nothing.
            if (!rewardedAd)
                return;
            rewardedAd = false;
            rewardDue = true;
        });
        ad.Load();
    }

    private void showFactoryInterstitial()
    {
        factoryInterstitial?.Show();
        factoryInterstitialLoaded = false;
    }

    private void showFactoryRewarded()
    {
        factoryRewarded?.Show();
        factoryRewardedLoaded = false;
    }
}
