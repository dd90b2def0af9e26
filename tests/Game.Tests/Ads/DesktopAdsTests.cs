/*
 * Runs the engine with the desktop SDKs, which draw placeholder adverts as ordinary engine objects
 * instead of being scripted. The tests ask for an ad, run frames until its object appears, then
 * inspect the draw list and tap the cross through the host's pointer input. They cover what a
 * player meets: the countdown, the blocked screen, the close button and the banner strip.
 */
using Quillot.Platform.AdSdk.Desktop;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Ads;

/// <summary>The desktop stand-ins end to end: our own placeholder adverts, drawn by the engine, clicked as a player would.</summary>
[Collection("statics")]
public sealed class DesktopAdsTests
{
    /// <summary>
    /// Taps the centre of the cross, worked out from its area at the current screen size. The
    /// advert must be open, since a missing object or button fails at the null-forgiving lookups.
    /// </summary>
    private static void ClickClose(AdWorld w)
    {
        var button = GameObject.Find(PlaceholderAdScreen.ObjectName + "/Close")!.GetComponent<UiButton>()!;
        var r = button.ScreenArea(w.Host.Backend.ScreenWidth, w.Host.Backend.ScreenHeight);
        w.Host.Tap(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    [Fact]
    public async Task A_rewarded_video_counts_down_then_grants_and_closes_on_the_cross()
    {
        await using var w = await AdWorld.Start(reward: "1", desktopSdks: true);

        w.Ads.videoAd();
        w.RunUntil(() => GameObject.Find(PlaceholderAdScreen.ObjectName) is not null);
        Assert.Contains(w.Host.Draws, d => d.Kind == DrawKind.Text && d.Text!.StartsWith("Your reward in"));
        // The cross already exists during the countdown but is inactive, so the player cannot
        // leave before the reward.
        Assert.False(GameObject.Find(PlaceholderAdScreen.ObjectName + "/Close")!.ActiveInHierarchy);

        // The reward falls due when the countdown ends, before the cross is clicked; closing only
        // removes the advert.
        w.RunUntil(() => AdEngine.rewardDue);
        w.Settle();
        ClickClose(w);

        Assert.Null(GameObject.Find(PlaceholderAdScreen.ObjectName));
        Assert.Equal(["OnLoadingAd", "OnAdLoaded"], w.Events);
    }

    [Fact]
    public async Task An_interstitial_covers_the_screen_until_its_cross_is_clicked()
    {
        await using var w = await AdWorld.Start(inter: "1#5~1", desktopSdks: true);

        w.Ads.fullAd();
        w.RunUntil(() => GameObject.Find(PlaceholderAdScreen.ObjectName) is not null);
        w.Host.RunFrames();
        Assert.Contains(w.Host.Draws, d => d.Kind == DrawKind.FilledRect && d.Rect.Width == w.Host.Backend.ScreenWidth);
        // The game beneath does not see a press on the advert.
        w.Host.PointerDown(100, 100);
        Assert.False(w.Host.Engine.Input.Frame.PointerDown);
        w.Host.PointerUp(100, 100);

        ClickClose(w);
        Assert.Null(GameObject.Find(PlaceholderAdScreen.ObjectName));
        // The same press at (100, 100) that was swallowed before now reaches the game, so closing
        // gives the input back.
        w.Host.PointerDown(100, 100);
        Assert.True(w.Host.Engine.Input.Frame.PointerDown);
        // The list is [1, 5]. The factory ad was shown, so the walk must not go on to the
        // activity.
        Assert.Empty(w.Activity.Calls.Where(c => c.StartsWith("loadInterstital")));
    }

    [Fact]
    public async Task A_placement_banner_is_a_strip_that_hiding_takes_down()
    {
        await using var w = await AdWorld.Start(banner: "6", settings: s => s with { BannerSources = [6] }, desktopSdks: true);

        w.Ads.UnHideAds();
        Assert.NotNull(GameObject.Find(PlaceholderBanner.ObjectName));
        w.Ads.HideAds();
        w.Host.RunFrames();

        Assert.Null(GameObject.Find(PlaceholderBanner.ObjectName));
    }
}
