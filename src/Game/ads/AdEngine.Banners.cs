using Quillot.Platform.AdSdk.Placement;

namespace Quillot.Game;

// Banners: shown and hidden on the scenes' requests from the current banner source; a failing
// source moves the engine down the list, to the activity's own banner last, and retries in 5 s.
public partial class AdEngine
{
    public const float BannerRetryDelay = 5.0f;

    /// <summary>Shows the banner; nothing before the banner list has arrived.</summary>
    public void UnHideAds()
    {
        if (bannerPriority.Count == 0)
            return;
        is_banner = true;
        switch (bannerId)
        {
            case AdNetworkCode.NET_PLACEMENT_SDK:
                LoadBanner(BannerPosition.Bottom);
                break;
            case AdNetworkCode.NET_NATIVE_ACTIVITY:
                if (!nativeAdBlank)
                    ShowActivityBanner();
                break;
            case AdNetworkCode.NET_ZONE_SDK:
                if (zoneSdkConfigured)
                    RequestBannerAd(false);
                break;
        }
    }

    /// <summary>Hides every banner, whatever the source.</summary>
    public void HideAds()
    {
        is_banner = false;
        if (zoneAdView is not null)
            Destroy_adview();
        HideActivityBanner();
        adView?.Dispose();
    }

    /// <summary>A banner source failed: take the next one and try again in 5 seconds.</summary>
    public void Banner_load_failed()
    {
        change_bannerPriority();
        init_banner(bannerId);
        Invoke(nameof(showBanner), BannerRetryDelay);
    }

    public int change_bannerPriority()
    {
        if (bannerPriorityIndex < bannerPriority.Count - 1)
        {
            bannerPriorityIndex++;
            bannerId = bannerPriority[bannerPriorityIndex];
        }
        else
        {
            bannerId = AdNetworkCode.NET_NATIVE_ACTIVITY;
        }
        return bannerId;
    }

    public void showBanner()
    {
        if (is_banner)
            UnHideAds();
    }
}
