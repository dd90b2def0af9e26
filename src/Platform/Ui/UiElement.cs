using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui;

/// <summary>
/// A retained-mode UI element. Its area is given in design pixels (the 800 x 480 screen) relative to
/// its object's origin, moved and scaled with the object and its parents, and stretched to the
/// viewport; elements are drawn above the GUI pass, in tree order (a child over its parent),
/// lower <see cref="Order"/> first.
/// </summary>
public abstract class UiElement : Component
{
    /// <summary>Area in design pixels, relative to the object's origin.</summary>
    public Rect Area { get; set; }

    /// <summary>Drawing layer: higher numbers are drawn later, over lower ones.</summary>
    public int Order { get; set; }

    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>The element's area in viewport pixels.</summary>
    public Rect ScreenArea(int sw, int sh) => ToScreen(DesignArea(), sw, sh);

    /// <summary>An area of the design screen in viewport pixels.</summary>
    internal static Rect ToScreen(Rect design, int sw, int sh)
    {
        float sx = sw / DesignScreen.Width, sy = sh / DesignScreen.Height;
        return new Rect(design.X * sx, design.Y * sy, design.Width * sx, design.Height * sy);
    }

    /// <summary>The element's area on the 800 x 480 design screen, after every move and scale above it.</summary>
    public Rect DesignArea()
    {
        var (origin, scale) = GameObject.WorldTransform();
        return new Rect(origin.X + Area.X * scale.X, origin.Y + Area.Y * scale.Y, Area.Width * scale.X, Area.Height * scale.Y);
    }

    /// <summary>The screen pixels this element may draw into this frame (a scroll view's window); null: anywhere.</summary>
    internal Rect? Clip { get; set; }

    internal abstract void Draw(IBackend backend, int sw, int sh);

    /// <summary>Starts making what <see cref="Draw"/> will need (its picture), without drawing or waiting.</summary>
    internal virtual void Prepare()
    {
    }

    /// <summary>Hands one drawing to the backend, cut to <see cref="Clip"/>.</summary>
    protected void Emit(IBackend backend, in DrawCommand command) => backend.Draw(Clip is null ? command : command with { Clip = Clip });
}
