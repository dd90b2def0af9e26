using System.Globalization;

namespace Quillot.Game;

/// <summary>
/// A car entering a cell: its waypoints become twenty step points, a delivery is served when the
/// cell is the car's delivery cell, its heading is prepared for a curve, and its stepper is asked
/// for the following cell, so every route is fixed one cell ahead of the car. The red coach, the
/// last car of its train, then releases the cell it has entered for taps. An engine with nowhere
/// to go is at a dead end, and the level fails.
/// </summary>
public partial class TwoTrains
{
    public void moveTrain() => BuildTile(1, CarRole.Engine);
    public void moveBlueCoach() => BuildTile(1, CarRole.BlueCoach);
    public void moveRedCoach() => BuildTile(1, CarRole.RedCoach);
    public void moveTrain_2() => BuildTile(2, CarRole.Engine);
    public void moveBlueCoach_2() => BuildTile(2, CarRole.BlueCoach);
    public void moveRedCoach_2() => BuildTile(2, CarRole.RedCoach);

    private void BuildTile(int train, CarRole role)
    {
        var car = Car(train, role);
        var path = car.Path;
        var waypoints = path?.getPathCords();
        if (path is null || waypoints is null || waypoints.Count == 0)
        {
            if (role == CarRole.Engine)
                stoptrain();
            return;
        }

        var (carW, carH) = CarSize(SizingPicture(role));
        float halfW = carW / 2f, halfH = carH / 2f;
        int n = waypoints.Count;
        Span<float> wx = stackalloc float[n], wy = stackalloc float[n];
        for (int i = 0; i < n; i++)
        {
            var (x, y) = TrainPath.ParseWaypoint(waypoints.Text(i));
            wx[i] = x - halfW;
            wy[i] = y - halfH;
        }
        int count = (n - 1) * spee;
        var xs = new float[count];
        var ys = new float[count];
        int k = 0;
        for (int i = 0; i < n - 1; i++)
        {
            float dx = (wx[i + 1] - wx[i]) / spee, dy = (wy[i + 1] - wy[i]) / spee;
            float cx = wx[i], cy = wy[i];
            for (int s = 0; s < spee; s++)
            {
                xs[k] = SevenDigits(cx);
                ys[k] = SevenDigits(cy);
                k++;
                cx += dx;
                cy += dy;
            }
        }
        car.X = xs;
        car.Y = ys;
        if (count >= 1)
            car.Headings = new float[count - 1];

        int cellRow = path.getNewRow(), cellColumn = path.getNewColoum();
        int entering = path.getPrevDirection(), leaving = path.getNewDirection();
        car.HeadingsInUse = true;

        Deliver(train, role, cellRow, cellColumn);

        var rm = resourcesManager;
        int top = trackScene1[cellRow, cellColumn];
        if (top == rm.turny || top == rm.turnRedy || top == rm.doubleTurny || top == rm.doubleTurnRedy)
        {
            var open = OpeningsFor(train, cellRow, cellColumn);
            if (top == rm.doubleTurny || top == rm.doubleTurnRedy)
            {
                bool entrySide = entering == rm.BOTTOM ? open.Top : entering == rm.TOP ? open.Bottom
                    : entering == rm.RIGHT ? open.Left : open.Right;
                // Entered by the other curve of the pair: it holds the cross sides the reported one lacks.
                if (!entrySide)
                    open = (!open.Top, !open.Bottom, !open.Left, !open.Right);
            }
            FillTurn(car, CurveSign(entering, open));
        }
        else
            car.HeadingsInUse = false;

        car.MayBuild = false;
        if (role != CarRole.Engine)
            car.MayMove = false;
        path.onGoButton(cellRow, cellColumn, leaving);
        if (role == CarRole.RedCoach)
            (train == 1 ? nodepassed : nodepassed2)[cellRow, cellColumn] = 2;
        car.MayBuild = true;
        car.MayMove = true;
    }

    private void Deliver(int train, CarRole role, int i, int j)
    {
        var rm = resourcesManager;
        var grid = train == 1 ? trackScene1_House1 : trackScene1_House2;
        int house = role switch { CarRole.Engine => rm.BlueHouse, CarRole.BlueCoach => rm.YellowHouse, _ => rm.RedHouse };
        if (grid[i, j] != house)
            return;
        grid[i, j] = rm.blanky;
        DrawnPicture(train, role) = role == CarRole.Engine ? rm.ChangeEngine : rm.ChangeTrain;
        Train(train).HousesLeft -= 1;
        SoundHandler.rightTap = true;
    }

    private static (bool Top, bool Bottom, bool Left, bool Right) OpeningsFor(int train, int i, int j)
    {
        if (train == 1)
        {
            getrotation(i, j);
            return (Top, Bottom, Left, Right);
        }
        getrotation2(i, j);
        return (Top_2, Bottom_2, Left_2, Right_2);
    }

    /// <summary>Which way a curve turns the car: -1 clockwise on the heading scale, +1 the other way.</summary>
    private int CurveSign(int entering, (bool Top, bool Bottom, bool Left, bool Right) open)
    {
        var rm = resourcesManager;
        if (entering == rm.BOTTOM) return open.Right ? -1 : open.Left ? 1 : 0;
        if (entering == rm.TOP) return open.Right ? 1 : open.Left ? -1 : 0;
        if (entering == rm.RIGHT) return open.Top ? -1 : open.Bottom ? 1 : 0;
        if (entering == rm.LEFT) return open.Top ? 1 : open.Bottom ? -1 : 0;
        return 0;
    }

    /// <summary>Turns the heading by a quarter over the tile, a fraction per step point; headings are never wrapped.</summary>
    private static void FillTurn(CarFields car, int sign)
    {
        var list = car.Headings;
        float running = car.Heading;
        float step = sign * (90f / list.Length);
        for (int k = 0; k < list.Length; k++)
        {
            running += step;
            list[k] = running;
        }
    }

    /// <summary>The value as it reads back from its general seven-digit text, the precision step points are kept at.</summary>
    internal static float SevenDigits(float value)
    {
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out int written, "G7", CultureInfo.CurrentCulture);
        return float.Parse(text[..written], NumberStyles.Float, CultureInfo.CurrentCulture);
    }
}
