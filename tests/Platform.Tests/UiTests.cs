/*
 * Checks how UI elements are drawn, layered and clicked, using a headless host that records draws
 * and takes pointer input. Tests build a scene, run a frame so the elements have been drawn, then
 * inspect the host's draw list or tap and read the journal. Areas are given in 800 by 480 design
 * units, while draws and taps use viewport pixels; the two differ only where a test asks for a
 * 1280 by 768 world. Textures carry distinct names, which is how a draw is traced back to its
 * element.
 */
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;
using GuiApi = Quillot.Platform.Gui.Gui;

namespace Quillot.Platform.Tests;

[Collection(EngineCollection.Name)]
public sealed class UiTests
{
    private static readonly Texture GuiPicture = new("FromGui", 10, 10, null);
    private static readonly Texture UiPicture = new("FromUi", 10, 10, null);

    private sealed class Painter : Component
    {
        protected internal override void OnGUI() => GuiApi.DrawTexture(new Rect(0, 0, 10, 10), GuiPicture);
    }

    /// <summary>
    /// Adds a button whose picture and journal line both carry the object's name, so tests can
    /// match draws and clicks to it. The area is in design units, and a higher order puts the
    /// button nearer the top.
    /// </summary>
    private static UiButton Button(GameObject on, Rect area, int order = 0)
    {
        var button = on.AddComponent<UiButton>();
        button.Area = area;
        button.Order = order;
        button.Picture = new Texture(on.Name, 10, 10, null);
        button.Clicked += () => Journal.Add($"{on.Name} clicked");
        return button;
    }

    [Fact]
    public void The_UI_is_drawn_after_the_GUI_pass_and_scaled_to_the_viewport()
    {
        using var w = World.Of(s =>
        {
            // Built before the painter, drawn after it all the same.
            var image = s.CreateObject("Image").AddComponent<UiImage>();
            image.Area = new Rect(100, 50, 200, 100);
            image.Picture = UiPicture;
            var label = s.CreateObject("Label").AddComponent<UiLabel>();
            label.Area = new Rect(0, 400, 800, 80);
            label.Text = "Level 1";
            s.CreateObject("Painter").AddComponent<Painter>();
        }, width: 1280, height: 768);

        w.Frames();

        var draws = w.Host.Draws;
        // Text has no texture, so the label shows up as null. Image and label keep their tree
        // order after the GUI picture.
        Assert.Equal(["FromGui", "FromUi", null], draws.Select(d => d.TexturePath));
        // The viewport is 1.6 times the design size both ways (1280/800 and 768/480), so 100, 50,
        // 200, 100 becomes 160, 80, 320, 160.
        Assert.Equal(new Rect(160, 80, 320, 160), draws[1].Rect);
        Assert.Equal(new Rect(0, 640, 1280, 128), draws[2].Rect);
        Assert.Equal("Level 1", draws[2].Text);
        // The label sets no font size, so this also pins the default of 24 design units, drawn at
        // 38.4.
        Assert.Equal(24 * 768 / 480f, draws[2].FontSize, 0.001f);
    }

    /// <summary>
    /// The 100-unit button reaches to pixel 160 on screen: 150 is inside it and 170 is past its
    /// right edge.
    /// </summary>
    [Theory]
    [InlineData(150, 150, true)] // inside the scaled area, outside the design one
    [InlineData(170, 50, false)]
    public void Clicks_hit_the_scaled_area(float x, float y, bool clicked)
    {
        using var w = World.Of(s => Button(s.CreateObject("B"), new Rect(0, 0, 100, 100)), width: 1280, height: 768);
        w.Frames();

        w.Host.Tap(x, y);

        Assert.Equal(clicked ? 1 : 0, Journal.Count("B clicked"));
    }

    [Fact]
    public void A_click_needs_the_press_to_begin_over_the_button()
    {
        using var w = World.Of(s => Button(s.CreateObject("B"), new Rect(100, 100, 100, 100)));
        w.Frames();

        // Pressing outside and releasing over the button must not count as a click.
        w.Host.PointerDown(10, 10);
        w.Host.PointerUp(150, 150);
        Assert.Equal(0, Journal.Count("B clicked"));

        w.Host.PointerDown(150, 150);
        // Only the release is recorded, which shows that the click fires on pointer up. The
        // pointer may move between press and release as long as it stays on the button.
        var release = Journal.During(() => w.Host.PointerUp(160, 160));
        Assert.Equal(["B clicked"], release);
    }

