using System.Collections;

namespace Quillot.Game;

/// <summary>
/// How long each clip of the decorative trains runs: the menu makes its clips this long and the loops
/// wait this long before the next clip, so a train always finishes a run before the next one starts.
/// </summary>
public static class TrainClips
{
    public static readonly IReadOnlyDictionary<string, float> Seconds = new Dictionary<string, float>(StringComparer.Ordinal)
    {
        ["New Animation"] = 1.55f,
        ["New Animation_1"] = 1.55f,
        ["New Animation_2"] = 1.55f,
        ["New Animation_4"] = 1.3f,
    };
}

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

    /// <summary>The train's four clips in the order it plays them.</summary>
    protected abstract string[] Clips { get; }

    /// <summary>
    /// The first clip, then each following clip with the wait before it, ending on the first again;
    /// every wait is the length of the clip it waits out.
    /// </summary>
    public (string First, (float Wait, string Clip)[] Then) Schedule =>
        (Clips[0], Clips.Skip(1).Append(Clips[0]).Select((clip, i) => (TrainClips.Seconds[Clips[i]], clip)).ToArray());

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

    protected override string[] Clips { get; } = ["New Animation", "New Animation_1", "New Animation_2", "New Animation_4"];
}

/// <summary>The loop of "Train_2", two clips ahead of "Train_1".</summary>
public sealed class TrainMove2 : TrainLoop
{
    protected override string TrainName => "Train_2";

    protected override string[] Clips { get; } = ["New Animation_2", "New Animation_4", "New Animation", "New Animation_1"];
}
