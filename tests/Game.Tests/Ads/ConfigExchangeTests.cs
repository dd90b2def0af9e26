/*
 * Checks how the ad engine turns the server's replies into source lists, current source ids and an
 * interstitial style, and what it sends and logs on the way. Apart from the boot test, each test
 * starts an AdWorld with scripted replies, which runs the exchanges to their end unless told not
 * to wait, and then compares fields of w.Ads, the recorded requests or the host's log lines. A
 * null reply stands for a 404. The engine keeps static state, so the class sits in the "statics"
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quillot.LocalServers;
using Quillot.Platform.Engine;

namespace Quillot.Game.Tests.Ads;

/// <summary>The configuration exchanges over real HTTP: the reply grammar, pruning, the form, the page check.</summary>
[Collection("statics")]
public sealed class ConfigExchangeTests
{
    /// <summary>
    /// A list is read from the left and ends at the first entry that is no int: "1#x#1" and "1##1"
    /// give [1], and "99999999999#1" overflows and gives nothing. Spaces and a sign are accepted,
    /// and duplicates stay. Codes the build does not accept are then dropped, so "6#5" becomes [5].
    /// In an interstitial reply the first "~" piece is the list and the last is the style: "1~5~2"
    /// gives [1] and 2. With no "~", or an unreadable style, the list is lost: "2" gives style 2
    /// and no codes.
    /// </summary>
    public static TheoryData<string?, string?, string?, int[], int, int[], int, int, int[], int> Replies => new()
    {
        // banner, inter, reward | bannerPriority, bannerId | fulladPriority, fulladType, fullAdId | videoadPriority, rewardAdId
        { "5", "1#5~1", "1#1", [5], 5, [1, 5], 1, 1, [1, 1], 1 },
        { "6#5", "5#1~2", "1##1", [5], 5, [5, 1], 2, 5, [1], 1 },
        { "6", "1#5", "1#", [], 3, [], 1, 5, [1], 1 },
        { "5", "2", "4#6", [5], 5, [], 2, 5, [], 1 },
        { "5", "1#5~x", "", [5], 5, [], 1, 5, [], 1 },
        { " +5 #-1", " 1 #5 ~ 2 ", "1#x#1", [5], 5, [1, 5], 2, 1, [1], 1 },
        { "5~1", "1~5~2", "99999999999#1", [], 5, [1], 2, 1, [], 1 },
        { "\0#5", "~~~", "#", [], 5, [], 1, 5, [], 1 },
        // No reply at all (the server answers 404): the defaults of an empty list.
        { null, null, null, [], 5, [], 1, 5, [], 1 },
    };

    /// <summary>
    /// The first code left in a list becomes the current id. An empty list falls back to banner 5,
    /// interstitial 5 and reward 1, except that a banner list emptied by pruning gives 3: "6" is
    /// readable but not accepted, while "5~1" yields no code and keeps 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Replies))]
    public async Task Replies_are_read_pruned_and_set_the_current_sources(string? banner, string? inter, string? reward,
        int[] bannerList, int bannerId, int[] interList, int style, int fullAdId, int[] rewardList, int rewardAdId)
    {
        await using var w = await AdWorld.Start(banner, inter, reward);

        Assert.Equal(bannerList, w.Ads.bannerPriority);
        Assert.Equal(bannerId, w.Ads.bannerId);
        Assert.Equal(interList, w.Ads.fulladPriority);
        Assert.Equal(style, w.Ads.fulladType);
        Assert.Equal(fullAdId, w.Ads.fullAdId);
        Assert.Equal(rewardList, w.Ads.videoadPriority);
        Assert.Equal(rewardAdId, w.Ads.rewardAdId);
        // With the build's accepted sources nothing needs initialising, whatever the server names.
        Assert.Empty(w.Zone.Configurations);
        Assert.Equal(0, w.Placement.Initializations);
    }

    [Fact]
    public async Task Replies_that_fail_or_time_out_leave_the_lists_empty()
    {
        // The replies are set before the first frame, when the engine's start step posts its forms.
        await using var slow = await AdWorld.Start(timeout: TimeSpan.FromSeconds(1), wait: false);
        // The reply would come after 30 seconds, far past the one-second timeout, so the exchange
        // ends by timing out.
        slow.Server.Reply(AdConfigServer.BannerPath, new FakeReply("5", Delay: TimeSpan.FromSeconds(30)));
        // The body is well formed, so only the status can explain the empty list.
        slow.Server.Reply(AdConfigServer.InterstitialPath, new FakeReply("1#5~1", Status: 500));
        // One exchange that succeeds shows that the failures of the others do not spill over to
        // it.
        slow.Server.Reply(AdConfigServer.RewardedPath, "1");
        slow.RunUntilExchangesDone();

        Assert.Empty(slow.Ads.bannerPriority);
        Assert.Equal(5, slow.Ads.bannerId);
        Assert.Empty(slow.Ads.fulladPriority);
        Assert.Equal(5, slow.Ads.fullAdId);
        Assert.Equal([1], slow.Ads.videoadPriority);
    }

    [Theory]
    [InlineData("", 4096)]
    [InlineData("5", 0)]
    public async Task A_reply_is_read_up_to_the_configuration_cap_and_refused_past_it(string extra, int codes)
    {
        // "5#" 4096 times is exactly the cap; one more byte makes the reply a failed exchange.
        var banner = string.Concat(Enumerable.Repeat("5#", AdEngine.ConfigReplyLimit / 2)) + extra;
        await using var w = await AdWorld.Start(banner, "1#5~1", "1");

        // Past the cap the whole reply is dropped, not cut to the first 8192 bytes, hence 0 codes.
        // The id is 5 in both cases, so the count is what tells them apart. At the cap, the "#" at
        // the very end adds no code.
        Assert.Equal(codes, w.Ads.bannerPriority.Count);
        Assert.Equal(5, w.Ads.bannerId);
        Assert.Equal([1, 5], w.Ads.fulladPriority);
    }

    [Fact]
    public async Task Each_failed_exchange_logs_one_line_that_names_it_and_no_device_detail()
    {
        // The banner reply is 1,048,576 bytes against a limit of 8192; the interstitial and page
        // replies are 404s, and the rewarded exchange succeeds.
        await using var w = await AdWorld.Start(banner: new string('5', 1 << 20), inter: null, reward: "1", page: null);

        // Comparing the complete set also proves that the successful rewarded exchange logs
        // nothing. The lines are sorted because the exchanges may end in a different order from
        // run to run.
        Assert.Equal(
        [
            "[warn] Ads: the ad-config page exchange failed: HTTP 404",
            "[warn] Ads: the banner configuration exchange failed: reply longer than 8192 bytes",
            "[warn] Ads: the interstitial configuration exchange failed: HTTP 404",
        ], w.Host.LogLines.Where(line => line.Contains("Ads:")).Order());
        Assert.Equal([1], w.Ads.videoadPriority);
        // The details are taken from the form that is really posted. They must not be empty, since
        // an empty string is contained in any line and would fail the check.
        foreach (var detail in w.Ads.DeviceForm().Where(f => f.Key is "id" or "model" or "osver").Select(f => f.Value))
            Assert.DoesNotContain(w.Host.LogLines, line => line.Contains(detail));
    }

    [Fact]
    public async Task A_server_that_answers_with_terminal_codes_reaches_the_log_escaped()
    {
        // A header no HTTP client accepts; the client's error quotes it, codes and all.
        using var raw = RawReply("HTTP/1.1 200 OK\r\n\u001b[2J\u001b]0;pwned\u0007: x\r\n\r\n");
        // The page address alone is moved to the raw socket; the three list exchanges still go to
        // the fake server and succeed.
        await using var w = await AdWorld.Start("5", "1#5~1", "1",
            settings: s => s with { ConfigPageAddress = $"http://127.0.0.1:{((IPEndPoint)raw.LocalEndpoint).Port}/page" });

        var line = Assert.Single(w.Host.LogLines, l => l.Contains("ad-config page exchange failed", StringComparison.Ordinal));
        Assert.Contains("\\x1B[2J\\x1B]0;pwned\\x07", line);
        // Checks the complete log, so an unescaped control character would also be caught in a
        // line other than the page's.
        Assert.DoesNotContain(w.Host.LogLines, l => l.Any(char.IsControl));
    }

    /// <summary>A socket on 127.0.0.1 that answers every connection with these bytes as they stand and closes it.</summary>
    private static TcpListener RawReply(string reply)
    {
        // Port 0 lets the system pick a free port, which the caller reads from LocalEndpoint. The
        // caller owns the listener: disposing it makes the pending accept throw, and that ends the
        // loop below.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            try
            {
                while (true)
                {
                    using var client = await listener.AcceptTcpClientAsync();
                    var stream = client.GetStream();
                    var head = new byte[8192];
                    // Reads up to the blank line that ends the request head, a full buffer or the
                    // client's close. Closing a socket with unread input can reset the connection
                    // and lose the reply. The break leaves this inner loop, so the reply is still
                    // written.
                    for (int got = 0; got < head.Length && !Encoding.ASCII.GetString(head, 0, got).Contains("\r\n\r\n");)
                    {
                        int n = await stream.ReadAsync(head.AsMemory(got));
                        if (n == 0)
                            break;
                        got += n;
                    }
                    await stream.WriteAsync(Encoding.UTF8.GetBytes(reply));
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or IOException)
            {
                // Stopped with the test.
            }
        });
        return listener;
    }

    [Fact]
    public async Task Lists_are_cut_to_the_accepted_sources_and_their_sdks_initialised()
    {
        await using var w = await AdWorld.Start("7#6#6#5#2", "4#7#1~1", "6#4", settings: s => s with
        {
            BannerSources = [4, 6, 5],
            InterstitialSources = [1, 4, 6, 5],
            RewardedSources = [1, 4, 6],
        });

        // Pruning keeps the server's order and its duplicates: 7 and 2 go, both 6s stay. The order
        // of the accepted sources plays no part, as [4, 1] below shows.
        Assert.Equal([6, 6, 5], w.Ads.bannerPriority);
        Assert.Equal(6, w.Ads.bannerId);
        Assert.Equal([4, 1], w.Ads.fulladPriority);
        Assert.Equal(4, w.Ads.fullAdId);
        Assert.Equal([6, 4], w.Ads.videoadPriority);
        Assert.Equal(6, w.Ads.rewardAdId);
        // Codes 4 and 6 each stand in two of the lists, yet this SDK is initialised a single time.
        Assert.Equal(1, w.Placement.Initializations);
        // The zone SDK is configured by each initialiser that needs it until it reports back.
        Assert.NotEmpty(w.Zone.Configurations);
        // Looks at the first configuration alone, because their number depends on how many
        // initialisers ran before the report.
        var (appId, options, zones) = w.Zone.Configurations[0];
        Assert.Equal(Constants.AppID, appId);
        Assert.Equal(2, options.AdOrientation);
        Assert.Equal([Constants.InterstitialZoneID, Constants.AdViewZoneID, Constants.CurrencyZoneID], zones);

        // Plays the SDK's answer by hand; the static flag turns true on that report, not on the
        // configure call.
        w.Zone.ReportConfigured(zones);
        Assert.True(AdEngine.zoneSdkConfigured);
    }

    [Fact]
    public async Task Each_kind_posts_the_device_form_once_and_the_page_is_fetched_once()
    {
        await using var w = await AdWorld.Start("5", "1#5~1", "1");

        var posts = w.Server.Requests.Where(r => r.Method == "POST").ToList();
        // The whole sorted list is compared, so a second post of one kind would fail as surely as
        // a missing one.
        Assert.Equal([AdConfigServer.BannerPath, AdConfigServer.InterstitialPath, AdConfigServer.RewardedPath],
            posts.Select(p => p.Path).Order());
        foreach (var post in posts)
        {
            Assert.StartsWith("application/x-www-form-urlencoded", post.ContentType);
            // The field order is part of the check, not just the set of names.
            Assert.Equal(["id", "AppId", "appver", "osver", "model", "appname", "language"], post.Form.Select(f => f.Key));
            var form = post.Form.ToDictionary(f => f.Key, f => f.Value);
            Assert.Equal("1015", form["AppId"]);
            Assert.Equal("Quillot Train", form["appname"]);
            Assert.Equal(w.Ads.deviceId, form["id"]);
            Assert.Matches("^[0-9a-f]{32}$", form["id"]);
            Assert.Equal(w.Ads.osVersion, form["osver"]);
        }
        Assert.Single(w.Server.Requests, r => r.Method == "GET" && r.Path == AdConfigServer.PagePath);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task The_page_switches_the_activity_banner_off_only_on_the_exact_store_address(bool sameCase, bool expectOff)
    {
        var store = new AdSettings().StoreAddress;
        // The row with true serves the address in upper case and expects the banner to stay; the
        // row with false serves it unchanged and expects it off. The comparison is thus
        // case-sensitive.
        await using var w = await AdWorld.Start(page: sameCase ? store.ToUpperInvariant() : store);
        Assert.Equal(expectOff, w.Ads.nativeAdBlank);
    }

    [Fact]
    public async Task Without_a_server_address_nothing_is_sent_and_the_defaults_apply_at_once()
    {
        // These replies would give fullAdId 1 and bannerId 3 if they were read, so the defaults
        // below prove that they were not.
        await using var w = await AdWorld.Start("6", "1#5~1", "1", noServer: true);

        Assert.Empty(w.Server.Requests);
        Assert.DoesNotContain(w.Host.LogLines, line => line.Contains("Ads:"));
        // Few frames have passed, so the engine did not sit out a timeout before it settled on the
        // defaults.
        Assert.True(w.Host.Engine.Clock.FrameCount <= 3);
        Assert.Equal((5, 5, 1), (w.Ads.bannerId, w.Ads.fullAdId, w.Ads.rewardAdId));
        Assert.False(w.Ads.nativeAdBlank);
    }

    [Fact]
    public async Task Creation_prepares_the_activity_interstitial_and_the_run_keeps_the_screen_awake()
    {
        await using var w = await AdWorld.Start("5");

        // Index 0 matters: the preparation must be the first call the activity gets.
        Assert.Equal("IntializeIntertital()", w.Activity.Calls[0]);
        Assert.True(Screen.NeverSleep);
        // Screen.NeverSleep is the game's side of the request; this checks that it was also passed
        // on.
        Assert.True(w.Host.Backend.ScreenKeptOn, "the request to keep the screen awake did not reach the backend");
        Assert.True(Social.LocalUserAuthenticated);
        Assert.True(VideoRewardOffer.is_reward_btn);
        Assert.Equal("Quillot Train", w.Ads.appname);
        Assert.NotEqual("", w.Ads.language);
    }

    [Fact]
    public void The_game_boots_with_the_ad_engine_on_an_object_that_survives_scene_loads()
    {
        using var session = new Puzzle.PuzzleSession();

        var holder = GameObject.Find(GameBoot.AdEngineObjectName);
        Assert.NotNull(holder);
        // An object that belongs to no scene is not destroyed when a scene is unloaded.
        Assert.Null(holder.Scene);
        Assert.Same(AdEngine._instance, holder.GetComponent<AdEngine>());
    }
}
