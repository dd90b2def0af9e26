/*
 * Checks what a championship card does when its connection probe fails, is refused, comes late or
 * never comes. Each test points the probe at a local page with a scripted reply, chooses a card
 * and reads the notice, the buttons and the store. Game time advances in frames while replies
 * arrive in real time, so waits for the network go through RunUntilReply and waits for the game
 * through the host's own Run methods. RunDraws also counts the draws, which shows how many reveals
 * have run.
 */
using Quillot.LocalServers;
using Quillot.Game.Tests.Shell;
using Quillot.Platform.Engine;
using Quillot.Platform.Net;
using static Quillot.Game.Tests.Championship.TourPlay;

namespace Quillot.Game.Tests.Championship;

/// <summary>The connection probe of a chosen card against a local page that fails, is down, or is slow.</summary>
[Collection("statics")]
public sealed class ChampionshipProbeTests
{
    /// <summary>
    /// Two ways to fail with the same outcome expected: the page answers with status 500, or
    /// nothing listens at its address.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_failed_probe_shows_the_notice_reveals_nothing_and_leads_back_to_the_selection(bool serverDown)
    {
        using var draws = RunDraws();
        // Not an await using, because one case stops the server before the game starts. The
        // finally block then disposes it only in the other case.
        var server = await ProbeServer(new FakeReply("broken", 500));
        // Read while the server still runs, so that in the down case the probe goes to an address
        // that did exist.
        string page = PageOf(server);
        if (serverDown)
            await server.DisposeAsync();
        try
        {
            using var s = new ShellSession(seed: ShellSession.Accepted);
            UseProbe(page);
            s.ToMenu();
            OpenChampionships(s);
            ChooseFirstCard(s);

            // ChooseFirstCard returns once the probe has ended, so the notice can be read without
            // a further wait.
            Assert.Equal(TournaMentHandler.ConnectionLost, Notice(s));
            Assert.False(Screen(s).Response);
            Assert.True(s.Visible("NoticeBoardText") && s.Visible("BackConnectionLoss"));
            Assert.False(s.Host.RunUntil(() => s.Visible("GOButton"), 60 * 6));
            Assert.Equal(TournaMentHandler.ConnectionLost, Notice(s));
            Assert.Equal("Awaiting...", Text(s, "Name_2"));
            // Nothing is stored beyond what the card stored.
            Assert.Equal(8, s.Store.GetInt("ObjectsActive_T1"));
            // The card stores its 8 slots before the probe is sent. Icons, winners and the level
            // belong to later steps, which a failed probe must not reach.
            Assert.False(s.Store.HasKey("IconId_1_1") || s.Store.HasKey("WinnerId_1_1") || s.Store.HasKey("LevelId_T1"));
            Assert.Contains(s.Host.LogLines, l => l.Contains("connection probe failed"));

            s.Click("BackConnectionLoss");
            Assert.True(s.Visible("Panel- SelectTournaMent"));
            Assert.False(s.Visible("Panel - TournaMent"));
            Assert.Equal(System.Numerics.Vector2.Zero, s.Find("T_1")!.LocalPosition);
            Assert.Equal((false, true), (s.Visible("LeftArrow"), s.Visible("RightArrow")));

            // The card probes again.
            ChooseFirstCard(s);
            Assert.Equal(TournaMentHandler.ConnectionLost, Notice(s));
            // One request per choice, two in all. With the server down there is no log to count.
            if (!serverDown)
                Assert.Equal(2, server.Requests.Count(r => r.Path == AdConfigServer.PagePath));
        }
        finally
        {
            if (!serverDown)
                await server.DisposeAsync();
        }
    }

    /// <summary>
    /// The selection is reached in two ways, from the menu or from a finished championship, because
    /// the second has already been through a bracket and its reset.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task After_a_failed_probe_of_a_later_card_the_way_back_shows_card_one_and_stays_there(bool afterChampionView)
    {
        using var draws = RunDraws();
        await using var server = await ProbeServer(new FakeReply("broken", 500));
        // A count of 2 opens card 3, which this test has to choose.
        using var s = new ShellSession(seed: store => { ShellSession.Accepted(store); store.SetInt("LockCounter", 2); });
        UseProbe(PageOf(server));
        s.ToMenu();
        if (afterChampionView)
        {
            // Championship 2's final has just been won and its Continue pressed: the completed bracket, then back to the selection.
            s.Store.SetInt("LockCounter", 1);
            TourWorld.Bracket(2, 14)(s.Store);
            // LockCounter was put back to 1 above, so counting this win brings it to 2 and card 3
            // is open in this case too.
            s.Store.SetInt("ChampionShipWon", 2);
            (TrainMainMenu.UserWinBack, TrainMainMenu.GameState) = (2, 3);
            SceneManager.LoadScene(GameScenes.Championship);
            Assert.True(s.RunUntilScene(GameScenes.Championship, 5));
            Assert.Equal((false, true), (s.Visible("BackConnectionLoss"), s.Visible("BacktoselectTour")));
            s.Click("BacktoselectTour");
        }
        else
            OpenChampionships(s);

        // The carousel slid to card 3, which is chosen; its probe fails.
        s.Click("RightArrow");
        // Each slide has to finish before the next click.
        s.Host.RunSeconds(0.5f);
        s.Click("RightArrow");
        s.Host.RunSeconds(0.5f);
        Assert.Equal(["Tour/Card_3"], CardsInView(s));
        s.Click("T_3");
        Assert.True(s.RunUntilReply(() => Notice(s) == TournaMentHandler.ConnectionLost), "the probe never failed");
        Assert.Equal(3, Screen(s).TournaMentId);
        s.Host.RunFrames(1);
        Assert.True(s.Visible("BackConnectionLoss"), "the connection-lost view has no way back");
        Assert.False(s.Visible("GOButton"));

        s.Click("BackConnectionLoss");
        // Looks at every one of 60 frames rather than at the last, so a slide still running from
        // card 3 would be caught while it moves the cards.
        for (int frame = 0; frame < 60; frame++)
        {
            s.Host.RunFrames(1);
            Assert.Equal(["Tour/Card_1"], CardsInView(s));
            Assert.Equal(System.Numerics.Vector2.Zero, s.Find("T_1")!.LocalPosition);
            Assert.All(new[] { "T_2", "T_3", "T_4" }, c => Assert.Equal(new System.Numerics.Vector2(0, TournaMentHandler.CardAway), s.Find(c)!.LocalPosition));
            // Counter is the carousel's zero-based position, so 0 goes with card 1 and a hidden
            // left arrow.
            Assert.Equal((false, true, 0), (s.Visible("LeftArrow"), s.Visible("RightArrow"), Screen(s).Counter));
        }
        // The carousel goes on from card 1.
        s.Click("RightArrow");
        s.Host.RunSeconds(0.5f);
        Assert.Equal(["Tour/Card_2"], CardsInView(s));
    }

