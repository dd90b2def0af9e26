using System.Globalization;

namespace Quillot.Game;

/// <summary>
/// The championship screen "TournaMent": the selection of the four championships, the bracket of the
/// one being played with its probe, fetching cycle and slot-by-slot reveal, the fight panel that hands
/// the next fight over to the puzzle, and the views after a lost fight or a won championship.
/// </summary>
public partial class TournaMentHandler : Component
{
    public GameObject?[] Button = new GameObject?[14], Icon = new GameObject?[14], Name = new GameObject?[14];
    public GameObject? User99, User100, User111, User122, User133, User144;

    /// <summary>The stage of the current championship's bracket: 8, 12 or 14.</summary>
    public int ObjectsActive = 14;

    public int IconId = 10;
    public string NameId = SubmitScoreUI.FirstStoredName;

    public GameObject? Panel_TournaMent, Panel_SelectTournaMent, T_1, T_2, T_3, T_4, LeftArrow, RightArrow;
    public int Counter;
    public GameObject? Lock_2, Lock_3, Lock_4;
    public int LockCounter;
    public int TournaMentId = 1;
    public int LevelId = 2;

    /// <summary>The championship whose win was pending at start; 0 when none.</summary>
    public int ChampionShipWon;

    public GameObject? GoButton, Panel_Fight, PlayerIcon_1, PlayerName_1, PlayerIcon_2, PlayerName_2;
    public string FighterIcon = "", FighterName = "";
    public GameObject? ServerConnection, TournaMentName, BacktoselectTour, NoticeBoardText;

    /// <summary>The last connectivity probe succeeded.</summary>
    public bool Response;

    public GameObject? BackConnection, NoticeBoardText2, NoticeBoardText3;
    public int[] UserAppearence = [];
    public int Len = 8;
    public int Ran;
    public int user_inc;

    public const string Fetching = "Fetching Players...";
    public const string ConnectionLost = "You have lost Connection...\nPlease try after\nsometime...";
    public const string Lost = "You loss...\nYour Opponent Played better than you...";

    private static void Show(GameObject? o) => o?.SetActive(true);

    private static void Hide(GameObject? o) => o?.SetActive(false);

    private static bool Visible(GameObject? o) => o is { ActiveInHierarchy: true };

    private static void Click() => SoundHandler.is_sound2 = true;

    private void SetNotice(string text) => SetText(NoticeBoardText, text);

    private static void SetText(GameObject? o, string text)
    {
        if (o?.GetComponent<UiLabel>() is { } label)
            label.Text = text;
    }

    private static void SetSprite(GameObject? o, string sprite)
    {
        if (o?.GetComponent<UiSprite>() is { } s)
            s.SpriteName = sprite;
    }

    private static string SpriteOf(GameObject? o) => o?.GetComponent<UiSprite>()?.SpriteName ?? "";

    private static string TextOf(GameObject? o) => o?.GetComponent<UiLabel>()?.Text ?? "";

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
