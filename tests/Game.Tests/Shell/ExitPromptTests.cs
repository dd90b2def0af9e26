/*
 * Opens the exit prompt over the menu with pictures of known size, then checks it through the
 * host's record of the last frame's draws. OpenPrompt does the common setup, DrawnAt finds a
 * picture in that record, and Press taps its middle, so a press needs a frame in which the prompt
 * was drawn. The prompt flag and the shell settings are static state; the shared test collection
 * keeps these tests from running in parallel with others that use it.
 */
using Quillot.Game.Tests.Activity;
using Quillot.Platform;
using Quillot.Platform.Backend;

namespace Quillot.Game.Tests.Shell;

/// <summary>
/// The exit prompt the back key opens over the main menu: what it draws where, its four buttons
/// pressed where they are drawn, that nothing beneath it takes a click, and the games picture swap.
/// </summary>
[Collection("statics")]
public sealed class ExitPromptTests
{
    /// <summary>
    /// One button alternates between these two pictures. They are constants because the swap test
    /// matches them in an "is ... or" pattern.
    /// </summary>
    private const string Download = "Prompt/download_games", More = "Prompt/more_games";

    /// <summary>Prompt pictures of known sizes, so the layout can be checked to the pixel.</summary>
    private static void GivePictures(ShellSession s)
    {
        var shell = s.Shell;
        shell.game_bg = new Texture("Prompt/game_bg", 800, 480, null);
        shell.txt_bg = new Texture("Prompt/txt_bg", 800, 480, null);
        shell.txt_exit_text = new Texture("Prompt/txt_exit_text", 440, 60, null);
        shell.txt_exit = new Texture("Prompt/txt_exit", 100, 40, null);
        shell._txt_rateus = new Texture("Prompt/txt_rateus", 120, 44, null);
        shell.txt_back = new Texture("Prompt/txt_back", 110, 42, null);
        shell.more_games = new Texture(More, 200, 50, null);
        shell.download_games = new Texture(Download, 200, 50, null);
    }

    /// <summary>
    /// Returns with the prompt already drawn, since Back runs frames itself; a test may press at
    /// once.
    /// </summary>
    private static ShellSession OpenPrompt(RecordingActivity? activity = null, string? bannerList = null, int width = 800, int height = 480)
    {
        var s = new ShellSession(activity: activity, bannerList: bannerList, width: width, height: height, seed: ShellSession.Accepted);
        GivePictures(s);
        s.ToMenu();
        s.Back();
        Assert.True(norvane_engine.is_show_prompt);
        return s;
    }

    private static bool PromptDrawn(ShellSession s) => s.Host.Draws.Any(d => d.TexturePath == "Prompt/game_bg");

    /// <summary>
    /// Last picks the draw lying on top if a picture occurs more than once, and throws when it was
    /// not drawn at all, so pressing an absent button fails the test.
    /// </summary>
    private static Rect DrawnAt(ShellSession s, params string[] pictures) => s.Host.Draws.Last(d => pictures.Contains(d.TexturePath)).Rect;

