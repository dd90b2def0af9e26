using Quillot.Platform;

namespace Quillot.Game;

/// <summary>
/// The level catalogue: tile codes, direction codes, the pictures of the current visual mode and
/// the layout of the level being played. The puzzle makes a new one at every start of its scene,
/// calls <see cref="LoadResources"/> and then <see cref="fetchleveldata"/>, and keeps it until the
/// scene ends; the car route swaps car pictures in it on deliveries. A plain object, never a
/// component. Keep the members in their declared order: it is part of the class's contract.
/// </summary>
public partial class ResourcesManager
{
    public Texture? cross;
    public Texture? cross_red;
    public Texture? double_turn;
    public Texture? double_turn_red;
    public Texture? straight;
    public Texture? straight_red;
    public Texture? turn;
    public Texture? turn_red;
    public Texture? blank;
    public Texture? go;
    public Texture? Home;
    public int levelCompleted;
    public Texture? bg;
    public int redTracky;
    public int yellowTracky;
    public int blanky;
    public int goy;
    public int goy2;
    public int finishy;
    public int Homy;
    public int turny;
    public int turnRedy;
    public int straighty;
    public int straightRedy;
    public int crossy;
    public int crossRedy;
    public int doubleTurny;
    public int doubleTurnRedy;
    public int LEFT;
    public int RIGHT;
    public int TOP;
    public int BOTTOM;
    public int BlueHouse;
    public int RedHouse;
    public int YellowHouse;
    public bool onGoClick;
    public Texture? textRegBlueCoach;
    public Texture? textRegRedCoach;
    public Texture? textRegTrain;
    public Texture? textRegBlueCoach2;
    public Texture? textRegRedCoach2;
    public Texture? textRegTrain2;

    // The layout grids are [row, column], 6 x 10; null until fetchleveldata fills them.
    public int[,]? trackScene1;
    public int[,]? trackScene1_down;
    public int[,]? trackScene1_House1;
    public int[,]? trackScene1_House2;
    public float[,]? angle;
    public float[,]? angle_down;

    public Texture? Blue;
    public Texture? Red;
    public Texture? Yellow;
    public Texture? ChangeTrain;
    public Texture? ChangeEngine;
    public int House_1;
    public int House_2;
    public int SetTimer;
    public Texture? StraightTrack;
    public Texture? TurnTrack;
    public Texture? DoubleTrack;
    public Texture? CrossTrack;

    /// <summary>Never changed; the puzzle's checks against it always pass.</summary>
    public static int levelNo = 0;

    public ResourcesManager()
    {
        levelCompleted = 1;
        yellowTracky = 1;
        Homy = 1001;

        blanky = 4;
        goy = 5;
        goy2 = 55;
        finishy = 6;
        turny = 7;
        turnRedy = 8;
        straighty = 9;
        straightRedy = 10;
        crossy = 11;
        crossRedy = 12;
        doubleTurny = 13;
        doubleTurnRedy = 14;

        LEFT = 17;
        RIGHT = 18;
        TOP = 19;
        BOTTOM = 20;

        BlueHouse = 2001;
        RedHouse = 2002;
        YellowHouse = 2003;
    }
}
