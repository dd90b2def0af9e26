using Quillot.Platform.Activity;

namespace Quillot.Game;

// Source 5: the app's own activity, called by method name. It reports nothing back, and an error in
// a call reaches the flow step that made it.
public partial class AdEngine
{
    private static void ShowActivityBanner()
    {
        ActivityBridge.Call("setAdLayout", 0, 0);
        ActivityBridge.Call("hideAds", false);
    }

    private static void HideActivityBanner() => ActivityBridge.Call("hideAds", true);

    /// <summary>The activity's own interstitial; it gets false, true, false, ... across the run.</summary>
    private void showfullAds()
    {
        ActivityBridge.Call("loadInterstital", is_alternate_ads);
        is_alternate_ads = !is_alternate_ads;
    }
}
