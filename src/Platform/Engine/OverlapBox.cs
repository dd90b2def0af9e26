using Quillot.Platform.Backend;

namespace Quillot.Platform.Engine;

/// <summary>
/// A trigger area on its object, in design pixels relative to the object's origin and moved and
/// scaled with it. When two visible boxes begin to overlap, every component of each object gets
/// <see cref="Component.OnOverlapBegin"/> with the other object, once per contact.
/// </summary>
public sealed class OverlapBox : Component
{
    public Rect Area { get; set; }

    /// <summary>The box on the design screen as it stands now.</summary>
    public Rect DesignArea()
    {
        var (origin, scale) = GameObject.WorldTransform();
        return new Rect(origin.X + Area.X * scale.X, origin.Y + Area.Y * scale.Y, Area.Width * scale.X, Area.Height * scale.Y);
    }

    internal static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
