using Quillot.Platform.AdSdk.Placement;

namespace Quillot.Platform.AdSdk.Desktop;

/// <summary>
/// The placement-based SDK on the desktop: every ad loads at once and shows our own placeholder
/// (a banner strip, an advert, or a video that counts down and then closes on the player's click).
/// </summary>
public sealed class DesktopPlacementAdSdk(Engine.Engine engine) : IPlacementAdSdk
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public IPlacementBanner CreateBanner(string placementId, int height) => Make(placementId, PlacementKind.Banner);

    public IPlacementInterstitial CreateInterstitial(string placementId) => Make(placementId, PlacementKind.Interstitial);

    public IPlacementRewarded CreateRewarded(string placementId) => Make(placementId, PlacementKind.Rewarded);

    public void Register(object host, IPlacementAd ad) => ((PlacementAdObject)ad).Host = host;

    private PlacementAdObject Make(string id, PlacementKind kind) =>
        new(id, kind, ad => ad.DidLoad?.Invoke(), Show);

    private bool Show(PlacementAdObject ad)
    {
        if (ad.IsDisposed)
            return false;
        if (ad.Kind == PlacementKind.Banner)
        {
            var strip = PlaceholderBanner.Open(engine, ad.ShownAt == BannerPosition.Top);
            ad.Disposed = () => Engine.GameObject.Destroy(strip);
            return true;
        }
        bool video = ad.Kind == PlacementKind.Rewarded;
        PlaceholderAdScreen.Open(engine, video ? "Quillot Train - video break" : "Quillot Train - advert",
            video ? DesktopFactoryAdSdk.VideoSeconds : 0, null, () => ad.DidClose?.Invoke());
        ad.Impression?.Invoke();
        return true;
    }
}
