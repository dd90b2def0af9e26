namespace Quillot.Platform.AdSdk.Zone;

/// <summary>
/// The zone-based ad SDK: configured once with an app id, options and its zones; requests name a
/// zone, and every result comes through the SDK-wide events (not through the ad objects), each
/// naming its zone. Calls and events happen on the main thread.
/// </summary>
public interface IZoneAdSdk
{
    /// <summary>Configuration finished; carries the zones it knows (null or empty when none).</summary>
    event Action<IReadOnlyList<string>?>? ConfigurationCompleted;

    event Action<ZoneAd>? RequestFilled;

    /// <summary>A request of that zone found no ad.</summary>
    event Action<string>? RequestFailed;

    /// <summary>A banner view loaded; null when the SDK could not build a view object.</summary>
    event Action<ZoneAdView?>? AdViewLoaded;

    event Action<ZoneAdView?>? AdViewFailed;

    /// <summary>Zone, success, reward name, amount.</summary>
    event Action<string, bool, string, int>? RewardGranted;

    event Action<ZoneAd>? Opened;

    void Configure(string appId, ZoneAppOptions options, IReadOnlyList<string> zoneIds);

    void RequestInterstitialAd(string zoneId, ZoneAdOptions options);

    void RequestAdView(string zoneId, ZoneAdSize size, bool top, ZoneAdOptions options);

    void Show(ZoneAd ad);

    void Destroy(ZoneAdView view);
}

/// <summary>A filled full-screen ad of one zone.</summary>
public sealed class ZoneAd(string zoneId)
{
    public string ZoneId { get; } = zoneId;
}

/// <summary>A delivered banner view of one zone.</summary>
public sealed class ZoneAdView(string zoneId)
{
    public string ZoneId { get; } = zoneId;

    public bool Destroyed { get; internal set; }
}

public enum ZoneAdSize { Banner }

/// <summary>The app options of the SDK's configuration; 2 is all orientations.</summary>
public sealed record ZoneAppOptions(int AdOrientation);

/// <summary>Options of one request; the game sends them empty.</summary>
public sealed record ZoneAdOptions;
