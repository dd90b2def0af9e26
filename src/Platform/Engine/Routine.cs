using System.Collections;

namespace Quillot.Platform.Engine;

/// <summary>
/// A running timed routine. It steps at most once per frame: a wait of 0 seconds (or a plain
/// <c>yield return null</c>) lasts until the next frame.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component owner, string? name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        stack.Push(body);
    }

    public Component Owner { get; }

    public string? Name { get; }

    public bool Finished { get; private set; }

    internal int LastStepFrame { get; set; } = -1;

    /// <summary>What the routine waits on: null (next frame), a wait object, or another routine.</summary>
    internal object? Waiting { get; private set; }

    internal double ResumeAt { get; private set; }

    public void Stop() => Finished = true;

    internal bool IsDue(Clock clock)
    {
        if (Finished || LastStepFrame >= clock.FrameCount)
            return false;
        return Waiting switch
        {
            WaitForSeconds => clock.GameTime + Clock.WaitSlack >= ResumeAt,
            WaitForSecondsRealtime => clock.UnscaledTime + Clock.WaitSlack >= ResumeAt,
            WaitUntil until => until.Condition(),
            Routine other => other.Finished,
            _ => true,
        };
    }

    /// <summary>Runs the body up to its next wait. Exceptions propagate to the scheduler, which ends the routine.</summary>
    internal void Step(Clock clock)
    {
        LastStepFrame = clock.FrameCount;
        while (!Finished)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    Finished = true;
                    return;
                }
                continue;
            }
            var current = top.Current;
            if (current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            Waiting = current;
            ResumeAt = current switch
            {
                WaitForSeconds w => clock.GameTime + w.Seconds,
                WaitForSecondsRealtime r => clock.UnscaledTime + r.Seconds,
                _ => 0,
            };
            return;
        }
    }
}
