using System.Collections;
using Quillot.Platform.Activity;
using Quillot.Platform.Gui;

namespace Quillot.Game;

/// <summary>
/// The shell: the one component of the start scene that lives for the whole run. Its creation step
/// tells the activity the build and starts the sign-in; its start step removes the splash a second
/// later, hands over the app id, wipes the last run's championship brackets and either opens the
/// menu or waits for the privacy policy to be accepted. Afterwards it draws the exit prompt over
/// every scene (see the Prompt part).
/// </summary>
public partial class norvane_engine : Component
{
    public const string SkinPath = "Prompt/ads_skin";

    /// <summary>The app's number at the maker's servers; null until the start step.</summary>
    public static string? AppID;

    /// <summary>The exit prompt's skin; null when the resource is missing.</summary>
    public static GuiSkin? ads_skin;

    public bool is_login;

    /// <summary>The privacy prompt of the start scene, with its accept button.</summary>
    public GameObject? PrivacyPolicy_Prompt;

    /// <summary>Seconds of game time from the shell's start until the splash goes.</summary>
    public const float SplashSeconds = 1.0f;

    /// <summary>The game time at which the splash goes; 0 until the shell has started.</summary>
    public static float SplashGoesAt;

    /// <summary>Seconds of game time until the splash goes; 0 once it has gone (or when no shell runs).</summary>
    public static float SplashLeft => Math.Max(0, SplashGoesAt - Time.GameTime);

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad();
        // The prompt is modal: nothing of the screen beneath it takes a click while it is drawn.
        Platform.Engine.Engine.Current.Ui.BlockPointerWhile(() => is_show_prompt);
        ActivityBridge.Call("setBuildForGplay", "1");
        is_login = ActivityBridge.Call<bool>("isLogin");
        if (!is_login)
            ActivityBridge.Call("onSignInButtonClicked");
    }

    protected override void Start()
    {
        SplashGoesAt = Time.GameTime + SplashSeconds;
        StartCoroutine("Hide");
        ads_skin = GuiSkin.Load(SkinPath);
        AppID = AdSettings.Current.GameId;
        AdEngine._instance!.UnHideAds();
        ActivityBridge.Call("set_AppId", AppID);
        ResetChampionShip();
        PrivacyPolicy_Prompt?.SetActive(false);
        if (Prefs.HasKey("PrivacyPolicyAccepted"))
            SceneManager.LoadScene(GameScenes.Menu);
        else
            PrivacyPolicy_Prompt?.SetActive(true);
    }

    /// <summary>The splash goes one second of game time after the start, whatever scene runs by then.</summary>
    public IEnumerator Hide()
    {
        yield return new WaitForSeconds(SplashSeconds);
        ActivityBridge.Call("hideSplashView");
    }

    /// <summary>The privacy prompt's accept button.</summary>
    public void privacy_ok()
    {
        PrivacyPolicy_Prompt?.SetActive(false);
        Prefs.SetInt("PrivacyPolicyAccepted", 1);
        SceneManager.LoadScene(GameScenes.Menu);
    }

    /// <summary>
    /// Every start begins the championship brackets afresh; which championships are open, the stage
    /// levels and the player's name and icon are kept.
    /// </summary>
    public static void ResetChampionShip()
    {
        for (int n = 1; n <= Championships.Count; n++)
            Championships.Wipe(n);
    }
}
