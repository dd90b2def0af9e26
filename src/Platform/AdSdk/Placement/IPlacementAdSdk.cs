namespace Quillot.Platform.AdSdk.Placement;

/// <summary>
/// The placement-based ad SDK: one object per ad, made for a placement id, registered with a host
/// object for its callbacks, with the callbacks set on the object itself. Everything happens on the
/// main thread.
/// </summary>
public interface IPlacementAdSdk
{
    bool IsInitialized { get; }

    void Initialize();

    IPlacementBanner CreateBanner(string placementId, int height);

    IPlacementInterstitial CreateInterstitial(string placementId);

    IPlacementRewarded CreateRewarded(string placementId);

    /// <summary>Makes <paramref name="host"/> the object the ad's callbacks belong to.</summary>
    void Register(object host, IPlacementAd ad);
}

/// <summary>What every placement ad has. Disposing a disposed ad does nothing.</summary>
public interface IPlacementAd : IDisposable
{
    string PlacementId { get; }

    bool IsDisposed { get; }

    Action? DidLoad { get; set; }

    Action<string>? DidFail { get; set; }

    Action? Impression { get; set; }

    Action? Click { get; set; }

    void Load();
}

public enum BannerPosition { Top, Bottom }

public interface IPlacementBanner : IPlacementAd
{
    /// <summary>Shows the loaded view; false when it could not.</summary>
    bool Show(BannerPosition position);
}

public interface IPlacementInterstitial : IPlacementAd
{
    Action? DidClose { get; set; }

    Action? ActivityDestroyed { get; set; }

    void Show();
}

public interface IPlacementRewarded : IPlacementInterstitial
{
    Action? ServerSideSuccess { get; set; }

    Action? ServerSideFailure { get; set; }
}
