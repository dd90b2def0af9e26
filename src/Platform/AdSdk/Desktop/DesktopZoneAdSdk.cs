using Quillot.Platform.AdSdk.Zone;

namespace Quillot.Platform.AdSdk.Desktop;

/// <summary>
/// The zone-based SDK on the desktop: configuration always names the zones it was given, every
/// request fills, and shows and banner views are our own placeholders. Reports are immediate, on
/// the calling (main) thread. A filled ad of the last zone is treated as the rewarded one.
/// </summary>
public sealed class DesktopZoneAdSdk(Engine.Engine engine) : IZoneAdSdk
{
    private readonly Dictionary<ZoneAdView, Engine.GameObject> strips = [];
    private string? rewardedZone;

    public event Action<IReadOnlyList<string>?>? ConfigurationCompleted;
    public event Action<ZoneAd>? RequestFilled;
    public event Action<string>? RequestFailed { add { } remove { } }
    public event Action<ZoneAdView?>? AdViewLoaded;
    public event Action<ZoneAdView?>? AdViewFailed { add { } remove { } }
    public event Action<string, bool, string, int>? RewardGranted;
    public event Action<ZoneAd>? Opened;

    public void Configure(string appId, ZoneAppOptions options, IReadOnlyList<string> zoneIds)
    {
        rewardedZone = zoneIds.Count > 0 ? zoneIds[^1] : null;
        ConfigurationCompleted?.Invoke(zoneIds);
    }

    public void RequestInterstitialAd(string zoneId, ZoneAdOptions options) => RequestFilled?.Invoke(new ZoneAd(zoneId));

    public void RequestAdView(string zoneId, ZoneAdSize size, bool top, ZoneAdOptions options)
    {
        var view = new ZoneAdView(zoneId);
        strips[view] = PlaceholderBanner.Open(engine, top);
        AdViewLoaded?.Invoke(view);
    }

    public void Show(ZoneAd ad)
    {
        bool video = ad.ZoneId == rewardedZone;
        PlaceholderAdScreen.Open(engine, video ? "Quillot Train - video break" : "Quillot Train - advert",
            video ? DesktopFactoryAdSdk.VideoSeconds : 0,
            video ? () => RewardGranted?.Invoke(ad.ZoneId, true, "reward", 1) : null, null);
        Opened?.Invoke(ad);
    }

    public void Destroy(ZoneAdView view)
    {
        view.Destroyed = true;
        if (strips.Remove(view, out var strip))
            Engine.GameObject.Destroy(strip);
    }
}
