namespace Quillot.Game;

/// <summary>
/// The main menu's controller, and the process-wide choices and return codes that pass between the
/// menu, the puzzle, the result screens and the championship (they keep their values across scene
/// loads). The menu shows one page at a time and keeps no page variable: the open page is whichever
/// page object is visible.
/// </summary>
public partial class TrainMainMenu : Component
{
    /// <summary>Visual mode: 1 Jungle, 2 Desert.</summary>
    public static int Mode = 1;

    /// <summary>Level chosen in the menu, 1 to 25.</summary>
    public static int Level = 1;

    /// <summary>1 once the menu scene has ended in this run: later visits skip the intro.</summary>
    public static int GameBegins;

    /// <summary>Fights played in the current championship run.</summary>
    public static int GameState;

    /// <summary>0 from the menu, 1 to 4 after a won fight, 5 to 8 after a lost one.</summary>
    public static int UserWinBack;

    /// <summary>1 makes the menu open on its play-selection page.</summary>
    public static int TournaMentBack;

    /// <summary>The sign-in answer of the last leaderboard button press.</summary>
    public bool is_login;

    public GameObject? MainPage, Panel_Corner, PlayPage, ModePage, LevelPage, AboutPage, ExitPage, LevelScreen_1, LevelScreen_2;

    /// <summary>The privacy page, with its scroll bar.</summary>
    public GameObject? PrivacyPolicy_Prompt;

    public UiScrollBar? ResetScrollBar;

    public GameObject? SoundButton, VibrateButton;
}
