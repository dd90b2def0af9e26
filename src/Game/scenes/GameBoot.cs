using Quillot.Platform.Activity;
using Quillot.Platform.Engine;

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
}
