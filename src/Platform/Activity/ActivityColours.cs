/*
 * Shares one palette between the interstitial, leaderboard and splash views, so changing a value
 * recolours every view that uses it.
 */
using Quillot.Platform.Backend;

namespace Quillot.Platform.Activity;

/// <summary>The few colours the desktop activity's own views share.</summary>
internal static class ActivityColours
{
    public static readonly Rgba Ink = Rgba.FromBytes(38, 46, 58);
    public static readonly Rgba Paper = Rgba.FromBytes(246, 238, 218);
    public static readonly Rgba Green = Rgba.FromBytes(32, 96, 72);
    public static readonly Rgba Gold = Rgba.FromBytes(246, 196, 78);
    public static readonly Rgba Rail = Rgba.FromBytes(92, 70, 56);
    /// <summary>
    /// Black at 28% opacity; views add it before the card it lies under.
    /// </summary>
    public static readonly Rgba Shadow = new(0, 0, 0, 0.28f);
}
