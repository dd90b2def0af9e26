using System.Numerics;
using System.Runtime.InteropServices;
using Quillot.Game;
using Quillot.Platform.Engine;
using Quillot.Platform.Raylib;
using static Raylib_cs.Raylib;

namespace Quillot.Window.Runner;

/// <summary>
/// Resizes the window at a chosen frame and, at another, clicks the middle of a board cell whose
/// two tiles are both track with the real mouse (<see cref="RealMouse"/>). What the cell held
/// before and after is recorded. It can
/// also press and release Escape at once, between two frames, and records whether the puzzle
/// paused, and whether the X server's screen saver was on.
/// </summary>
public sealed partial class WindowScript : Component
{
    /// <summary>Frames between the press and the release, and from the release to reading the board.</summary>
    private const int HoldFrames = 2;
    private const int SettleFrames = 3;

    private int frames;
    private const uint EscapeKeysym = 0xff1b;

    private int resizeAt, tapAt, escapeAt;
    private bool probeSaver;
    private ScreenSaverState? saver;
    private (int Width, int Height) resizeTo;
    private nint display;
    private (int Row, int Column)? tapped;
    private TapState? tap;

    public static TapState? Tap => Instance?.tap;

    /// <summary>Whether the puzzle showed its pause page in the last frame; null when there was no puzzle.</summary>
    public static bool? Paused { get; private set; }

    /// <summary>Whether the screen saver was on in the last frame; null unless asked for, or without libXss.</summary>
    public static bool? ScreenSaverOn { get; private set; }

    private static WindowScript? Instance { get; set; }

    public static void Add(Engine engine, int resizeAt, (int, int) resizeTo, int tapAt, int escapeAt, bool probeSaver)
    {
        var script = engine.CreateSurvivor("WindowScript").AddComponent<WindowScript>();
        (script.resizeAt, script.resizeTo, script.tapAt, script.escapeAt) = (resizeAt, resizeTo, tapAt, escapeAt);
        script.probeSaver = probeSaver;
        Instance = script;
    }

    protected override void Update()
    {
        frames++;
        if (probeSaver && (saver ??= ScreenSaverState.Open()) is { } probe)
            ScreenSaverOn = probe.IsOn();
        if (frames == resizeAt)
            SetWindowSize(resizeTo.Width, resizeTo.Height);
        if (frames == escapeAt)
            TapEscape();
        var puzzle = GameObject.Find("TwoTrains")?.GetComponent<TwoTrains>();
        Paused = puzzle?.isPausePage;
        if (tapAt <= 0 || puzzle is null)
            return;
        if (frames == tapAt)
            Press(puzzle);
        else if (frames == tapAt + HoldFrames && display != 0)
            RealMouse.Button(display, false);
        else if (frames == tapAt + HoldFrames + SettleFrames && tap is not null && tapped is var (row, column))
        {
            tap = tap with { After = Cell(puzzle, row, column) };
            X11.XCloseDisplay(display);
            display = 0;
        }
    }

    protected override void OnDestroy() => saver?.Dispose();

    private void Press(TwoTrains puzzle)
    {
        // The last swappable cell no train has reached: far along the board from the start.
        for (int i = 5; i >= 0 && tapped is null; i--)
            for (int j = 9; j >= 0 && tapped is null; j--)
            {
                var c = Cell(puzzle, i, j);
                if (IsTrack(c.Top) && IsTrack(c.Under) && c != c.Swapped()
                    && TwoTrains.nodepassed[i, j] == 0 && TwoTrains.nodepassed2[i, j] == 0)
                    tapped = (i, j);
            }
        if (tapped is not var (row, column))
            return;
        var cell = puzzle.rect[row, column];
        display = RealMouse.Press(new Vector2(cell.X + cell.Width / 2, cell.Y + cell.Height / 2));
        if (display == 0)
            return;
        var before = Cell(puzzle, row, column);
        tap = new TapState(row, column, before, before,
            cell.X / Screen.Width, cell.Y / Screen.Height, cell.Width / Screen.Width, cell.Height / Screen.Height);
    }

    /// <summary>Both key events go out together, so the window reads them in one pass between two frames.</summary>
    private static void TapEscape()
    {
        var keys = X11.XOpenDisplay(0);
        if (keys == 0)
            return;
        uint code = XKeysymToKeycode(keys, EscapeKeysym);
        XTestFakeKeyEvent(keys, code, 1, 0);
        XTestFakeKeyEvent(keys, code, 0, 0);
        X11.XCloseDisplay(keys);
    }

    private static CellState Cell(TwoTrains puzzle, int i, int j) =>
        new(TwoTrains.trackScene1[i, j], puzzle.trackScene1_down[i, j], TwoTrains.angle[i, j], puzzle.angle_down[i, j]);

    private static bool IsTrack(int code) => code >= TwoTrains.turny && code <= TwoTrains.doubleTurnRedy;

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, ulong keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);
}
