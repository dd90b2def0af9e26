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
        var set = first ? AssetPaths.Mode1 : AssetPaths.Mode2;

        bg = Assets.LoadTexture(set.Background);
        cross = Assets.LoadTexture(set.Cross);
        double_turn = Assets.LoadTexture(set.DoubleTurn);
        straight = Assets.LoadTexture(set.Straight);
        turn = Assets.LoadTexture(set.Turn);
        // Both modes share the Mode_1 empty-cell, engine and delivered-car pictures.
        blank = Assets.LoadTexture(AssetPaths.Shared.Blank);
        go = Assets.LoadTexture(set.Go);
        textRegTrain = Assets.LoadTexture(AssetPaths.Shared.Engine);
        textRegBlueCoach = Assets.LoadTexture(set.BlueCoach);
        textRegRedCoach = Assets.LoadTexture(set.RedCoach);
        textRegTrain2 = Assets.LoadTexture(AssetPaths.Shared.Engine);
        textRegBlueCoach2 = Assets.LoadTexture(set.BlueCoach);
        textRegRedCoach2 = Assets.LoadTexture(set.RedCoach);
        // The desert set's house pictures are named the other way round: its blue house is the
        // file "Red" and its red house the file "Blue".
        Blue = Assets.LoadTexture(first ? AssetPaths.Mode1.Blue : AssetPaths.Mode2.Red);
        Yellow = Assets.LoadTexture(set.Yellow);
        Red = Assets.LoadTexture(first ? AssetPaths.Mode1.Red : AssetPaths.Mode2.Blue);
        ChangeTrain = Assets.LoadTexture(AssetPaths.Shared.DeliveredCoach);
        ChangeEngine = Assets.LoadTexture(AssetPaths.Shared.DeliveredEngine);
        StraightTrack = Assets.LoadTexture(AssetPaths.WhiteTrack.Straight);
        TurnTrack = Assets.LoadTexture(AssetPaths.WhiteTrack.Turn);
        DoubleTrack = Assets.LoadTexture(AssetPaths.WhiteTrack.DoubleTurn);
        CrossTrack = Assets.LoadTexture(AssetPaths.WhiteTrack.Cross);
    }

    /// <summary>Frees memory nothing refers to any more. Nothing in the game calls it.</summary>
    public void unLoadResources()
    {
        // Our asset loader keeps its pictures for the whole run and has no way to drop unused
        // ones, so all that is left to do is the memory collection.
        GC.Collect();
    }
}
