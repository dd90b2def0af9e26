namespace Quillot.Platform.AdSdk.Placement;

/// <summary>
/// A placement ad of either SDK stand-in (desktop or scripted): holds the callbacks the game sets,
/// counts what was asked of it, and passes loads and shows to its SDK.
/// </summary>
public sealed class PlacementAdObject(string placementId, PlacementKind kind, Action<PlacementAdObject> load, Func<PlacementAdObject, bool> show)
    : IPlacementBanner, IPlacementRewarded
{
    public string PlacementId { get; } = placementId;
    public PlacementKind Kind { get; } = kind;
    public bool IsDisposed { get; private set; }
    public int Loads { get; private set; }
    public int Shows { get; private set; }
    public object? Host { get; internal set; }
    public BannerPosition? ShownAt { get; private set; }

    public Action? DidLoad { get; set; }
    public Action<string>? DidFail { get; set; }
    public Action? Impression { get; set; }
    public Action? Click { get; set; }
    public Action? DidClose { get; set; }
    public Action? ActivityDestroyed { get; set; }
    public Action? ServerSideSuccess { get; set; }
    public Action? ServerSideFailure { get; set; }

    /// <summary>Runs when the ad is disposed (the desktop takes its placeholder down).</summary>
    public Action? Disposed { get; set; }

    public void Load()
    {
        Loads++;
        load(this);
    }

    public bool Show(BannerPosition position)
    {
        ShownAt = position;
        Shows++;
        return show(this);
    }

    public void Show()
    {
        Shows++;
        show(this);
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        Disposed?.Invoke();
    }
}

public enum PlacementKind { Banner, Interstitial, Rewarded }
