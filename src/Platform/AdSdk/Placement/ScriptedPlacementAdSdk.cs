namespace Quillot.Platform.AdSdk.Placement;

/// <summary>
/// A placement-based SDK for tests: it records every ad made and loaded; the test then answers a
/// load when it likes (fill or fail), which is how a delay is scripted. A show can be made to throw.
/// </summary>
public sealed class ScriptedPlacementAdSdk : IPlacementAdSdk
{
    public List<PlacementAdObject> Made { get; } = [];

    public int Initializations { get; private set; }

    public bool IsInitialized { get; set; }

    /// <summary>The next rewarded or interstitial show throws.</summary>
    public bool ShowThrows { get; set; }

    public void Initialize()
    {
        Initializations++;
        IsInitialized = true;
    }

    public IPlacementBanner CreateBanner(string placementId, int height) => Make(placementId, PlacementKind.Banner);

    public IPlacementInterstitial CreateInterstitial(string placementId) => Make(placementId, PlacementKind.Interstitial);

    public IPlacementRewarded CreateRewarded(string placementId) => Make(placementId, PlacementKind.Rewarded);

    public void Register(object host, IPlacementAd ad) => ((PlacementAdObject)ad).Host = host;

    public PlacementAdObject Last(PlacementKind kind) => Made.Last(a => a.Kind == kind);

    public static void Fill(PlacementAdObject ad) => ad.DidLoad?.Invoke();

    public static void Fail(PlacementAdObject ad) => ad.DidFail?.Invoke("no fill");

    private PlacementAdObject Make(string id, PlacementKind kind)
    {
        var ad = new PlacementAdObject(id, kind, _ => { }, _ =>
        {
            if (ShowThrows && kind != PlacementKind.Banner)
                throw new InvalidOperationException("the ad could not be shown");
            return true;
        });
        Made.Add(ad);
        return ad;
    }
}
