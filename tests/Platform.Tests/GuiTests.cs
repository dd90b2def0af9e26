/*
 * Checks the immediate-mode GUI through what reaches the host: the recorded draw commands, and the
 * frames in which a button reports a click. Drawn runs paint callbacks in a short-lived world and
 * hands back one frame's commands, while ClickFrames scripts a press and a release and collects
 * the frame numbers of the clicks. Colour and matrix are static state on the GUI class, so paint
 * code must set them before the draw they are meant for, within the same pass.
 */
using System.Numerics;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Gui;
using GuiApi = Quillot.Platform.Gui.Gui;

namespace Quillot.Platform.Tests;

[Collection(EngineCollection.Name)]
public sealed class GuiTests
{
    private static readonly Texture Tile = new("Tile", 75, 75, null);

    /// <summary>A world whose painters draw in the order given; draws of the second frame are returned.</summary>
    private static IReadOnlyList<DrawCommand> Drawn(params Action[] paints)
    {
        using var w = World.Of(s =>
        {
            for (int i = 0; i < paints.Length; i++)
                s.CreateObject($"Painter{i}").AddComponent<GuiPainter>().Paint = paints[i];
        });
        w.Frames(2);
        // The list is copied out before the using declaration disposes the world on return.
        return w.Host.Draws.ToList();
    }

    [Fact]
    public void DrawTexture_records_texture_rect_and_colour()
    {
        var tint = new Rgba(1, 0.5f, 0.25f, 0.8f);

        var draws = Drawn(() =>
        {
            // A null texture is accepted and records nothing, which is why three calls leave two
            // commands.
            GuiApi.DrawTexture(new Rect(10, 20, 75, 75), null);
            // Stays in force for the calls after it, so it tints the rectangle below as well as
            // the texture.
            GuiApi.Color = tint;
            GuiApi.DrawTexture(new Rect(10, 20, 75, 75), Tile);
            GuiApi.DrawRect(new Rect(0, 0, 5, 5), new Rgba(0, 1, 1, 0.5f));
        });

        Assert.Equal(2, draws.Count);
        Assert.Equal(DrawKind.Texture, draws[0].Kind);
        Assert.Same(Tile, draws[0].Texture);
        Assert.Equal(new Rect(10, 20, 75, 75), draws[0].Rect);
        Assert.Equal(tint, draws[0].Color);
        Assert.Equal(new Vector2(10, 20), draws[0].ScreenTopLeft);
        // The rectangle's own colour is multiplied by the current one, channel by channel: (0, 1,
        // 1, 0.5) times (1, 0.5, 0.25, 0.8) gives (0, 0.5, 0.25, 0.4).
        Assert.Equal(new Rgba(0, 0.5f, 0.25f, 0.4f), draws[1].Color);
    }

    /// <summary>
    /// The drawn corner (150, 100) lies 50 to the right of the pivot (100, 100). With y growing
    /// downwards, a clockwise quarter turn takes it 50 below the pivot, to (100, 150); -90 takes it
    /// to (100, 50) and 180 to (50, 100).
    /// </summary>
    [Theory]
    [InlineData(90f, 100f, 150f)] // right of the pivot turns to below it
    [InlineData(-90f, 100f, 50f)]
    [InlineData(180f, 50f, 100f)]
    [InlineData(450f, 100f, 150f)]
    public void Rotation_is_clockwise_on_screen_and_restored_with_the_matrix(float degrees, float x, float y)
    {
        var pivot = new Vector2(100, 100);

        var draws = Drawn(() =>
        {
            var saved = GuiApi.Matrix;
            GuiApi.RotateAroundPivot(degrees, pivot);
            GuiApi.DrawTexture(new Rect(150, 100, 10, 10), Tile);
            // Putting the saved matrix back must undo the turn completely, so the second draw is
            // compared exactly, without a tolerance.
            GuiApi.Matrix = saved;
            GuiApi.DrawTexture(new Rect(150, 100, 10, 10), Tile);
        });

        var turned = draws[0].ScreenTopLeft;
        Assert.Equal(x, turned.X, 0.01f);
        Assert.Equal(y, turned.Y, 0.01f);
        // The angle is kept as given, not reduced to one turn: 450 lands where 90 does but is
        // reported as 450.
        Assert.Equal(degrees, draws[0].Rotation);
        Assert.Equal(pivot, draws[0].Pivot);
        Assert.Equal(new Vector2(150, 100), draws[1].ScreenTopLeft);
        Assert.Equal(0, draws[1].Rotation);
        Assert.Equal(Matrix3x2.Identity, draws[1].Matrix);
    }

    [Fact]
    public void Turns_add_up_and_scaling_works_about_its_pivot()
    {
        var draws = Drawn(() =>
        {
            GuiApi.RotateAroundPivot(30, new Vector2(100, 100));
            GuiApi.RotateAroundPivot(60, new Vector2(100, 100));
            GuiApi.DrawTexture(new Rect(150, 100, 10, 10), Tile);
            // Clears the turns, so the scaling below is measured alone.
            GuiApi.Matrix = GuiMatrix.Identity;
            GuiApi.ScaleAroundPivot(new Vector2(2, 0.5f), new Vector2(100, 100));
            GuiApi.DrawTexture(new Rect(110, 120, 10, 10), Tile);
        });

        // 30 and 60 about the same pivot act as one turn of 90, which carries the corner from
        // (150, 100) to (100, 150).
        Assert.Equal(90, draws[0].Rotation, 0.001f);
        Assert.Equal(100, draws[0].ScreenTopLeft.X, 0.01f);
        Assert.Equal(150, draws[0].ScreenTopLeft.Y, 0.01f);
        // The corner is (10, 20) away from the pivot; scaled by (2, 0.5) that becomes (20, 10),
        // hence (120, 110). The centre (115, 125) is (15, 25) away, which becomes (30, 12.5),
        // hence (130, 112.5).
        Assert.Equal(new Vector2(120, 110), draws[1].ScreenTopLeft);
        Assert.Equal(new Vector2(130, 112.5f), draws[1].ScreenCentre);
    }

