using Quillot.Platform.Activity;

namespace Quillot.Game;

/// <summary>
/// Installs the app's activity, registers every scene of the game and opens the start scene. The app
/// and the headless test host both boot through here, so tests run the game exactly as a player gets it.
/// </summary>
public static class GameBoot
{
    public const string WindowTitle = "Quillot Train";

    public const string AdEngineObjectName = "AdEngine";

    public static void Boot(Engine engine)
    {
        // The activity comes first: the creation steps of the start scene already call it. Its
        // splash stays up until the shell hides it, a second after the start.
        DesktopActivity.Install(engine, WindowTitle, showSplash: true);
        Open(engine);
    }

    /// <summary>Registers the scenes and opens the start scene; the activity must already be installed.</summary>
    public static void Open(Engine engine)
    {
        GameScenes.Register(engine.Scenes);
        engine.Scenes.LoadNow(GameScenes.FirstScene);
    }

    /// <summary>
    /// The puzzle on its own, without the shell, at <see cref="TrainMainMenu.Level"/> and
    /// <see cref="TrainMainMenu.Mode"/>: only the puzzle scene exists, with the activity and the ad engine
    /// it calls, so a request for another scene is logged and the board runs on. For tests and
    /// screenshots of the board.
    /// </summary>
    public static void BootPuzzleOnly(Engine engine)
    {
        DesktopActivity.Install(engine, WindowTitle, showSplash: false);
        engine.Scenes.Register(GameScenes.Puzzle, TwoTrainsScene.Build);
        engine.CreateSurvivor(AdEngineObjectName).AddComponent<AdEngine>();
        engine.Scenes.LoadNow(GameScenes.Puzzle);
    }
}
