/*
 * Drives one theory over a table of pages. A session is brought to the menu, Open clicks its way
 * to the page the row names, and a single back press is compared with the row's visible pages,
 * prompt flag, banner calls and click count. The click baseline has to be read after Open, whose
 * own clicks would otherwise be counted.
 */
using Quillot.Game.Tests.Activity;

namespace Quillot.Game.Tests.Shell;

/// <summary>The menu's back key, page by page, each page opened the way a player opens it.</summary>
[Collection("statics")]
public sealed class BackKeyTests
{
    /// <summary>
    /// The visibility check looks at these names alone, so a page missing here could stay open
    /// unnoticed.
    /// </summary>
    private static readonly string[] Pages =
    [
        "Panel - Main", "Panel_Corner", "Panel - Exit", "Panel - About", "PrivacyPolicy", "Panel - Mode", "Panel - Level",
        "Panel - PlaySelection",
    ];

    private static readonly string[] Main = ["Panel - Main", "Panel_Corner"];

    // page opened, pages visible after the back key, exit prompt drawn after, banner calls, clicks.
    public static TheoryData<string, string[], bool, string[], int> Table => new()
    {
        { "main", ["Panel - Exit"], true, ["hideAds(True)"], 1 },
        { "exit", Main, false, [], 1 },
        { "about", Main, false, [], 1 },
        { "privacy", Main, false, [], 1 },
        { "mode", ["Panel - PlaySelection"], false, [], 1 },
        { "level", ["Panel - Mode"], false, [], 1 },
        { "play", Main, false, [], 1 },
        // The intro is still running: the back key does nothing at all.
        { "main during the intro", Main, false, [], 0 },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void The_back_key_goes_one_page_back(string page, string[] visibleAfter, bool promptAfter, string[] bannerCalls, int clicks)
    {
        using var s = new ShellSession(activity: new RecordingActivity(), bannerList: "5", seed: ShellSession.Accepted);
        if (page == "main during the intro")
        {
            // Stops on arrival in the scene instead of going through ToMenu; a CrackCounter below
            // 5 confirms the intro has not ended.
            Assert.True(s.RunUntilScene(GameScenes.Menu));
            Assert.True(s.Menu.CrackCounter < 5);
        }
        else
            s.ToMenu();
        Open(s, page);
        // Let the clicks of the way there sound first.
        s.Host.RunFrames(2);
        int clicksBefore = s.Clicks;

        var calls = s.CallsDuring(() =>
        {
            s.Back();
            s.Host.RunFrames();
        });

        // Whole sets are compared, sorted on both sides: a page wrongly left open fails just like
        // a missing one.
        Assert.Equal(visibleAfter.Order(), Pages.Where(s.Visible).Order());
        Assert.Equal(promptAfter, norvane_engine.is_show_prompt);
        // Other activity calls made during the press are dropped before comparing.
        Assert.Equal(bannerCalls, calls.Where(c => c.StartsWith("hideAds") || c.StartsWith("setAdLayout")));
        Assert.Equal(clicks, s.Clicks - clicksBefore);
    }

    private static void Open(ShellSession s, string page)
    {
        // The two "main" rows match no case and stay on the main page.
        switch (page)
        {
            case "exit":
                // The exit page is itself opened by the back key, so its row tests the second
                // press.
                s.Back();
                Assert.True(s.Visible("Panel - Exit"));
                break;
            case "about":
                s.Click("Button - About");
                break;
            case "privacy":
                s.Click("Button - Privacy");
                break;
            case "play":
                s.Click("Button - Play");
                break;
            case "mode":
                s.Click("Button - Play");
                s.Click("Button - QuickPlay");
                break;
            case "level":
                s.Click("Button - Play");
                s.Click("Button - QuickPlay");
                s.Click("Button - Jungle");
                break;
        }
    }
}
