using System.Collections;

namespace Quillot.Game;

// The bracket's slot-by-slot reveal, its blinking notices and the slot contents.
public partial class TournaMentHandler
{
    /// <summary>Starts the reveal when the bracket panel is shown: the reveal order's first slot, then on.</summary>
    public void ActivateTournamentPanel()
    {
        if (!Visible(Panel_TournaMent))
            return;
        // One reveal at a time: a new one replaces any still under way.
        StopCoroutine("WaitForAppearence");
        FindSlots();
        user_inc = 0;
        UserAppearOnebyOne(UserAppearence[0]);
    }

    /// <summary>The markers and the fourteen slots, looked up by name again at every reveal and lost view.</summary>
    private void FindSlots()
    {
        User99 = GameObject.Find("User_99");
        User100 = GameObject.Find("User_100");
        User111 = GameObject.Find("User_111");
        User122 = GameObject.Find("User_122");
        User133 = GameObject.Find("User_133");
        User144 = GameObject.Find("User_144");
        Button = new GameObject?[14];
        Icon = new GameObject?[14];
        Name = new GameObject?[14];
        for (int s = 0; s < 14; s++)
        {
            Button[s] = GameObject.Find("User_" + (s + 1));
            Icon[s] = GameObject.Find("Icon_" + (s + 1));
            Name[s] = GameObject.Find("Name_" + (s + 1));
        }
    }

    /// <summary>Shows slot s, then the rest of the reveal follows in "WaitForAppearence".</summary>
    public void UserAppearOnebyOne(int s)
    {
        ShowSlot(s);
        StartCoroutine("WaitForAppearence", WaitForAppearence(s));
    }

    /// <summary>Slot s as the reveal shows it; slot 13, the last, also brings the stage's view.</summary>
    private void ShowSlot(int s)
    {
        if (s is 0 or 8 or 12)
            FillPlayer(s);
        else if (s is >= 1 and <= 7)
            FillOpponent(s, s);
        FillWinners();
        if (s == 13)
            StageView();
    }

    /// <summary>The stage's view of the bracket and the next opponent's slot.</summary>
    private void StageView()
    {
        ApplyStageView(BracketView.Reveal, ObjectsActive);
        int? next = ObjectsActive switch { 8 => 1, 12 => 9, 14 => 13, _ => null };
        if (next is int slot)
        {
            FighterIcon = SpriteOf(Icon[slot]);
            FighterName = TextOf(Name[slot]);
        }
    }

    /// <summary>The bracket's three views of a stage: at the reveal's end, and after a lost first-stage or later fight.</summary>
    private enum BracketView { Reveal, SecondStepLost, ThirdStepLost }

    /// <summary>
    /// What a view leaves out at a stage:
    /// <code>
    /// stage  reveal                                second-step lost view                       third-step lost view
    /// 8      slots 8 to 13                         the same                                    the same
    /// 12     first-stage markers, slots 12, 13     the same                                    the same
    /// 14     all six markers                       first-stage markers; "User_133", "User_144" shown   all six markers
    /// </code>
    /// </summary>
    private void ApplyStageView(BracketView view, int stage)
    {
        switch (stage)
        {
            case 8:
                for (int s = 8; s < 14; s++)
                    Hide(Button[s]);
                break;
            case 12:
                foreach (var marker in new[] { User99, User100, User111, User122 })
                    Hide(marker);
                Hide(Button[12]);
                Hide(Button[13]);
                break;
            case 14:
                foreach (var marker in new[] { User99, User100, User111, User122 })
                    Hide(marker);
                bool semiFinalMarkersShown = view == BracketView.SecondStepLost;
                User133?.SetActive(semiFinalMarkersShown);
                User144?.SetActive(semiFinalMarkersShown);
                break;
        }
    }

