namespace Quillot.Game;

/// <summary>The two text colours every screen shares: dark ink on the cards, cream on coloured bands and buttons.</summary>
public static class Palette
{
    public static readonly Rgba Ink = Rgba.FromBytes(30, 58, 76);
    public static readonly Rgba Cream = Rgba.FromBytes(255, 250, 238);
}
