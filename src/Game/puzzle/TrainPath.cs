using System.Globalization;

namespace Quillot.Game;

/// <summary>
/// Routes one car of train 1 over the live board, one cell ahead of the car. A step looks at the
/// neighbouring cell in the car's heading, decides from its top tile whether the car can enter it
/// and by which side it leaves, records the cell and three points to pass through, and reserves
/// the cell it reached so that a tap cannot swap a tile a car is about to run over. It knows
/// nothing of cars, time or drawing: an empty <see cref="pathCords"/> after a step is a dead end.
/// </summary>
public class TrainPath
{
    public int[,] trackScene1;
    public StepTexts cords = StepTexts.Empty;
    public StepTexts pathCords = StepTexts.Empty;
    public int newRow;
    public int newColoum;
    public int prevDirection;
    public int newDirection;
    public ResourcesManager resourcesManager;
    public Rect[,] rect;

    public TrainPath(int[,] trackScene1, ResourcesManager resourcesManager, Rect[,] rect)
    {
        this.trackScene1 = trackScene1;
        this.resourcesManager = resourcesManager;
        this.rect = rect;
    }

    // What differs between the trains: whose openings flags a step reads and whose grid it reserves.
    protected virtual (bool Top, bool Bottom, bool Left, bool Right) QueryOpenings(int i, int j)
    {
        TwoTrains.getrotation(i, j);
        return (TwoTrains.Top, TwoTrains.Bottom, TwoTrains.Left, TwoTrains.Right);
    }

    protected virtual int[,] Reservations => TwoTrains.nodepassed;

    public StepTexts getCords() => cords;
    public StepTexts getPathCords() => pathCords;
    public int getNewRow() => newRow;
    public int getNewColoum() => newColoum;
    public int getNewDirection() => newDirection;
    public int getPrevDirection() => prevDirection;
    public void setNewRow(int row) => newRow = row;
    public void setNewColoum(int coloum) => newColoum = coloum;
    public void setNewDirection(int direction) => newDirection = direction;

    /// <summary>One step from (row, coloum) toward a heading; then the cell the stepper stands on is reserved.</summary>
    public void onGoButton(int row, int coloum, int direction)
    {
        var rm = resourcesManager;
        prevDirection = direction;
        if (direction == rm.TOP)
            newTop(row, coloum);
        else if (direction == rm.BOTTOM)
            newBottom(row, coloum);
        else if (direction == rm.RIGHT)
            newRight(row, coloum);
        else if (direction == rm.LEFT)
            newLeft(row, coloum);
        paused(newDirection, newRow, newColoum);
    }

    private void newTop(int row, int coloum) => Step(row, coloum, resourcesManager.TOP);
    private void newBottom(int row, int coloum) => Step(row, coloum, resourcesManager.BOTTOM);
    private void newRight(int row, int coloum) => Step(row, coloum, resourcesManager.RIGHT);
    private void newLeft(int row, int coloum) => Step(row, coloum, resourcesManager.LEFT);

    private void Step(int row, int coloum, int heading)
    {
        var rm = resourcesManager;
        cords = StepTexts.Empty;
        pathCords = StepTexts.Empty;
        int rows = trackScene1.GetLength(0), columns = trackScene1.GetLength(1);
        if ((heading == rm.TOP && row == 0) || (heading == rm.BOTTOM && row == rows - 1)
            || (heading == rm.LEFT && coloum == 0) || (heading == rm.RIGHT && coloum == columns - 1))
            return;
        int i = row, j = coloum;
        if (heading == rm.TOP) i--;
        else if (heading == rm.BOTTOM) i++;
        else if (heading == rm.RIGHT) j++;
        else j--;

        int code = trackScene1[i, j];
        bool curve = code == rm.turny || code == rm.turnRedy;
        bool straight = code == rm.straighty || code == rm.straightRedy || code == rm.crossy || code == rm.crossRedy;
        bool doubleCurve = code == rm.doubleTurny || code == rm.doubleTurnRedy;
        if (!curve && !straight && !doubleCurve)
            return;

        var open = QueryOpenings(i, j);
        int exit = ExitHeading(heading, open, straight, doubleCurve);
        if (exit == 0)
            return;

        cords = CellKey(i, j);
        var (e, m, x) = Waypoints(rect[i, j], heading, exit);
        var texts = new StepTexts.Builder(stackalloc char[3 * MaxWaypointLength], stackalloc int[3]);
        AppendWaypoint(ref texts, e);
        AppendWaypoint(ref texts, m);
        AppendWaypoint(ref texts, x);
        pathCords = texts.Build();
        newRow = i;
        newColoum = j;
        newDirection = exit;
    }

