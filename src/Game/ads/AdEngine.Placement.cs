/*
 * Loads and shows banners, interstitials and rewarded videos, each created, kept in a field,
 * registered, given its callbacks and only then loaded. Load answers go to showAfterResponse or
 * showVideoAfterResponse, which come back to the show methods here or move to the next source.
 * Interstitials and videos dispose themselves on closing, while a banner is disposed when the next
 * one is loaded.
 */
using Quillot.Platform.AdSdk.Placement;

namespace Quillot.Game;

// Source 6: the placement-based SDK. One object per ad, registered with the engine's object, its
// callbacks set on the object.
public partial class AdEngine
{
    public const int PlacementBannerHeight = 50;

    public IPlacementBanner? adView;
    public IPlacementInterstitial? interstitialAd;
    public IPlacementRewarded? rewardedVideoAd;
    public bool isLoadedvideo, didClosevideo, inException;

    private static IPlacementAdSdk PlacementSdk => Engine.Current.Ads.Placement;

    private static void InitialisePlacementSdk()
    {
        if (!PlacementSdk.IsInitialized)
            PlacementSdk.Initialize();
    }

    private void LoadBanner(BannerPosition position)
    {
        adView?.Dispose();
        var view = PlacementSdk.CreateBanner(AdSettings.Current.PlacementBannerId, PlacementBannerHeight);
        adView = view;
        PlacementSdk.Register(GameObject, view);
        view.DidLoad = () => view.Show(position);
        view.DidFail = _ =>
        {
            adView = null;
            Banner_load_failed();
        };
        view.Load();
    }

    private void LoadPlacementInterstitial()
    {
        var ad = PlacementSdk.CreateInterstitial(AdSettings.Current.PlacementInterstitialId);
        interstitialAd = ad;
        PlacementSdk.Register(GameObject, ad);
        ad.DidLoad = () => showAfterResponse(true);
        ad.DidFail = _ => showAfterResponse(false);
        ad.DidClose = ad.Dispose;
        ad.Load();
    }

    private void ShowPlacementInterstitial() => interstitialAd?.Show();

    private void LoadRewardedVideo()
    {
        var ad = PlacementSdk.CreateRewarded(AdSettings.Current.PlacementRewardedId);
        rewardedVideoAd = ad;
        PlacementSdk.Register(GameObject, ad);
        ad.DidLoad = () =>
        {
            // CheckfulladVideoadResponse also reads this flag, VideoCheckDelay seconds after
            // asking, to decide whether the video can be shown.
            isLoadedvideo = true;
            didClosevideo = false;
            showVideoAfterResponse(true);
        };
        ad.DidFail = _ => showVideoAfterResponse(false);
        ad.DidClose = () =>
        {
            didClosevideo = true;
            ad.Dispose();
        };
        ad.ActivityDestroyed = () =>
        {
            // Withdraws the reward only while the request is still open. After a close, or once
            // ShowRewardedVideo has granted and cleared rewardedAd, rewardDue is left as it is.
            if (didClosevideo || !rewardedAd)
                return;
            rewardDue = false;
            rewardedAd = false;
        };
        ad.Load();
    }

    // This source grants its reward as the video starts to show.
    private void ShowRewardedVideo()
    {
        inException = false;
        try
        {
            rewardedVideoAd?.Show();
            // False for a video played as an interstitial, which therefore earns nothing.
            if (rewardedAd)
            {
                rewardedAd = false;
                rewardDue = true;
            }
        }
        catch (Exception)
        {
            // An exception from Show skips the grant above and goes no further than this method.
            inException = true;
            rewardDue = false;
        }
        // Reached on success and on failure alike, so the next video has to report its own load.
        isLoadedvideo = false;
    }

    private void DisposePlacementAds()
    {
        interstitialAd?.Dispose();
        rewardedVideoAd?.Dispose();
    }
}
