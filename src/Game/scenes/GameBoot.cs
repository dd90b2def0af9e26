using Quillot.Platform.Activity;
using Quillot.Platform.Engine;

namespace Quillot.Game;

/// <summary>
/// Installs the app's activity, registers every scene of the game and opens the first one. The app
/// and the headless test host both boot through here, so tests run the game exactly as a player gets it.
/// </summary>
public static class GameBoot
{
    public const string WindowTitle = "Quillot Train";

    public const string AdEngineObjectName = "AdEngine";

    public static void Boot(Engine engine)
    {
        // The activity comes first: the creation steps of what follows already call it. Its splash
        // stays up until the start-up shell hides it, so while the app opens straight on the puzzle
        // there is none to show.
        DesktopActivity.Install(engine, WindowTitle, showSplash: GameScenes.FirstScene != GameScenes.Puzzle);
        GameScenes.Register(engine.Scenes);
        // The ad engine lives for the whole run and must exist before the first scene starts, since
        // scenes reach it through AdEngine._instance. It belongs to no scene until the start-up shell
        // exists, so it is made here as a surviving object.
        engine.CreateSurvivor(AdEngineObjectName).AddComponent<AdEngine>();
        engine.Scenes.LoadNow(GameScenes.FirstScene);
    }
}
