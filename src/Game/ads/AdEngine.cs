namespace Quillot.Game;

/// <summary>
/// The one ad engine of the run, reached through <see cref="_instance"/>. Callers go through the
/// instance and do nothing while it is absent, so scenes work before and without the ad service.
/// The instance and its banner, interstitial and rewarded flows arrive with the ad service; until
/// then <see cref="_instance"/> stays null and no call reaches these members.
/// </summary>
public partial class AdEngine
{
    public static AdEngine? _instance;

    /// <summary>Hides the banner.</summary>
    public void HideAds() => BannerShown = false;

    /// <summary>Shows the banner.</summary>
    public void UnHideAds() => BannerShown = true;

    public bool BannerShown { get; private set; }
}
