namespace Quillot.Game;

/// <summary>The codes that name an ad source in the priority lists and the current-source fields.</summary>
public static class AdNetworkCode
{
    public const int NET_FACTORY_SDK = 1;
    public const int NET_ZONE_SDK = 4;
    public const int NET_NATIVE_ACTIVITY = 5;
    public const int NET_PLACEMENT_SDK = 6;

    /// <summary>A list may hold it; nothing serves it.</summary>
    public const int NET_FLAG_ONLY = 7;
}
