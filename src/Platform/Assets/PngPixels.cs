using System.Buffers;
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Quillot.Platform;

/// <summary>
/// Whether a PNG's pixels can be read: its chunks hold a usable header (and a palette where its
/// colour type needs one), and its compressed image data inflates to every row of the picture,
/// each row with a known filter. This is what a decoder needs of a file, without making the picture,
/// so a backend without a GPU can still tell a broken picture from a good one. The answer for a file
/// is kept for the process: the same file is not inflated twice.
/// </summary>
public static class PngPixels
{
    private static readonly ConcurrentDictionary<string, bool> Known = new(StringComparer.Ordinal);

    public static bool Readable(byte[] png) =>
        Known.GetOrAdd(Convert.ToHexString(SHA256.HashData(png)), _ => Check(png));

    private static bool Check(byte[] png)
    {
        try
        {
            return Inspect(png);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IOException)
        {
            return false;
        }
    }

    private static bool Inspect(byte[] png)
    {
        if (!AssetLoader.TryReadPngSize(png, out int width, out int height))
            return false;
        var header = png.AsSpan(16, 13);
        int depth = header[8], colour = header[9], interlace = header[12];
        int channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || !ValidDepth(colour, depth) || interlace > 1)
            return false;

        using var data = new MemoryStream();
        bool palette = false, end = false;
        for (int at = 8; at + 12 <= png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at, 4));
            if (length < 0 || at + 12 + (long)length > png.Length)
                return false;
            var type = png.AsSpan(at + 4, 4);
            if (type.SequenceEqual("PLTE"u8))
                palette = true;
            else if (type.SequenceEqual("IDAT"u8))
                data.Write(png, at + 8, length);
            else if (type.SequenceEqual("IEND"u8))
            {
                end = true;
                break;
            }
            at += 12 + length;
        }
        if (!end || data.Length == 0 || colour == 3 && !palette)
            return false;
        data.Position = 0;
        if (interlace == 1)
            return Inflates(data, Adam7Bytes(width, height, channels, depth));
        long stride = RowBytes(width, channels, depth) + 1;
        return Inflates(data, height * stride, stride);
    }

    private static bool ValidDepth(int colour, int depth) => colour switch
    {
        0 => depth is 1 or 2 or 4 or 8 or 16,
        3 => depth is 1 or 2 or 4 or 8,
        _ => depth is 8 or 16,
    };

    private static long RowBytes(long width, int channels, int depth) => (width * channels * depth + 7) / 8;

    /// <summary>The filtered bytes of an interlaced picture: each of the seven passes has its own rows.</summary>
    private static long Adam7Bytes(int width, int height, int channels, int depth)
    {
        ReadOnlySpan<int> x0 = [0, 4, 0, 2, 0, 1, 0], y0 = [0, 0, 4, 0, 2, 0, 1];
        ReadOnlySpan<int> dx = [8, 8, 4, 4, 2, 2, 1], dy = [8, 8, 8, 4, 4, 2, 2];
        long total = 0;
        for (int p = 0; p < 7; p++)
        {
            long w = (width - x0[p] + dx[p] - 1) / dx[p], h = (height - y0[p] + dy[p] - 1) / dy[p];
            if (w > 0 && h > 0)
                total += h * (1 + RowBytes(w, channels, depth));
        }
        return total;
    }

    /// <summary>
    /// The data inflates to at least <paramref name="wanted"/> bytes; with a <paramref name="stride"/>
    /// (rows of one picture, not interlaced) each row must also start with one of the five filter types.
    /// </summary>
    private static bool Inflates(Stream data, long wanted, long stride = 0)
    {
        using var z = new ZLibStream(data, CompressionMode.Decompress);
        var buffer = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            for (long read = 0; read < wanted;)
            {
                int n = z.Read(buffer, 0, (int)Math.Min(buffer.Length, wanted - read));
                if (n == 0)
                    return false;
                if (stride > 0)
                    for (long row = (read + stride - 1) / stride * stride; row < read + n; row += stride)
                        if (buffer[row - read] > 4)
                            return false;
                read += n;
            }
            return true;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
