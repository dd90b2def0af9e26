using Quillot.Platform.Engine;

namespace Quillot.Game;

/// <summary>The scenes of the game by name, in build order.</summary>
public static class GameScenes
{
    public const string Puzzle = "TwoTrains";

    /// <summary>Until the start-up shell exists the app opens straight on the puzzle.</summary>
    public const string FirstScene = Puzzle;

    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(Puzzle, TwoTrainsScene.Build);
    }
}
