/*
 * Builds the championship screen from stored preferences and the static TrainMainMenu values that
 * the previous scene left behind. Start looks up the scene objects by name, then opens one of four
 * views: the champion's bracket, the bracket after a won fight, the bracket after a lost one, or
 * the championship selection. The three bracket views settle TournaMentId before they activate a
 * panel, because the bracket drawn depends on it. Afterwards Start applies the locks and the
 * player's identity, whichever view was chosen. Update and TourBackClick then handle leaving for
 * the menu.
 */
namespace Quillot.Game;

// The screen's start: the reveal order, a pending win, the player's identity, and which view opens.
public partial class TournaMentHandler
{
    protected override void Start()
    {
        Ran = Championships.DrawSwap();
        // This drawn order is the fallback: a valid stored order replaces it, otherwise it is
        // stored so that later starts show the same one.
        UserAppearence = Championships.RevealOrder(Ran);
        // A stored order that is no permutation of the eight slots is drawn again.
        if (Prefs.HasKey("UserAppearence") && Prefs.GetIntArray("UserAppearence") is var stored && Championships.IsRevealOrder(stored))
            UserAppearence = stored;
        else
            Prefs.SetIntArray("UserAppearence", UserAppearence);
        Len = UserAppearence.Length;
        if (Prefs.HasKey("ChampionShipWon"))
        {
            ChampionShipWon = Prefs.GetInt("ChampionShipWon");
            // Deleting the key makes the win count once; for the rest of Start only the field
            // carries it.
            Prefs.DeleteKey("ChampionShipWon");
        }

        // The lookups must precede the views: Show, Hide and the setters skip a null reference
        // silently, so an earlier call would simply have no effect.
        GoButton = GameObject.Find("GOButton");
        BacktoselectTour = GameObject.Find("BacktoselectTour");
        Panel_TournaMent = GameObject.Find("Panel - TournaMent");
        Panel_SelectTournaMent = GameObject.Find("Panel- SelectTournaMent");
        Panel_Fight = GameObject.Find("Panel- Fight");
        PlayerIcon_1 = GameObject.Find("PlayerIcon_1");
        PlayerName_1 = GameObject.Find("PlayerName_1");
        PlayerIcon_2 = GameObject.Find("PlayerIcon_2");
        PlayerName_2 = GameObject.Find("PlayerName_2");
        T_1 = GameObject.Find("T_1");
        T_2 = GameObject.Find("T_2");
        T_3 = GameObject.Find("T_3");
        T_4 = GameObject.Find("T_4");
        Lock_2 = GameObject.Find("Lock_2");
        Lock_3 = GameObject.Find("Lock_3");
        Lock_4 = GameObject.Find("Lock_4");
        LeftArrow = GameObject.Find("LeftArrow");
        RightArrow = GameObject.Find("RightArrow");
        Hide(LeftArrow);
        ServerConnection = GameObject.Find("ServerConnection");
        TournaMentName = GameObject.Find("TournaMentName");
        NoticeBoardText = GameObject.Find("NoticeBoardText");
        NoticeBoardText2 = GameObject.Find("NoticeBoardText2");
        NoticeBoardText3 = GameObject.Find("NoticeBoardText3");
        BackConnection = GameObject.Find("BackConnectionLoss");

        if (Prefs.HasKey("IconId"))
            IconId = Prefs.GetInt("IconId");
        NameId = Championships.PlayerName();

        // The pending win is tested first because TournaMentPrompt.ContinueButton sets UserWinBack
        // after a won final too. With championship 2 won, UserWinBack is 2 and would otherwise
        // open the ordinary won-fight view.
        if (ChampionShipWon != 0)
            OpenChampionView();
        else if (TrainMainMenu.UserWinBack is >= 1 and <= 4)
            OpenAfterWonFight();
        else if (TrainMainMenu.UserWinBack > 4)
            OpenAfterLostFight();
        else
        {
            // With no result to show, the selection stays open. A missing lock count is stored
            // here because OpenChampionView raises only a count that already exists.
            Hide(Panel_TournaMent);
            if (Prefs.HasKey("LockCounter"))
                LockCounter = Prefs.GetInt("LockCounter");
            else
                Prefs.SetInt("LockCounter", LockCounter);
        }
        // Read again because OpenChampionView raises the stored count, not the field. A stored 1
        // becomes 2 there, and Lock_2 and Lock_3 are both hidden in this same start.
        if (Prefs.HasKey("LockCounter"))
            LockCounter = Prefs.GetInt("LockCounter");
        LockPanel(LockCounter);

        SetSprite(PlayerIcon_1, Number(IconId));
        SetText(PlayerName_1, NameId);
        Hide(Panel_Fight);
    }

