using System.Numerics;
using Quillot.Platform.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quillot.Platform.Raylib;

/// <summary>
/// Cuts drawing to a rectangle of the window (a scroll view's window, a player's name's cell) with
/// OpenGL's scissor. Each cut flushes the drawing batch twice, so a drawing that lies inside its
/// rectangle anyway is drawn without one.
/// </summary>
internal static class Scissor
{
    /// <summary>A rectangle of the game's screen pixels, in whole window render pixels.</summary>
    public static Rect ToWindow(Rect screen, ViewScale view)
    {
        var corner = view.ToWindow(new Vector2(screen.X, screen.Y));
        float x = MathF.Floor(corner.X), y = MathF.Floor(corner.Y);
        return new Rect(x, y,
            MathF.Max(0, MathF.Ceiling(corner.X + screen.Width * view.Scale) - x),
            MathF.Max(0, MathF.Ceiling(corner.Y + screen.Height * view.Scale) - y));
    }

    /// <summary>Whether the rectangle, as the matrix places it (upright bounds when turned), lies inside the cut.</summary>
    public static bool Holds(Rect cut, Rect rect, Matrix3x2 matrix)
    {
        var a = Vector2.Transform(new Vector2(rect.X, rect.Y), matrix);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.Y), matrix);
        var c = Vector2.Transform(new Vector2(rect.X, rect.YMax), matrix);
        var d = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), matrix);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return min.X >= cut.X && min.Y >= cut.Y && max.X <= cut.XMax && max.Y <= cut.YMax;
    }

    /// <summary>From here on nothing outside the cut shows. GL counts rows from the bottom.</summary>
    public static void Begin(Rect cut)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)cut.X, GetRenderHeight() - (int)(cut.Y + cut.Height), (int)cut.Width, (int)cut.Height);
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }
}