    /// <summary>The championship cards drawn on the screen in the last frame.</summary>
    private static List<string?> CardsInView(ShellSession s) =>
        s.Pictures.Where(d => d.TexturePath?.StartsWith("Tour/Card_", StringComparison.Ordinal) == true)
            .Where(d => d.ScreenTopLeft.Y < s.Host.Backend.ScreenHeight && d.ScreenTopLeft.Y + d.Rect.Height > 0)
            .Select(d => d.TexturePath).ToList();

    /// <summary>
    /// Two probes overlap: the first is left waiting, the second is answered at once, and the first
    /// reply then arrives during the second visit.
    /// </summary>
    [Fact]
    public async Task A_probe_left_unanswered_is_ignored_when_its_reply_comes_after_the_card_was_chosen_again()
    {
        using var draws = RunDraws();
        var slow = TimeSpan.FromSeconds(1.5);
        await using var server = await ProbeServer(new FakeReply("late", Delay: slow));
        using var s = new ShellSession(seed: ShellSession.Accepted);
        UseProbe(PageOf(server));
        s.ToMenu();
        OpenChampionships(s);

        s.Click("T_1");
        // Leaving before the request has reached the server would not leave a late reply behind,
        // so the test waits for it to be logged.
        Assert.True(s.RunUntilReply(() => server.Requests.Count == 1));
        var asked = DateTime.UtcNow;
        s.Host.RunSeconds(0.3f);
        Assert.Equal(TournaMentHandler.Fetching, Notice(s));
        s.Click("BackConnectionLoss");
        Assert.True(s.Visible("Panel- SelectTournaMent"));

        // Applies to the next request; the first one still gets its reply after 1.5 s.
        server.Reply(AdConfigServer.PagePath, "ok");
        s.Click("T_1");
        Assert.True(s.RunUntilReply(() => ProbeAnswered(s)));
        Assert.Equal(2, server.Requests.Count);
        // Frames go on in real time until the first reply has surely come back.
        Assert.False(s.RunUntilReply(() => false, (asked + slow + TimeSpan.FromSeconds(0.7) - DateTime.UtcNow).TotalSeconds));

        AwaitGo(s);
        // Extra time for a second reveal, had the late reply started one, to show up in the draw
        // counts.
        s.Host.RunSeconds(3);
        // One fetching cycle and one reveal: eight first-stage waits, each opponent drawn once.
        Assert.Equal(8, draws.Count(1, 5));
        // One draw for each of the seven opponents; a second reveal would raise the count.
        Assert.Equal(7, draws.Count(999, 10000));
        Assert.True(s.Visible("GOButton"));
        Assert.False(s.Visible("NoticeBoardText"));
    }

    [Fact]
    public async Task A_probe_that_never_answers_fails_at_the_clients_time_out()
    {
        using var draws = RunDraws();
        // The delay is far beyond the client's limit of 1 s, so only the time-out can end the
        // probe.
        await using var server = await ProbeServer(new FakeReply("never", Delay: TimeSpan.FromSeconds(60)));
        using var client = new HttpService(TimeSpan.FromSeconds(1));
        using var s = new ShellSession(seed: ShellSession.Accepted, client: client);
        UseProbe(PageOf(server));
        s.ToMenu();
        OpenChampionships(s);

        var chosen = DateTime.UtcNow;
        ChooseFirstCard(s);

        Assert.Equal(TournaMentHandler.ConnectionLost, Notice(s));
        // The lower bound leaves a little room for timer precision below 1 s. The upper one shows
        // that the wait ended long before the server's 60 s.
        Assert.InRange((DateTime.UtcNow - chosen).TotalSeconds, 0.9, 5);
        Assert.Contains(s.Host.LogLines, l => l.Contains("timed out"));
        Assert.True(s.Visible("BackConnectionLoss"));
        Assert.False(s.Visible("GOButton"));
    }
}
