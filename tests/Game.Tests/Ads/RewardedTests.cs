/*
 * Runs rewarded video requests against scripted ad sources and checks the events, the shows and
 * the reward flag. AdWorld.Start takes the reply that lists the sources to try: here code 1 leads
 * to the factory, 4 to the zone SDK and 6 to the placement SDK. A test calls videoAd, lets the
 * source fill, fail or complete, and runs the world until the result has arrived.
 * AdEngine.rewardDue and the AdEngine events are static, so the class sits in the statics
 * collection, whose tests do not run in parallel with each other.
 */
using Quillot.Platform.AdSdk.Fakes;
using Quillot.Platform.AdSdk.Placement;

namespace Quillot.Game.Tests.Ads;

/// <summary>The rewarded walk and the reward flag, per source.</summary>
[Collection("statics")]
public sealed class RewardedTests
{
    [Fact]
    public async Task An_unreachable_network_only_says_sorry()
    {
        await using var w = await AdWorld.Start(reward: "1");
        w.Http.ReachableOverride = false;

        w.Ads.videoAd();
        w.Settle();

        Assert.Equal(["OnSorryPrompt"], w.Events);
        Assert.False(w.Ads.rewardedAd);
        Assert.Empty(w.Factory.Made);
    }

    [Fact]
    public async Task A_sorry_handler_that_throws_offline_does_not_reach_the_caller()
    {
        await using var w = await AdWorld.Start(reward: "1");
        AdEngine.OnSorryPrompt += () => throw new InvalidOperationException("the prompt broke");
        w.Http.ReachableOverride = false;

        // The exception is captured rather than left to fail the test, so the state after the call
        // can be checked too.
        var thrown = Record.Exception(w.Ads.videoAd);
        w.Settle();

        Assert.Null(thrown);
        Assert.Equal(["OnSorryPrompt"], w.Events);
        Assert.False(w.Ads.rewardedAd);
        Assert.Empty(w.Factory.Made);

        // Back online, the next request walks the list as usual.
        w.Http.ReachableOverride = true;
        w.Ads.videoAd();
        // Count is tested first because indexing Made while it is still empty would throw.
        w.RunUntil(() => w.Factory.Made.Count == 1 && w.Factory.Made[0].Shows == 1);
        Assert.Equal(["OnSorryPrompt", "OnLoadingAd", "OnAdLoaded"], w.Events);
    }

    [Fact]
    public async Task A_factory_video_that_completes_grants_one_reward_on_the_main_thread()
    {
        await using var w = await AdWorld.Start(reward: "1");

        w.Ads.videoAd();
        w.RunUntil(() => w.Factory.Made[0].Shows == 1);
        Assert.Equal(["OnLoadingAd", "OnAdLoaded"], w.Events);
        // Showing the video is not enough with this source; the reward waits for CompleteVideo.
        Assert.False(AdEngine.rewardDue);

        var ad = w.Factory.Made[0];
        ad.CompleteVideo();
        // The completion is reported on another thread, so the flag is awaited while the world
        // runs instead of being read at once.
        w.RunUntil(() => AdEngine.rewardDue);
        // The offer takes the reward; a second completion of the same request grants nothing more.
        AdEngine.rewardDue = false;
        ad.CompleteVideo();
        w.Settle();

        Assert.False(AdEngine.rewardDue);
        Assert.False(w.Ads.rewardedAd);
        Assert.True(ad.IsRewarded);
        // The two checks belong together: the ad reported off this thread, yet the events were
        // raised on the main thread, so the engine carried them over.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, ad.ReportThreads);
        Assert.All(w.EventsOnMainThread, Assert.True);
    }

    [Fact]
    public async Task A_factory_video_that_fails_says_sorry_and_keeps_the_request_rewarded()
    {
        await using var w = await AdWorld.Start(reward: "1");
        w.Factory.DefaultOutcome = AdOutcome.Fail;

        w.Ads.videoAd();
        w.RunUntil(() => w.Events.Count == 3);
        w.Settle();

        // OnAdLoaded comes even though the load fails, so it does not prove that an ad was filled.
        // The apology follows once the single code in the list has failed.
        Assert.Equal(["OnLoadingAd", "OnAdLoaded", "OnSorryPrompt"], w.Events);
        Assert.False(AdEngine.rewardDue);
        Assert.True(w.Ads.rewardedAd);
    }

