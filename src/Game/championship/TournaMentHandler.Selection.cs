using System.Collections;
using System.Numerics;
using Quillot.Platform.Net;

namespace Quillot.Game;

// The selection panel: the card carousel, choosing a card, the connectivity probe and the fetching
// cycle, and the ways back to the selection.
public partial class TournaMentHandler
{
    /// <summary>Rises with every card chosen, so a probe reply for an earlier card is left unread.</summary>
    private int probeRun;

    private GameObject?[] Cards => [T_1, T_2, T_3, T_4];

    public void RightArrowClick()
    {
        if (Counter <= 2)
            Counter++;
        if (Counter == 3)
            Hide(RightArrow);
        PlayClips(Counter - 1, "Up_Anim", Counter, "Down_Anim");
        Show(LeftArrow);
        Click();
    }

    public void LeftArrowclick()
    {
        if (Counter > 0)
            Counter--;
        if (Counter == 0)
            Hide(LeftArrow);
        PlayClips(Counter, "Up_Anim_1", Counter + 1, "Down_Anim_1");
        Show(RightArrow);
        Click();
    }

    private void PlayClips(int first, string firstClip, int second, string secondClip)
    {
        if (first is >= 0 and < 4)
            Cards[first]?.GetComponent<Animation>()?.Play(firstClip);
        if (second is >= 0 and < 4)
            Cards[second]?.GetComponent<Animation>()?.Play(secondClip);
    }

    public void T_Click_1() => ChooseCard(1);
    public void T_Click_2() => ChooseCard(2);
    public void T_Click_3() => ChooseCard(3);
    public void T_Click_4() => ChooseCard(4);

    private void ChooseCard(int n)
    {
        // Championship n opens with n - 1 wins.
        if (LockCounter < n - 1)
        {
            Click();
            return;
        }
        StopScreenRoutines();
        TrainMainMenu.GameState = 0;
        TournaMentId = n;
        ResetChampionShip();
        probeRun++;
        StartCoroutine("CheckNetworkConnection", CheckNetworkConnection(probeRun));
        Hide(Panel_SelectTournaMent);
        Show(Panel_TournaMent);
        Hide(GoButton);
        Hide(BacktoselectTour);
        ObjectsActive = 8;
        Prefs.SetInt(Championships.StageKey(n), ObjectsActive);
        LevelId = Championships.StageLevel(n, 8);
        Hide(NoticeBoardText2);
        Hide(NoticeBoardText3);
        Click();
        SetNotice(Fetching);
    }

    /// <summary>One GET of the probe address; only completion without an error counts.</summary>
    public IEnumerator CheckNetworkConnection(int run)
    {
        var request = Network.Get(ShellSettings.Current.ProbeUrl, ProbeReplyLimit);
        do
            yield return null;
        while (!request.IsDone);
        if (run != probeRun)
            yield break;
        if (request.Error is { } error)
        {
            Log.Warn($"Championship: the connection probe failed: {error}");
            Response = false;
            Show(NoticeBoardText);
            Hide(GoButton);
            // The way back is always there, even when the view before (a champion's) had hidden it.
            Show(BackConnection);
            SetNotice(ConnectionLost);
            yield break;
        }
        Response = true;
        StartCoroutine("StartUserAppear");
        Hide(GoButton);
        Hide(BackConnection);
        SetNotice(Fetching);
    }

    /// <summary>The probe reads no more than a page's start: only success counts, not what it says.</summary>
    private const int ProbeReplyLimit = 1 << 20;

    public IEnumerator StartUserAppear()
    {
        foreach (var text in new[] { "Fetching Players.", "Fetching Players..", Fetching, "Fetching Players.", "Fetching Players..", Fetching })
        {
            yield return new WaitForSeconds(0.2f);
            SetNotice(text);
        }
        StartCoroutine("StartBlink");
        ActivateTournamentPanel();
    }

    public void DisplayTourBackClick() => BackToSelection();

    public void BackConnectionLoss() => BackToSelection();

    /// <summary>Back to the selection with card 1 in view; whatever ran for the bracket stops, and the championship starts afresh.</summary>
    private void BackToSelection()
    {
        Hide(Panel_TournaMent);
        Show(Panel_SelectTournaMent);
        LockCounter = Prefs.HasKey("LockCounter") ? Prefs.GetInt("LockCounter") : 0;
        Counter = 0;
        Hide(LeftArrow);
        Show(RightArrow);
        LockPanel(LockCounter);
        if (T_1 is not null)
            T_1.LocalPosition = Vector2.Zero;
        foreach (var card in new[] { T_2, T_3, T_4 })
            if (card is not null)
                card.LocalPosition = new Vector2(0, CardAway);
        StopScreenRoutines();
        probeRun++;
        ResetChampionShip();
        Click();
    }

    /// <summary>Where the cards out of view wait: below the screen.</summary>
    public const float CardAway = 500;

    /// <summary>Every routine of the bracket stops, so nothing left over from one visit to a card reaches the next.</summary>
    private void StopScreenRoutines()
    {
        foreach (var name in new[] { "CheckNetworkConnection", "StartUserAppear", "StartBlink", "WaitForAppearence", "WaitingForUserBlink" })
            StopCoroutine(name);
    }

    /// <summary>
    /// Begins a championship afresh: the lost one after a lost fight, else the current one; the
    /// return code and a pending win are cleared and the slots show their placeholders.
    /// </summary>
    public void ResetChampionShip()
    {
        int t = TrainMainMenu.UserWinBack is >= 5 and <= 8 ? TrainMainMenu.UserWinBack - 4 : TournaMentId;
        if (t is not (2 or 3 or 4))
            t = 1;
        Championships.Wipe(t);
        ChampionShipWon = 0;
        TrainMainMenu.UserWinBack = 0;
        for (int s = 0; s < 14; s++)
        {
            if (Button[s] is null)
                continue;
            SetSprite(Icon[s], AssetPaths.SpriteName(AssetPaths.Tour.UnknownPlayer));
            SetText(Name[s], "Awaiting...");
        }
    }
}
