using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui;

/// <summary>
/// A retained-mode UI element. Its area is given on the 800 x 480 design screen and stretched to
/// the viewport; elements are drawn above the GUI pass, in tree order (a child over its parent),
/// lower <see cref="Order"/> first.
/// </summary>
public abstract class UiElement : Component
{
    /// <summary>Area on the 800 x 480 design screen.</summary>
    public Rect Area { get; set; }

    /// <summary>Drawing layer: higher numbers are drawn later, over lower ones.</summary>
    public int Order { get; set; }

    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>The element's area in viewport pixels.</summary>
    public Rect ScreenArea(int sw, int sh)
    {
        float sx = sw / 800f, sy = sh / 480f;
        return new Rect(Area.X * sx, Area.Y * sy, Area.Width * sx, Area.Height * sy);
    }

    internal abstract void Draw(IBackend backend, int sw, int sh);
}
