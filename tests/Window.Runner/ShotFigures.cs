using System.Text.Json;

namespace Quillot.Window;

/// <summary>
/// Figures about a screenshot that tell a drawn board from a blank or misplaced one: how many
/// colours it has, its mean colour, how much its brightness varies over the whole picture and over
/// its middle, and a coarse grid of mean brightness for comparing pictures taken at other sizes.
/// The runner writes them next to each screenshot; the window tests read them back.
/// </summary>
public sealed record PictureStats(
    int Width,
    int Height,
    int DistinctColours,
    double[] MeanRgb,
    double LumaDeviation,
    double CentreLumaDeviation,
    int GridColumns,
    int GridRows,
    double[] LumaGrid)
{
    public const int Columns = 20;
    public const int Rows = 12;

    /// <summary>Whether the run's audio device opened.</summary>
    public bool AudioDeviceOpen { get; init; }

    /// <summary>The ad engine and the adverts on screen at the last frame; only in an --ads-demo run.</summary>
    public AdsState? Ads { get; init; }

    /// <summary>The board cell the runner clicked and what it held before and after; only in a run with --tap-at.</summary>
    public TapState? Tap { get; init; }

    /// <summary>Whether the puzzle showed its pause page at the last frame; null without a puzzle.</summary>
    public bool? Paused { get; init; }

    /// <summary>Whether the X server's screen saver was on at the last frame; only in a run with --screensaver.</summary>
    public bool? ScreenSaverOn { get; init; }

    /// <summary>Mean brightness of one cell of the coarse grid.</summary>
    public double Cell(int row, int column) => LumaGrid[row * GridColumns + column];

    public string ToJson() => JsonSerializer.Serialize(this, new JsonSerializerOptions { WriteIndented = true });

    public static PictureStats FromJson(string json) => JsonSerializer.Deserialize<PictureStats>(json)!;
}

/// <summary>What the ad engine and the screen held at the last frame of an adverts run.</summary>
public sealed record AdsState(
    int? ListsArrivedAtFrame,
    int[] BannerPriority,
    int[] FulladPriority,
    int[] VideoadPriority,
    int FulladType,
    int BannerId,
    int FullAdId,
    bool ActivityBannerShown,
    bool PlaceholderBannerShown,
    bool PlaceholderAdShown,
    bool ActivityInterstitialShown);

/// <summary>
/// A click on a board cell: its place, its tiles before and a few frames after, and its square as
/// fractions of the screen (so a test can tell which part of a screenshot it covers).
/// </summary>
public sealed record TapState(int Row, int Column, CellState Before, CellState After, float Left, float Top, float Width, float Height);

/// <summary>A board cell's top and under tiles with their turns.</summary>
public sealed record CellState(int Top, int Under, float TopAngle, float UnderAngle)
{
    public CellState Swapped() => new(Under, Top, UnderAngle, TopAngle);
}
