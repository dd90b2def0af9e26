using Quillot.Platform;

namespace Quillot.Game;

/// <summary>
/// The six cars (engine, blue coach, red coach of each train) and the two trains, as the puzzle's
/// own fields. The movement code is written once: it works on a <see cref="CarFields"/> or
/// <see cref="TrainFields"/> view that refers to the fields of one car or one train.
/// </summary>
public partial class TwoTrains
{
    internal enum CarRole { Engine, BlueCoach, RedCoach }

    // Path steppers, one per car.
    public TrainPath? enginePath, blueCoachPath, redCoachPath;
    public TrainPath2? enginePath_2, blueCoachPath_2, redCoachPath_2;

    // Step points of the current tile and the heading while heading for each of them.
    public float[] xNewAxix = [], yNewAxix = [], xNewAxix1 = [], yNewAxix1 = [], xNewAxix2 = [], yNewAxix2 = [];
    public float[] xNewAxix_2 = [], yNewAxix_2 = [], xNewAxix1_2 = [], yNewAxix1_2 = [], xNewAxix2_2 = [], yNewAxix2_2 = [];
    public float[] angletrain = [], angletrain2 = [], angletrain3 = [];
    public float[] angletrain_2 = [], angletrain2_2 = [], angletrain3_2 = [];
    public bool movetrainangle, movetrainangle2, movetrainangle3;
    public bool movetrainangle_2, movetrainangle2_2, movetrainangle3_2;

    // Cursor, step start, tile done, may build.
    public int trainmovecount, trainmovecount1, trainmovecount2;
    public int trainmovecount_2, trainmovecount1_2, trainmovecount2_2;
    public float startTime, startTime1, startTime2;
    public float startTime_2, startTime1_2, startTime2_2;
    public bool isGopressed1, isGopressed2, isGopressed3;
    public bool isGopressed1_2, isGopressed2_2, isGopressed3_2;
    public bool moveTrainvalue, moveTrainvalue2, moveTrainvalue3;
    public bool moveTrainvalue_2, moveTrainvalue2_2, moveTrainvalue3_2;

    /// <summary>May move: the engines' flags outlive the scene until the next launch sets them.</summary>
    public static bool trainvalue = true, trainvalue_2 = true;
    public bool trainvalue2 = true, trainvalue3 = true, trainvalue2_2 = true, trainvalue3_2 = true;

    // Train fields: launched, start tile searched and found, start heading, engine's step count, coaches placed.
    public bool isGoPressed, isGoPressed_2, findgobutt, findgobutt_2, goclicked_2;
    public int row, coloum, row_2, coloum_2;
    public bool goBottom, goRight, goLeft, goTop, goBottom_2, goRight_2, goLeft_2, goTop_2;
    public int pwaypointindex, pwaypointindex_2;
    public bool trainbluestarter, trainredstarter, trainbluestarter_2, trainredstarter_2;

    /// <summary>The scheduler's step counter.</summary>
    public int updater;

    /// <summary>Step points per segment between two waypoints.</summary>
    public int spee = 10;

    /// <summary>Time base of the interpolation: a car lands on a step point 0.03 s after setting off.</summary>
    public float duration = 0.09f;

    // Each car's fields by name, so that no two of them can change places unnoticed.
    internal CarFields Car(int train, CarRole role) => (train, role) switch
    {
        (1, CarRole.Engine) => new(train: 1, role: role, path: enginePath, rect: ref train1,
            startX: ref startX, startY: ref startY, x: ref xNewAxix, y: ref yNewAxix,
            headings: ref angletrain, headingsInUse: ref movetrainangle, cursor: ref trainmovecount, heading: ref angle2,
            stepStart: ref startTime, tileDone: ref isGopressed1, mayBuild: ref moveTrainvalue, mayMove: ref trainvalue),
        (1, CarRole.BlueCoach) => new(train: 1, role: role, path: blueCoachPath, rect: ref train2,
            startX: ref startX1, startY: ref startY1, x: ref xNewAxix1, y: ref yNewAxix1,
            headings: ref angletrain2, headingsInUse: ref movetrainangle2, cursor: ref trainmovecount1, heading: ref angle3,
            stepStart: ref startTime1, tileDone: ref isGopressed2, mayBuild: ref moveTrainvalue2, mayMove: ref trainvalue2),
        (1, CarRole.RedCoach) => new(train: 1, role: role, path: redCoachPath, rect: ref train3,
            startX: ref startX2, startY: ref startY2, x: ref xNewAxix2, y: ref yNewAxix2,
            headings: ref angletrain3, headingsInUse: ref movetrainangle3, cursor: ref trainmovecount2, heading: ref angle4,
            stepStart: ref startTime2, tileDone: ref isGopressed3, mayBuild: ref moveTrainvalue3, mayMove: ref trainvalue3),
        (_, CarRole.Engine) => new(train: 2, role: role, path: enginePath_2, rect: ref train1_2,
            startX: ref startX_2, startY: ref startY_2, x: ref xNewAxix_2, y: ref yNewAxix_2,
            headings: ref angletrain_2, headingsInUse: ref movetrainangle_2, cursor: ref trainmovecount_2, heading: ref angle2_2,
            stepStart: ref startTime_2, tileDone: ref isGopressed1_2, mayBuild: ref moveTrainvalue_2, mayMove: ref trainvalue_2),
        (_, CarRole.BlueCoach) => new(train: 2, role: role, path: blueCoachPath_2, rect: ref train2_2,
            startX: ref startX1_2, startY: ref startY1_2, x: ref xNewAxix1_2, y: ref yNewAxix1_2,
            headings: ref angletrain2_2, headingsInUse: ref movetrainangle2_2, cursor: ref trainmovecount1_2, heading: ref angle3_2,
            stepStart: ref startTime1_2, tileDone: ref isGopressed2_2, mayBuild: ref moveTrainvalue2_2, mayMove: ref trainvalue2_2),
        _ => new(train: 2, role: role, path: redCoachPath_2, rect: ref train3_2,
            startX: ref startX2_2, startY: ref startY2_2, x: ref xNewAxix2_2, y: ref yNewAxix2_2,
            headings: ref angletrain3_2, headingsInUse: ref movetrainangle3_2, cursor: ref trainmovecount2_2, heading: ref angle4_2,
            stepStart: ref startTime2_2, tileDone: ref isGopressed3_2, mayBuild: ref moveTrainvalue3_2, mayMove: ref trainvalue3_2),
    };

