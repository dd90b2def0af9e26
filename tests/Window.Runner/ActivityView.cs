using Quillot.Platform.Activity;
using Quillot.Platform.Engine;

namespace Quillot.Window.Runner;

/// <summary>
/// Opens one of the desktop activity's views a few frames into the run, once the first scene has
/// settled (the puzzle hides the banner as it starts), so a screenshot shows it over the board.
/// </summary>
public sealed class ActivityView : Component
{
    public static readonly string[] Names = ["banner", "interstitial", "interstitial-alternate", "boards", "share"];

    private const int AtFrame = 5;

    private int frames;

    public string View { get; set; } = "";

    public static void Add(Engine engine, string view) =>
        engine.CreateSurvivor("ActivityView").AddComponent<ActivityView>().View = view;

    protected override void Update()
    {
        if (++frames != AtFrame)
            return;
        switch (View)
        {
            case "banner":
                ActivityBridge.Call("setAdLayout", 0, 0);
                ActivityBridge.Call("hideAds", false);
                break;
            case "interstitial":
                ActivityBridge.Call("loadInterstital", false);
                break;
            case "interstitial-alternate":
                ActivityBridge.Call("loadInterstital", true);
                break;
            case "boards":
                ActivityBridge.Call("submitScoreOnGBoard", 1840, "Jungle Best Score");
                ActivityBridge.Call("submitScoreOnGBoard", 960, "Desert Best Score");
                ActivityBridge.Call("onShowLeaderboardsRequested");
                break;
            case "share":
                ActivityBridge.Call<string>("ShareOption", " check it out 'Quillot Train' -");
                break;
        }
    }
}
