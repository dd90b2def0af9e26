namespace Quillot.Game;

/// <summary>The zone-based SDK's app id and zone ids, read from the run's <see cref="AdSettings"/>.</summary>
public static class Constants
{
    public static string AppID => AdSettings.Current.ZoneAppId;
    public static string InterstitialZoneID => AdSettings.Current.InterstitialZoneId;
    public static string AdViewZoneID => AdSettings.Current.AdViewZoneId;
    public static string CurrencyZoneID => AdSettings.Current.CurrencyZoneId;
}
