using System.Numerics;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui;

/// <summary>
/// A page taller than its window. The window is <see cref="View"/> (design pixels, relative to the
/// object's origin); the page is the child object <see cref="Content"/>, moved up by the scroll bar's
/// value times the part that does not fit. The page is cut to the window: an element partly inside
/// shows only its part inside, one wholly outside is not drawn, and a click counts only inside the
/// window. The mouse wheel over the window scrolls it.
/// </summary>
public sealed class UiScrollView : Component
{
    /// <summary>Design pixels one notch of the wheel scrolls.</summary>
    public const float WheelStep = 40f;

    public Rect View { get; set; }

    public GameObject? Content { get; set; }

    /// <summary>Height of the whole page in design pixels.</summary>
    public float ContentHeight { get; set; }

    public UiScrollBar? ScrollBar { get; set; }

    private float Overflow => MathF.Max(0, ContentHeight - View.Height);

    public Rect DesignView()
    {
        var (origin, scale) = GameObject.WorldTransform();
        return new Rect(origin.X + View.X * scale.X, origin.Y + View.Y * scale.Y, View.Width * scale.X, View.Height * scale.Y);
    }

    protected internal override void Update()
    {
        var input = GameObject.Engine.Input.Frame;
        if (ScrollBar is { } bar)
        {
            bar.ThumbSize = ContentHeight <= 0 ? 1 : MathF.Min(1, View.Height / ContentHeight);
            if (input.Wheel != 0 && Overflow > 0 && GameObject.Engine.Ui.PointerFree && Hovered(input.PointerPosition))
                bar.Value -= input.Wheel * WheelStep / Overflow;
        }
        Layout();
    }

    /// <summary>Puts the page where the scroll bar says.</summary>
    public void Layout()
    {
        if (Content is not null)
            Content.LocalPosition = new Vector2(View.X, View.Y - (ScrollBar?.Value ?? 0) * Overflow);
    }

    private bool Hovered(Vector2 pointer)
    {
        return ScreenView(Screen.Width, Screen.Height).Contains(pointer);
    }

    /// <summary>Whether any of the element lies inside the window.</summary>
    internal bool Shows(UiElement e)
    {
        var v = DesignView();
        var a = e.DesignArea();
        return a.XMax > v.X + 0.01f && a.YMax > v.Y + 0.01f && a.X < v.XMax - 0.01f && a.Y < v.YMax - 0.01f;
    }

    /// <summary>The window in screen pixels.</summary>
    internal Rect ScreenView(int sw, int sh) => UiElement.ToScreen(DesignView(), sw, sh);
}
