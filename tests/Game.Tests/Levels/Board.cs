/*
 * Gives the layout tests a shared way to load a level's grids and to reason about them: which cell
 * a tile faces, which sides of a track are open, and whether two layouts are alike. A test usually
 * starts with Load, scans the 6 by 10 board through Cells, Where or Count, then turns an angle
 * into a Facing and passes that to Faced and BackSide. No state is kept between calls.
 */
using System.Text;

namespace Quillot.Game.Tests.Levels;

public enum Side { Top, Bottom, Left, Right }

/// <summary>Board reading helpers for the catalogue tests.</summary>
public static class Board
{
    public const int Rows = 6;
    public const int Columns = 10;

    public static IEnumerable<int> AllLevels => Enumerable.Range(1, 25);

    public static TheoryData<int> Levels => new(AllLevels);

    /// <summary>A fresh manager holding layout <paramref name="level"/>, loaded by its GetLevelNData method.</summary>
    public static ResourcesManager Load(int level)
    {
        var rm = new ResourcesManager();
        // The name is built from the number, so a loader such as GetLevel7Data has to stay public
        // and keep that pattern; otherwise GetMethod gives null and the throw names the missing
        // method.
        var method = typeof(ResourcesManager).GetMethod($"GetLevel{level}Data")
            ?? throw new InvalidOperationException($"no GetLevel{level}Data");
        method.Invoke(rm, null);
        return rm;
    }

    /// <summary>
    /// Goes row by row, left to right; tests that compare lists of cells rely on that order.
    /// </summary>
    public static IEnumerable<(int Row, int Column)> Cells()
    {
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                yield return (r, c);
    }

    public static IEnumerable<(int Row, int Column)> Where(int[,] grid, int code) =>
        Cells().Where(p => grid[p.Row, p.Column] == code);

    public static int Count(int[,] grid, int code) => Where(grid, code).Count();

    public static bool OnBoard(int r, int c) => r >= 0 && r < Rows && c >= 0 && c < Columns;

    /// <summary>
    /// Angles run clockwise from down, with row 0 at the top. They are matched exactly, so 360 or
    /// -90 throws instead of being wrapped.
    /// </summary>
    public static Facing FacingOf(float angle) => angle switch
    {
        0f => Facing.Down,
        90f => Facing.Left,
        180f => Facing.Up,
        270f => Facing.Right,
        _ => throw new ArgumentOutOfRangeException(nameof(angle), angle, "not a quarter turn"),
    };

    /// <summary>
    /// The result can lie outside the grid, such as (-1, c) for a tile in row 0 facing up, so check
    /// OnBoard before indexing with it.
    /// </summary>
    public static (int Row, int Column) Faced(int r, int c, Facing facing) => facing switch
    {
        Facing.Down => (r + 1, c),
        Facing.Left => (r, c - 1),
        Facing.Up => (r - 1, c),
        _ => (r, c + 1),
    };

    /// <summary>The side of the faced cell that looks back at the cell facing it.</summary>
    public static Side BackSide(Facing facing) => facing switch
    {
        Facing.Down => Side.Top,
        Facing.Left => Side.Right,
        Facing.Up => Side.Bottom,
        _ => Side.Left,
    };

    /// <summary>
    /// Relies on the track codes being contiguous, 7 to 14; blank (4), the starts (5 and 55) and
    /// the houses (2001 to 2003) fall outside.
    /// </summary>
    public static bool IsTrack(ResourcesManager rm, int code) => code >= rm.turny && code <= rm.doubleTurnRedy;

    /// <summary>Open sides of a track tile at an angle; empty for anything that is no track.</summary>
    public static Side[] Openings(ResourcesManager rm, int code, float angle)
    {
        if (code == rm.crossy || code == rm.crossRedy || code == rm.doubleTurny || code == rm.doubleTurnRedy)
            return [Side.Top, Side.Bottom, Side.Left, Side.Right];
        if (code == rm.straighty || code == rm.straightRedy)
            return angle is 0f or 180f ? [Side.Top, Side.Bottom] : [Side.Left, Side.Right];
        if (code == rm.turny || code == rm.turnRedy)
        {
            // Each quarter turn moves both openings clockwise: bottom and left at 0 become left
            // and top at 90.
            return angle switch
            {
                0f => [Side.Bottom, Side.Left],
                90f => [Side.Top, Side.Left],
                180f => [Side.Top, Side.Right],
                _ => [Side.Bottom, Side.Right],
            };
        }
        return [];
    }

    /// <summary>Everything a layout holds, as text, so two layouts compare (and differ readably) in one assert.</summary>
    public static string Describe(ResourcesManager rm)
    {
        var sb = new StringBuilder();
        sb.Append($"House_1 {rm.House_1}, House_2 {rm.House_2}, SetTimer {rm.SetTimer}\n");
        Append(sb, "top", rm.trackScene1!);
        Append(sb, "under", rm.trackScene1_down!);
        Append(sb, "house1", rm.trackScene1_House1!);
        Append(sb, "house2", rm.trackScene1_House2!);
        Append(sb, "angle", rm.angle!);
        Append(sb, "angle_down", rm.angle_down!);
        return sb.ToString();
    }

    private static void Append<T>(StringBuilder sb, string name, T[,] grid)
    {
        // A grid of another size fails here, before the loops could cut it short or run past its
        // end.
        Assert.Equal(Rows, grid.GetLength(0));
        Assert.Equal(Columns, grid.GetLength(1));
        sb.Append(name).Append('\n');
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
                sb.Append(grid[r, c]).Append(' ');
            sb.Append('\n');
        }
    }
}