    /// <summary>
    /// The rest of the reveal after slot s, in this one routine: the wait after each slot, then the
    /// next slot, until the wait after slot 13 ends the reveal. A reveal whose slots have no waits
    /// runs to its end within this step.
    /// </summary>
    public IEnumerator WaitForAppearence(int s)
    {
        while (true)
        {
            var wait = Delay(TrainMainMenu.UserWinBack, TrainMainMenu.GameState, s);
            if (wait.Waits)
                yield return new WaitForSeconds(wait.Seconds);
            if (s == 13)
                break;
            s = NextSlot(s);
            ShowSlot(s);
        }
        EndReveal();
    }

    /// <summary>The slot after s: the reveal order's eight first-stage slots, then slots 8 to 13.</summary>
    private int NextSlot(int s)
    {
        if (s is >= 8 and <= 12)
            return s + 1;
        if (user_inc < 7)
            return UserAppearence[++user_inc];
        return 8;
    }

    /// <summary>The pause after slot s, by how the screen was reached (<paramref name="back"/>) and how many fights were played.</summary>
    internal static RevealWait Delay(int back, int fights, int s)
    {
        if (back == 0)
            return RevealWait.After(s <= 7 ? Rng.Range(1, 5) : 0);
        if (back is < 1 or > 4)
            return RevealWait.None;
        return fights switch
        {
            0 => RevealWait.After(0.1f),
            1 => RevealWait.After(s <= 7 ? 0 : Rng.Range(0, 5)),
            2 => RevealWait.After(s <= 11 ? 0 : Rng.Range(0, 5)),
            _ => RevealWait.None,
        };
    }

    /// <summary>The reveal is over: its blinks stop, and GO or the way back shows.</summary>
    private void EndReveal()
    {
        StopCoroutine("StartBlink");
        StopCoroutine("WaitingForUserBlink");
        Hide(NoticeBoardText);
        // A pending championship win shows the finished bracket, never GO.
        if (TrainMainMenu.GameState <= 2 && ChampionShipWon == 0)
            Show(GoButton);
        else
        {
            Hide(GoButton);
            if (ChampionShipWon == 0)
                Show(BackConnection);
            else
                Hide(BackConnection);
        }
    }

    private void FillPlayer(int s)
    {
        SetSprite(Icon[s], Number(IconId));
        SetText(Name[s], NameId);
    }

    /// <summary>Slot s shows opponent i of the current championship, drawing a missing identity.</summary>
    private void FillOpponent(int s, int i)
    {
        if (!Championships.Valid(TournaMentId))
            return;
        var (icon, name) = Championships.Opponent(TournaMentId, i);
        SetSprite(Icon[s], Number(icon));
        SetText(Name[s], "User_" + Number(name));
    }

    /// <summary>Slot s shows the stored opponent w, without drawing (absent values read 0).</summary>
    private void ShowStored(int s, int w)
    {
        int n = TournaMentId;
        SetSprite(Icon[s], Number(Prefs.GetInt(Championships.IconKey(n, w))));
        SetText(Name[s], "User_" + Number(Prefs.GetInt(Championships.NameKey(n, w))));
    }

    /// <summary>Slots 9, 10, 11 and 13 show the stored winners of matches B, C, D and semi-final 2.</summary>
    private void FillWinners()
    {
        if (!Championships.Valid(TournaMentId))
            return;
        int[] slots = [9, 10, 11, 13];
        for (int k = 1; k <= 4; k++)
            if (Prefs.HasKey(Championships.WinnerKey(TournaMentId, k)))
                ShowStored(slots[k - 1], Prefs.GetInt(Championships.WinnerKey(TournaMentId, k)));
    }

    public IEnumerator StartBlink() => Blink("StartBlink", "Awaiting Players", onlyWhenShown: false);

    public IEnumerator WaitingForUserBlink() => Blink("WaitingForUserBlink", "Waiting for your opponent", onlyWhenShown: true);

    private IEnumerator Blink(string routine, string text, bool onlyWhenShown)
    {
        foreach (var dots in new[] { ".", "..", "..." })
        {
            yield return new WaitForSeconds(0.3f);
            if (!onlyWhenShown || Visible(NoticeBoardText))
                SetNotice(text + dots);
        }
        StartCoroutine(routine);
    }
}