    /// <summary>
    /// A won final: the completed bracket of the championship that was won, whatever was played since
    /// (the pending win names it), counted as a win; no GO while it shows.
    /// </summary>
    private void OpenChampionView()
    {
        Show(Panel_TournaMent);
        Hide(Panel_SelectTournaMent);
        Hide(GoButton);
        Show(BacktoselectTour);
        Hide(NoticeBoardText2);
        Hide(NoticeBoardText3);
        if (Prefs.HasKey("LockCounter"))
            Prefs.SetInt("LockCounter", Prefs.GetInt("LockCounter") + 1);
        TournaMentId = Championships.Valid(ChampionShipWon) ? ChampionShipWon : TournaMentId;
        if (Prefs.HasKey(Championships.StageKey(TournaMentId)))
            ObjectsActive = Prefs.GetInt(Championships.StageKey(TournaMentId));
        ActivateTournamentPanel();
    }

    private void OpenAfterWonFight()
    {
        Show(Panel_TournaMent);
        Hide(Panel_SelectTournaMent);
        Hide(GoButton);
        Hide(BacktoselectTour);
        LoadCurrent();
        if (Championships.Valid(TournaMentId) && Prefs.HasKey(Championships.LevelKey(TournaMentId)))
            LevelId = Prefs.GetInt(Championships.LevelKey(TournaMentId));
        // Started by name, so the string must keep matching the coroutine's method name; the
        // compiler does not check it.
        StartCoroutine("WaitingForUserBlink");
        ActivateTournamentPanel();
        Show(NoticeBoardText);
        Hide(NoticeBoardText2);
        Hide(NoticeBoardText3);
        Hide(BackConnection);
    }

    private void OpenAfterLostFight()
    {
        Show(Panel_TournaMent);
        Hide(Panel_SelectTournaMent);
        Hide(GoButton);
        Hide(BacktoselectTour);
        if (Prefs.HasKey("TournaMentId"))
            TournaMentId = Prefs.GetInt("TournaMentId");
        // Game states 2 and 3 select the third-step bracket and NoticeBoardText3; any other state
        // selects the second-step bracket and NoticeBoardText2.
        bool third = TrainMainMenu.GameState is 2 or 3;
        if (third)
            ActivateTournamentPanelForThirdStepUserFails();
        else
            ActivateTournamentPanelForSecondStepUserFails();
        SetNotice(Lost);
        if (third)
        {
            Hide(NoticeBoardText2);
            Show(NoticeBoardText3);
        }
        else
        {
            Show(NoticeBoardText2);
            Hide(NoticeBoardText3);
        }
        // Dropping the stored level ends this run: OpenAfterWonFight finds no key and keeps
        // LevelId at its default until a level is stored again.
        if (Championships.Valid(TournaMentId) && Prefs.HasKey(Championships.LevelKey(TournaMentId)))
            Prefs.DeleteKey(Championships.LevelKey(TournaMentId));
    }

    /// <summary>
    /// Missing keys leave the fields as they were. An invalid stored number still lands in
    /// TournaMentId, which is why the caller checks Valid again before building a key.
    /// </summary>
    private void LoadCurrent()
    {
        if (Prefs.HasKey("TournaMentId"))
            TournaMentId = Prefs.GetInt("TournaMentId");
        if (Championships.Valid(TournaMentId) && Prefs.HasKey(Championships.StageKey(TournaMentId)))
            ObjectsActive = Prefs.GetInt(Championships.StageKey(TournaMentId));
    }

    /// <summary>Hides the locks that a win count opens: one win opens 2, two open 3, three open 4.</summary>
    public void LockPanel(int a)
    {
        // The tests are cumulative, so 2 hides two locks, 0 hides none and anything above 3 acts
        // like 3.
        if (a >= 1)
            Hide(Lock_2);
        if (a >= 2)
            Hide(Lock_3);
        if (a >= 3)
            Hide(Lock_4);
    }

    protected override void Update()
    {
        // The back key leaves only from the selection; while a bracket covers it, the key is
        // ignored here.
        if (Input.BackDown && Visible(Panel_SelectTournaMent))
            TourBackClick();
    }

    public void TourBackClick()
    {
        // Static, so the value survives the scene change; TournaMentPrompt.MainMenuButton sets the
        // same one on its way to the menu.
        TrainMainMenu.TournaMentBack = 1;
        SceneManager.LoadScene(GameScenes.Menu);
        Click();
    }
}
