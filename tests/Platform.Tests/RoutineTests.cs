/*
 * Checks coroutines and delayed calls that components start by method name. Runner's routines
 * write a journal line at each step, so a test can tell exactly which step ran in which frame.
 * StartCoroutine runs a routine up to its first wait before it returns, and later frames carry it
 * on. The tests cover waits, stopping by name, nesting, cancelled delays, and what happens to
 * routines when their object is hidden, destroyed or reloaded.
 */
using System.Collections;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Tests;

[Collection(EngineCollection.Name)]
public sealed class RoutineTests
{
    /// <summary>Routines that write "object.routine n" at every step.</summary>
    private sealed class Runner : Component
    {
        /// <summary>
        /// Counts the delayed calls that arrived, to compare with the routine's own timing.
        /// </summary>
        public int Pings { get; private set; }

        /// <summary>
        /// Has no end of its own, so once started it shows in each frame until something stops it.
        /// It is private and reached only through its name as a string.
        /// </summary>
        private IEnumerator Counter()
        {
            for (int i = 0; ; i++)
            {
                Journal.Add($"{GameObject.Name}.Counter {i}");
                yield return null;
            }
        }

        private IEnumerator Other()
        {
            for (int i = 0; ; i++)
            {
                Journal.Add($"{GameObject.Name}.Other {i}");
                yield return null;
            }
        }

        /// <summary>
        /// Takes arguments, so tests call it themselves and pass the iterator on. The call runs
        /// none of the body; "before" is written when the routine is started.
        /// </summary>
        public IEnumerator Then(object? wait, string label)
        {
            Journal.Add($"{label} before");
            yield return wait;
            Journal.Add($"{label} after");
        }

        /// <summary>
        /// Waits on Middle, which in turn waits on Inner, making three levels for the nesting test.
        /// </summary>
        private IEnumerator Outer()
        {
            Journal.Add("outer 1");
            yield return Middle();
            Journal.Add("outer 2");
            yield return null;
            Journal.Add("outer 3");
        }

        private IEnumerator Middle()
        {
            Journal.Add("middle 1");
            yield return Inner();
            Journal.Add("middle 2");
        }

        private static IEnumerator Inner()
        {
            Journal.Add("inner 1");
            yield return null;
            Journal.Add("inner 2");
        }

        /// <summary>
        /// Returns nothing, so it suits Invoke but is refused by StartCoroutine, which the misuse
        /// test relies on.
        /// </summary>
        private void Ping()
        {
            Pings++;
            Journal.Add($"{GameObject.Name}.Ping");
        }

        private void Pong() => Journal.Add($"{GameObject.Name}.Pong");
    }

    private static World Runners(params string[] names) =>
        World.Of(s =>
        {
            foreach (var name in names)
                s.CreateObject(name).AddComponent<Runner>();
        });

    [Fact]
    public void Start_by_name_runs_at_once_up_to_the_first_wait()
    {
        using var w = Runners("R");
        w.Frames();

        // The journal is captured around the call alone, so "Counter 0" must be written inside
        // StartCoroutine and not in the next frame.
        var atStart = Journal.During(() => Assert.NotNull(World.Get<Runner>("R").StartCoroutine("Counter")));

        Assert.Equal(["R.Counter 0"], atStart);
        Assert.Equal(["R.Counter 1"], w.Frame());
        Assert.Equal(["R.Counter 2"], w.Frame());
    }

    [Theory]
    [InlineData("null")]
    [InlineData("0 s")]
    [InlineData("negative")]
    public void A_zero_wait_lasts_until_the_next_frame(string kind)
    {
        object? wait = kind switch
        {
            "null" => null,
            "0 s" => new WaitForSeconds(0),
            _ => new WaitForSeconds(-1),
        };
        using var w = World.Of(s => s.CreateObject("P").AddComponent<Probe>().OnUpdate = p =>
        {
            // Starts the routine from within an Update in the second frame. The routines' turn in
            // that same frame may still lie ahead, and a zero wait must not be over by then.
            if (Time.FrameCount != 2)
                return;
            var runner = p.GameObject.AddComponent<Runner>();
            runner.StartCoroutine("wait", runner.Then(wait, "r"));
        });
        w.Frames();

        // The probe writes its own callbacks to the journal too, so only the routine's lines are
        // kept.
        var started = w.Frame().Where(l => l.StartsWith("r ")).ToList();
        var next = w.Frame().Where(l => l.StartsWith("r ")).ToList();

        Assert.Equal(["r before"], started);
        Assert.Equal(["r after"], next);
    }

