/*
 * Plays the zone SDK in memory, with no thread or timer. Calls made through the interface are
 * recorded in lists, and their results come only when the test calls a report method, which runs
 * the event's handlers before it returns. Show is the exception: it raises Opened itself. Reports
 * are not checked against the records, so a zone can be filled without having been requested.
 */
namespace Quillot.Platform.AdSdk.Zone;

/// <summary>
/// A zone-based SDK for tests: it records configurations, requests, shows and destroyed views; the
/// test raises the SDK's reports when it likes (fill, fail, configuration), which scripts a delay.
/// </summary>
public sealed class ScriptedZoneAdSdk : IZoneAdSdk
{
    public event Action<IReadOnlyList<string>?>? ConfigurationCompleted;
    public event Action<ZoneAd>? RequestFilled;
    public event Action<string>? RequestFailed;
    public event Action<ZoneAdView?>? AdViewLoaded;
    public event Action<ZoneAdView?>? AdViewFailed;
    public event Action<string, bool, string, int>? RewardGranted;
    public event Action<ZoneAd>? Opened;

    public List<(string AppId, ZoneAppOptions Options, IReadOnlyList<string> Zones)> Configurations { get; } = [];
    public List<string> Requests { get; } = [];
    public List<(string Zone, bool Top)> ViewRequests { get; } = [];
    public List<ZoneAd> Shown { get; } = [];
    public List<ZoneAdView> DestroyedViews { get; } = [];

    /// <summary>
    /// Keeps the caller's own zone list, not a copy, so later changes to that list show up in the
    /// record.
    /// </summary>
    public void Configure(string appId, ZoneAppOptions options, IReadOnlyList<string> zoneIds) => Configurations.Add((appId, options, zoneIds));

    public void RequestInterstitialAd(string zoneId, ZoneAdOptions options) => Requests.Add(zoneId);

    public void RequestAdView(string zoneId, ZoneAdSize size, bool top, ZoneAdOptions options) => ViewRequests.Add((zoneId, top));

    public void Show(ZoneAd ad)
    {
        // Recorded before the event, so an Opened handler already finds the ad in Shown.
        Shown.Add(ad);
        Opened?.Invoke(ad);
    }

    public void Destroy(ZoneAdView view)
    {
        view.Destroyed = true;
        // Destroying a view twice lists it twice.
        DestroyedViews.Add(view);
    }

    public void ReportConfigured(IReadOnlyList<string>? zones) => ConfigurationCompleted?.Invoke(zones);
    public void Fill(string zone) => RequestFilled?.Invoke(new ZoneAd(zone));
    public void Fail(string zone) => RequestFailed?.Invoke(zone);
    public ZoneAdView DeliverView(string zone)
    {
        // Handlers and the test get the same instance, so the test can later check its Destroyed
        // flag.
        var view = new ZoneAdView(zone);
        AdViewLoaded?.Invoke(view);
        return view;
    }
    /// <summary>A view report from which no view object could be built.</summary>
    public void AdViewLoadedNull() => AdViewLoaded?.Invoke(null);
    public void FailView(ZoneAdView? view) => AdViewFailed?.Invoke(view);
    public void GrantReward(string zone) => RewardGranted?.Invoke(zone, true, "coins", 1);
}