    /// <summary>
    /// The cover hides what lies below only if its alpha is 1 and it spans the whole design area;
    /// missing either condition, the image underneath must still be drawn.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0, 0, 800, 480, false)] // opaque over the whole screen: what is under it is not drawn
    [InlineData(0.9f, 0, 0, 800, 480, true)] // see-through
    [InlineData(1.0f, 0, 0, 800, 479, true)] // a line of the screen left uncovered
    public void What_an_opaque_full_screen_fill_covers_is_not_drawn(float alpha, float x, float y, float width, float height, bool underDrawn)
    {
        using var w = World.Of(s =>
        {
            var under = s.CreateObject("Under").AddComponent<UiImage>();
            under.Area = new Rect(100, 100, 50, 50);
            under.Picture = UiPicture;
            var cover = s.CreateObject("Cover").AddComponent<UiImage>();
            cover.Area = new Rect(x, y, width, height);
            cover.Fill = new Rgba(0.1f, 0.2f, 0.3f, alpha);
            var over = s.CreateObject("Over").AddComponent<UiLabel>();
            over.Area = new Rect(0, 0, 800, 80);
            over.Text = "on top";
        }, width: 1280, height: 768);
        w.Frames();

        var kinds = w.Host.Draws.Select(d => d.Kind).ToList();
        // The label comes after the cover in the tree, so it is drawn in all cases; only the
        // leading texture draw depends on the cover.
        Assert.Equal(underDrawn ? [DrawKind.Texture, DrawKind.FilledRect, DrawKind.Text] : [DrawKind.FilledRect, DrawKind.Text], kinds);
    }

    [Fact]
    public void A_hidden_panel_neither_draws_nor_takes_clicks()
    {
        using var w = World.Of(s =>
        {
            Button(s.CreateObject("Below"), new Rect(0, 0, 800, 480));
            // The button sits on a child of the inactive panel, so this also checks that being
            // hidden passes down to children.
            var panel = s.CreateObject("Panel", active: false);
            Button(panel.AddChild("Over"), new Rect(0, 0, 800, 480));
        });
        w.Frames();

        w.Host.Tap(400, 240);

        Assert.Equal(["Below clicked"], Journal.Lines);
        Assert.Equal(["Below"], w.Host.Draws.Select(d => d.TexturePath));

        World.Obj("Panel").SetActive(true);
        // No separate frame is run after activating the panel: the tap alone must bring the new
        // button into both the draw list and the hit test.
        w.Host.Tap(400, 240);

        // The journal still holds the first tap's line, so one added line means that Below did not
        // get the second click.
        Assert.Equal(["Below clicked", "Over clicked"], Journal.Lines);
        Assert.Equal(["Below", "Over"], w.Host.Draws.Select(d => d.TexturePath));
    }

    /// <summary>
    /// Layouts paired with the button expected on top. The strings are compared in the test body,
    /// so renaming one here without changing it there would silently build the plain sibling
    /// layout.
    /// </summary>
    public static TheoryData<string, string> Overlaps => new()
    {
        { "later in the tree", "Second" },
        { "child over parent", "Second" },
        { "higher order", "First" },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void The_topmost_button_takes_the_click(string layout, string winner)
    {
        using var w = World.Of(s =>
        {
            var first = s.CreateObject("First");
            var secondHome = layout == "child over parent" ? first : null;
            // With no parent chosen, the null-conditional call yields null and Second becomes a
            // root object created after First.
            var second = secondHome?.AddChild("Second") ?? s.CreateObject("Second");
            Button(first, new Rect(0, 0, 400, 400), order: layout == "higher order" ? 1 : 0);
            Button(second, new Rect(200, 200, 400, 200));
        });
        w.Frames();

        // First covers 0 to 400 both ways and Second covers x 200 to 600, y 200 to 400, so this
        // point lies in both.
        w.Host.Tap(300, 300);

        Assert.Equal([$"{winner} clicked"], Journal.Lines);
        // The last draw is the topmost one, so drawing order and click order must agree.
        Assert.Equal(winner, w.Host.Draws[^1].TexturePath);
    }

    [Fact]
    public void Elements_draw_by_order_and_equal_orders_keep_tree_order()
    {
        using var w = World.Of(s =>
        {
            // Ties are placed apart on purpose: B and E share 0, A and C share 2, so a sort that
            // does not keep tree order for equal values can show up as a swapped pair.
            foreach (var (name, order) in new[] { ("A", 2), ("B", 0), ("C", 2), ("D", -1), ("E", 0), ("F", 1) })
            {
                var image = s.CreateObject(name).AddComponent<UiImage>();
                image.Area = new Rect(0, 0, 10, 10);
                image.Order = order;
                image.Picture = new Texture(name, 10, 10, null);
            }
        });

        w.Frames(2);

        // The last frame drawn: each frame sorts afresh from tree order.
        Assert.Equal(["D", "B", "E", "F", "A", "C"], w.Host.Draws.Select(d => d.TexturePath));
    }
}
