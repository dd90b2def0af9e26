using SkiaSharp;

namespace ArtGen;

/// <summary>The look of one mood (mode): every colour the tile, house and car drawers need.</summary>
public sealed class Palette
{
    public required string Name { get; init; }

    public required int Seed { get; init; }

    public required bool IsDesert { get; init; }

    // Ballast bed under the track.
    public required SKColor BallastEdge { get; init; }
    public required SKColor BallastBase { get; init; }
    public required SKColor[] BallastStones { get; init; }
    /// <summary>Moss (jungle) or drifted sand (desert) creeping over the bed edges.</summary>
    public required SKColor BallastOverlay { get; init; }

    // Sleepers.
    public required SKColor Sleeper { get; init; }
    public required SKColor SleeperGrain { get; init; }
    public required SKColor SleeperLight { get; init; }
    public required SKColor TiePlate { get; init; }

    // Rails: dark flank, body, polished running top.
    public required SKColor RailDark { get; init; }
    public required SKColor RailBody { get; init; }
    public required SKColor RailTop { get; init; }

    // Crossing deck in the middle of a crossing.
    public required SKColor DeckPlank { get; init; }
    public required SKColor DeckFrame { get; init; }

    // Station (start tile).
    public required SKColor Platform { get; init; }
    public required SKColor PlatformEdge { get; init; }
    public required SKColor RoofMain { get; init; }
    public required SKColor RoofAccent { get; init; }

    // Houses.
    public required SKColor Wall { get; init; }
    public required SKColor WallShade { get; init; }
    public required SKColor Trim { get; init; }
    public required SKColor Foliage { get; init; }
    public required SKColor FoliageDark { get; init; }

    // Coaches.
    public required SKColor CoachRoofPanel { get; init; }
    public required SKColor CoachLining { get; init; }
    public required SKColor CoachEnd { get; init; }

    /// <summary>House colours as the picture must show them.</summary>
    public static readonly SKColor HouseBlue = Gfx.Hex("#2F6FD8");
    public static readonly SKColor HouseRed = Gfx.Hex("#D8392E");
    public static readonly SKColor HouseYellow = Gfx.Hex("#F2BE22");

    public static readonly SKColor CoachRed = Gfx.Hex("#C8322B");
    public static readonly SKColor CoachBlue = Gfx.Hex("#2A62C9");
}
