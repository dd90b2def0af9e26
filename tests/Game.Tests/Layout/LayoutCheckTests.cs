using Quillot.Game.Tests.Shell;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Raylib;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Layout;

/// <summary>
/// Every screen and panel the game builds, reached as a player reaches it, checked at three window
/// sizes: each shown label's text (and every other text that label can show) fits its box, measured
/// with the desktop's own fonts at the size it is drawn at; a label on a card keeps off the card's
/// edges; no two buttons overlap; and where a banner can show, no button lies under its strip.
/// </summary>
[Collection("statics")]
public sealed class LayoutCheckTests
{
    private static readonly DesktopTextMetrics Metrics = new();

    public static TheoryData<int, int> Sizes => new() { { 800, 480 }, { 1280, 768 }, { 1920, 1152 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_screen_fits_its_texts_and_keeps_its_buttons_apart(int width, int height)
    {
        Assert.True(Metrics.MainFont is not null, "fontconfig names no sans-serif font: the texts cannot be measured as the window draws them");
        var check = new LayoutCheck(Metrics, width, height);
        foreach (var walk in LayoutWalks.All)
        {
            using var session = new ShellSession(width: width, height: height, seed: walk.Seed);
            ShellSettings.Current = ShellSettings.Current with { ProbeUrl = "http://127.0.0.1:9/" };
            walk.Run(session, view => check.Look(session, view));
        }
        Assert.True(check.Faults.Count == 0, $"{check.Faults.Count} layout faults at {width}x{height}:\n" + string.Join("\n", check.Faults));
    }

    [Fact]
    public void The_check_sees_a_text_too_wide_for_its_box_and_two_buttons_on_top_of_each_other()
    {
        using var session = new ShellSession(seed: ShellSession.Accepted);
        session.ToMenu();
        var root = session.Find("UI Root")!;
        var label = root.AddChild("Wide").AddComponent<UiLabel>();
        (label.Area, label.Text, label.FontSize) = (new Rect(10, 200, 60, 30), "Far too long a text for this box", 20);
        var play = session.Find("Button - Play")!.GetComponent<UiButton>()!;
        root.AddChild("Twin").AddComponent<UiButton>().Area = play.DesignArea();
        var check = new LayoutCheck(Metrics, 800, 480);
        check.Look(session, "menu with faults");
        Assert.Contains(check.Faults, f => f.Contains("'Far too long", StringComparison.Ordinal));
        Assert.Contains(check.Faults, f => f.Contains("Twin", StringComparison.Ordinal) && f.Contains("overlap", StringComparison.Ordinal));
    }
}
