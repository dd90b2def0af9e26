using System.Collections;

namespace Quillot.Game;

// The cracked-screen intro of the first visit of a run: the foreground slides in, its tween calls
// Startcrackingeffect, the crack overlay runs through its pictures every 0.05 s and the main buttons
// appear. Later visits open straight in the intro's end state.
public partial class TrainMainMenu
{
    public UiSprite? CrackEffect;

    public string[] CrackName = [];

    /// <summary>5 once the intro has reached its last picture.</summary>
    public int CrackCounter;

    public GameObject? ButtonAppears, SettingbuttonAppears, ForeGround, Button_Play;

    /// <summary>Called by the scene when the foreground's opening slide has run.</summary>
    public void Startcrackingeffect()
    {
        CrackEffect?.GameObject.SetActive(true);
        StartCoroutine("AnimationStart");
    }

    /// <summary>
    /// The intro's hidden parts (the cracks, the buttons it reveals) are decoded ahead, while the
    /// start-up splash or the slide runs, so no frame of the intro waits for them. A frame later than
    /// what the screen shows at once, which is needed first.
    /// </summary>
    private IEnumerator PrepareIntro()
    {
        yield return null;
        if (CrackEffect is { Atlas: { } atlas })
            foreach (var name in CrackName)
                atlas.Sprite(name)?.Prepare();
        if (ButtonAppears is not null)
            UiSystem.Prepare(ButtonAppears);
    }

    public IEnumerator AnimationStart()
    {
        // The counter is tested after each wait, so it never passes its last picture however many
        // of these run at once or in which order they were started.
        while (true)
        {
            yield return new WaitForSeconds(0.05f);
            if (CrackCounter >= 5)
                break;
            CrackCounter++;
            if (CrackEffect is not null)
                CrackEffect.SpriteName = CrackName[CrackCounter];
        }
        ButtonsAppear();
    }

    public void ButtonsAppear()
    {
        ButtonAppears?.SetActive(true);
        StartupMarks.Mark("menu intro finished");
    }

    /// <summary>A returning visit: every opening tween is put at its end, without its ending firing.</summary>
    private void SkipIntro()
    {
        CrackCounter = 5;
        if (CrackEffect is not null)
            CrackEffect.SpriteName = CrackName[5];
        ForeGround?.GetComponent<TweenPosition>()?.FinishSilently();
        foreach (var group in new[] { ButtonAppears, SettingbuttonAppears })
            if (group is not null)
                foreach (var node in group.SelfAndDescendants())
                    if (node.ActiveInHierarchy)
                        foreach (var tween in node.Components.OfType<TweenPosition>())
                            tween.FinishSilently();
        Button_Play?.GetComponent<TweenScale>()?.FinishSilently();
    }
}
