namespace Quillot.Platform.Engine;

/// <summary>
/// Game time and unscaled time. Game time advances by frame time x time scale, so a time scale of
/// 0 freezes fixed steps and every game-time wait; unscaled time keeps running for what must move
/// while the game is paused.
/// </summary>
public sealed class Clock
{
    public const float FixedPeriod = 0.02f;

    /// <summary>At most this many fixed steps catch up in one frame; a long stall is dropped, not replayed.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    /// <summary>
    /// Waits and delayed calls end this much early. Frame times are floats (0.02f is a hair under
    /// 0.02), so a wait that lasts a whole number of frames would otherwise lose a frame to rounding.
    /// </summary>
    internal const double WaitSlack = 1e-5;

    private double accumulator;
    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0 ? value : 0f;
    }

    public double GameTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>Number of fixed steps run since the start.</summary>
    public long FixedStepCount { get; private set; }

    /// <summary>The game time of the fixed step being run (or last run): steps are 0.02 s apart.</summary>
    public double FixedTime => FixedStepCount * (double)FixedPeriod;

    internal bool InFixedStep { get; private set; }

    internal void BeginFrame(float frameTime)
    {
        if (!float.IsFinite(frameTime) || frameTime < 0)
            frameTime = 0;
        FrameCount++;
        UnscaledDeltaTime = frameTime;
        UnscaledTime += frameTime;
        DeltaTime = frameTime * timeScale;
        GameTime += DeltaTime;
        accumulator = Math.Min(accumulator + DeltaTime, MaxFixedStepsPerFrame * (double)FixedPeriod);
    }

    /// <summary>Takes one fixed step off the accumulator when one is due.</summary>
    internal bool TryBeginFixedStep()
    {
        // A small tolerance keeps a 0.02 s frame from losing a step to rounding.
        if (accumulator + 1e-9 < FixedPeriod)
            return false;
        accumulator -= FixedPeriod;
        FixedStepCount++;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;

    internal float CurrentDelta => InFixedStep ? FixedPeriod : DeltaTime;
}
