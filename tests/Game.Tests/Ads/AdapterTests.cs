/*
 * Plays out interstitial requests against scripted zone and placement SDKs. Each test starts an
 * AdWorld with a server reply and matching accepted sources, calls the engine, then fires the SDK
 * callbacks by hand, so that loading, failing and closing happen exactly when the test says. The
 * results are read from the SDK records, the engine's index and the event list.
 */
using Quillot.Platform.AdSdk.Placement;

namespace Quillot.Game.Tests.Ads;

/// <summary>What the zone and placement adapters add to the interstitial walk.</summary>
[Collection("statics")]
public sealed class AdapterTests
{
    [Fact]
    public async Task Two_failure_reports_of_one_zone_request_walk_one_step()
    {
        await using var w = await AdWorld.Start(inter: "4#4#1~1", settings: s => s with { InterstitialSources = [4, 1] });
        w.Zone.ReportConfigured([Constants.InterstitialZoneID]);

        w.Ads.fullAd();
        w.Zone.Fail(Constants.InterstitialZoneID);
        // A repeated report must not count again. The list is [4, 4, 1], so the first failure
        // moves the index from 0 to 1 and sends the second zone request; a further step to 2 would
        // have made a factory ad.
        w.Zone.Fail(Constants.InterstitialZoneID);

        Assert.Equal(1, w.Ads.fullAdPriorityIndex);
        Assert.Equal(2, w.Zone.Requests.Count);
        Assert.Empty(w.Factory.Made);

        w.Zone.Fill(Constants.InterstitialZoneID);
        Assert.Single(w.Zone.Shown);
        Assert.Null(w.Ads.Ad_interstitial);
        Assert.Equal(["OnInterLoadingAd", "OnInterAdLoaded"], w.Events);
    }

    [Fact]
    public async Task A_placement_interstitial_is_shown_when_it_loads_and_disposed_when_it_closes()
    {
        await using var w = await AdWorld.Start(inter: "6~1", settings: s => s with { InterstitialSources = [6] });

        w.Ads.fullAd();
        var ad = w.Placement.Last(PlacementKind.Interstitial);
        Assert.Equal(AdSettings.Current.PlacementInterstitialId, ad.PlacementId);
        ScriptedPlacementAdSdk.Fill(ad);
        Assert.Equal(1, ad.Shows);
        ad.DidClose!();

        Assert.True(ad.IsDisposed);
        Assert.Equal(["OnInterLoadingAd", "OnInterAdLoaded"], w.Events);
    }

    [Fact]
    public async Task The_engine_disposes_its_placement_ads_when_it_ends()
    {
        await using var w = await AdWorld.Start(inter: "6~1", reward: "6", settings: s => s with { InterstitialSources = [6], RewardedSources = [6] });
        w.Ads.fullAd();
        w.Ads.videoAd();

        // Neither ad has been filled or closed at this point, so only the end of the engine can
        // dispose them.
        Quillot.Platform.Engine.GameObject.Destroy(w.Ads.GameObject);

        Assert.All(w.Placement.Made, a => Assert.True(a.IsDisposed));
    }
}
