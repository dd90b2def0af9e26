namespace Quillot.Game;

/// <summary>The scenes of the game by name, in build order. The start scene comes first and is never loaded by name.</summary>
public static class GameScenes
{
    public const string Start = "Start";
    public const string Menu = "MenuScreen";
    public const string Puzzle = "TwoTrains";
    public const string LevelResult = "LevelPrompt";
    public const string Championship = "TournaMent";
    public const string ChampionshipResult = "TournaMentPrompt";
    public const string Leaderboard = "ScoreBoard";

    public const string FirstScene = Start;

    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(Start, StartScene.Build);
        scenes.Register(Menu, MenuScreenScene.Build);
        scenes.Register(Puzzle, TwoTrainsScene.Build);
        scenes.Register(LevelResult, LevelPromptScene.Build);
        scenes.Register(Championship, TournaMentScene.Build);
        scenes.Register(ChampionshipResult, TournaMentPromptScene.Build);
        // Reached only through the menu's world-ranking button.
        scenes.Register(Leaderboard, ScoreBoardScene.Build);
        Platform.Ui.Tree.UiTemplates.Register(ScoreUI.RowTemplate, ScoreBoardScene.Row);
    }
}