    private static StepTexts CellKey(int i, int j)
    {
        var key = new StepTexts.Builder(stackalloc char[2 * 11 + 1], stackalloc int[1]);
        var into = key.Free;
        i.TryFormat(into, out int first, provider: CultureInfo.InvariantCulture);
        into[first] = '#';
        j.TryFormat(into[(first + 1)..], out int second, provider: CultureInfo.InvariantCulture);
        key.Commit(first + 1 + second);
        return key.Build();
    }

    private static void AppendWaypoint(ref StepTexts.Builder texts, System.Numerics.Vector2 point)
    {
        if (!TryFormatWaypoint(point.X, point.Y, texts.Free, out int written))
            throw TooLong(point.X, point.Y);
        texts.Commit(written);
    }

    /// <summary>The heading with which a car entering with <paramref name="heading"/> leaves, or 0 when it cannot enter.</summary>
    private int ExitHeading(int heading, (bool Top, bool Bottom, bool Left, bool Right) open, bool straight, bool doubleCurve)
    {
        var rm = resourcesManager;
        bool vertical = heading == rm.TOP || heading == rm.BOTTOM;
        // The entry side is opposite the heading; the cross sides are Left, Right or Top, Bottom.
        bool entryOpen = heading == rm.TOP ? open.Bottom : heading == rm.BOTTOM ? open.Top : heading == rm.RIGHT ? open.Left : open.Right;
        bool oppositeOpen = heading == rm.TOP ? open.Top : heading == rm.BOTTOM ? open.Bottom : heading == rm.RIGHT ? open.Right : open.Left;
        bool firstOpen = vertical ? open.Left : open.Top;
        bool secondOpen = vertical ? open.Right : open.Bottom;
        int first = vertical ? rm.LEFT : rm.TOP;
        int second = vertical ? rm.RIGHT : rm.BOTTOM;

        if (straight)
            return entryOpen && oppositeOpen ? heading : 0;
        if (entryOpen)
            return firstOpen ? first : secondOpen ? second : 0;
        if (!doubleCurve)
            return 0;
        // The other curve of a double curve leaves by the cross side the reported curve keeps closed.
        if (!firstOpen)
            return first;
        return !secondOpen ? second : 0;
    }

    private (System.Numerics.Vector2 E, System.Numerics.Vector2 M, System.Numerics.Vector2 X) Waypoints(Rect r, int heading, int exit)
    {
        var rm = resourcesManager;
        float sw = Screen.Width, sh = Screen.Height;
        float x = r.X, y = r.Y, w = r.Width, h = r.Height;
        float halfW = w * 0.5f, halfH = h * 0.5f;
        float dx259 = sw * 25.9f / DesignScreen.Width, dx117 = sw * 11.7f / DesignScreen.Width;
        float dy1125 = sh * 11.25f / DesignScreen.Height, dy2625 = sh * 26.25f / DesignScreen.Height, dy4875 = sh * 48.75f / DesignScreen.Height;
        static System.Numerics.Vector2 P(float px, float py) => new(px, py);

        if (heading == rm.TOP)
        {
            var e = P(x + halfW, y + h);
            if (exit == rm.LEFT) return (e, P(x + dx259, (y + halfH) + dy1125), P(x, y + halfH));
            if (exit == rm.RIGHT) return (e, P((x + halfW) + dx117, (y + halfH) + dy1125), P(x + w, y + halfH));
            return (e, P(x + halfW, y + halfH), P(x + halfW, y));
        }
        if (heading == rm.BOTTOM)
        {
            var e = P(x + halfW, y);
            if (exit == rm.LEFT) return (e, P(x + dx259, y + dy2625), P(x, y + halfH));
            if (exit == rm.RIGHT) return (e, P((x + halfW) + dx117, y + dy2625), P(x + w, y + halfH));
            return (e, P(x + halfW, y + halfH), P(x + halfW, y + h));
        }
        if (heading == rm.RIGHT)
        {
            var e = P(x, y + halfH);
            if (exit == rm.TOP) return (e, P(x + dx259, y + dy2625), P(x + halfW, y));
            if (exit == rm.BOTTOM) return (e, P(x + dx259, y + dy4875), P(x + halfW, y + h));
            return (e, P(x + halfW, y + halfH), P(x + w, y + halfH));
        }
        {
            var e = P(x + w, y + halfH);
            if (exit == rm.TOP) return (e, P((x + halfW) + dx117, (y + halfH) - dy1125), P(x + halfW, y));
            if (exit == rm.BOTTOM) return (e, P((x + halfW) + dx117, y + dy4875), P(x + halfW, y + h));
            return (e, P(x + halfW, y + halfH), P(x, y + halfH));
        }
    }

