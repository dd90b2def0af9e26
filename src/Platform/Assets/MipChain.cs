namespace Quillot.Platform;

/// <summary>
/// The smaller copies of a picture that let it shrink smoothly when drawn small. Each level halves
/// the one before (rounding down, never below 1) until 1 x 1, and each of its pixels is the mean of
/// the 2 x 2 block under it (clamped at an odd edge). The levels lie one after another in a single
/// buffer, the layout a GPU upload of a mipmapped picture expects. Made on the CPU because software
/// GL takes far longer to build them, and this way they can be made off the main thread.
/// </summary>
public static class MipChain
{
    public static int Levels(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            (width, height) = Half(width, height);
            levels++;
        }
        return levels;
    }

    /// <summary>Bytes of the whole chain for a picture of tightly packed 8-bit channels.</summary>
    public static long Bytes(int width, int height, int channels)
    {
        long total = (long)width * height * channels;
        while (width > 1 || height > 1)
        {
            (width, height) = Half(width, height);
            total += (long)width * height * channels;
        }
        return total;
    }

    /// <summary>Fills every level after the first; the picture itself is expected at the start of <paramref name="chain"/>.</summary>
    public static void Fill(Span<byte> chain, int width, int height, int channels)
    {
        if (chain.Length < Bytes(width, height, channels))
            throw new ArgumentException("the buffer is too small for the whole chain", nameof(chain));
        int start = 0;
        while (width > 1 || height > 1)
        {
            var (w, h) = Half(width, height);
            int size = width * height * channels;
            Halve(chain.Slice(start, size), width, height, chain.Slice(start + size, w * h * channels), w, h, channels);
            start += size;
            (width, height) = (w, h);
        }
    }

    /// <summary>
    /// Multiplies the colour of each RGBA pixel by its alpha, in place, truncating as Raylib's own
    /// ImageAlphaPremultiply does (which first makes a whole copy of the picture); a pixel with no
    /// alpha at all becomes transparent black.
    /// </summary>
    public static void Premultiply(Span<byte> rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            byte a = rgba[i + 3];
            if (a == 255)
                continue;
            if (a == 0)
            {
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 0;
                continue;
            }
            float alpha = a / 255.0f;
            rgba[i] = (byte)(rgba[i] * alpha);
            rgba[i + 1] = (byte)(rgba[i + 1] * alpha);
            rgba[i + 2] = (byte)(rgba[i + 2] * alpha);
        }
    }

    private static (int, int) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    private static void Halve(ReadOnlySpan<byte> from, int width, int height, Span<byte> to, int w, int h, int channels)
    {
        int stride = width * channels;
        for (int y = 0; y < h; y++)
        {
            var top = from.Slice(Math.Min(2 * y, height - 1) * stride, stride);
            var bottom = from.Slice(Math.Min(2 * y + 1, height - 1) * stride, stride);
            var row = to.Slice(y * w * channels, w * channels);
            for (int x = 0; x < w; x++)
            {
                int left = Math.Min(2 * x, width - 1) * channels, right = Math.Min(2 * x + 1, width - 1) * channels;
                for (int c = 0; c < channels; c++)
                    row[x * channels + c] = (byte)((top[left + c] + top[right + c] + bottom[left + c] + bottom[right + c] + 2) >> 2);
            }
        }
    }
}
