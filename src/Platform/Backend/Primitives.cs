using System.Numerics;

namespace Quillot.Platform.Backend;

/// <summary>A screen rectangle in GUI pixels: origin top-left, y downward.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;

    /// <summary>Left and top edges belong to the rectangle, right and bottom ones to its neighbours.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    /// <summary>The part both rectangles cover; empty (no width or no height) where they do not meet.</summary>
    public Rect Intersect(Rect o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        return new Rect(x, y, MathF.Max(0, MathF.Min(XMax, o.XMax) - x), MathF.Max(0, MathF.Min(YMax, o.YMax) - y));
    }
}

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0, 1);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Rgba Times(Rgba o) => new(R * o.R, G * o.G, B * o.B, A * o.A);
}

public enum TextAlign { Left, Center, Right }