    /// <summary>
    /// The frame count is the time divided by the frame length, rounded up: 0.12 / 0.05 = 2.4, so 3
    /// frames. The even cases, such as 50 frames of 0.02 s for 1 s, check that rounding in the
    /// added times does not cost an extra frame.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.1f, 5)]
    [InlineData(0.02f, 1f, 50)]
    [InlineData(1f / 60, 0.5f, 30)]
    [InlineData(0.05f, 0.1f, 2)]
    [InlineData(0.05f, 0.12f, 3)]
    public void A_wait_ends_in_the_frame_its_time_is_up(float frameTime, float seconds, int frames)
    {
        using var w = World.Of(s => s.CreateObject("R").AddComponent<Runner>(), frameTime);
        w.Frames();
        var runner = World.Get<Runner>("R");
        runner.StartCoroutine("wait", runner.Then(new WaitForSeconds(seconds), "r"));
        // Given the same delay as the routine, since both must come due in the same frame.
        runner.Invoke("Ping", seconds);

        // Stops one frame short, to show that neither comes early.
        w.Frames(frames - 1);
        Assert.Equal(0, Journal.Count("r after"));
        Assert.Equal(0, runner.Pings);

        w.Frames();
        Assert.Equal(1, Journal.Count("r after"));
        Assert.Equal(1, runner.Pings);
    }

    [Fact]
    public void Stopping_a_name_stops_every_routine_of_that_name_and_no_other()
    {
        using var w = Runners("R", "S");
        w.Frames();
        var r = World.Get<Runner>("R");
        r.StartCoroutine("Counter");
        // A second routine of the same name on the same object; one stop has to end both.
        r.StartCoroutine("Counter");
        r.StartCoroutine("Other");
        World.Get<Runner>("S").StartCoroutine("Counter");
        w.Frames();

        r.StopCoroutine("Counter");
        var frame = w.Frame();

        Assert.DoesNotContain(frame, l => l.StartsWith("R.Counter"));
        // Step 0 ran at the start and step 1 in the frame before the stop, so this frame holds
        // step 2. The lines are sorted, which leaves the order between objects open.
        Assert.Equal(["R.Other 2", "S.Counter 2"], frame.Order());
        Assert.Equal(2, w.Engine.Routines.RunningCount);
    }

