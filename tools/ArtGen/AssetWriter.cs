using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Writes one PNG per asset. Every picture is rendered at <see cref="Scale"/> times its logical
/// size (the game divides the pixel size by 4); drawers see a canvas already scaled so they
/// work in logical units.
/// </summary>
public sealed class AssetWriter(string root)
{
    public const int Scale = 4;

    public string Root { get; } = Path.GetFullPath(root);

    public List<string> Written { get; } = new();

    /// <summary>When set, only paths starting with one of these prefixes are written (quick redraws while drawing).</summary>
    public string[]? Only { get; init; }

    /// <param name="relative">Path below the assets root without ".png", e.g. "Mode_1/Turn".</param>
    /// <param name="opaque">The picture covers every pixel: encode without an alpha channel (smaller file).</param>
    /// <param name="stored">Pixels per logical unit in the file. Drawing always happens at <see cref="Scale"/>;
    /// a smaller value averages the result down to that (see <see cref="Catalogue"/> for who uses it).</param>
    public void Write(string relative, int logicalWidth, int logicalHeight, Action<SKCanvas> draw, bool opaque = false, int stored = Scale)
    {
        if (Only is { } only && !only.Any(relative.StartsWith)) return;
        var info = new SKImageInfo(logicalWidth * Scale, logicalHeight * Scale, SKColorType.Rgba8888,
            opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"cannot create a {info.Width}x{info.Height} surface");
        var canvas = surface.Canvas;
        canvas.Clear(opaque ? SKColors.Black : SKColors.Transparent);
        canvas.Save();
        canvas.Scale(Scale);
        draw(canvas);
        canvas.Restore();
        canvas.Flush();

        using var drawn = surface.Snapshot();
        using var image = stored == Scale ? drawn : Shrink(drawn, logicalWidth * stored, logicalHeight * stored);
        using var pixmap = image.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException($"PNG encoding failed for {relative}");
        var file = System.IO.Path.Combine(Root, relative + ".png");
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        using (var stream = File.Create(file))
        {
            data.SaveTo(stream);
        }
        Written.Add($"{relative}.png  {logicalWidth}x{logicalHeight} logical, {image.Width}x{image.Height} px");
    }

    /// <summary>
    /// Averages a picture down to the given size. Halving with linear filtering takes the mean of each
    /// 2 x 2 block, the same as the first mipmap level the game would have made of the full-size file.
    /// </summary>
    private static SKImage Shrink(SKImage image, int width, int height)
    {
        var info = new SKImageInfo(width, height, image.ColorType, image.AlphaType);
        using var bitmap = new SKBitmap(info);
        using (var pixmap = bitmap.PeekPixels())
            if (!image.ScalePixels(pixmap, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)))
                throw new InvalidOperationException($"cannot shrink a {image.Width}x{image.Height} picture to {width}x{height}");
        return SKImage.FromBitmap(bitmap);
    }
}