    /// <summary>Taps the middle of where the picture was drawn in the last frame (either picture of the games button).</summary>
    private static void Press(ShellSession s, params string[] pictures)
    {
        var r = DrawnAt(s, pictures);
        // With the exit picture at (5, 255), 115 by 46, the tap lands on (62.5, 278).
        s.Host.Tap(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    [Fact]
    public void The_prompt_covers_the_menu_and_its_Back_brings_the_main_page_and_the_banner_back()
    {
        using var s = OpenPrompt(new RecordingActivity(), bannerList: "5");
        var menuBackground = s.Find("UI Root/Background")!.GetComponent<Platform.Ui.UiImage>()!;
        // Gives the menu a draw with a recognisable path, so its place in the draw order can be
        // compared with the prompt's.
        menuBackground.Picture = new Texture("Menu/Background", 800, 480, null);
        s.Host.RunFrames();

        var drawn = s.Host.Draws.Select(d => d.TexturePath).ToList();
        int firstPrompt = drawn.IndexOf("Prompt/game_bg");
        // IndexOf yields -1 for a picture that was not drawn, which would pass the comparison
        // alone; hence the check for 0 or more.
        Assert.True(drawn.IndexOf("Menu/Background") is >= 0 and var menu && menu < firstPrompt, string.Join(", ", drawn));
        Assert.All(drawn.Skip(firstPrompt), p => Assert.StartsWith("Prompt/", p));
        // Just six pictures are pinned by name, because the games picture depends on the frame.
        Assert.Equal(["Prompt/game_bg", "Prompt/txt_bg", "Prompt/txt_exit_text", "Prompt/txt_exit", "Prompt/txt_rateus", "Prompt/txt_back"],
            drawn.Skip(firstPrompt).Take(6));

        var calls = s.CallsDuring(() =>
        {
            Press(s, "Prompt/txt_back");
            s.Host.RunFrames();
        });

        Assert.False(norvane_engine.is_show_prompt);
        Assert.False(PromptDrawn(s));
        Assert.True(s.Visible("Panel - Main") && s.Visible("Panel_Corner"));
        Assert.False(s.Visible("Panel - Exit"));
        // The list is exact and ordered: any further activity call during the press or the frame
        // after it fails here.
        Assert.Equal(["setAdLayout(0,0)", "hideAds(False)"], calls);
    }

    [Fact]
    public void Nothing_beneath_the_prompt_takes_a_click_even_with_the_main_page_shown_again()
    {
        // Called directly rather than tapped. With the main page visible again, its buttons could
        // take clicks, so whatever stops them must be the prompt.
        using var s = OpenPrompt(new RecordingActivity());
        // "No" closes the exit page but leaves the prompt up.
        s.Menu.NoClick();
        s.Host.RunFrames(2);
        Assert.True(s.Visible("Panel - Main"));
        Assert.True(norvane_engine.is_show_prompt);
        Assert.True(PromptDrawn(s));
        int clicks = s.Clicks;

        foreach (var button in new[] { "Button - About", "Button - Options", "Button - Play" })
        {
            // The top-left corner of each: clear of the prompt's own buttons.
            var area = s.Find(button)!.GetComponent<Platform.Ui.UiButton>()!.ScreenArea(800, 480);
            s.Host.Tap(area.X + 4, area.Y + 4);
        }
        s.Host.RunFrames();

        Assert.False(s.Visible("Panel - About") || s.Visible("SettingButtonAppears") || s.Visible("Panel - PlaySelection"));
        Assert.Equal(clicks, s.Clicks);
        Assert.True(PromptDrawn(s));

        // Once the prompt is gone the same About button works, which rules out a dead button as
        // the reason for the ignored taps.
        Press(s, "Prompt/txt_back");
        s.Host.RunFrames();
        s.Click("Button - About");
        Assert.True(s.Visible("Panel - About"));
    }

    [Fact]
    public void Exit_closes_the_app()
    {
        using var s = OpenPrompt();
        Assert.False(s.Host.Engine.QuitRequested);

        Press(s, "Prompt/txt_exit");

        Assert.True(s.Host.Engine.QuitRequested);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rate_and_games_open_their_address_at_every_press_and_keep_the_prompt(bool addressesSet)
    {
        using var s = OpenPrompt(new RecordingActivity());
        // Set with the prompt already open, so the addresses must be read after opening for this
        // row to pass.
        if (addressesSet)
            ShellSettings.Current = new ShellSettings { StorePage = "https://store.example/quillot", DeveloperPage = "https://store.example/maker" };
        s.Host.RunFrames(2);

        Press(s, "Prompt/txt_rateus");
        Press(s, "Prompt/txt_rateus");
        // Either picture may be showing at this frame, so both names are passed.
        Press(s, Download, More);
        Press(s, Download, More);

        Assert.True(norvane_engine.is_show_prompt);
        Assert.True(PromptDrawn(s));
        if (addressesSet)
        {
            Assert.Equal(["https://store.example/quillot", "https://store.example/quillot", "https://store.example/maker", "https://store.example/maker"],
                s.Host.Backend.OpenedUrls);
        }
        else
        {
            Assert.Empty(s.Host.Backend.OpenedUrls);
            // One line per press: the second press must be reported as well, not swallowed.
            Assert.Equal(2, s.Host.LogLines.Count(l => l.Contains("No store page address")));
            Assert.Equal(2, s.Host.LogLines.Count(l => l.Contains("No developer page address")));
        }
    }

    [Fact]
    public void The_games_picture_swaps_on_a_51_frame_cycle_that_carries_on_across_openings()
    {
        using var s = OpenPrompt();
        var shown = new List<string>();
        void Record(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // Single also demands that exactly one of the two pictures is drawn in each
                // recorded frame.
                s.Host.RunFrames();
                shown.Add(s.Host.Draws.Single(d => d.TexturePath is Download or More).TexturePath!);
            }
        }

        // Back() ran two frames: the opening one (no picture chosen yet) and one swap.
        Record(30 + 22 + 29 + 22 - 1);
        // The 102 recorded frames split into 29, 22, 29 and 22. The first Download run really
        // lasts 30, one of them spent before recording; later ones last 29, giving the cycle of 29
        // + 22 = 51.
        Assert.Equal([(Download, 29), (More, 22), (Download, 29), (More, 22)], Runs(shown));

        // Closed by the back key and opened again, the cycle goes on where it stopped: 10 frames
        // recorded, the closing frame and the reopening one swap too, then the 17 left of the 29.
        shown.Clear();
        Record(10);
        s.Back();
        Assert.False(norvane_engine.is_show_prompt);
        int temp = s.Shell.temp;
        s.Host.RunFrames(30);
        // Thirty frames with the prompt closed must not advance temp.
        Assert.Equal(temp, s.Shell.temp);
        s.Back();
        Assert.True(norvane_engine.is_show_prompt);
        Record(17 + 22 + 1);
        // The list is not cleared between the two recordings, so 10 and 17 merge into one run of
        // 27. The single last frame shows the change back to Download.
        Assert.Equal([(Download, 10 + 17), (More, 22), (Download, 1)], Runs(shown));
    }

    /// <summary>
    /// Collapses equal neighbours into picture and length: Download, Download, More becomes
    /// (Download, 2), (More, 1).
    /// </summary>
    private static List<(string, int)> Runs(List<string> shown)
    {
        var runs = new List<(string, int)>();
        foreach (var p in shown)
        {
            if (runs.Count > 0 && runs[^1].Item1 == p)
                runs[^1] = (p, runs[^1].Item2 + 1);
            else
                runs.Add((p, 1));
        }
        return runs;
    }

    // Buttons grow by 15 % and scale with the width on both axes; only their tops and the title's
    // height follow the screen's height.
    [Theory]
    [InlineData(800, 480)]
    [InlineData(1600, 480)]
    [InlineData(800, 960)]
    public void The_layout_follows_the_screen(int width, int height)
    {
        using var s = OpenPrompt(width: width, height: height);
        s.Host.RunFrames();
        float kx = width / 800f, ky = height / 480f;

        Assert.Equal(new Rect(0, 0, width, height), DrawnAt(s, "Prompt/game_bg"));
        Assert.Equal(new Rect(180 * kx, 20 * ky, 440 * kx, 60 * ky), DrawnAt(s, "Prompt/txt_exit_text"), RectComparer.Instance);
        // The 100 by 40 picture grows to 115 by 46. At 1600 by 480 it is 230 by 92 at (10, 255);
        // at 800 by 960 it keeps 115 by 46 and moves to (5, 510).
        Assert.Equal(new Rect(5 * kx, 255 * ky, 115 * kx, 46 * kx), DrawnAt(s, "Prompt/txt_exit"), RectComparer.Instance);
        Assert.Equal(new Rect(300 * kx, 260 * ky, 138 * kx, 50.6f * kx), DrawnAt(s, "Prompt/txt_rateus"), RectComparer.Instance);
        Assert.Equal(new Rect(640 * kx, 260 * ky, 126.5f * kx, 48.3f * kx), DrawnAt(s, "Prompt/txt_back"), RectComparer.Instance);
        // Naming Download alone is enough: so soon after opening, the cycle is still in its first
        // run.
        Assert.Equal(new Rect(290 * kx, 360 * ky, 230 * kx, 57.5f * kx), DrawnAt(s, Download), RectComparer.Instance);
    }

    private sealed class RectComparer : IEqualityComparer<Rect>
    {
        public static readonly RectComparer Instance = new();

        /// <summary>
        /// Allows a hundredth of a pixel per side for float rounding in the scaled sizes.
        /// </summary>
        public bool Equals(Rect a, Rect b) =>
            MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f && MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f;

        /// <summary>
        /// Rects that count as equal may differ slightly in value, so a hash built from their
        /// values could separate them; a constant cannot.
        /// </summary>
        public int GetHashCode(Rect r) => 0;
    }
}
