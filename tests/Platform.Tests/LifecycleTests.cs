/*
 * Pins when components receive their lifecycle calls: waking, starting, the per-frame steps,
 * enabling, destruction, and focus and pause notices. Probe components write a line named after
 * their object and the call to the shared Journal, and the tests compare the position, number or
 * absence of those lines. Hooks such as OnUpdate let a probe change the scene in the middle of a
 * frame, usually at a chosen Time.FrameCount, so the frame counts passed to the world matter.
 */
using Quillot.Platform.Engine;

namespace Quillot.Platform.Tests;

[Collection(EngineCollection.Name)]
public sealed class LifecycleTests
{
    private static void Crowd(Scene s)
    {
        // Each Awake looks for the object built last, so a scene that woke objects while it was
        // still being built would be caught here.
        foreach (var name in new[] { "A", "B", "C" })
        {
            var obj = s.CreateObject(name);
            // The hook is attached only after AddComponent has returned, so it can run only if
            // Awake is held back until later in the build.
            obj.AddComponent<Probe>().OnAwake = p =>
                Journal.Add($"{p.Label} sees D: {GameObject.Find("C/D")?.GetComponent<Probe>() is not null}");
            if (name == "C")
                obj.AddChild("D").AddComponent<Probe>();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_awake_of_a_new_scene_runs_before_any_start(bool loadedByRequest)
    {
        using var w = new World(scenes =>
        {
            scenes.Register("Empty", s => s.CreateObject("Loader").AddComponent<Probe>().OnUpdate = _ => SceneManager.LoadScene("Crowd"));
            scenes.Register("Crowd", Crowd);
        }, loadedByRequest ? "Empty" : "Crowd");
        // The loader asks for the new scene in its first update, so this route needs one more
        // frame before the crowd exists.
        if (loadedByRequest)
            w.Frames();

        w.Frames(2);

        // The loader starts before the crowd wakes, so its Start line would spoil the comparison
        // of last Awake with first Start.
        var lines = Journal.Lines.Where(l => !l.StartsWith("Loader")).ToList();
        int lastAwake = lines.FindLastIndex(l => l.EndsWith(".Awake"));
        int firstStart = lines.FindIndex(l => l.EndsWith(".Start"));
        Assert.Equal(4, lines.Count(l => l.EndsWith(".Awake")));
        Assert.Equal(4, lines.Count(l => l.EndsWith(".Start")));
        Assert.True(lastAwake < firstStart, string.Join("\n", lines));
        // A, B and C carry the hook and D does not, hence three lines for four probes.
        Assert.Equal(3, lines.Count(l => l.EndsWith("sees D: True")));
    }

    public static TheoryData<string> WaysToComeAlive => ["in the scene", "added at run time", "enabled later", "shown later"];

    [Theory]
    [MemberData(nameof(WaysToComeAlive))]
    public void Start_runs_before_the_first_fixed_step_update_and_GUI_pass(string how)
    {
        using var w = World.Of(s =>
        {
            s.CreateObject("Host").AddComponent<Probe>().OnUpdate = p =>
            {
                // Acts in a single frame; without this check the run-time case would add another
                // Subject on every update.
                if (Time.FrameCount != 3)
                    return;
                if (how == "added at run time")
                {
                    p.GameObject.AddChild("Subject").AddComponent<Probe>();
                    Journal.Add("added");
                }
                else if (how == "enabled later")
                    World.Get<Probe>("Subject").Enabled = true;
                else if (how == "shown later")
                    World.Obj("Subject").SetActive(true);
            };
            // The run-time case creates no Subject here, since the host adds it in frame 3.
            if (how == "in the scene")
                s.CreateObject("Subject").AddComponent<Probe>();
            else if (how == "enabled later")
                s.CreateObject("Subject").AddComponent<Probe>().Enabled = false;
            else if (how == "shown later")
                s.CreateObject("Subject", active: false).AddComponent<Probe>();
        });

        w.Frames(6);

        var mine = Journal.Lines.Where(l => l.StartsWith("Subject.") || l == "added").ToList();
        int start = mine.IndexOf("Subject.Start");
        // IndexOf gives -1 for a missing line, and every step found would then count as later than
        // Start, so its presence is checked first.
        Assert.True(start >= 0, string.Join("\n", mine));
        Assert.Equal(1, mine.Count(l => l == "Subject.Start"));
        foreach (var step in new[] { "FixedUpdate", "Update", "OnGUI" })
        {
            int first = mine.IndexOf($"Subject.{step}");
            // Also fails when the step never ran, because -1 is not greater than the index of
            // Start.
            Assert.True(first > start, $"{step} at {first}, Start at {start}");
        }
        if (how == "added at run time")
        {
            // A component added while the game runs wakes at once.
            Assert.Equal(["Subject.Awake", "Subject.OnEnable", "added"], mine.Take(3));
        }
    }

    [Fact]
    public void A_disabled_component_gets_no_per_frame_calls_until_enabled()
    {
        using var w = World.Of(s => s.CreateObject("Sleeper").AddComponent<Probe>().Enabled = false);
        w.Frames(3);

        Assert.DoesNotContain(Journal.Lines, l => l is "Sleeper.Update" or "Sleeper.FixedUpdate" or "Sleeper.OnGUI"
            or "Sleeper.Start" or "Sleeper.OnEnable");

        var sleeper = World.Get<Probe>("Sleeper");
        // OnEnable runs inside the setter, while Start waits for the next frame and comes first in
        // it.
        Assert.Equal(["Sleeper.OnEnable"], Journal.During(() => sleeper.Enabled = true));
        var frame = w.Frame();
        Assert.Equal("Sleeper.Start", frame[0]);
        Assert.Contains("Sleeper.Update", frame);

        Assert.Equal(["Sleeper.OnDisable"], Journal.During(() => sleeper.Enabled = false));
        Assert.Empty(w.Frame());
    }

    [Fact]
    public void An_object_destroyed_mid_frame_gets_no_further_calls()
    {
        using var w = World.Of(s =>
        {
            // Killer is created before Victim, so its update comes first and the destruction
            // happens before Victim's turn.
            s.CreateObject("Killer").AddComponent<Probe>().OnUpdate = _ =>
            {
                if (Time.FrameCount == 2)
                    GameObject.Destroy(World.Obj("Victim"));
            };
            s.CreateObject("Victim").AddComponent<Probe>();
        });
        w.Frames();

        var frame = w.Frame();

        var victim = frame.Where(l => l.StartsWith("Victim.")).ToList();
        // The fixed step had already run when the object was destroyed. Its update and GUI pass
        // are dropped, and the two closing calls arrive within the same frame.
        Assert.Equal(["Victim.FixedUpdate", "Victim.OnDisable", "Victim.OnDestroy"], victim);
        Assert.DoesNotContain(w.Frame(), l => l.StartsWith("Victim."));
    }

    [Fact]
    public void Focus_and_pause_notifications_reach_started_components_before_their_update()
    {
        using var w = World.Of(s =>
        {
            s.CreateObject("A").AddComponent<Probe>();
            s.CreateObject("Off", active: false).AddComponent<Probe>();
        });
        // Gets A started first, so that no Start line turns up in the captured frame.
        w.Frames();
        w.Host.Backend.Focus(false);
        w.Host.Backend.Pause(true);

        var frame = w.Frame();

        // Both notices are raised between frames and delivered at the head of the next one, in the
        // order raised. The inactive object gets neither.
        Assert.Equal(["A.Focus(False)", "A.Pause(True)", "A.FixedUpdate", "A.Update", "A.OnGUI"], frame);
        // Each notice is delivered once, not repeated while the state lasts.
        Assert.DoesNotContain(w.Frame(), l => l.Contains("Focus") || l.Contains("Pause"));
    }
}
