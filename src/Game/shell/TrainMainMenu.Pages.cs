/*
 * Awake loads the unlock flags that Start needs to build the level grid; Start then looks up the
 * page objects, prepares or skips the intro and hides the pages that are not open. Update answers
 * the exit prompt's Back first, then passes a back press to the reset method of the visible page.
 * The level page leads back to the mode page, then play selection, then main, and from main to the
 * exit page. Since visibility alone tells which page is open, each reset has to show one page and
 * hide the other.
 */
namespace Quillot.Game;

// Creation, start and the back key: which page opens, and how the back key walks back page by page.
public partial class TrainMainMenu
{
    /// <summary>
    /// Indexed by CrackCounter, 0 to 5. AnimationStart raises the counter before it reads, so the
    /// intro shows entries 1 to 5 and ends on entry 5, which is frame 2 again.
    /// </summary>
    public static readonly string[] CrackSprites =
        [.. new[] { 1, 2, 3, 4, 5, 2 }.Select(frame => AssetPaths.SpriteName(AssetPaths.Menu.CrackPrefix) + frame)];

    protected override void Awake()
    {
        UserWinBack = 0;
        GameState = 0;
        Time.TimeScale = 1;
        LoadLevelArrays();
        VibrateButton = GameObject.Find("VibrateButton");
        SoundButton = GameObject.Find("SoundButton");
        SetSprite(SoundButton, SoundHandler.Sound == 1 ? AssetPaths.SpriteName(AssetPaths.Menu.SoundOn) : AssetPaths.SpriteName(AssetPaths.Menu.SoundOff));
        SetSprite(VibrateButton, SoundHandler.Vibrate == 1 ? AssetPaths.SpriteName(AssetPaths.Menu.VibrationOn) : AssetPaths.SpriteName(AssetPaths.Menu.VibrationOff));
    }

    protected override void Start()
    {
        CrackName = (string[])CrackSprites.Clone();
        CrackEffect = GameObject.Find("BlackBackground")?.GetComponent<UiSprite>();
        ButtonAppears = GameObject.Find("ButtonAppears");
        SettingbuttonAppears = GameObject.Find("SettingButtonAppears");
        AboutPage = GameObject.Find("Panel - About");
        MainPage = GameObject.Find("Panel - Main");
        ExitPage = GameObject.Find("Panel - Exit");
        ModePage = GameObject.Find("Panel - Mode");
        LevelPage = GameObject.Find("Panel - Level");
        LevelScreen_1 = GameObject.Find("LevelScreenPanel_1");
        LevelScreen_2 = GameObject.Find("LevelScreenPanel_2");
        PlayPage = GameObject.Find("Panel - PlaySelection");
        Panel_Corner = GameObject.Find("Panel_Corner");
        if (Mode == 1)
            FindLevelDataOfMode1();
        else
            FindLevelDataOfMode2();
        ForeGround = GameObject.Find("UI Root/Panel - Main/Window/FrontBackground");
        Button_Play = GameObject.Find("Button - Play");

        // Has to come before the settings group is hidden below, because SkipIntro finishes tweens
        // only on nodes that are active in the hierarchy.
        if (GameBegins != 0)
            SkipIntro();
        else
        {
            CrackEffect?.GameObject.SetActive(false);
            ButtonAppears?.SetActive(false);
            StartCoroutine(PrepareIntro());
        }

        SettingbuttonAppears?.SetActive(false);
        AboutPage?.SetActive(false);
        ExitPage?.SetActive(false);
        ModePage?.SetActive(false);
        LevelPage?.SetActive(false);
        PrivacyPolicy_Prompt?.SetActive(false);
        // Consumed once: clearing the flag lets the next menu visit open on the main page again.
        if (TournaMentBack != 0)
        {
            ShowMain(false);
            PlayPage?.SetActive(true);
            TournaMentBack = 0;
        }
        else
            PlayPage?.SetActive(false);
    }

    /// <summary>
    /// Static, so the next menu's Start takes the SkipIntro path.
    /// </summary>
    protected override void OnDestroy() => GameBegins = 1;

    protected override void Update()
    {
        if (norvane_engine.is_active_menu)
        {
            norvane_engine.is_active_menu = false;
            ShowMain(true);
            ExitPage?.SetActive(false);
            AdEngine._instance?.UnHideAds();
        }
        if (!Input.BackDown)
            return;
        // The else-if chain handles one page per press, so a page that a reset has just opened is
        // not closed by the same press. On the main page the key does nothing until CrackCounter
        // reaches 5, the intro's last picture.
        if (Visible(ExitPage))
            ExitPageReset();
        else if (Visible(MainPage) && CrackCounter == 5)
            MainPageReset();
        else if (Visible(AboutPage))
            AboutPageReset();
        else if (Visible(PrivacyPolicy_Prompt))
            PrivacyPolicyReset();
        else if (Visible(ModePage))
            ModePageReset();
        else if (Visible(LevelPage))
            LevelPageReset();
        else if (Visible(PlayPage))
            PlayPageReset();
    }

    public void ExitPageReset()
    {
        ShowMain(true);
        ExitPage?.SetActive(false);
        CollapseSettings();
        Click();
        norvane_engine.is_show_prompt = false;
    }

    /// <summary>
    /// The exit page must become visible here, as that is what sends the next back press to
    /// ExitPageReset; the flag makes norvane_engine draw its prompt.
    /// </summary>
    public void MainPageReset()
    {
        MainPage?.SetActive(false);
        ExitPage?.SetActive(true);
        Click();
        norvane_engine.is_show_prompt = true;
        ShowMain(false);
        AdEngine._instance?.HideAds();
    }

    public void AboutPageReset()
    {
        ShowMain(true);
        AboutPage?.SetActive(false);
        Click();
    }

    public void PrivacyPolicyReset()
    {
        ShowMain(true);
        PrivacyPolicy_Prompt?.SetActive(false);
        Click();
    }

    public void ModePageReset()
    {
        PlayPage?.SetActive(true);
        ModePage?.SetActive(false);
        CollapseSettings();
        Click();
    }

    public void LevelPageReset()
    {
        ModePage?.SetActive(true);
        LevelPage?.SetActive(false);
        Click();
    }

    public void PlayPageReset()
    {
        ShowMain(true);
        PlayPage?.SetActive(false);
        Click();
    }

    /// <summary>The main page is always shown and hidden together with its corner buttons.</summary>
    private void ShowMain(bool shown)
    {
        MainPage?.SetActive(shown);
        Panel_Corner?.SetActive(shown);
    }

    private void CollapseSettings()
    {
        if (Visible(SettingbuttonAppears))
            SettingbuttonAppears!.SetActive(false);
    }

    /// <summary>
    /// A null page, or one under an inactive parent, counts as not visible.
    /// </summary>
    private static bool Visible(GameObject? page) => page is { ActiveInHierarchy: true };

    /// <summary>
    /// Only raises a flag that SoundHandler's next Update serves and clears, so several calls
    /// before then give one click.
    /// </summary>
    private static void Click() => SoundHandler.is_sound2 = true;

    private static void SetSprite(GameObject? holder, string name)
    {
        if (holder?.GetComponent<UiSprite>() is { } sprite)
            sprite.SpriteName = name;
    }
}
