namespace Quillot.Platform.AdSdk.Factory;

/// <summary>
/// The factory-style ad SDK: ad objects come from the factory, each loads once and is shown once.
/// Every event of an ad is raised on a thread of the SDK's own, never on the main thread, so a
/// caller hands each one over to its main thread before touching game state.
/// </summary>
public interface IFactoryAdSdk
{
    IFactoryAd NewInterstitial();

    IFactoryAd NewRewarded();
}

/// <summary>One ad of the factory-style SDK. Load and Show are called on the main thread.</summary>
public interface IFactoryAd
{
    bool IsRewarded { get; }

    event Action? Loaded;

    /// <summary>Loading failed; carries the SDK's message.</summary>
    event Action<string>? LoadFailed;

    event Action? Shown;

    event Action? Closed;

    event Action? Clicked;

    /// <summary>A rewarded ad was watched to the end.</summary>
    event Action? VideoCompleted;

    /// <summary>Starts loading (full-screen interstitial or rewarded, as the ad was made).</summary>
    void Load();

    void Show();
}
