using System.Collections;

namespace Quillot.Game;

// The fight hand-over to the puzzle, and the bracket's views after a lost fight.
public partial class TournaMentHandler
{
    public void OnGoClick()
    {
        Prefs.SetInt("TournaMentId", TournaMentId);
        if (Championships.Valid(TournaMentId))
            Prefs.SetInt(Championships.LevelKey(TournaMentId), LevelId);
        Hide(Panel_SelectTournaMent);
        Hide(Panel_TournaMent);
        Show(Panel_Fight);
        SetSprite(PlayerIcon_2, FighterIcon);
        SetText(PlayerName_2, FighterName);
        if (Championships.Valid(TournaMentId))
            SetText(TournaMentName, Championships.Name(TournaMentId));
        StartCoroutine("ConnectToServer");
        SetText(ServerConnection, "Loading.");
        Click();
    }

    /// <summary>The loading cycle; 1.5 s after GO the fight's look is drawn and the puzzle opens, unless the fight was called off.</summary>
    public IEnumerator ConnectToServer()
    {
        foreach (var text in new[] { "Loading..", "Loading...", "Loading.", "Loading..", "Loading..." })
        {
            yield return new WaitForSeconds(0.3f);
            SetText(ServerConnection, text);
        }
        TrainMainMenu.Mode = Rng.Range(1, 3);
        StopCoroutine("ConnectToServer");
        if (Visible(Panel_Fight))
            SceneManager.LoadScene(GameScenes.Puzzle);
    }

    public void FightBack()
    {
        StopCoroutine("ConnectToServer");
        Show(Panel_TournaMent);
        Hide(BacktoselectTour);
        Hide(Panel_SelectTournaMent);
        Hide(Panel_Fight);
        Click();
        Hide(NoticeBoardText);
        Hide(NoticeBoardText2);
        Hide(NoticeBoardText3);
    }

    /// <summary>After a lost first-stage fight (or a fight lost after replays): the bracket one stage on.</summary>
    public void ActivateTournamentPanelForSecondStepUserFails() => LostView(BracketView.SecondStepLost);

    /// <summary>After a lost semi-final or final: the bracket one stage on, the final's first place repeating slot 8.</summary>
    public void ActivateTournamentPanelForThirdStepUserFails() => LostView(BracketView.ThirdStepLost);

    /// <summary>
    /// The bracket goes on without the player by one stage, and shows where it stands:
    /// <code>
    /// slot    second-step view                                  third-step view
    /// 0       the player                                        the same
    /// 1-7     opponents 1 to 7                                  the same
    /// 8       the member of match B that did not win it         the same
    /// 9-11    the stored winners of matches B, C and D          the same
    /// 12, 13  as they were                                      slot 8 again; the second semi-final's winner
    /// </code>
    /// then the stage's view (<see cref="ApplyStageView"/>).
    /// </summary>
    private void LostView(BracketView view)
    {
        int m = Prefs.GetInt("TournaMentId");
        if (Championships.Valid(m))
        {
            if (Prefs.HasKey(Championships.LevelKey(m)))
                LevelId = Prefs.GetInt(Championships.LevelKey(m));
            if (Prefs.HasKey(Championships.StageKey(m)))
                ObjectsActive = Prefs.GetInt(Championships.StageKey(m));
            Championships.Advance(m, ref ObjectsActive, ref LevelId, resultScreen: false);
            Championships.Store(m, LevelId, ObjectsActive);
        }
        if (!Visible(Panel_TournaMent))
            return;
        FindSlots();
        int n = TournaMentId;
        if (!Championships.Valid(n))
            return;
        FillPlayer(0);
        for (int i = 1; i <= 7; i++)
            FillOpponent(i, i);
        // The semi-finals: the player's place goes to the member of match B that did not win it.
        if (Prefs.HasKey(Championships.WinnerKey(n, 1)))
        {
            int w = Prefs.GetInt(Championships.WinnerKey(n, 1));
            ShowStored(8, OtherOfMatchB(w));
            ShowStored(9, w);
        }
        for (int k = 2; k <= 3; k++)
            if (Prefs.HasKey(Championships.WinnerKey(n, k)))
                ShowStored(8 + k, Prefs.GetInt(Championships.WinnerKey(n, k)));
        // The final, in the third-step view only: slot 12 repeats slot 8, slot 13 is the other semi-final's winner.
        if (view == BracketView.ThirdStepLost && Prefs.HasKey(Championships.WinnerKey(n, 4)))
        {
            SetSprite(Icon[12], SpriteOf(Icon[8]));
            SetText(Name[12], TextOf(Name[8]));
            ShowStored(13, Prefs.GetInt(Championships.WinnerKey(n, 4)));
        }
        ApplyStageView(view, ObjectsActive);
    }

    /// <summary>Match B is opponents 2 and 3: the one of them that is not <paramref name="winner"/>.</summary>
    private static int OtherOfMatchB(int winner) => winner == 2 ? 3 : 2;
}