    [Fact]
    public async Task A_failure_moves_to_the_next_code_without_an_event()
    {
        await using var w = await AdWorld.Start(reward: "1#1");
        // Outcomes are used in order of creation: the first ad fails, the second fills.
        w.Factory.Then(AdOutcome.Fail).Then(AdOutcome.Fill);

        w.Ads.videoAd();
        w.RunUntil(() => w.Factory.Made.Count == 2 && w.Factory.Made[1].Shows == 1);
        w.Settle();

        Assert.Equal(["OnLoadingAd", "OnAdLoaded"], w.Events);
        Assert.Equal(0, w.Factory.Made[0].Shows);
    }

    [Fact]
    public async Task An_empty_list_asks_the_factory_for_an_interstitial_and_says_sorry()
    {
        // Without a RewardedSources setting that names them, as the tests below have, codes 4 and
        // 6 are both dropped and nothing is left to walk.
        await using var w = await AdWorld.Start(reward: "4#6");

        w.Ads.videoAd();
        w.Settle();

        Assert.True(w.Ads.rewardedAd);
        // No rewarded video waits, so the player is told at once instead of nothing happening.
        Assert.Equal(["OnSorryPrompt"], w.Events);
        Assert.False(Assert.Single(w.Factory.Made).IsRewarded);
    }

    [Fact]
    public async Task The_zone_sdk_grants_on_its_reward_report_once_per_request()
    {
        await using var w = await AdWorld.Start(reward: "4", settings: s => s with { RewardedSources = [4] });
        // The zone has to be reported as configured before the request; videoAd then asks for it
        // at once, with no frames run in between.
        w.Zone.ReportConfigured([Constants.CurrencyZoneID]);

        w.Ads.videoAd();
        Assert.Equal([Constants.CurrencyZoneID], w.Zone.Requests);
        w.Zone.Fill(Constants.CurrencyZoneID);
        Assert.Single(w.Zone.Shown);
        Assert.Null(w.Ads.Ad);

        w.Zone.GrantReward(Constants.CurrencyZoneID);
        Assert.True(AdEngine.rewardDue);
        // Cleared by hand so that a second grant for the same request would be seen.
        AdEngine.rewardDue = false;
        w.Zone.GrantReward(Constants.CurrencyZoneID);
        Assert.False(AdEngine.rewardDue);
        Assert.Equal(["OnLoadingAd", "OnAdLoaded"], w.Events);
    }

    [Fact]
    public async Task The_placement_sdk_grants_as_the_video_shows_and_tracks_load_and_close()
    {
        await using var w = await AdWorld.Start(reward: "6", settings: s => s with { RewardedSources = [6] });

        w.Ads.videoAd();
        var ad = w.Placement.Last(PlacementKind.Rewarded);
        Assert.Equal(AdSettings.Current.PlacementRewardedId, ad.PlacementId);
        Assert.Same(w.Ads.GameObject, ad.Host);
        // Set to true beforehand so that the later check for false proves that filling the ad
        // resets it.
        w.Ads.didClosevideo = true;
        ScriptedPlacementAdSdk.Fill(ad);

        Assert.Equal(1, ad.Shows);
        // This source grants when the show succeeds, before the player closes the video.
        Assert.True(AdEngine.rewardDue);
        Assert.False(w.Ads.isLoadedvideo);
        Assert.False(w.Ads.didClosevideo);
        ad.DidClose!();
        Assert.True(w.Ads.didClosevideo);
        Assert.True(ad.IsDisposed);
    }

    [Fact]
    public async Task A_placement_show_that_fails_grants_nothing_and_a_destroyed_activity_revokes()
    {
        await using var w = await AdWorld.Start(reward: "6", settings: s => s with { RewardedSources = [6] });
        w.Placement.ShowThrows = true;
        // Raised beforehand, so the failed show must actively clear the flag and not merely leave
        // it unset.
        AdEngine.rewardDue = true;

        w.Ads.videoAd();
        ScriptedPlacementAdSdk.Fill(w.Placement.Last(PlacementKind.Rewarded));
        Assert.True(w.Ads.inException);
        Assert.False(AdEngine.rewardDue);

        // A video that loads but is never closed loses its reward when its activity goes away.
        w.Placement.ShowThrows = false;
        w.Ads.videoAd();
        var second = w.Placement.Last(PlacementKind.Rewarded);
        w.Ads.rewardedAd = true;
        ScriptedPlacementAdSdk.Fill(second);
        // Filling has already changed the flags, so both are raised again to give
        // ActivityDestroyed something to clear.
        w.Ads.rewardedAd = true;
        AdEngine.rewardDue = true;
        second.ActivityDestroyed!();
        Assert.False(AdEngine.rewardDue);
        Assert.False(w.Ads.rewardedAd);
    }
}