    internal TrainFields Train(int train) => train == 1
        ? new(number: 1, goClicked: ref goclicked, launched: ref isGoPressed, searched: ref findgobutt, row: ref row, column: ref coloum,
            goBottom: ref goBottom, goRight: ref goRight, goLeft: ref goLeft, goTop: ref goTop, engineSteps: ref pwaypointindex,
            blueJoined: ref trainbluegui, redJoined: ref trainredgui, bluePlaced: ref trainbluestarter, redPlaced: ref trainredstarter, housesLeft: ref house_1)
        : new(number: 2, goClicked: ref goclicked_2, launched: ref isGoPressed_2, searched: ref findgobutt_2, row: ref row_2, column: ref coloum_2,
            goBottom: ref goBottom_2, goRight: ref goRight_2, goLeft: ref goLeft_2, goTop: ref goTop_2, engineSteps: ref pwaypointindex_2,
            blueJoined: ref trainbluegui_2, redJoined: ref trainredgui_2, bluePlaced: ref trainbluestarter_2, redPlaced: ref trainredstarter_2, housesLeft: ref house_2);

    /// <summary>A view of one car's fields.</summary>
    internal ref struct CarFields(int train, CarRole role, TrainPath? path, ref Rect rect, ref float startX, ref float startY,
        ref float[] x, ref float[] y, ref float[] headings, ref bool headingsInUse, ref int cursor, ref float heading,
        ref float stepStart, ref bool tileDone, ref bool mayBuild, ref bool mayMove)
    {
        public readonly int Train = train;
        public readonly CarRole Role = role;
        public readonly TrainPath? Path = path;
        public ref Rect Rect = ref rect;
        public ref float StartX = ref startX;
        public ref float StartY = ref startY;
        public ref float[] X = ref x;
        public ref float[] Y = ref y;
        public ref float[] Headings = ref headings;
        public ref bool HeadingsInUse = ref headingsInUse;
        public ref int Cursor = ref cursor;
        public ref float Heading = ref heading;
        public ref float StepStart = ref stepStart;
        public ref bool TileDone = ref tileDone;
        public ref bool MayBuild = ref mayBuild;
        public ref bool MayMove = ref mayMove;
    }

    /// <summary>A view of one train's fields.</summary>
    internal ref struct TrainFields(int number, ref bool goClicked, ref bool launched, ref bool searched, ref int row, ref int column,
        ref bool goBottom, ref bool goRight, ref bool goLeft, ref bool goTop, ref int engineSteps, ref bool blueJoined,
        ref bool redJoined, ref bool bluePlaced, ref bool redPlaced, ref int housesLeft)
    {
        public readonly int Number = number;
        public ref bool GoClicked = ref goClicked;
        public ref bool Launched = ref launched;
        public ref bool Searched = ref searched;
        public ref int Row = ref row;
        public ref int Column = ref column;
        public ref bool GoBottom = ref goBottom;
        public ref bool GoRight = ref goRight;
        public ref bool GoLeft = ref goLeft;
        public ref bool GoTop = ref goTop;
        public ref int EngineSteps = ref engineSteps;
        public ref bool BlueJoined = ref blueJoined;
        public ref bool RedJoined = ref redJoined;
        public ref bool BluePlaced = ref bluePlaced;
        public ref bool RedPlaced = ref redPlaced;
        public ref int HousesLeft = ref housesLeft;
    }

    /// <summary>The picture a car is drawn with, replaced when it delivers.</summary>
    private ref Texture? DrawnPicture(int train, CarRole role)
    {
        var rm = resourcesManager;
        if (train == 1)
        {
            if (role == CarRole.Engine) return ref rm.textRegTrain;
            if (role == CarRole.BlueCoach) return ref rm.textRegBlueCoach;
            return ref rm.textRegRedCoach;
        }
        if (role == CarRole.Engine) return ref rm.textRegTrain2;
        if (role == CarRole.BlueCoach) return ref rm.textRegBlueCoach2;
        return ref rm.textRegRedCoach2;
    }

    /// <summary>The picture that sizes and centres a car: train 1's, for both trains.</summary>
    private Texture? SizingPicture(CarRole role) => role switch
    {
        CarRole.Engine => resourcesManager.textRegTrain,
        CarRole.BlueCoach => resourcesManager.textRegBlueCoach,
        _ => resourcesManager.textRegRedCoach,
    };
}
