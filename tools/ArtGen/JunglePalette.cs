/*
 * Supplies the jungle colours as one shared Palette object, with its own name and seed and
 * IsDesert set to false. There is no drawing logic here: a member added to this set needs a
 * counterpart in DesertPalette to keep the two matched.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>Mode 1: lush jungle. Dark timber sleepers, steel rails, mossy grey ballast.</summary>
public static class JunglePalette
{
    /// <summary>
    /// The readonly field fixes the reference only; the BallastStones array stays writable, so a
    /// caller that changed an element would change it for later readers too. Rail tones climb in
    /// brightness from RailDark through RailBody to RailTop, an order to preserve when recolouring.
    /// </summary>
    public static readonly Palette Value = new()
    {
        Name = "Jungle",
        Seed = 1101,
        IsDesert = false,

        BallastEdge = Gfx.Hex("#43453D"),
        BallastBase = Gfx.Hex("#5E5F57"),
        BallastStones = new[]
        {
            Gfx.Hex("#9A9A90"), Gfx.Hex("#7E8077"), Gfx.Hex("#AEACA2"), Gfx.Hex("#6E7068"), Gfx.Hex("#92958A"),
            Gfx.Hex("#A39A8A"),
        },
        BallastOverlay = Gfx.Hex("#4F7F2E"),

        Sleeper = Gfx.Hex("#4A3222"),
        SleeperGrain = Gfx.Hex("#2E1F15"),
        SleeperLight = Gfx.Hex("#6B4A32"),
        TiePlate = Gfx.Hex("#2B2B2E"),

        RailDark = Gfx.Hex("#33373D"),
        RailBody = Gfx.Hex("#7D858F"),
        RailTop = Gfx.Hex("#E4E9EE"),

        DeckPlank = Gfx.Hex("#5C3F29"),
        DeckFrame = Gfx.Hex("#30302F"),

        Platform = Gfx.Hex("#A8A496"),
        PlatformEdge = Gfx.Hex("#E9E4D2"),
        RoofMain = Gfx.Hex("#C49A52"),
        RoofAccent = Gfx.Hex("#7A5A2C"),

        Wall = Gfx.Hex("#B07A45"),
        WallShade = Gfx.Hex("#7E522B"),
        Trim = Gfx.Hex("#F3E8CF"),
        Foliage = Gfx.Hex("#3E9A3A"),
        FoliageDark = Gfx.Hex("#1F5E25"),

        CoachRoofPanel = Gfx.Hex("#3A3A3E"),
        CoachLining = Gfx.Hex("#E2B64A"),
        CoachEnd = Gfx.Hex("#26272B"),
    };
}
