using Quillot.Game.Tests.Activity;
using Quillot.Platform.AdSdk.Fakes;

namespace Quillot.Game.Tests.Ads;

/// <summary>Both interstitial styles walked against the scripted factory SDK and the recording activity.</summary>
[Collection("statics")]
public sealed class InterstitialTests
{
    /// <summary>
    /// Blocks in real time without running frames, so game time does not move while the SDK thread
    /// prepares its report. Fails after ten seconds without one.
    /// </summary>
    private static void AwaitReport(ScriptedFactoryAd ad) =>
        Assert.True(SpinWait.SpinUntil(() => ad.ReportThreads.Count > 0, TimeSpan.FromSeconds(10)));

    private static int ActivityInterstitials(AdWorld w) => w.Activity.Calls.Count(c => c.StartsWith("loadInterstital"));

    [Fact]
    public async Task A_failing_factory_falls_back_to_the_activity_whose_argument_alternates()
    {
        await using var w = await AdWorld.Start(inter: "1#5~1");
        w.Factory.DefaultOutcome = AdOutcome.Fail;

        w.Ads.fullAd();
        w.RunUntil(() => ActivityInterstitials(w) == 1);
        w.Ads.fullAd();
        w.RunUntil(() => ActivityInterstitials(w) == 2);
        w.Settle();

        Assert.Equal(["loadInterstital(False)", "loadInterstital(True)"], w.Activity.Calls.Where(c => c.StartsWith("loadInterstital")));
        // The activity reports nothing back, so the hand-over itself ends the loading prompt.
        Assert.Equal(["OnInterLoadingAd", "OnInterAdLoaded", "OnInterLoadingAd", "OnInterAdLoaded"], w.Events);
        // One factory ad for each fullAd: the second request starts again at the head of the list
        // instead of staying on the activity.
        Assert.Equal(2, w.Factory.Made.Count);
    }

    [Fact]
    public async Task The_last_failure_of_the_list_ends_the_prompt()
    {
        // The list is just [1], so a single failure reaches its end. OnInterAdLoaded is then
        // raised to close the prompt, although no ad has loaded.
        await using var w = await AdWorld.Start(inter: "1~1");
        w.Factory.DefaultOutcome = AdOutcome.Fail;

        w.Ads.fullAd();
        w.RunUntil(() => w.Events.Count == 2);

        Assert.Equal(["OnInterLoadingAd", "OnInterAdLoaded"], w.Events);
        Assert.Equal(0, ActivityInterstitials(w));
    }

    [Fact]
    public async Task A_factory_interstitial_that_loads_is_shown_after_the_event_on_the_main_thread()
    {
        await using var w = await AdWorld.Start(inter: "1#5~1");

        w.Ads.fullAd();
        w.RunUntil(() => w.Factory.Made.Count == 1 && w.Factory.Made[0].Shows == 1);

        var ad = w.Factory.Made[0];
        Assert.False(ad.IsRewarded);
        Assert.Equal(["OnInterLoadingAd", "OnInterAdLoaded"], w.Events);
        Assert.All(w.EventsOnMainThread, Assert.True);
        // The SDK reports on other threads while the events run on the main one, so the engine has
        // to carry the result across. Its loaded flag is cleared again once the ad is shown.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, ad.ReportThreads);
        Assert.NotEmpty(ad.ReportThreads);
        Assert.False(AdEngine.factoryInterstitialLoaded);
    }

    [Fact]
    public async Task A_list_that_starts_with_the_activity_calls_it_at_once()
    {
        await using var w = await AdWorld.Start(inter: "5#1~1");

        w.Ads.fullAd();

        Assert.Equal(["loadInterstital(False)"], w.Activity.Calls.Where(c => c.StartsWith("loadInterstital")));
        Assert.Empty(w.Factory.Made);
        Assert.Equal(["OnInterLoadingAd", "OnInterAdLoaded"], w.Events);
    }

    [Fact]
    public async Task An_activity_error_reaches_the_caller_and_keeps_the_argument()
    {
        await using var w = await AdWorld.Start(inter: "5~1");
        w.Activity.Failing.Add("loadInterstital");

        Assert.Throws<ActivityFailure>(w.Ads.fullAd);
        // The argument flips only after a call that succeeds, so the next attempt would pass False
        // again.
        Assert.False(w.Ads.is_alternate_ads);
    }

