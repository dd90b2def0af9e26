/*
 * Checks how the engine divides frame time into fixed steps and keeps game time apart from
 * unscaled time. Tests build a one-object world, run frames of a chosen length and count the lines
 * the component wrote to the shared journal, or read the static Time values. Time.TimeScale is
 * process-wide and is set only once the world exists, before the frames it should affect.
 */
using System.Collections;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Tests;

[Collection(EngineCollection.Name)]
public sealed class TimeAndFixedStepTests
{
    private static World Ticker(float frameTime) => World.Of(s => s.CreateObject("T").AddComponent<Probe>(), frameTime);

    /// <summary>
    /// Runs one frame as a side effect, so calling it N times advances the world N frames.
    /// </summary>
    private static int StepsIn(World w) => w.Frame().Count(l => l == "T.FixedUpdate");

    [Fact]
    public void At_a_frame_time_of_the_fixed_period_every_frame_runs_exactly_one_step()
    {
        using var w = Ticker(Clock.FixedPeriod);

        // ToList runs the 200 frames here, once; a lazy query would run more frames whenever it
        // was enumerated.
        var perFrame = Enumerable.Range(0, 200).Select(_ => StepsIn(w)).ToList();

        Assert.All(perFrame, n => Assert.Equal(1, n));
    }

    [Theory]
    [InlineData(1f / 60, 1f)]
    [InlineData(1f / 144, 1f)]
    [InlineData(1f / 30, 1f)]
    [InlineData(0.05f, 1f)]
    [InlineData(1f / 60, 0.5f)]
    [InlineData(1f / 60, 2f)]
    public void Fixed_steps_follow_game_time(float frameTime, float timeScale)
    {
        using var w = Ticker(frameTime);
        var fixedDeltas = new List<float>();
        var frameDeltas = new List<float>();
        var probe = World.Get<Probe>("T");
        // Time.DeltaTime depends on who reads it: the fixed period inside a fixed step, the scaled
        // frame time inside Update.
        probe.OnFixed = _ => fixedDeltas.Add(Time.DeltaTime);
        probe.OnUpdate = _ => frameDeltas.Add(Time.DeltaTime);
        Time.TimeScale = timeScale;
        const float seconds = 10;

        int steps = Enumerable.Range(0, (int)MathF.Round(seconds / frameTime)).Sum(_ => StepsIn(w));

        // One step of slack allows for a remainder not yet used up. At 1/60 s and scale 2, 600
        // frames make 20 s of game time, so 999 to 1001 steps pass.
        Assert.InRange(steps, seconds * timeScale / 0.02f - 1, seconds * timeScale / 0.02f + 1);
        Assert.All(fixedDeltas, d => Assert.Equal(0.02f, d));
        Assert.All(frameDeltas, d => Assert.Equal(frameTime * timeScale, d, 1e-6f));
        Assert.Equal(seconds * timeScale, Time.GameTime, 0.01f);
        Assert.Equal(seconds, Time.UnscaledTime, 0.01f);
    }

    [Fact]
    public void A_huge_frame_runs_only_a_few_steps_and_the_backlog_is_dropped()
    {
        using var w = Ticker(Clock.FixedPeriod);
        w.Frames();

        // Ten seconds would be 500 steps of 0.02 s, far above what one frame may run.
        w.Host.FrameTime = 10;
        var huge = w.Frame();
        w.Host.FrameTime = Clock.FixedPeriod;

        Assert.InRange(huge.Count(l => l == "T.FixedUpdate"), 1, Clock.MaxFixedStepsPerFrame);
        Assert.Equal(1, huge.Count(l => l == "T.Update"));
        // Had the backlog been kept, these normal frames would run more than one step.
        Assert.All(Enumerable.Range(0, 5).Select(_ => StepsIn(w)), n => Assert.Equal(1, n));
    }

    /// <summary>Waits of both kinds and a delayed call, each writing a line when it ends.</summary>
    private sealed class Waiter : Component
    {
        public void Begin(float seconds)
        {
            StartCoroutine("game wait", Wait(new WaitForSeconds(seconds), "game wait over"));
            StartCoroutine("real wait", Wait(new WaitForSecondsRealtime(seconds), "real wait over"));
            Invoke(nameof(Ping), seconds);
        }

        private static IEnumerator Wait(object wait, string done)
        {
            // The yielded object decides which clock the coroutine waits on.
            yield return wait;
            Journal.Add(done);
        }

        private void Ping() => Journal.Add("ping");

        protected internal override void Update() => Journal.Add("update");

        protected internal override void FixedUpdate() => Journal.Add("fixed");
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_but_not_unscaled_time()
    {
        using var w = World.Of(s => s.CreateObject("W").AddComponent<Waiter>());
        // Moves game time off zero first, so the check below tells a frozen clock from a reset
        // one.
        w.Frames(10);
        double gameTime = Time.GameTime, unscaled = Time.UnscaledTime;
        Time.TimeScale = 0;
        World.Get<Waiter>("W").Begin(0.5f);

        var paused = Journal.During(() => w.Host.RunSeconds(1));

        Assert.Equal(gameTime, Time.GameTime);
        Assert.Equal(unscaled + 1, Time.UnscaledTime, 0.001);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.DoesNotContain("fixed", paused);
        Assert.DoesNotContain("game wait over", paused);
        Assert.DoesNotContain("ping", paused);
        Assert.Contains("real wait over", paused);
        // One real second at 0.02 s a frame is 50 frames: Update still runs while fixed steps
        // stop.
        Assert.Equal(50, paused.Count(l => l == "update"));

        Time.TimeScale = 1;
        var resumed = Journal.During(() => w.Host.RunSeconds(0.5f));

        Assert.Contains("game wait over", resumed);
        Assert.Contains("ping", resumed);
        // Half a second resumed gives 25 steps, enough to finish the 0.5 s game wait and the
        // delayed call.
        Assert.Equal(25, resumed.Count(l => l == "fixed"));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_nonsense_time_scale_means_stopped(float scale)
    {
        using var w = Ticker(Clock.FixedPeriod);
        Time.TimeScale = scale;

        Assert.Equal(0, StepsIn(w));
        Assert.Equal(0f, Time.GameTime);
    }
}
