/*
 * Follows banner requests from UnHideAds and HideAds to the activity, the placement SDK or the
 * zone SDK, depending on which code the server's list puts first. Failures are injected by hand
 * and game time is advanced by the host, so the delayed retry can be checked on both sides of its
 * limit. The engine's is_banner, bannerId and bannerPriorityIndex show the decision, while the
 * recorded calls and views show what reached each SDK.
 */
using Quillot.Game.Tests.Activity;
using Quillot.Platform.AdSdk.Placement;

namespace Quillot.Game.Tests.Ads;

/// <summary>Banner show and hide requests, the fallback down the list and the 5-second retry.</summary>
[Collection("statics")]
public sealed class BannerTests
{
    /// <summary>
    /// Creating the engine records this interstitial call as well, so it is dropped here; the
    /// remaining calls keep their order, which the tests compare.
    /// </summary>
    private static string[] BannerCalls(AdWorld w) => w.Activity.Calls.Where(c => c is not "IntializeIntertital()").ToArray();

    [Fact]
    public async Task A_show_request_before_the_banner_reply_does_nothing()
    {
        await using var w = await AdWorld.Start(banner: "5", wait: false);

        // With wait set to false the banner exchange has not finished, so the engine does not yet
        // know which source to ask and must not mark the banner as wanted.
        w.Ads.UnHideAds();

        Assert.False(w.Ads.is_banner);
        Assert.Empty(BannerCalls(w));
    }

    [Fact]
    public async Task The_activity_banner_is_placed_then_shown_and_hidden_by_hideAds()
    {
        await using var w = await AdWorld.Start(banner: "5");

        w.Ads.UnHideAds();
        Assert.True(w.Ads.is_banner);
        w.Ads.HideAds();

        Assert.False(w.Ads.is_banner);
        Assert.Equal(["setAdLayout(0,0)", "hideAds(False)", "hideAds(True)"], BannerCalls(w));
    }

    [Fact]
    public async Task A_switched_off_activity_banner_shows_nothing_but_is_still_hidden()
    {
        // A page equal to the store address switches the activity banner off. The show then sends
        // neither the layout nor hideAds(False), yet is_banner still turns true and the hide is
        // still passed on.
        await using var w = await AdWorld.Start(banner: "5", page: new AdSettings().StoreAddress);

        w.Ads.UnHideAds();
        Assert.True(w.Ads.is_banner);
        w.Ads.HideAds();

        Assert.Equal(["hideAds(True)"], BannerCalls(w));
    }

    [Fact]
    public async Task A_failing_layout_call_stops_the_show_and_reaches_the_caller()
    {
        await using var w = await AdWorld.Start(banner: "5");
        w.Activity.Failing.Add("setAdLayout");

        // The layout call comes before hideAds(False), so an exception there leaves the banner
        // unshown, and the list of calls ends at the failed one.
        Assert.Throws<ActivityFailure>(w.Ads.UnHideAds);
        Assert.Equal(["setAdLayout(0,0)"], BannerCalls(w));
    }

    [Fact]
    public async Task A_failing_placement_banner_falls_back_to_the_activity_five_seconds_later()
    {
        await using var w = await AdWorld.Start(banner: "6#5", settings: s => s with { BannerSources = [6, 5] });

        w.Ads.UnHideAds();
        var view = w.Placement.Last(PlacementKind.Banner);
        Assert.Equal(1, view.Loads);
        ScriptedPlacementAdSdk.Fail(view);
        Assert.Null(w.Ads.adView);
        Assert.Equal(5, w.Ads.bannerId);

        // 4.9 seconds fall just short of the five-second wait and the further 0.2 make 5.1, so the
        // retry has to fall between the two checks.
        w.Host.RunSeconds(4.9f);
        Assert.Empty(BannerCalls(w));
        w.Host.RunSeconds(0.2f);
        Assert.Equal(["setAdLayout(0,0)", "hideAds(False)"], BannerCalls(w));

        // Past the end of the list every failure gives the activity again.
        w.Ads.Banner_load_failed();
        Assert.Equal(5, w.Ads.bannerId);
        Assert.Equal(1, w.Ads.bannerPriorityIndex);
    }

