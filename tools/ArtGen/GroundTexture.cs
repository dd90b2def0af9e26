using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Per-pixel ground for the board backgrounds: a colour function of the logical position is
/// sampled once per output pixel (at the 4x scale) and the bitmap is drawn under the vector
/// decoration. Rows are computed in parallel; the result does not depend on the scheduling.
/// </summary>
public static class GroundTexture
{
    public const float BoardWidth = 750f;
    public const float BoardHeight = 450f;
    public const float ScreenWidth = 800f;
    public const float ScreenHeight = 480f;

    /// <summary>0 inside the board, rising to 1 over a few pixels into the right and bottom margins.</summary>
    public static float Margin(float x, float y)
    {
        var mx = Math.Clamp((x - BoardWidth + 2f) / 10f, 0f, 1f);
        var my = Math.Clamp((y - BoardHeight + 2f) / 10f, 0f, 1f);
        return MathF.Max(mx, my);
    }

    public static SKColor Ramp(float t, SKColor dark, SKColor mid, SKColor light) =>
        t < 0.5f ? Gfx.Mix(dark, mid, t * 2f) : Gfx.Mix(mid, light, (t - 0.5f) * 2f);

    /// <summary>Deterministic per-pixel grain in [-0.5, 0.5].</summary>
    public static float Grain(int px, int py, int seed)
    {
        unchecked
        {
            var h = (uint)(px * 73856093 ^ py * 19349663 ^ seed * 83492791);
            h = (h ^ (h >> 15)) * 2246822519u;
            h ^= h >> 13;
            return (h & 0xFFFF) / 65535f - 0.5f;
        }
    }

    public static void Draw(SKCanvas canvas, int logicalWidth, int logicalHeight, Func<float, float, int, int, SKColor> colourAt)
    {
        var s = AssetWriter.Scale;
        var w = logicalWidth * s;
        var h = logicalHeight * s;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new uint[w * h];
        Parallel.For(0, h, py =>
        {
            var y = (py + 0.5f) / s;
            for (var px = 0; px < w; px++)
            {
                var x = (px + 0.5f) / s;
                var col = colourAt(x, y, px, py);
                // RGBA8888 little endian: R in the low byte.
                pixels[py * w + px] = (uint)(col.Red | (col.Green << 8) | (col.Blue << 16) | (0xFF << 24));
            }
        });
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            using var image = SKImage.FromPixelCopy(info, handle.AddrOfPinnedObject(), w * 4);
            canvas.DrawImage(image, new SKRect(0, 0, logicalWidth, logicalHeight), new SKSamplingOptions(SKFilterMode.Nearest));
        }
        finally
        {
            handle.Free();
        }
    }
}
