namespace Quillot.Game;

/// <summary>
/// Which sides of a cell its top tile opens, per train. Each train keeps the answer of its last
/// query in its own four flags; a query of a cell that is no track tile (or a tile at an odd
/// angle) leaves the previous answer standing, so callers test the code first.
/// </summary>
public partial class TwoTrains
{
    public static bool Top, Bottom, Left, Right;
    public static bool Top_2, Bottom_2, Left_2, Right_2;

    public static void getrotation(int i, int j)
    {
        if (Openings(trackScene1[i, j], angle[i, j]) is var (t, b, l, r))
            setDirection(t, b, l, r, i, j);
    }

    public static void getrotation2(int i, int j)
    {
        if (Openings(trackScene1[i, j], angle[i, j]) is var (t, b, l, r))
            setDirection2(t, b, l, r, i, j);
    }

    public static void setDirection(bool top, bool bottom, bool left, bool right, int i, int j)
    {
        Top = top;
        Bottom = bottom;
        Left = left;
        Right = right;
    }

    public static void setDirection2(bool top, bool bottom, bool left, bool right, int i, int j)
    {
        Top_2 = top;
        Bottom_2 = bottom;
        Left_2 = left;
        Right_2 = right;
    }

    /// <summary>
    /// The open sides of a tile at a rotation, or null when the tile answers nothing. A double
    /// curve reports only the curve a single curve at that rotation has; its other curve is the
    /// opposite corner.
    /// </summary>
    internal static (bool Top, bool Bottom, bool Left, bool Right)? Openings(int code, float rotation)
    {
        if (code == crossy || code == crossRedy)
            return (true, true, true, true);
        bool curve = code == turny || code == turnRedy || code == doubleTurny || code == doubleTurnRedy;
        bool straight = code == straighty || code == straightRedy;
        if (!curve && !straight)
            return null;
        return rotation switch
        {
            0f => curve ? (false, true, true, false) : (true, true, false, false),
            90f => curve ? (true, false, true, false) : (false, false, true, true),
            180f => curve ? (true, false, false, true) : (true, true, false, false),
            270f => curve ? (false, true, false, true) : (false, false, true, true),
            _ => null,
        };
    }
}