    [Fact]
    public void Every_GUI_pass_starts_from_identity_and_white()
    {
        // The first painter leaves its turn and its red colour set on purpose; the second sets
        // nothing, so anything carried over would show in its draw.
        var draws = Drawn(
            () =>
            {
                GuiApi.RotateAroundPivot(45, new Vector2(10, 10));
                GuiApi.Color = new Rgba(1, 0, 0);
                GuiApi.DrawTexture(new Rect(0, 0, 10, 10), Tile);
            },
            () => GuiApi.DrawTexture(new Rect(0, 0, 10, 10), Tile));

        Assert.Equal(new Rgba(1, 0, 0), draws[0].Color);
        Assert.Equal(Matrix3x2.Identity, draws[1].Matrix);
        Assert.Equal(0, draws[1].Rotation);
        Assert.Equal(Rgba.White, draws[1].Color);
    }

    /// <summary>Presses at one point, releases at another in a later frame; the frames in which the button said it was clicked.</summary>
    private static List<int> ClickFrames(Rect rect, Vector2 down, Vector2 up, Action? before = null)
    {
        var clicks = new List<int>();
        using var w = World.Of(s => s.CreateObject("Painter").AddComponent<GuiPainter>().Paint = () =>
        {
            // Runs in every pass rather than once, because a matrix set in one pass does not last
            // into the next.
            before?.Invoke();
            if (GuiApi.Button(rect, "", GuiStyle.None()))
                clicks.Add(Time.FrameCount);
        });
        w.Frames();
        // The pointer calls run a frame of their own, so the release falls in frame 5: one idle,
        // one for the press, two held, then the release.
        w.Host.PointerDown(down.X, down.Y);
        w.Frames(2);
        w.Host.PointerUp(up.X, up.Y);
        w.Frames(2);
        return clicks;
    }

    /// <summary>
    /// The button covers x from 100 up to but not including 300, and y from 100 up to but not
    /// including 150. Both press and release must fall inside; movement in between does not matter.
    /// </summary>
    [Theory]
    [InlineData(150, 120, 150, 120, true)]
    [InlineData(110, 110, 290, 140, true)] // moved about but stayed on it
    [InlineData(100, 100, 100, 100, true)] // top-left corner belongs to the button
    [InlineData(50, 50, 150, 120, false)] // press began elsewhere
    [InlineData(150, 120, 50, 50, false)] // slid off before letting go
    [InlineData(300, 120, 300, 120, false)] // right edge belongs to the neighbour
    [InlineData(150, 150, 150, 150, false)] // and so does the bottom edge
    public void A_button_clicks_on_a_release_over_it_of_a_press_that_began_over_it(float dx, float dy, float ux, float uy, bool clicked)
    {
        var frames = ClickFrames(new Rect(100, 100, 200, 50), new Vector2(dx, dy), new Vector2(ux, uy));

        // Frame 1 idle, 2 press, 3-4 held, 5 release, 6-7 idle again.
        Assert.Equal(clicked ? new[] { 5 } : [], frames);
    }

    /// <summary>
    /// Doubled about the origin, the rect from 10 to 30 is drawn from 20 to 60 on both axes, so 50
    /// hits it and 15 misses.
    /// </summary>
    [Theory]
    [InlineData(50, 50, true)]
    [InlineData(15, 15, false)] // inside the rect as written, outside where it is drawn
    public void A_button_is_hit_where_the_matrix_puts_it(float x, float y, bool clicked)
    {
        var frames = ClickFrames(new Rect(10, 10, 20, 20), new Vector2(x, y), new Vector2(x, y),
            () => GuiApi.ScaleAroundPivot(new Vector2(2, 2), Vector2.Zero));

        Assert.Equal(clicked, frames.Count == 1);
    }

    [Fact]
    public void An_invisible_button_draws_nothing_but_still_clicks()
    {
        bool clicked = false;
        // The |= keeps a click once seen; a plain assignment would let a later pass that returns
        // false wipe it out.
        using var w = World.Of(s => s.CreateObject("Painter").AddComponent<GuiPainter>().Paint = () =>
            clicked |= GuiApi.Button(new Rect(0, 0, 100, 100), "", GuiStyle.None()));
        w.Frames();

        w.Host.Tap(50, 50);

        Assert.True(clicked);
        Assert.Empty(w.Host.Draws);

        // The default style, for contrast, draws its plate and its text.
        var plain = Drawn(() => GuiApi.Button(new Rect(0, 0, 100, 100), "Play"));
        // The plate has to come before the text, or it would be painted over it.
        Assert.Equal([DrawKind.FilledRect, DrawKind.Text], plain.Select(d => d.Kind));
        Assert.Equal("Play", plain[1].Text);
    }
}
