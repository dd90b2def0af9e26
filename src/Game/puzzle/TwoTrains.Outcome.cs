namespace Quillot.Game;

/// <summary>
/// How a puzzle ends. Every frame the trains are tested for a crash (from level 6 on) and the
/// board for completion; an engine's dead end fails the level from the car route. The first
/// outcome of a visit is final: one jingle, one scene request, one championship count.
/// </summary>
public partial class TwoTrains
{
    public bool TrainCrash, TrainCrash1, TrainCrash3, TrainCrash4;

    /// <summary>The visit's outcome has been decided; nothing may decide it again.</summary>
    public bool outcomeDecided;

    protected override void Update()
    {
        if (Level >= 6 && LevelState != 1 && WaitForThree == 1)
        {
            // Only cars on the track can crash: an engine after its launch, a coach once placed.
            bool engine1 = isGoPressed, engine2 = isGoPressed_2;
            TrainCrash = engine1 && engine2 && Overlap(train1, train1_2);
            TrainCrash1 = engine1 && trainbluestarter_2 && Overlap(train1, train2_2);
            TrainCrash3 = engine2 && trainbluestarter && Overlap(train1_2, train2);
            TrainCrash4 = engine2 && trainredstarter && Overlap(train1_2, train3);
            if (TrainCrash || TrainCrash1 || TrainCrash3 || TrainCrash4 || levelfailed)
                stoptrain();
        }
        if (house_1 == 0 && house_2 == 0 && LevelState != 1 && !outcomeDecided)
            Complete();
    }

    /// <summary>Rectangles that only touch along an edge or at a corner overlap.</summary>
    public static bool rectangle_collision(float x_1, float y_1, float width_1, float height_1,
        float x_2, float y_2, float width_2, float height_2) =>
        !(x_1 + width_1 < x_2 || x_2 + width_2 < x_1 || y_2 + height_2 < y_1 || y_1 + height_1 < y_2);

    private static bool Overlap(Rect a, Rect b) => rectangle_collision(a.X, a.Y, a.Width, a.Height, b.X, b.Y, b.Width, b.Height);

    private void Complete()
    {
        outcomeDecided = true;
        SoundHandler.islevelcompletesound = true;
        LevelState = 1;
        if (TournaMentId == 0)
            SceneManager.LoadScene(GameScenes.LevelResult);
        else
        {
            int draw = Rng.Range(0, 3);
            TrainMainMenu.GameState += 1;
            if (TrainMainMenu.GameState > 1 || draw == 0 || Level == 2 || Level == 8)
                SceneManager.LoadScene(GameScenes.ChampionshipResult);
            else
            {
                TrainMainMenu.UserWinBack = TournaMentId + 4;
                SceneManager.LoadScene(GameScenes.Championship);
            }
        }
        AdEngine._instance?.UnHideAds();
    }

    /// <summary>The level failed: a dead end, a crash or a launch without a way out.</summary>
    public void stoptrain()
    {
        if (outcomeDecided)
            return;
        outcomeDecided = true;
        SoundHandler.islevelfailedsound = true;
        if (TournaMentId != 0)
        {
            TrainMainMenu.GameState += 1;
            TrainMainMenu.UserWinBack = TournaMentId + 4;
            SceneManager.LoadScene(GameScenes.Championship);
        }
        else
            SceneManager.LoadScene(GameScenes.LevelResult);
        AdEngine._instance?.UnHideAds();
        LevelState = 0;
        trainvalue = trainvalue_2 = false;
        trainvalue2 = trainvalue3 = trainvalue2_2 = trainvalue3_2 = false;
        moveTrainvalue = moveTrainvalue2 = moveTrainvalue3 = false;
        moveTrainvalue_2 = moveTrainvalue2_2 = moveTrainvalue3_2 = false;
    }
}
