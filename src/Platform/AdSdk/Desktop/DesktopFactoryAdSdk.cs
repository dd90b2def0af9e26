using Quillot.Platform.AdSdk.Factory;

namespace Quillot.Platform.AdSdk.Desktop;

/// <summary>
/// The factory-style SDK on the desktop: every ad fills shortly after it is asked to load and shows
/// our own placeholder. Its reports come on worker threads, as the real kind's do.
/// </summary>
public sealed class DesktopFactoryAdSdk(Engine.Engine engine) : IFactoryAdSdk
{
    /// <summary>How long a placeholder takes to "load".</summary>
    public static readonly TimeSpan LoadTime = TimeSpan.FromMilliseconds(400);

    /// <summary>Length of a placeholder video.</summary>
    public const float VideoSeconds = 5f;

    public IFactoryAd NewInterstitial() => new DesktopFactoryAd(engine, rewarded: false);

    public IFactoryAd NewRewarded() => new DesktopFactoryAd(engine, rewarded: true);

    private sealed class DesktopFactoryAd(Engine.Engine engine, bool rewarded) : FactoryAd(rewarded)
    {
        public override void Load() => RaiseLoaded(LoadTime);

        public override void Show()
        {
            PlaceholderAdScreen.Open(engine, IsRewarded ? "Quillot Train - video break" : "Quillot Train - advert",
                IsRewarded ? VideoSeconds : 0, IsRewarded ? RaiseVideoCompleted : null, RaiseClosed);
            RaiseShown();
        }
    }
}