    [Fact]
    public async Task With_an_empty_list_the_loading_prompt_ends_at_once_and_a_waiting_factory_ad_shows()
    {
        // Interstitial reply without "~": no list, fullAdId 5. An empty rewarded list asks the factory for an interstitial.
        await using var w = await AdWorld.Start(inter: "1#5", reward: "");

        w.Ads.fullAd();
        Assert.Equal(["OnInterLoadingAd", "OnInterAdLoaded"], w.Events);
        Assert.Empty(w.Factory.Made);

        w.Ads.videoAd();
        w.RunUntil(() => AdEngine.factoryInterstitialLoaded);
        w.Settle();
        // The ad has loaded but fullAdId is 5, not the factory's 1, so it is kept and not shown on
        // arrival. The next fullAd finds it waiting, shows it and clears the flag.
        Assert.Equal(0, w.Factory.Made[0].Shows);

        w.Ads.fullAd();
        Assert.Equal(1, w.Factory.Made[0].Shows);
        Assert.False(AdEngine.factoryInterstitialLoaded);
        Assert.Equal(["OnInterLoadingAd", "OnInterAdLoaded", "OnSorryPrompt", "OnInterLoadingAd", "OnInterAdLoaded"], w.Events);
    }

    [Fact]
    public async Task The_interstitial_video_walks_the_rewarded_list_every_five_seconds_and_grants_nothing()
    {
        await using var w = await AdWorld.Start(inter: "1~2", reward: "1#1");
        w.Host.FrameTime = 0.05f;

        w.Ads.fullAd();
        Assert.Equal(["OnInterLoadingAd", "OnLoadingAd"], w.Events);
        // Game time stands still until the SDK has reported, so the load lands well inside the 5 seconds.
        AwaitReport(w.Factory.Made[0]);
        w.RunUntil(() => w.Factory.Made[0].Shows == 1);
        // The interstitial-loading prompt ends as the first video shows, not at its countdown.
        Assert.Equal(["OnInterLoadingAd", "OnLoadingAd", "OnAdLoaded", "OnInterAdLoaded"], w.Events);
        w.Factory.Made[0].CompleteVideo();

        // Five seconds after the first request the second code is asked for, and shown when it loads.
        w.RunUntil(() => w.Factory.Made.Count == 2);
        AwaitReport(w.Factory.Made[1]);
        w.RunUntil(() => w.Factory.Made[1].Shows == 1);
        Assert.True(w.Factory.Made.All(a => a.IsRewarded));
        // Five seconds after that, nothing is loaded: the walk ends.
        w.RunUntil(() => w.Events.Count == 6);
        w.Settle();

        Assert.Equal(["OnInterLoadingAd", "OnLoadingAd", "OnAdLoaded", "OnInterAdLoaded", "OnAdLoaded", "OnAdLoaded"], w.Events);
        Assert.Equal(2, w.Factory.Made.Count);
        Assert.False(AdEngine.rewardDue);
    }

    // interstitial reply, rewarded reply, factory outcome, the events up to the end of the interstitial-loading prompt.
    public static TheoryData<string, string, AdOutcome, string[]> InterstitialVideoEnds => new()
    {
        // Every video of the list fails: the walk's end ends the prompt too (the sorry prompt follows).
        { "1~2", "1#1", AdOutcome.Fail, ["OnInterLoadingAd", "OnLoadingAd", "OnAdLoaded", "OnInterAdLoaded", "OnSorryPrompt"] },
        // The activity is the current interstitial source: the factory interstitial asked for would never report.
        { "5#1~2", "1", AdOutcome.Fill, ["OnInterLoadingAd", "OnInterAdLoaded"] },
    };

    [Theory]
    [MemberData(nameof(InterstitialVideoEnds))]
    public async Task The_interstitial_video_ends_the_interstitial_loading_prompt_once(string inter, string reward, AdOutcome outcome, string[] events)
    {
        await using var w = await AdWorld.Start(inter: inter, reward: reward);
        w.Factory.DefaultOutcome = outcome;

        w.Ads.fullAd();
        w.RunUntil(() => w.Events.Count >= events.Length);
        w.Settle();

        Assert.Equal(events, w.Events.Take(events.Length));
        Assert.Single(w.Events, e => e == "OnInterAdLoaded");
    }

    [Fact]
    public async Task The_interstitial_video_with_one_code_asks_the_factory_for_an_interstitial()
    {
        // With a rewarded list of [1] there is no second code to walk to, and the request becomes
        // a plain factory interstitial.
        await using var w = await AdWorld.Start(inter: "1~2", reward: "1");

        w.Ads.fullAd();
        w.RunUntil(() => w.Factory.Made.Count == 1 && w.Factory.Made[0].Shows == 1);

        // fullAdId is 1 (the list is [1]), so the interstitial it loads is shown like any other.
        Assert.Equal(["OnInterLoadingAd", "OnInterAdLoaded"], w.Events);
        Assert.False(w.Factory.Made[0].IsRewarded);
    }

    [Fact]
    public async Task The_interstitial_video_does_nothing_while_the_network_is_unreachable()
    {
        await using var w = await AdWorld.Start(inter: "1~2", reward: "1#1");
        // The list and style would start a video, but the reachability check comes first; the
        // prompt is still ended so the player is not left waiting.
        w.Http.ReachableOverride = false;

        w.Ads.fullAd();
        w.Settle();

        Assert.Equal(["OnInterLoadingAd", "OnInterAdLoaded"], w.Events);
        Assert.Empty(w.Factory.Made);
    }
}
