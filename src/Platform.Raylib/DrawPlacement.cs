using System.Numerics;
using Quillot.Platform.Backend;

namespace Quillot.Platform.Raylib;

/// <summary>
/// Where a rectangle under a GUI matrix lands on the screen, in the terms Raylib draws with: a
/// corner, the edge lengths and a turn in degrees about that corner. A mirroring matrix (a negative
/// scale) cannot be written as a turn, so it is drawn from the placed bottom-left corner with the
/// picture flipped upside down, which covers the same area with the same image.
/// </summary>
public readonly record struct DrawPlacement(Vector2 Corner, float Width, float Height, float RotationDegrees, bool Mirrored)
{
    public static DrawPlacement Of(Rect rect, Matrix3x2 matrix)
    {
        var topLeft = Vector2.Transform(new Vector2(rect.X, rect.Y), matrix);
        var xEdge = Vector2.TransformNormal(new Vector2(rect.Width, 0), matrix);
        var yEdge = Vector2.TransformNormal(new Vector2(0, rect.Height), matrix);
        float degrees = MathF.Atan2(xEdge.Y, xEdge.X) * (180f / MathF.PI);
        // With y pointing down, an unmirrored picture has its y edge a quarter turn clockwise from
        // its x edge, which makes this cross product positive.
        bool mirrored = xEdge.X * yEdge.Y - xEdge.Y * yEdge.X < 0;
        return new DrawPlacement(mirrored ? topLeft + yEdge : topLeft, xEdge.Length(), yEdge.Length(), degrees, mirrored);
    }
}
