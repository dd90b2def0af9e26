namespace Quillot.Game;

/// <summary>
/// The result screen of normal play: asks for an interstitial, shows the completion or the failure
/// panel, opens the next level after a completion, and offers Replay, Next and Main Menu. The score
/// submission panel lives on this screen too and is hidden after a failure. The back key does
/// nothing here.
/// </summary>
public class LevelPrompt : Component
{
    public GameObject? LevelCompletePanel, LevelFailedPanel, Panel_Score;

    /// <summary>The unlock flags read at completion.</summary>
    public int[] Levelarray = [];

    protected override void Start()
    {
        AdEngine._instance?.fullAd();
        LevelCompletePanel = GameObject.Find("Panel-LevelComplete");
        LevelFailedPanel = GameObject.Find("Panel-LevelFailed");
        Panel_Score = GameObject.Find("Panel - SubmitBoard");
        if (TwoTrains.LevelState != 0)
        {
            LevelCompletePanel?.SetActive(true);
            LevelFailedPanel?.SetActive(false);
            UnlockLevelModeWise();
        }
        else
        {
            LevelCompletePanel?.SetActive(false);
            LevelFailedPanel?.SetActive(true);
            Panel_Score?.SetActive(false);
        }
    }

    /// <summary>Opens the next level of the current mode; nothing changes without a stored array or at the last level.</summary>
    public void UnlockLevelModeWise()
    {
        var key = TrainMainMenu.UnlockKey(TrainMainMenu.Mode);
        if (!Prefs.HasKey(key))
            return;
        Levelarray = Prefs.GetIntArray(key);
        int level = TrainMainMenu.Level;
        if (level == TrainMainMenu.LevelCount)
            return;
        if (level >= 0 && level < Levelarray.Length && Levelarray[level] == 0)
            Levelarray[level] = 1;
        Prefs.SetIntArray(key, Levelarray);
    }

    public void ReplayButton()
    {
        SoundHandler.is_sound2 = true;
        SceneManager.LoadScene(GameScenes.Puzzle);
    }

    /// <summary>The next level, or level 25 again; the unlock flags are not tested.</summary>
    public void NextButton()
    {
        SoundHandler.is_sound2 = true;
        if (TrainMainMenu.Level <= 24)
            TrainMainMenu.Level++;
        SceneManager.LoadScene(GameScenes.Puzzle);
    }

    public void MainMenuButton()
    {
        SoundHandler.is_sound2 = true;
        TrainMainMenu.TournaMentBack = 1;
        SceneManager.LoadScene(GameScenes.Menu);
    }
}