    /// <summary>
    /// Each name must have a case in the switch below. Without one nothing would end the routine,
    /// and the test would fail.
    /// </summary>
    public static TheoryData<string> Endings =>
        ["destroy the object", "destroy its parent", "hide the object", "hide its parent", "hide and show again", "reload the scene"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void Routines_die_with_their_object(string ending)
    {
        using var w = World.Of(s =>
        {
            s.CreateObject("Parent").AddChild("R").AddComponent<Runner>();
            // Runs the same routine on an unrelated object, to show that the ending touches only
            // its target.
            s.CreateObject("Bystander").AddComponent<Runner>();
        });
        w.Frames();
        var obj = World.Obj("Parent/R");
        obj.GetComponent<Runner>()!.StartCoroutine("Counter");
        World.Get<Runner>("Bystander").StartCoroutine("Counter");
        w.Frames();

        switch (ending)
        {
            case "destroy the object":
                GameObject.Destroy(obj);
                break;
            case "destroy its parent":
                GameObject.Destroy(obj.Parent!);
                break;
            case "hide the object":
                obj.SetActive(false);
                // One frame passes while hidden. Showing the object afterwards must not bring its
                // routine back.
                w.Frames();
                obj.SetActive(true);
                break;
            case "hide its parent":
                obj.Parent!.SetActive(false);
                w.Frames();
                obj.Parent!.SetActive(true);
                break;
            case "hide and show again":
                // Before the routines' turn comes: a panel closed and reopened in one frame.
                obj.SetActive(false);
                obj.SetActive(true);
                break;
            case "reload the scene":
                SceneManager.LoadScene("Main");
                // The reload is carried out by this frame, which builds new objects that have no
                // routines running.
                w.Frames();
                break;
        }

        var after = Journal.During(() => w.Frames(3));

        Assert.DoesNotContain(after, l => l.StartsWith("R.Counter"));
        // A reload ends the bystander's routine as well, so it is left out. Otherwise step 4 falls
        // within the three frames whether or not the case used up a frame of its own.
        if (ending != "reload the scene")
            Assert.Contains("Bystander.Counter 4", after);
    }

    [Fact]
    public void Nested_routines_run_inside_their_caller()
    {
        using var w = Runners("R");
        w.Frames();

        var first = Journal.During(() => World.Get<Runner>("R").StartCoroutine("Outer"));
        var second = w.Frame();
        var third = w.Frame();

        Assert.Equal(["outer 1", "middle 1", "inner 1"], first);
        // When Inner ends, its callers go on in the same frame until the next wait, so returning
        // through two levels costs no extra frames.
        Assert.Equal(["inner 2", "middle 2", "outer 2"], second);
        Assert.Equal(["outer 3"], third);
        Assert.Equal(0, w.Engine.Routines.RunningCount);
    }

    [Fact]
    public void Delayed_calls_by_name()
    {
        using var w = Runners("R");
        w.Frames();
        var r = World.Get<Runner>("R");

        r.Invoke("Ping", 0.1f);
        // A second pending call of the same name; cancelling by name must drop both and leave Pong
        // alone.
        r.Invoke("Ping", 0.2f);
        r.Invoke("Pong", 0.1f);
        Assert.True(r.IsInvoking("Ping"));
        Assert.True(r.IsInvoking("Pong"));

        r.CancelInvoke("Ping");
        Assert.False(r.IsInvoking("Ping"));
        // Outlasts the longest delay, 0.2 s, so a call that was not cancelled would have arrived.
        w.Host.RunSeconds(0.3f);
        Assert.Equal(0, Journal.Count("R.Ping"));
        Assert.Equal(1, Journal.Count("R.Pong"));
        Assert.False(r.IsInvoking("Pong"));

        r.Invoke("Ping", 0.1f);
        r.Invoke("Pong", 0.1f);
        // Without a name it cancels all of the component's pending calls.
        r.CancelInvoke();
        w.Host.RunSeconds(0.3f);
        Assert.Equal(0, Journal.Count("R.Ping"));
        // Still the one call from the first round.
        Assert.Equal(1, Journal.Count("R.Pong"));

        r.Invoke("Ping", 0.1f);
        // The pending call goes with its object.
        GameObject.Destroy(r.GameObject);
        w.Host.RunSeconds(0.3f);
        Assert.Equal(0, Journal.Count("R.Ping"));
    }

    [Fact]
    public void Misused_routines_and_delays_are_logged_not_thrown()
    {
        using var w = World.Of(s =>
        {
            s.CreateObject("R").AddComponent<Runner>();
            s.CreateObject("Off", active: false).AddComponent<Runner>();
        });
        w.Frames();
        var r = World.Get<Runner>("R");

        Assert.Null(r.StartCoroutine("NoSuchRoutine"));
        Assert.Null(r.StartCoroutine("Ping")); // not a routine
        // A routine cannot start on an inactive object; the result is null and the body does not
        // run.
        Assert.Null(World.Get<Runner>("Off").StartCoroutine("Counter"));
        r.Invoke("NoSuchMethod", 0);
        w.Frames();

        // One entry for each misuse, in the order they were made, each naming what was asked for.
        Assert.Equal(4, w.Log.Count);
        Assert.Contains("NoSuchRoutine", w.Log[0]);
        Assert.Contains("Ping", w.Log[1]);
        Assert.Contains("Off", w.Log[2]);
        Assert.Contains("NoSuchMethod", w.Log[3]);
        Assert.Equal(0, Journal.Count("Off.Counter 0"));
    }
}
