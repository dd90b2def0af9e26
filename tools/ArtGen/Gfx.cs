using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Canvas helpers shared by every drawer: paints, colour arithmetic, shadow layers.
/// All drawers work in logical units; the canvas is already scaled by <see cref="AssetWriter.Scale"/>.
/// </summary>
public static class Gfx
{
    public static SKPaint Fill(SKColor color) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Butt,
        SKStrokeJoin join = SKStrokeJoin.Round) =>
        new()
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width,
            StrokeCap = cap, StrokeJoin = join,
        };

    public static SKPaint Shaded(SKShader shader) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };

    public static SKShader Linear(float x0, float y0, float x1, float y1, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, SKShaderTileMode.Clamp);

    public static SKShader Linear(float x0, float y0, float x1, float y1, SKColor[] colors, float[] stops) =>
        SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, stops, SKShaderTileMode.Clamp);

    public static SKShader Radial(float cx, float cy, float r, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, colors, SKShaderTileMode.Clamp);

    public static SKShader Radial(float cx, float cy, float r, SKColor[] colors, float[] stops) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, colors, stops, SKShaderTileMode.Clamp);

    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public static SKColor WithA(this SKColor c, float alpha) =>
        c.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255));

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        byte L(byte x, byte y) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new SKColor(L(a.Red, b.Red), L(a.Green, b.Green), L(a.Blue, b.Blue), L(a.Alpha, b.Alpha));
    }

    /// <summary>Positive amount mixes toward white, negative toward black.</summary>
    public static SKColor Shade(this SKColor c, float amount) =>
        amount >= 0 ? Mix(c, SKColors.White.WithAlpha(c.Alpha), amount) : Mix(c, SKColors.Black.WithAlpha(c.Alpha), -amount);

    /// <summary>
    /// Opens a layer whose content casts a soft drop shadow. Dispose to composite it.
    /// </summary>
    public static IDisposable Shadow(SKCanvas canvas, float dx, float dy, float sigma, SKColor color)
    {
        var paint = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(dx, dy, sigma, sigma, color) };
        canvas.SaveLayer(paint);
        return new Restorer(canvas, paint);
    }

    /// <summary>Opens a layer composited with the given opacity. Dispose to composite it.</summary>
    public static IDisposable Opacity(SKCanvas canvas, float alpha, SKImageFilter? filter = null)
    {
        var paint = new SKPaint { Color = SKColors.White.WithA(alpha), ImageFilter = filter };
        canvas.SaveLayer(paint);
        return new Restorer(canvas, paint);
    }

    /// <summary>Saves the canvas state (transform, clip). Dispose to restore it.</summary>
    public static IDisposable Save(SKCanvas canvas)
    {
        canvas.Save();
        return new Restorer(canvas, null);
    }

    private sealed class Restorer(SKCanvas canvas, SKPaint? paint) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            canvas.Restore();
            paint?.Dispose();
        }
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>A five-pointed star centred on (cx, cy), one point straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var x = cx + r * MathF.Cos(a);
            var y = cy + r * MathF.Sin(a);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }

    /// <summary>A pointed leaf from base (x, y) toward angle (degrees) of the given length and width.</summary>
    public static SKPath Leaf(float x, float y, float angleDeg, float length, float width)
    {
        var p = new SKPath();
        p.MoveTo(0, 0);
        p.CubicTo(length * 0.25f, -width * 0.62f, length * 0.7f, -width * 0.55f, length, 0);
        p.CubicTo(length * 0.7f, width * 0.55f, length * 0.25f, width * 0.62f, 0, 0);
        p.Close();
        var m = SKMatrix.CreateRotationDegrees(angleDeg);
        m = m.PostConcat(SKMatrix.CreateTranslation(x, y));
        p.Transform(m);
        return p;
    }

    public static float Rad(float deg) => deg * MathF.PI / 180f;
}
