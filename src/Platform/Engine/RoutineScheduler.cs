/*
 * Runs routines and delayed calls against one game clock. The other methods edit two lists, and
 * Tick works through them once per frame, routines first and delayed calls second. Stopping a
 * routine only marks it; Tick later drops it from the list. An exception from a step or a call is
 * logged here, so the remaining ones still run.
 */
using System.Collections;
using System.Reflection;

namespace Quillot.Platform.Engine;

/// <summary>
/// Timed routines and delayed calls of every component. They step in the frame after the per-frame
/// callbacks; a routine dies with its component or when its object is hidden.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Clock clock;
    private readonly List<Routine> routines = [];
    private readonly List<DelayedCall> delays = [];

    internal RoutineScheduler(Clock clock) => this.clock = clock;

    public int RunningCount => routines.Count(r => !r.Finished);

    internal Routine Start(Component owner, string? name, IEnumerator body)
    {
        var routine = new Routine(owner, name, body);
        routines.Add(routine);
        // The first step runs before Start returns, so a body that throws at once comes back
        // already stopped.
        StepSafely(routine);
        return routine;
    }

    internal void Stop(Component owner, string name)
    {
        foreach (var r in routines)
            if (r.Owner == owner && r.Name == name)
                r.Stop();
    }

    internal void StopAll(Component owner)
    {
        StopRoutines(owner);
        delays.RemoveAll(d => d.Owner == owner);
    }

    /// <summary>Stops the component's routines; its delayed calls stay due.</summary>
    internal void StopRoutines(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner)
                r.Stop();
    }

    /// <summary>
    /// A negative delay counts as zero. The frame number lets Tick hold the call back: queued in
    /// frame 7 with delay 0, it runs in frame 8 at the earliest.
    /// </summary>
    internal void Delay(Component owner, string name, float delay, Action call) =>
        delays.Add(new DelayedCall(owner, name, clock.GameTime + Math.Max(0, delay), clock.FrameCount, call));

    internal void CancelDelays(Component owner, string? name) =>
        delays.RemoveAll(d => d.Owner == owner && (name is null || d.Name == name));

    internal bool IsDelayed(Component owner, string name) => delays.Any(d => d.Owner == owner && d.Name == name);

    /// <summary>Steps every routine and runs every delayed call that is due in this frame.</summary>
    internal void Tick()
    {
        // Loops over a copy because a step may start routines and change the list; those wait for
        // the next Tick.
        foreach (var routine in routines.ToArray())
        {
            if (!routine.Owner.IsActiveAndEnabledForRoutines())
                routine.Stop();
            else if (routine.IsDue(clock))
                StepSafely(routine);
        }
        routines.RemoveAll(r => r.Finished);

        foreach (var call in delays.ToArray())
        {
            // A hidden owner keeps its delayed calls, unlike its routines; a destroyed one loses
            // them.
            if (call.Owner.Destroyed)
            {
                delays.Remove(call);
                continue;
            }
            // The last test skips a call that an earlier one in this loop cancelled.
            if (clock.GameTime + Clock.WaitSlack < call.DueAt || call.Frame >= clock.FrameCount || !delays.Contains(call))
                continue;
            // Removed before it runs, so the call can queue itself again and a throwing one is not
            // repeated.
            delays.Remove(call);
            try
            {
                call.Call();
            }
            catch (Exception e)
            {
                var inner = e is TargetInvocationException { InnerException: { } i } ? i : e;
                Log.Error($"{call.Owner.Describe()} delayed call '{call.Name}': {inner.GetType().Name}: {inner.Message}");
            }
        }
    }

    private void StepSafely(Routine routine)
    {
        try
        {
            routine.Step(clock);
        }
        catch (Exception e)
        {
            routine.Stop();
            Log.Error($"{routine.Owner.Describe()} routine '{routine.Name ?? "(unnamed)"}': {e.GetType().Name}: {e.Message}");
        }
    }

    private sealed record DelayedCall(Component Owner, string Name, double DueAt, int Frame, Action Call);
}
