using Quillot.Platform.Activity;
using Quillot.Platform.Audio;

namespace Quillot.Game;

// The menu's button handlers. Each clicks after its effect unless it says otherwise; a scene load a
// handler asks for happens at the end of the frame, so the rest of the handler still runs.
public partial class TrainMainMenu
{
    public const string ShareText = " check it out 'Quillot Train' -";

    public void PlayClick()
    {
        ShowMain(false);
        PlayPage?.SetActive(true);
        ShowGridOf(Mode);
        Click();
    }

    public void QuickPlayClick()
    {
        // 0 marks normal play, while TournaMentClick stores 1. The value stays in the store, so
        // both routes write their own instead of relying on the last one.
        Prefs.SetInt("TournaMentId", 0);
        PlayPage?.SetActive(false);
        ModePage?.SetActive(true);
        ShowGridOf(Mode);
        Click();
    }

    public void TournaMentClick()
    {
        Prefs.SetInt("TournaMentId", 1);
        SceneManager.LoadScene(GameScenes.Championship);
        // The click flag is static, so if this scene's SoundHandler has already run this frame,
        // the one in the next scene can still serve it.
        Click();
    }

    public void Mode_1_Click() => ChooseMode(1, fromModePage: true);

    public void Mode_2_Click() => ChooseMode(2, fromModePage: true);

    /// <summary>
    /// Despite the name this passes false: the mode and the grid change while the mode and level
    /// pages stay as they are.
    /// </summary>
    public void ModePageClick_1() => ChooseMode(1, fromModePage: false);

    public void ModePageClick_2() => ChooseMode(2, fromModePage: false);

    private void ChooseMode(int mode, bool fromModePage)
    {
        Mode = mode;
        if (fromModePage)
        {
            LevelPage?.SetActive(true);
            ModePage?.SetActive(false);
        }
        ShowGridOf(mode);
        // Building also points LevelArray at this mode's flags, which LevelClick tests. With mode
        // 2, panel 2 is shown, LevelArray2 is used and panel 2's sprites are repainted.
        if (mode == 1)
            FindLevelDataOfMode1();
        else
            FindLevelDataOfMode2();
        Click();
    }

    /// <summary>The level page's Back does what the back key does there.</summary>
    public void LevelPageBackClick() => LevelPageReset();

    /// <summary>The mode page's Back does what the back key does there.</summary>
    public void ModePageBackClick() => ModePageReset();

    public void PlayPageBackClick()
    {
        ShowMain(true);
        PlayPage?.SetActive(false);
        CollapseSettings();
        Click();
    }

    public void AboutClick()
    {
        ShowMain(false);
        AboutPage?.SetActive(true);
        Click();
    }

    public void AboutPageBackclick()
    {
        ShowMain(true);
        AboutPage?.SetActive(false);
        CollapseSettings();
        Click();
    }

    /// <summary>Opens the privacy page at its top.</summary>
    public void privacy_ok()
    {
        ShowMain(false);
        PrivacyPolicy_Prompt?.SetActive(true);
        if (ResetScrollBar is not null)
            ResetScrollBar.Value = 0;
        Click();
    }

    /// <summary>Closes the exit page; the prompt's own flag is left as it is.</summary>
    public void NoClick()
    {
        ShowMain(true);
        ExitPage?.SetActive(false);
        CollapseSettings();
        Click();
    }

    public void OptionsClick()
    {
        SettingbuttonAppears?.SetActive(!Visible(SettingbuttonAppears));
        Click();
    }

    public void SoundClick()
    {
        if (!Visible(SoundButton))
            return;
        var music = GameObject.Find("Engine")?.GetComponent<AudioSource>();
        if (SoundHandler.Sound == 1)
        {
            SetSprite(SoundButton, AssetPaths.SpriteName(AssetPaths.Menu.SoundOff));
            Prefs.SetInt("Sound", 0);
            SoundHandler.Sound = 0;
            if (music is not null)
                music.Volume = 0;
        }
        else
        {
            SetSprite(SoundButton, AssetPaths.SpriteName(AssetPaths.Menu.SoundOn));
            Prefs.SetInt("Sound", 1);
            SoundHandler.Sound = 1;
            if (music is not null)
                music.Volume = 1;
            Click();
        }
    }

    /// <summary>Never clicks; switching on vibrates once as confirmation.</summary>
    public void VibrateClick()
    {
        if (!Visible(VibrateButton))
            return;
        if (SoundHandler.Vibrate == 1)
        {
            SetSprite(VibrateButton, AssetPaths.SpriteName(AssetPaths.Menu.VibrationOff));
            Prefs.SetInt("Vibrate", 0);
            SoundHandler.Vibrate = 0;
        }
        else
        {
            SetSprite(VibrateButton, AssetPaths.SpriteName(AssetPaths.Menu.VibrationOn));
            Prefs.SetInt("Vibrate", 1);
            SoundHandler.Vibrate = 1;
            SoundHandler.is_vibrate2 = true;
        }
    }

    /// <summary>The platform's own leaderboards; a signed-out player is asked to sign in first.</summary>
    public void ScoreClick()
    {
        is_login = ActivityBridge.Call<bool>("isLogin");
        if (!is_login)
            ActivityBridge.Call("onSignInButtonClicked");
        else
            ActivityBridge.Call("onShowLeaderboardsRequested");
        Click();
    }

    public void ShareClick()
    {
        // With no store page set, the shared text simply ends after the dash.
        ActivityBridge.Call<string>("ShareOption", ShareText + ShellSettings.Current.StorePage);
        Click();
    }

    public void RateClick()
    {
        Click();
        WebLinks.OpenStorePage();
    }

    public void MoreClick() => Click();

    public void ButtonClicksound() => Click();

    /// <summary>Shows the grid panel of a mode and hides the other.</summary>
    private void ShowGridOf(int mode)
    {
        // A mode other than 1 shows the second grid, the same split that UnlockKey makes.
        LevelScreen_1?.SetActive(mode == 1);
        LevelScreen_2?.SetActive(mode != 1);
    }
}
