using Quillot.Platform;

namespace Quillot.Game;

/// <summary>
/// The puzzle scene's one component: the live board, the screen layout of cells and cars, the
/// reservation grids and the level's results. Its start step lays out the level; the physics step
/// moves the trains, the per-frame step decides the outcome, the GUI pass draws and takes taps.
/// </summary>
public partial class TwoTrains : Component
{
    // The live board. Taps change it, the tile openings and the path steppers read it.
    public static int[,] trackScene1 = null!;
    public static float[,] angle = null!;

    /// <summary>Reservation of each cell per train: 0 never reached, 1 reserved by a path, 2 released.</summary>
    public static int[,] nodepassed = null!;
    public static int[,] nodepassed2 = null!;

    // Copies of the track codes for the openings query; they match the level catalogue's.
    public static int turny = 7;
    public static int turnRedy = 8;
    public static int straighty = 9;
    public static int straightRedy = 10;
    public static int crossy = 11;
    public static int crossRedy = 12;
    public static int doubleTurny = 13;
    public static int doubleTurnRedy = 14;

    public int[,] trackScene1_down = null!;
    public int[,] trackScene1_House1 = null!;
    public int[,] trackScene1_House2 = null!;
    public float[,] angle_down = null!;

    /// <summary>The square of each cell on the screen.</summary>
    public Rect[,] rect = null!;

    public int Column;
    public int Row;

    /// <summary>Tile pivot size: both scaled by the screen width, so a 75 x 75 crossing puts the pivot at the cell's centre.</summary>
    public float width;
    public float height;

    public ResourcesManager resourcesManager = null!;

    /// <summary>Physics steps between train 1's launch and train 2's.</summary>
    public int delaytimer1;

    public int house_1;
    public int house_2;

    /// <summary>0 in normal play, 1 to 4 while a fight of that championship is played.</summary>
    public int TournaMentId;

    public GameObject? PauseScreen;

    // Where each car was put on the track; 0, 0 until then (train 2's engine waits off screen).
    public float startX, startY, startX1, startY1, startX2, startY2;
    public float startX_2 = -100, startY_2 = -100, startX1_2, startY1_2, startX2_2, startY2_2;

    // Car rectangles: engine, blue coach, red coach of each train.
    public Rect train1, train2, train3;
    public Rect train1_2, train2_2, train3_2;

    protected override void Start()
    {
        AdEngine._instance?.HideAds();
        TimerValue = 0;
        AddOnTimer = 0;
        SetTimer = 0;

        PauseScreen = GameObject.Find("Panel-PauseScreen");
        PauseScreen?.SetActive(false);

        TournaMentId = 0;
        int level = TrainMainMenu.Level;
        int stored = Prefs.HasKey("TournaMentId") ? Prefs.GetInt("TournaMentId") : 0;
        if (stored is >= 1 and <= 4)
        {
            TournaMentId = stored;
            level = Prefs.GetInt(Championships.LevelKey(stored));
        }
        // A level outside the catalogue (a championship without its stored level) is played as
        // the last level throughout, so the layout, the delay and the results all agree.
        Level = level is >= 1 and <= 25 ? level : 25;
        Time.TimeScale = 1;
        LevelState = 0;

        resourcesManager = new ResourcesManager();
        resourcesManager.LoadResources();

        delaytimer1 = Level <= 14 && Level >= 1 ? 50 : Level >= 24 ? 350 : 100;
        Column = 10;
        Row = 6;
        nodepassed = new int[6, 10];
        nodepassed2 = new int[6, 10];

        int sw = Screen.Width, sh = Screen.Height;
        var cross = resourcesManager.cross;
        width = sw * (cross?.Width ?? 0) / DesignScreen.Width;
        height = sw * (cross?.Height ?? 0) / DesignScreen.Width;
        InitializedLevelRect();

        train1 = CarRect(startX, startY, resourcesManager.textRegTrain);
        train2 = CarRect(startX1, startY1, resourcesManager.textRegBlueCoach);
        train3 = CarRect(startX2, startY2, resourcesManager.textRegRedCoach);
        train1_2 = CarRect(startX_2, startY_2, resourcesManager.textRegTrain);
        train2_2 = CarRect(startX1_2, startY1_2, resourcesManager.textRegBlueCoach);
        train3_2 = CarRect(startX2_2, startY2_2, resourcesManager.textRegRedCoach);

        trackScene1 = new int[6, 10];
        trackScene1_down = new int[6, 10];
        trackScene1_House1 = new int[6, 10];
        trackScene1_House2 = new int[6, 10];
        angle = new float[6, 10];
        angle_down = new float[6, 10];

        resourcesManager.fetchleveldata();
        var rm = resourcesManager;
        // fetchleveldata always fills every layer.
        int[,] top = rm.trackScene1!, under = rm.trackScene1_down!, house1 = rm.trackScene1_House1!, house2 = rm.trackScene1_House2!;
        float[,] topAngle = rm.angle!, underAngle = rm.angle_down!;
        for (int i = 0; i < 6; i++)
            for (int j = 0; j < 10; j++)
            {
                trackScene1[i, j] = top[i, j];
                trackScene1_down[i, j] = under[i, j];
                trackScene1_House1[i, j] = house1[i, j];
                trackScene1_House2[i, j] = house2[i, j];
                angle[i, j] = topAngle[i, j];
                angle_down[i, j] = underAngle[i, j];
            }

        house_1 = rm.House_1;
        house_2 = rm.House_2;
        TimerValue = rm.SetTimer;
        SetTimer = TimerValue;

        StartCoroutine(nameof(TimerStart));
    }

    /// <summary>Lays the 6 x 10 cells out from the top-left corner; cells are square, sized by the screen width.</summary>
    public void InitializedLevelRect()
    {
        float side = Screen.Width * 75 / DesignScreen.Width;
        rect = new Rect[6, 10];
        float y = 0;
        for (int i = 0; i < 6; i++)
        {
            float x = 0;
            for (int j = 0; j < 10; j++)
            {
                rect[i, j] = new Rect(x, y, side, side);
                x += side;
            }
            y += side;
        }
    }

    /// <summary>A car's size on screen, from its picture's design size.</summary>
    private static (float Width, float Height) CarSize(Texture? picture) =>
        (Screen.Width * (picture?.Width ?? 0) / DesignScreen.Width, Screen.Height * (picture?.Height ?? 0) / DesignScreen.Height);

    private static Rect CarRect(float x, float y, Texture? picture)
    {
        var (width, height) = CarSize(picture);
        return new(x, y, width, height);
    }
}
