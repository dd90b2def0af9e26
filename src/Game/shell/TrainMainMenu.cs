namespace Quillot.Game;

/// <summary>
/// The menu's process-wide choices and return codes. They keep their values across scene loads;
/// the menu screen itself arrives with the shell.
/// </summary>
public partial class TrainMainMenu
{
    /// <summary>Visual mode: 1 Jungle, 2 Desert.</summary>
    public static int Mode = 1;

    /// <summary>Level chosen in the menu, 1 to 25.</summary>
    public static int Level = 1;

    /// <summary>Fights played in the current championship run.</summary>
    public static int GameState;

    /// <summary>0 from the menu, 1 to 4 after a won fight, 5 to 8 after a lost one.</summary>
    public static int UserWinBack;

    /// <summary>1 makes the menu open on its play-selection page.</summary>
    public static int TournaMentBack;
}
