using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui;

/// <summary>
/// Moves one property of its object from a start value to an end value over a duration of game time,
/// once. With <see cref="PlayOnEnable"/> (the default) it starts over when its object is shown while
/// the tween is enabled, or when the tween is enabled again; when it reaches the end it fires
/// <see cref="Finished"/> once and disables itself, so showing its object again leaves it at its end. <see cref="FinishSilently"/> puts the object at the end value and disables the tween
/// without firing anything, for a screen that opens in its end state.
/// </summary>
public abstract class Tweener : Component
{
    private float elapsed;
    private bool running;

    /// <summary>Seconds of game time from start to end.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Seconds of game time before the tween starts moving.</summary>
    public float Delay { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Eases in and out instead of moving at a constant rate.</summary>
    public bool Smooth { get; set; } = true;

    public event Action? Finished;

    public bool IsPlaying => running;

    /// <summary>Starts from the beginning: the object jumps to the start value.</summary>
    public void PlayForward()
    {
        elapsed = 0;
        running = true;
        Apply(0);
        if (!Enabled)
            Enabled = true;
    }

    public void FinishSilently()
    {
        running = false;
        Apply(1);
        Enabled = false;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable && !running)
            PlayForward();
    }

    protected internal override void OnDisable() => running = false;

    protected internal override void Update()
    {
        if (!running)
            return;
        elapsed += Time.DeltaTime;
        float t = Duration <= 0 ? 1 : Math.Clamp((elapsed - Delay) / Duration, 0, 1);
        Apply(Smooth ? t * t * (3 - 2 * t) : t);
        if (elapsed - Delay < Duration)
            return;
        running = false;
        Enabled = false;
        Finished?.Invoke();
    }

    /// <summary>Sets the property at a fraction 0 (start) to 1 (end).</summary>
    protected abstract void Apply(float fraction);
}
