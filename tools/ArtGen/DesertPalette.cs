/*
 * Holds one ready-made set of desert colours, plus a name, a seed and the IsDesert flag, as a
 * single shared Palette object. It fills the same members as JunglePalette, so code handed either
 * palette can read the same fields.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>Mode 2: sun-baked desert. Pale sandy ballast, bleached sleepers, warm rusty rails.</summary>
public static class DesertPalette
{
    /// <summary>
    /// Built once, when the type is initialised, by parsing each string through Gfx.Hex; a
    /// malformed string would therefore surface as a type initialisation failure, not at the
    /// drawing call. Six-digit values are opaque: "#9C7D58" gives 156, 125, 88 with alpha 255.
    /// </summary>
    public static readonly Palette Value = new()
    {
        Name = "Desert",
        Seed = 2202,
        IsDesert = true,

        BallastEdge = Gfx.Hex("#9C7D58"),
        BallastBase = Gfx.Hex("#B89E7C"),
        BallastStones = new[]
        {
            Gfx.Hex("#E6D6BC"), Gfx.Hex("#CDB696"), Gfx.Hex("#F2E6D2"), Gfx.Hex("#C2A886"), Gfx.Hex("#DCC8A8"),
            Gfx.Hex("#D8C0A0"),
        },
        BallastOverlay = Gfx.Hex("#E9CF9C"),

        Sleeper = Gfx.Hex("#8E7E6A"),
        SleeperGrain = Gfx.Hex("#5E5142"),
        SleeperLight = Gfx.Hex("#C9BBA2"),
        TiePlate = Gfx.Hex("#5A4636"),

        RailDark = Gfx.Hex("#4E3426"),
        RailBody = Gfx.Hex("#9A6A4C"),
        RailTop = Gfx.Hex("#F6E3C6"),

        DeckPlank = Gfx.Hex("#B9A686"),
        DeckFrame = Gfx.Hex("#5A4636"),

        Platform = Gfx.Hex("#D9B98A"),
        PlatformEdge = Gfx.Hex("#F7EAD0"),
        RoofMain = Gfx.Hex("#F4EBD8"),
        RoofAccent = Gfx.Hex("#2C9A94"),

        Wall = Gfx.Hex("#E2B983"),
        WallShade = Gfx.Hex("#B98A57"),
        Trim = Gfx.Hex("#FFF3DC"),
        Foliage = Gfx.Hex("#6E9A4A"),
        FoliageDark = Gfx.Hex("#466B2E"),

        CoachRoofPanel = Gfx.Hex("#EFE4CF"),
        CoachLining = Gfx.Hex("#F4E2B8"),
        CoachEnd = Gfx.Hex("#4A3A2E"),
    };
}
