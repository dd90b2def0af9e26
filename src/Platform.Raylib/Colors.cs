using Quillot.Platform.Backend;
using Color = Raylib_cs.Color;

namespace Quillot.Platform.Raylib;

/// <summary>Colour conversions between the engine's 0..1 channels and Raylib's bytes.</summary>
internal static class Colors
{
    public static Color ToColor(Rgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>The tint for pictures whose pixels were multiplied by their alpha when loaded.</summary>
    public static Color ToPremultiplied(Rgba c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