    /// <summary>Reserves the cell the stepper stands on when a step from it in its exit heading stays on the board.</summary>
    private void paused(int direction, int row, int coloum)
    {
        var rm = resourcesManager;
        int rows = trackScene1.GetLength(0), columns = trackScene1.GetLength(1);
        if ((direction == rm.TOP && row >= 1) || (direction == rm.BOTTOM && row < rows - 1)
            || (direction == rm.RIGHT && coloum < columns - 1) || (direction == rm.LEFT && coloum >= 1))
            Reservations[row, coloum] = 1;
    }

    /// <summary>Room for one waypoint text: two numbers of seven digits with sign, exponent and a culture's symbols.</summary>
    public const int MaxWaypointLength = 2 * 48 + 1;

    /// <summary>
    /// Writes a screen point as text: x "#" y, each in the general seven-digit form ("G7") of the
    /// current culture. False, with nothing usable written, when <paramref name="destination"/> is too short.
    /// </summary>
    public static bool TryFormatWaypoint(float x, float y, Span<char> destination, out int charsWritten)
    {
        charsWritten = 0;
        var culture = CultureInfo.CurrentCulture;
        if (!x.TryFormat(destination, out int first, "G7", culture) || first >= destination.Length)
            return false;
        destination[first] = '#';
        if (!y.TryFormat(destination[(first + 1)..], out int second, "G7", culture))
            return false;
        charsWritten = first + 1 + second;
        return true;
    }

    /// <summary>A screen point as the text <see cref="TryFormatWaypoint"/> writes, as a new string.</summary>
    public static string Waypoint(float x, float y)
    {
        Span<char> text = stackalloc char[MaxWaypointLength];
        return TryFormatWaypoint(x, y, text, out int written)
            ? new string(text[..written])
            : throw TooLong(x, y);
    }

    private static InvalidOperationException TooLong(float x, float y) =>
        new($"The waypoint ({x}, {y}) needs more than {MaxWaypointLength} chars in the current culture.");

    /// <summary>
    /// Reads a point written by <see cref="TryFormatWaypoint"/> with the current culture: white space
    /// around it is ignored and it is split at its first "#".
    /// </summary>
    public static (float X, float Y) ParseWaypoint(ReadOnlySpan<char> text)
    {
        var trimmed = text.Trim();
        int cut = trimmed.IndexOf('#');
        var culture = CultureInfo.CurrentCulture;
        if (cut >= 0
            && float.TryParse(trimmed[..cut], NumberStyles.Float, culture, out float x)
            && float.TryParse(trimmed[(cut + 1)..], NumberStyles.Float, culture, out float y))
            return (x, y);
        throw new FormatException($"\"{text}\" is no waypoint: two numbers of the current culture joined by \"#\" were expected.");
    }
}

/// <summary>The path stepper of train 2's cars: train 2's openings flags and reservation grid.</summary>
public class TrainPath2 : TrainPath
{
    public TrainPath2(int[,] trackScene1, ResourcesManager resourcesManager, Rect[,] rect)
        : base(trackScene1, resourcesManager, rect)
    {
    }

    protected override (bool Top, bool Bottom, bool Left, bool Right) QueryOpenings(int i, int j)
    {
        TwoTrains.getrotation2(i, j);
        return (TwoTrains.Top_2, TwoTrains.Bottom_2, TwoTrains.Left_2, TwoTrains.Right_2);
    }

    protected override int[,] Reservations => TwoTrains.nodepassed2;
}