    [Fact]
    public async Task A_hide_request_before_the_retry_cancels_its_effect()
    {
        await using var w = await AdWorld.Start(banner: "6#5", settings: s => s with { BannerSources = [6, 5] });

        w.Ads.UnHideAds();
        ScriptedPlacementAdSdk.Fail(w.Placement.Last(PlacementKind.Banner));
        w.Ads.HideAds();
        // Six seconds take the clock past the retry. The one recorded call comes from HideAds
        // itself, because the failure had already moved the banner to code 5, the activity.
        w.Host.RunSeconds(6);

        Assert.Equal(["hideAds(True)"], BannerCalls(w));
    }

    [Fact]
    public async Task A_placement_banner_shows_at_the_bottom_once_loaded_and_hiding_disposes_it_harmlessly_twice()
    {
        await using var w = await AdWorld.Start(banner: "6", settings: s => s with { BannerSources = [6] });

        w.Ads.UnHideAds();
        var first = w.Placement.Last(PlacementKind.Banner);
        ScriptedPlacementAdSdk.Fill(first);
        Assert.Equal(BannerPosition.Bottom, first.ShownAt);
        // Asking again while a banner is up replaces it: the old view is disposed and a new one is
        // made.
        w.Ads.UnHideAds();
        Assert.True(first.IsDisposed);

        var second = w.Placement.Last(PlacementKind.Banner);
        w.Ads.HideAds();
        w.Ads.HideAds();
        Assert.True(second.IsDisposed);
        // The field still holds the disposed view, so the second HideAds works on the same object
        // and has to tolerate that.
        Assert.Same(second, w.Ads.adView);
    }

    [Fact]
    public async Task A_zone_banner_waits_for_the_configuration_and_each_hide_destroys_the_oldest_view()
    {
        await using var w = await AdWorld.Start(banner: "4", settings: s => s with { BannerSources = [4] });

        w.Ads.UnHideAds();
        Assert.Empty(w.Zone.ViewRequests);
        // A report that names no zones does not release the waiting request; only one that
        // includes the banner zone does.
        w.Zone.ReportConfigured([]);
        Assert.Empty(w.Zone.ViewRequests);
        w.Zone.ReportConfigured([Constants.AdViewZoneID]);
        Assert.Equal([(Constants.AdViewZoneID, false)], w.Zone.ViewRequests);

        w.Ads.UnHideAds();
        Assert.Equal(2, w.Zone.ViewRequests.Count);
        var oldest = w.Zone.DeliverView(Constants.AdViewZoneID);
        var newest = w.Zone.DeliverView(Constants.AdViewZoneID);
        // Both views have been delivered, so arrayList holds two. One hide takes the first from
        // the front and leaves the newer one in place.
        w.Ads.HideAds();

        Assert.Equal([oldest], w.Zone.DestroyedViews);
        Assert.Equal([newest], w.Ads.arrayList);
    }

    [Fact]
    public async Task A_zone_view_that_fails_or_cannot_be_built_moves_down_the_list()
    {
        await using var w = await AdWorld.Start(banner: "4#4#5", settings: s => s with { BannerSources = [4, 5] });

        // No banner is requested here; the two callbacks alone walk the list [4, 4, 5] from index
        // 0 to 1 and then to 2, where the code is 5.
        w.Zone.AdViewLoadedNull();
        Assert.Equal(1, w.Ads.bannerPriorityIndex);
        w.Zone.FailView(null);
        Assert.Equal(2, w.Ads.bannerPriorityIndex);
        Assert.Equal(5, w.Ads.bannerId);
    }
}
