namespace Quillot.Game;

/// <summary>
/// The result screen of a won championship fight: it advances the bracket by one stage (a won final
/// marks the championship as won), shows the championship-won or the win banner, and offers Replay
/// (the next stage's level at once), Continue (back to the bracket) and Main Menu. The score panel
/// sits on it as on the level result screen. The back key does nothing here.
/// </summary>
public class TournaMentPrompt : Component
{
    public GameObject? LevelCompletePanel, LevelFailedPanel, Panel_Score, WinChampionShip, Win;
    public int Level, ObjectsActive;

    protected override void Start()
    {
        AdEngine._instance?.fullAd();
        LevelCompletePanel = GameObject.Find("Panel-LevelComplete");
        LevelFailedPanel = GameObject.Find("Panel-LevelFailed");
        Panel_Score = GameObject.Find("Panel - SubmitBoard");
        WinChampionShip = GameObject.Find("WinChampionShip");
        Win = GameObject.Find("Win");
        bool complete = TwoTrains.LevelState != 0;
        LevelCompletePanel?.SetActive(complete);
        LevelFailedPanel?.SetActive(!complete);
        if (!complete)
            Panel_Score?.SetActive(false);
        if (Prefs.HasKey("TournaMentId") && complete)
        {
            int n = Prefs.GetInt("TournaMentId");
            if (Championships.Valid(n))
            {
                if (Prefs.HasKey(Championships.LevelKey(n)))
                    Level = Prefs.GetInt(Championships.LevelKey(n));
                if (Prefs.HasKey(Championships.StageKey(n)))
                    ObjectsActive = Prefs.GetInt(Championships.StageKey(n));
                AdjustTournament(n);
            }
        }
        if (complete)
        {
            bool champion = Prefs.HasKey("ChampionShipWon");
            WinChampionShip?.SetActive(champion);
            Win?.SetActive(!champion);
        }
    }

    public void AdjustTournament_1() => AdjustTournament(1);
    public void AdjustTournament_2() => AdjustTournament(2);
    public void AdjustTournament_3() => AdjustTournament(3);
    public void AdjustTournament_4() => AdjustTournament(4);

    private void AdjustTournament(int n)
    {
        Championships.Advance(n, ref ObjectsActive, ref Level, resultScreen: true);
        Championships.Store(n, Level, ObjectsActive);
    }

    public void ReplayButton()
    {
        SoundHandler.is_sound2 = true;
        SceneManager.LoadScene(GameScenes.Puzzle);
    }

    public void ContinueButton()
    {
        if (Prefs.HasKey("TournaMentId"))
            TrainMainMenu.UserWinBack = Prefs.GetInt("TournaMentId");
        SoundHandler.is_sound2 = true;
        SceneManager.LoadScene(GameScenes.Championship);
    }

    public void MainMenuButton()
    {
        SoundHandler.is_sound2 = true;
        TrainMainMenu.TournaMentBack = 1;
        SceneManager.LoadScene(GameScenes.Menu);
    }
}
