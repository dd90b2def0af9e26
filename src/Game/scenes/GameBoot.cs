using Quillot.Platform.Engine;

namespace Quillot.Game;

/// <summary>
/// Registers every scene of the game and opens the first one. The app and the headless test host
/// both boot through here, so tests run the game exactly as a player gets it.
/// </summary>
public static class GameBoot
{
    public const string WindowTitle = "Quillot Train";

    public static void Boot(Engine engine)
    {
        GameScenes.Register(engine.Scenes);
        engine.Scenes.LoadNow(GameScenes.FirstScene);
    }
}
