using System.Collections;
using Quillot.Platform.Engine;

namespace Quillot.Game;

/// <summary>
/// Drives one decorative train through its endless loop of four clips: it plays the first clip when
/// created, then the routine "Example" waits, plays the next, and so on; after the fourth wait it plays
/// the first again and starts a new "Example". Waits are game time, so a paused game halts the train.
/// <see cref="TrainMove"/> and <see cref="TrainMove2"/> differ only in their train and clip order.
/// </summary>
public abstract class TrainLoop : Component
{
    public GameObject? Train;

    /// <summary>The train's scene object.</summary>
    protected abstract string TrainName { get; }

    /// <summary>The first clip, then each following clip with the wait before it, ending on the first again.</summary>
    public abstract (string First, (float Wait, string Clip)[] Then) Schedule { get; }

    protected override void Awake()
    {
        Train = GameObject.Find(TrainName);
        Play(Schedule.First);
        StartCoroutine("Example");
    }

    public IEnumerator Example()
    {
        // The last step plays the first clip again.
        foreach (var (wait, clip) in Schedule.Then)
        {
            yield return new WaitForSeconds(wait);
            Play(clip);
        }
        StartCoroutine("Example");
    }

    private void Play(string clip) => Train?.GetComponent<Animation>()?.Play(clip);
}

/// <summary>The loop of "Train_1".</summary>
public sealed class TrainMove : TrainLoop
{
    protected override string TrainName => "Train_1";

    public override (string First, (float Wait, string Clip)[] Then) Schedule { get; } =
        ("New Animation", [(1.55f, "New Animation_1"), (1.55f, "New Animation_2"), (1.55f, "New Animation_4"), (1.3f, "New Animation")]);
}

/// <summary>The loop of "Train_2", two clips ahead of "Train_1".</summary>
public sealed class TrainMove2 : TrainLoop
{
    protected override string TrainName => "Train_2";

    public override (string First, (float Wait, string Clip)[] Then) Schedule { get; } =
        ("New Animation_2", [(1.55f, "New Animation_4"), (1.3f, "New Animation"), (1.55f, "New Animation_1"), (1.55f, "New Animation_2")]);
}
