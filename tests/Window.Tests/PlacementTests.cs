/*
 * Two pieces of pure arithmetic are checked here, so no display is needed and the class stays out
 * of the real-window collection. Letterbox.Fit is compared with a table of window sizes.
 * DrawPlacement.Of is checked by working out where its corner, size, turn and flip put each
 * picture corner and comparing that with the matrix itself.
 */
using System.Numerics;
using Quillot.Platform.Backend;
using Quillot.Platform.Raylib;

namespace Quillot.Window.Tests;

/// <summary>The window's geometry that needs no window: the letterbox and the GUI matrix as Raylib draws it.</summary>
public sealed class PlacementTests
{
    /// <summary>
    /// At 1000x800 the width decides: 1000 * 3 / 5 = 600 high, and the 200 left over split into 100
    /// above and below. An odd remainder rounds down, so 1283 wide starts at 1. A size with no room
    /// for a whole pixel each way gives null.
    /// </summary>
    public static TheoryData<int, int, Letterbox?> Windows => new()
    {
        { 1280, 768, new Letterbox(0, 0, 1280, 768) },
        { 800, 480, new Letterbox(0, 0, 800, 480) },
        { 1000, 800, new Letterbox(0, 100, 1000, 600) },
        { 1280, 600, new Letterbox(140, 0, 1000, 600) },
        { 1283, 768, new Letterbox(1, 0, 1280, 768) },
        { 2, 1, new Letterbox(0, 0, 2, 1) },
        { 1, 1, null },
        { 0, 0, null },
        { 1280, 0, null },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_viewport_is_the_largest_centred_5_by_3_rectangle(int width, int height, Letterbox? expected) =>
        Assert.Equal(expected, Letterbox.Fit(width, height));

    public static TheoryData<string> Matrices => new() { "identity", "moved", "turned 30", "turned -120", "stretched", "mirrored x", "mirrored y", "mirrored and turned" };

    /// <summary>
    /// Raylib draws the picture as a rectangle turned about its corner, flipped when the source
    /// height is negative. Each corner of the picture must land where the GUI matrix puts it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Matrices))]
    public void Raylib_puts_every_corner_where_the_matrix_does(string name)
    {
        var pivot = new Vector2(300, 200);
        // The last arm serves "mirrored and turned", and would also catch any new name lacking an
        // arm. Its product applies the scale first, then the rotation.
        var matrix = name switch
        {
            "identity" => Matrix3x2.Identity,
            "moved" => Matrix3x2.CreateTranslation(40, -25),
            "turned 30" => Matrix3x2.CreateRotation(MathF.PI / 6, pivot),
            "turned -120" => Matrix3x2.CreateRotation(-2 * MathF.PI / 3, pivot),
            "stretched" => Matrix3x2.CreateScale(2f, 0.5f, pivot),
            "mirrored x" => Matrix3x2.CreateScale(-1f, 1f, pivot),
            "mirrored y" => Matrix3x2.CreateScale(1f, -1f, pivot),
            _ => Matrix3x2.CreateScale(-1.5f, 1f, pivot) * Matrix3x2.CreateRotation(MathF.PI / 4, pivot),
        };
        var rect = new Rect(250, 160, 75, 40);

        var place = DrawPlacement.Of(rect, matrix);

        float turn = place.RotationDegrees * MathF.PI / 180f;
        foreach (var (s, t) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
        {
            var expected = Vector2.Transform(new Vector2(rect.X + s * rect.Width, rect.Y + t * rect.Height), matrix);
            // With "mirrored y" the top edge at 160 lands on 240 and the bottom stays at 200, so
            // the picture's top must be the far side of the drawn rectangle.
            float down = place.Mirrored ? 1 - t : t;
            var local = new Vector2(s * place.Width, down * place.Height);
            var drawn = place.Corner + new Vector2(
                local.X * MathF.Cos(turn) - local.Y * MathF.Sin(turn),
                local.X * MathF.Sin(turn) + local.Y * MathF.Cos(turn));
            Assert.True(Vector2.Distance(expected, drawn) < 0.01f, $"{name}: corner ({s},{t}) drawn at {drawn}, expected {expected}");
        }
    }
}
