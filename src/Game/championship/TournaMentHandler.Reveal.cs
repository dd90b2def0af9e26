using System.Collections;
using Quillot.Platform.Engine;

namespace Quillot.Game;

// The bracket's slot-by-slot reveal, its blinking notices and the slot contents.
public partial class TournaMentHandler
{
    /// <summary>Starts the reveal when the bracket panel is shown: the reveal order's first slot, then on.</summary>
    public void ActivateTournamentPanel()
    {
        if (!Visible(Panel_TournaMent))
            return;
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

    public void UserAppearOnebyOne(int s)
    {
        if (s is 0 or 8 or 12)
            FillPlayer(s);
        else if (s is >= 1 and <= 7)
            FillOpponent(s, s);
        FillWinners();
        if (s == 13)
            StageView();
        StartCoroutine("WaitForAppearence", WaitForAppearence(s));
    }

    /// <summary>The stage's view of the bracket and the next opponent's slot.</summary>
    private void StageView()
    {
        HideForStage(ObjectsActive, semiFinalMarkersShown: false);
        int? next = ObjectsActive switch { 8 => 1, 12 => 9, 14 => 13, _ => null };
        if (next is int slot)
        {
            FighterIcon = SpriteOf(Icon[slot]);
            FighterName = TextOf(Name[slot]);
        }
    }

    /// <summary>
    /// What a stage leaves out: at 8 the later slots, at 12 the first stage's markers and the final's
    /// slots, at 14 the first stage's markers, with the semi-finals' markers shown or hidden as asked.
    /// </summary>
    private void HideForStage(int stage, bool semiFinalMarkersShown)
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
                User133?.SetActive(semiFinalMarkersShown);
                User144?.SetActive(semiFinalMarkersShown);
                break;
        }
    }

    /// <summary>The wait after slot s, by how the screen was reached, then the next slot; after slot 13 the reveal ends.</summary>
    public IEnumerator WaitForAppearence(int s)
    {
        if (Delay(TrainMainMenu.UserWinBack, TrainMainMenu.GameState, s) is float seconds)
            yield return new WaitForSeconds(seconds);
        if (s == 13)
        {
            EndReveal();
            yield break;
        }
        int next;
        if (s is >= 8 and <= 12)
            next = s + 1;
        else if (user_inc < 7)
            next = UserAppearence[++user_inc];
        else
            next = 8;
        UserAppearOnebyOne(next);
    }

    /// <summary>
    /// Seconds to wait after slot s (0: until the next frame), or null for none at all, by how the
    /// screen was reached (<paramref name="back"/>) and how many fights were played.
    /// </summary>
    internal static float? Delay(int back, int fights, int s)
    {
        if (back == 0)
            return s <= 7 ? Rng.Range(1, 5) : 0;
        if (back is < 1 or > 4)
            return null;
        return fights switch
        {
            0 => 0.1f,
            1 => s <= 7 ? 0 : Rng.Range(0, 5),
            2 => s <= 11 ? 0 : Rng.Range(0, 5),
            _ => null,
        };
    }

    private void EndReveal()
    {
        StopCoroutine("StartBlink");
        StopCoroutine("WaitForAppearence");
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
