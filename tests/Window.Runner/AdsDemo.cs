using Quillot.Game;
using Quillot.Platform.Engine;

namespace Quillot.Window.Runner;


/// <summary>
/// Waits until the ad engine has all three priority lists from the configuration server, then asks
/// it for a banner and an interstitial, the way the game's scenes do. It gives up once too few
/// frames are left for the adverts to arrive before the screenshot, and records what is on screen
/// every frame, so the last record is the screenshot's.
/// </summary>
public sealed class AdsDemo : Component
{
    /// <summary>Frames kept for the factory SDK's interstitial to "load" and show (about a second).</summary>
    public const int SettleFrames = 60;

    private int frames;
    private int lastFrame;
    private int? arrivedAt;

    public static AdsState? Last { get; private set; }

    public static void Add(Engine engine, int lastFrame) =>
        engine.CreateSurvivor("AdsDemo").AddComponent<AdsDemo>().lastFrame = lastFrame;

    protected override void Update()
    {
        frames++;
        if (AdEngine._instance is not { } ads)
            return;
        if (arrivedAt is null && frames <= lastFrame - SettleFrames
            && ads.bannerPriority.Count > 0 && ads.fulladPriority.Count > 0 && ads.videoadPriority.Count > 0)
        {
            arrivedAt = frames;
            ads.UnHideAds();
            ads.fullAd();
        }
        Last = new AdsState(arrivedAt, [.. ads.bannerPriority], [.. ads.fulladPriority], [.. ads.videoadPriority],
            ads.fulladType, ads.bannerId, ads.fullAdId,
            Shown("DesktopActivity/ActivityBanner"),
            Shown("PlaceholderBanner"),
            Shown("PlaceholderAd"),
            Shown("DesktopActivity/ActivityInterstitial") || Shown("DesktopActivity/ActivityInterstitialAlternate"));
    }

    private static bool Shown(string path) => GameObject.Find(path)?.ActiveInHierarchy == true;
}
