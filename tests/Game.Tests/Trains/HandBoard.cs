using System.Globalization;
using Quillot.Game.Tests.Puzzle;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;

namespace Quillot.Game.Tests.Trains;

/// <summary>Tile codes, headings and house codes as the level catalogue numbers them.</summary>
public static class Codes
{
    public const int Blank = 4, Go = 5, Go2 = 55;
    public const int Curve = 7, CurveRed = 8, Straight = 9, StraightRed = 10, Cross = 11, CrossRed = 12, DoubleCurve = 13, DoubleCurveRed = 14;
    public const int Left = 17, Right = 18, Top = 19, Bottom = 20;
    public const int BlueHouse = 2001, RedHouse = 2002, YellowHouse = 2003;

    /// <summary>The drawing angle of a car moving with that heading (0 down, 90 left, 180 up, 270 right).</summary>
    public static float Facing(int heading) => heading switch { Bottom => 0, Left => 90, Top => 180, _ => 270 };

    /// <summary>The cell a car comes from when it enters (row, column) with that heading.</summary>
    public static (int Row, int Column) From(int row, int column, int heading) => heading switch
    {
        Top => (row + 1, column),
        Bottom => (row - 1, column),
        Right => (row, column - 1),
        _ => (row, column + 1),
    };
}

/// <summary>
/// The puzzle booted headless with every cell of its board blank, so that a test lays exactly the
/// track it needs. Nothing has moved yet: the scene's first physics step, train 1's launch, is still
/// to come. Frames last one physics period, so every frame from here on runs one physics step.
/// </summary>
public sealed class HandBoard : IDisposable
{
    public HandBoard(int level = 1, int width = 800, int height = 480, Action<ISettingsStore>? seed = null)
    {
        Session = new PuzzleSession(level, 1, width, height, seed);
        Puzzle = Session.Puzzle;
        for (int i = 0; i < 6; i++)
            for (int j = 0; j < 10; j++)
            {
                TwoTrains.trackScene1[i, j] = Codes.Blank;
                TwoTrains.angle[i, j] = 0;
                Puzzle.trackScene1_down[i, j] = Codes.Blank;
                Puzzle.angle_down[i, j] = 0;
                Puzzle.trackScene1_House1[i, j] = Codes.Blank;
                Puzzle.trackScene1_House2[i, j] = Codes.Blank;
            }
        Host.FrameTime = Clock.FixedPeriod;
    }

    public PuzzleSession Session { get; }
    public HeadlessHost Host => Session.Host;
    public TwoTrains Puzzle { get; }
    public ResourcesManager Rm => Puzzle.resourcesManager;

    /// <summary>Physics steps run since the engine started.</summary>
    public long Steps => Host.Engine.Clock.FixedStepCount;

    public HandBoard Put(int row, int column, int code, float angle = 0)
    {
        TwoTrains.trackScene1[row, column] = code;
        TwoTrains.angle[row, column] = angle;
        return this;
    }

    /// <summary>A start tile at the left end of a row facing right and straights up to the right edge.</summary>
    public HandBoard StraightRun(int row, int startCode = Codes.Go)
    {
        Put(row, 0, startCode, 270);
        for (int j = 1; j < 10; j++)
            Put(row, j, Codes.Straight, 90);
        return this;
    }

    /// <summary>Runs whole frames until <paramref name="count"/> more physics steps have run.</summary>
    public void Step(int count = 1)
    {
        long target = Steps + count;
        while (Steps < target)
            Host.RunFrames(1);
    }

    /// <summary>Steps until the condition holds after a step; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxSteps = 2000)
    {
        for (int i = 0; i < maxSteps; i++)
        {
            Step();
            if (condition())
                return true;
        }
        return false;
    }

    /// <summary>How often the puzzle asked for the scene of that name.</summary>
    public int Requests(string scene) => Host.LogLines.Count(l => l.Contains($"'{scene}'"));

    /// <summary>A stepper of train 1 or 2 standing on (row, column) with the heading it leaves by.</summary>
    public TrainPath Stepper(int train, int row, int column, int heading, Rect[,]? cells = null)
    {
        cells ??= Puzzle.rect;
        TrainPath path = train == 1
            ? new TrainPath(TwoTrains.trackScene1, Rm, cells)
            : new TrainPath2(TwoTrains.trackScene1, Rm, cells);
        path.setNewRow(row);
        path.setNewColoum(column);
        path.setNewDirection(heading);
        return path;
    }

    /// <summary>A stepper that has just routed into (row, column) with the heading, as a car's build expects it.</summary>
    public TrainPath RoutedInto(int train, int row, int column, int heading)
    {
        var (fr, fc) = Codes.From(row, column, heading);
        var path = Stepper(train, fr, fc, heading);
        path.onGoButton(fr, fc, heading);
        Assert.Equal((row, column), (path.getNewRow(), path.getNewColoum()));
        return path;
    }

    /// <summary>A board of square cells of that side laid out from the top-left corner.</summary>
    public static Rect[,] Cells(float side)
    {
        var cells = new Rect[6, 10];
        for (int i = 0; i < 6; i++)
            for (int j = 0; j < 10; j++)
                cells[i, j] = new Rect(j * side, i * side, side, side);
        return cells;
    }

    /// <summary>The twelve may-move and may-build flags of both trains.</summary>
    public bool[] StopFlags()
    {
        var p = Puzzle;
        return [TwoTrains.trainvalue, p.trainvalue2, p.trainvalue3, p.moveTrainvalue, p.moveTrainvalue2, p.moveTrainvalue3,
            TwoTrains.trainvalue_2, p.trainvalue2_2, p.trainvalue3_2, p.moveTrainvalue_2, p.moveTrainvalue2_2, p.moveTrainvalue3_2];
    }

    public void Dispose() => Session.Dispose();
}

/// <summary>Sets the current culture for a test and puts the previous one back.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}

/// <summary>A random source that always draws the same value and remembers what it was asked.</summary>
public sealed class FixedDraw(int value) : IRandomSource
{
    public List<(int Min, int Max)> Asked { get; } = [];

    public int Range(int min, int maxExclusive)
    {
        Asked.Add((min, maxExclusive));
        return value;
    }
}
