using System.Globalization;

namespace Quillot.Game;

/// <summary>
/// The score submission panel "Panel - SubmitBoard" of both result screens. When its screen opens it
/// reads the player's name and icon, shows the combined total and scores the level; it stays on screen
/// only after a new best. The player may then pick an icon, edit the name and submit the total to the
/// score server once per visit.
/// </summary>
public partial class SubmitScoreUI : Component
{
    /// <summary>Stands for a missing name: nothing is stored or sent under it.</summary>
    public const string NoName = "Enter Name";

    public const string FirstStoredName = "User_1001";

    public const int MaxNameLength = PlayerName.MaxTextElements;

    public string ApplicationID = AdSettings.Current.GameId;
    public string StarId = "5";
    public string IconId = "10";
    public string ScoreId = "0";
    public string NameId = NoName;
    public string DeviceUniqueID = "";

    public GameObject? NameSprite, NoticeBoardText, EditButton, Character, SubmitButton, DefaultNameText, IconList, Panel_Score, OkName;
    public UiTextField? NameText;
    public UiLabel? ScoreText;

    protected override void Start()
    {
        LevelScore = new int[Levels];
        Set_Get_Score();
        IconId = Rng.Range(1, 11).ToString(CultureInfo.InvariantCulture);
        if (Prefs.HasKey("NameId"))
            NameId = Prefs.GetString("NameId");
        else
            Prefs.SetString("NameId", FirstStoredName);
        if (Prefs.HasKey("ScoreId"))
            ScoreId = Prefs.GetString("ScoreId");
        else
            Prefs.SetString("ScoreId", ScoreId);
        if (!Prefs.HasKey("IconId"))
            Prefs.SetInt("IconId", int.Parse(IconId, CultureInfo.InvariantCulture));
        else
            IconId = Shown(Prefs.GetInt("IconId"));
        DeviceUniqueID = GameDevice.UniqueId;

        NameSprite = GameObject.Find("NameSprite");
        NameText = GameObject.Find("NameText")?.GetComponent<UiTextField>();
        NoticeBoardText = GameObject.Find("NoticeBoardText");
        EditButton = GameObject.Find("EditName");
        Character = GameObject.Find("Character");
        ShowIcon();
        ScoreText = GameObject.Find("ScoreText")?.GetComponent<UiLabel>();
        if (ScoreText is not null)
            ScoreText.Text = ScoreId;
        SubmitButton = GameObject.Find("SubmitButton");
        NoticeBoardText?.SetActive(false);
        DefaultNameText = GameObject.Find("DefaultNameText");
        SetLabel(DefaultNameText, NameId);
        if (NameText is not null)
            NameText.Text = NameId;
        IconList = GameObject.Find("Icon List");
        Panel_Score = GameObject.Find("Panel - SubmitBoard");
        OkName = GameObject.Find("OkName");
        OkName?.SetActive(false);

        if (NameId != NoName)
        {
            SetLabel(DefaultNameText, NameId);
            NameSprite?.SetActive(false);
        }
        else
        {
            DefaultNameText?.SetActive(false);
            EditButton?.SetActive(false);
        }
        if (TwoTrains.LevelState == 1)
            ScoreCalculation(TwoTrains.TimerValue, TwoTrains.AddOnTimer, TwoTrains.SetTimer);
    }

    /// <summary>An icon button: the icon number after the first "_" of its name, 1 to 10; any other name is ignored.</summary>
    public void character_id(GameObject clicked)
    {
        if (ButtonNames.NumberIn(clicked.Name, 1, 10) is not var (icon, text))
            return;
        IconId = text;
        Prefs.SetInt("IconId", icon);
        ShowIcon();
    }

    public void editButtonClick()
    {
        NameSprite?.SetActive(true);
        DefaultNameText?.SetActive(false);
        EditButton?.SetActive(false);
        if (NameText is not null)
            NameText.Text = NameId;
        SoundHandler.is_sound2 = true;
    }

    public void submitButtonClick()
    {
        SoundHandler.is_sound2 = true;
        // A stored name is cleaned too: one kept from before the rule, or written by another program.
        NameId = CleanName(NameSprite is { ActiveInHierarchy: true } && NameText is not null ? NameText.Text : NameId);
        // A missing name is never stored or sent; the total is stored either way.
        bool named = IsName(NameId);
        if (named)
            Prefs.SetString("NameId", NameId);
        Prefs.SetString("ScoreId", ScoreId);
        if (ScoreId == "0" || !named)
            return;
        IconList?.SetActive(false);
        if (NameSprite is { ActiveInHierarchy: true })
            NameSprite.SetActive(false);
        DefaultNameText?.SetActive(true);
        SetLabel(DefaultNameText, NameId);
        Log.Info($"Scores: submitting the total {ScoreId}.");
        EditButton?.SetActive(false);
        SubmitButton?.SetActive(false);
        ShowNotice("Submitting Score...");
        OkName?.SetActive(true);
        score();
    }

    public void closeButtonClick()
    {
        SoundHandler.is_sound2 = true;
        HidePanel();
    }

    public void okButtonClick()
    {
        SoundHandler.is_sound2 = true;
        HidePanel();
    }

    /// <summary>Neither the placeholder nor an empty or blank name is a name.</summary>
    public static bool IsName(string name) => name != NoName && !string.IsNullOrWhiteSpace(name);

    /// <summary>
    /// A name as it may be stored and sent: without "," and "#" (they separate the server's records
    /// and fields), then under the name rule our server keeps too (<see cref="PlayerName"/>).
    /// </summary>
    public static string CleanName(string typed)
    {
        var name = typed.Replace(",", "").Replace("#", "");
        return PlayerName.Clean(name);
    }

    /// <summary>A stored icon outside 1 to 10 shows icon 10, and is sent as the icon shown.</summary>
    private static string Shown(int stored) => (stored is >= 1 and <= 10 ? stored : 10).ToString(CultureInfo.InvariantCulture);

    /// <summary>The icon sprite of <see cref="IconId"/>, which is always 1 to 10 (<see cref="Shown"/>, <see cref="character_id"/>).</summary>
    private void ShowIcon()
    {
        if (Character?.GetComponent<UiSprite>() is { } sprite)
            sprite.SpriteName = AssetPaths.SpriteName(AssetPaths.Scores.CharacterPrefix) + IconId;
    }

    private void HidePanel() => (Panel_Score ?? GameObject)?.SetActive(false);

    private void ShowNotice(string text)
    {
        NoticeBoardText?.SetActive(true);
        SetLabel(NoticeBoardText, text);
    }

    private static void SetLabel(GameObject? holder, string text)
    {
        if (holder?.GetComponent<UiLabel>() is { } label)
            label.Text = text;
    }
}
