using System.Numerics;
using Quillot.Platform.Backend;

namespace Quillot.Platform.Gui;

/// <summary>The immediate-mode GUI of the running engine, for use inside a component's GUI pass.</summary>
public static class Gui
{
    private static GuiContext C => Engine.Engine.Current.Gui;

    public static GuiMatrix Matrix { get => C.Matrix; set => C.Matrix = value; }

    public static Rgba Color { get => C.Color; set => C.Color = value; }

    /// <summary>The current skin; null means the default skin.</summary>
    public static GuiSkin? Skin { get => C.Skin; set => C.Skin = value; }

    public static void RotateAroundPivot(float degrees, Vector2 pivot) => C.RotateAroundPivot(degrees, pivot);

    public static void ScaleAroundPivot(Vector2 scale, Vector2 pivot) => C.ScaleAroundPivot(scale, pivot);

    /// <summary>Draws a picture stretched into the rectangle; none draws nothing, a broken one a plain stand-in.</summary>
    public static void DrawTexture(Rect rect, Texture? texture) => C.DrawTexture(rect, texture);

    public static void DrawRect(Rect rect, Rgba fill) => C.DrawRect(rect, fill);

    public static void Label(Rect rect, string text, GuiStyle? style = null) => C.Label(rect, text, style);

    public static bool Button(Rect rect, string text, GuiStyle? style = null) => C.Button(rect, text, style);
}
