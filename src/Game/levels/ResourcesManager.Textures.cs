using Quillot.Platform.Engine;

namespace Quillot.Game;

public partial class ResourcesManager
{
    /// <summary>
    /// Loads the picture set of <see cref="TrainMainMenu.Mode"/>: mode 1 gets the Mode_1 set, any
    /// other value the Mode_2 set. A path with no picture leaves its field null, silently.
    /// </summary>
    public void LoadResources()
    {
        bool first = TrainMainMenu.Mode == 1;
        string set = first ? "Mode_1/" : "Mode_2/";

        bg = Assets.LoadTexture(set + "bg1");
        cross = Assets.LoadTexture(set + "Cross");
        double_turn = Assets.LoadTexture(set + "Double-Turn");
        straight = Assets.LoadTexture(set + "Straight");
        turn = Assets.LoadTexture(set + "Turn");
        // Both modes share the Mode_1 empty-cell, engine and delivered-car pictures.
        blank = Assets.LoadTexture("Mode_1/Blank90x90");
        go = Assets.LoadTexture(set + "Go");
        textRegTrain = Assets.LoadTexture("Mode_1/engine");
        textRegBlueCoach = Assets.LoadTexture(set + "3");
        textRegRedCoach = Assets.LoadTexture(set + "2");
        textRegTrain2 = Assets.LoadTexture("Mode_1/engine");
        textRegBlueCoach2 = Assets.LoadTexture(set + "3");
        textRegRedCoach2 = Assets.LoadTexture(set + "2");
        // The desert set's house pictures are named the other way round: its blue house is the
        // file "Red" and its red house the file "Blue".
        Blue = Assets.LoadTexture(first ? "Mode_1/Blue" : "Mode_2/Red");
        Yellow = Assets.LoadTexture(set + "Yellow");
        Red = Assets.LoadTexture(first ? "Mode_1/Red" : "Mode_2/Blue");
        ChangeTrain = Assets.LoadTexture("Mode_1/01");
        ChangeEngine = Assets.LoadTexture("Mode_1/engine_1");
        StraightTrack = Assets.LoadTexture("White Track/Straight_white");
        TurnTrack = Assets.LoadTexture("White Track/Turn_white");
        DoubleTrack = Assets.LoadTexture("White Track/Double-Turn_white");
        CrossTrack = Assets.LoadTexture("White Track/Cross_white");
    }

    /// <summary>Frees memory nothing refers to any more. Nothing in the game calls it.</summary>
    public void unLoadResources()
    {
        // Our asset loader keeps its pictures for the whole run and has no way to drop unused
        // ones, so all that is left to do is the memory collection.
        GC.Collect();
    }
}
