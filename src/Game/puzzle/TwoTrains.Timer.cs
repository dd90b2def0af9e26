using System.Collections;

namespace Quillot.Game;

/// <summary>
/// The level timer, pausing and the pause panel's buttons. The budget only sets the score: when it
/// runs out the level goes on and overtime seconds are counted.
/// </summary>
public partial class TwoTrains
{
    /// <summary>Toggled by every tick; the under-tile hint is drawn while it is false.</summary>
    public bool isTutTrackBlink;

    /// <summary>Set by the first tick; the crash test waits for it.</summary>
    public int WaitForThree;

    public bool isPausePage;

    public IEnumerator TimerStart()
    {
        yield return new WaitForSeconds(1f);
        isTutTrackBlink = !isTutTrackBlink;
        WaitForThree = 1;
        if (TimerValue >= 1)
            TimerValue -= 1;
        else
            AddOnTimer += 1;
        StartCoroutine(nameof(TimerStart));
    }

    /// <summary>Stops the level: no physics step, no timer tick, the pause panel on screen.</summary>
    public void Pause()
    {
        isPausePage = true;
        Time.TimeScale = 0;
        PauseScreen?.SetActive(true);
    }

    // Leaving the app or the window losing focus pauses a running puzzle, in either direction.
    protected override void OnApplicationPause(bool paused) => Pause();

    protected override void OnApplicationFocus(bool focused) => Pause();

    public void ResumeClick()
    {
        SoundHandler.is_sound2 = true;
        isPausePage = false;
        Time.TimeScale = 1;
        PauseScreen?.SetActive(false);
    }

    public void ReplayClick()
    {
        SoundHandler.is_sound2 = true;
        Time.TimeScale = 1;
        SceneManager.LoadScene(SceneManager.ActiveSceneIndex);
    }

    public void MainMenuClick()
    {
        SoundHandler.is_sound2 = true;
        TrainMainMenu.TournaMentBack = 1;
        SceneManager.LoadScene(GameScenes.Menu);
        AdEngine._instance?.UnHideAds();
    }
}
