using System.Globalization;
using Quillot.Game.Tests.Puzzle;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Game.Tests.Play;

/// <summary>A tap on cell (row, column), pressed in the first frame that ends at or after that many seconds of play.</summary>
public readonly record struct ScriptedTap(float AtSecond, int Row, int Column)
{
    /// <summary>Reads "row,column@seconds" taps separated by spaces, e.g. "4,5@0.1 5,3@2.9".</summary>
    public static ScriptedTap[] Parse(string script) =>
        script.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(token =>
        {
            var (cell, at) = (token[..token.IndexOf('@')], token[(token.IndexOf('@') + 1)..]);
            var rc = cell.Split(',');
            return new ScriptedTap(float.Parse(at, CultureInfo.InvariantCulture), int.Parse(rc[0], CultureInfo.InvariantCulture),
                int.Parse(rc[1], CultureInfo.InvariantCulture));
        }).ToArray();
}

public enum PlayOutcome { None, Won, Lost }

/// <summary>What the player saw at the end of one frame; the sound flags count as seen when they were raised during it.</summary>
public readonly record struct FrameLook(int Frame, double Seconds, int HousesLeft, int LevelState, int TimerValue, int AddOnTimer,
    bool RightTap, bool CompleteSound, bool FailedSound);

/// <summary>
/// Plays a puzzle session like a player: runs it frame by frame from the scene's first frame and
/// taps the scripted cells through the pointer at their moments, watching every frame.
/// </summary>
public sealed class ScriptedPlayer
{
    private readonly PuzzleSession session;
    private readonly Queue<ScriptedTap> script;
    private readonly SoundFlagProbe probe;
    private readonly double start;

    public ScriptedPlayer(PuzzleSession session, IEnumerable<ScriptedTap> taps)
    {
        this.session = session;
        script = new Queue<ScriptedTap>(taps.OrderBy(t => t.AtSecond));
        probe = GameObject.Find("TwoTrains")!.AddComponent<SoundFlagProbe>();
        start = session.Host.Engine.Clock.GameTime;
        HousesAtStart = session.Puzzle.house_1 + session.Puzzle.house_2;
    }

    /// <summary>Deliveries both trains still had to make when play began.</summary>
    public int HousesAtStart { get; }

    public List<FrameLook> Looks { get; } = [];

    /// <summary>Scripted taps that did not swap their cell (a reserved cell, or one that cannot swap).</summary>
    public List<ScriptedTap> RefusedTaps { get; } = [];

    /// <summary>Seconds of play since the scene's first frame, when the level timer started.</summary>
    public double Seconds => session.Host.Engine.Clock.GameTime - start;

    public PlayOutcome Outcome { get; private set; }

    /// <summary>The frame in which the outcome was first seen.</summary>
    public FrameLook OutcomeLook { get; private set; }

    /// <summary>Plays the script until the level is won or lost, or the limit passes without an outcome.</summary>
    public PlayOutcome PlayToOutcome(float limitSeconds = 120)
    {
        while (Outcome == PlayOutcome.None && Seconds < limitSeconds)
        {
            if (script.TryPeek(out var next) && Seconds + session.Host.FrameTime >= next.AtSecond - 1e-4)
                Tap(script.Dequeue());
            else
                Step();
        }
        return Outcome;
    }

    /// <summary>Keeps watching for that many seconds without touching the screen.</summary>
    public void Watch(float seconds)
    {
        double until = Seconds + seconds;
        while (Seconds < until - 1e-4)
            Step();
    }

    private void Tap(ScriptedTap tap)
    {
        var p = session.CellCentre(tap.Row, tap.Column);
        var before = Cell(tap.Row, tap.Column);
        session.Host.Backend.PointerDown(p.X, p.Y);
        Step();
        var after = Cell(tap.Row, tap.Column);
        if (after != (before.Under, before.UnderAngle, before.Top, before.TopAngle))
            RefusedTaps.Add(tap);
        session.Host.Backend.PointerUp(p.X, p.Y);
        Step();
    }

    private (int Top, float TopAngle, int Under, float UnderAngle) Cell(int row, int column) =>
        (TwoTrains.trackScene1[row, column], TwoTrains.angle[row, column],
            session.Puzzle.trackScene1_down[row, column], session.Puzzle.angle_down[row, column]);

    private void Step()
    {
        probe.Forget();
        session.Host.RunFrames(1);
        var p = session.Puzzle;
        var look = new FrameLook(Looks.Count + 1, Seconds, p.house_1 + p.house_2, TwoTrains.LevelState, TwoTrains.TimerValue,
            TwoTrains.AddOnTimer, probe.RightTap, probe.CompleteSound, probe.FailedSound);
        Looks.Add(look);
        if (Outcome != PlayOutcome.None)
            return;
        if (look.LevelState == 1)
            Outcome = PlayOutcome.Won;
        else if (look.FailedSound)
            Outcome = PlayOutcome.Lost;
        if (Outcome != PlayOutcome.None)
            OutcomeLook = look;
    }

    /// <summary>The six car rectangles: train 1's engine, blue and red coach, then train 2's.</summary>
    public Rect[] Cars()
    {
        var p = session.Puzzle;
        return [p.train1, p.train2, p.train3, p.train1_2, p.train2_2, p.train3_2];
    }

    /// <summary>How often the puzzle asked for the scene of that name so far.</summary>
    public int Requests(string scene) => session.Host.LogLines.Count(l => l.Contains($"'{scene}'"));
}

/// <summary>
/// Sees the sound request flags as the puzzle raises them: it runs after the puzzle's physics and
/// per-frame steps, so it catches a flag before the scene's sound component plays and clears it.
/// </summary>
public sealed class SoundFlagProbe : Component
{
    public bool RightTap, CompleteSound, FailedSound;

    public void Forget() => RightTap = CompleteSound = FailedSound = false;

    protected override void FixedUpdate() => Look();

    protected override void Update() => Look();

    private void Look()
    {
        RightTap |= SoundHandler.rightTap;
        CompleteSound |= SoundHandler.islevelcompletesound;
        FailedSound |= SoundHandler.islevelfailedsound;
    }
}
