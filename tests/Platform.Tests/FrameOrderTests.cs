/*
 * Pins the order in which the engine runs the steps of a frame. Components and a UI button write
 * lines to the shared Journal as their callbacks run, and each test compares the lines of one
 * captured frame with an expected list. An ordinary frame runs before the captured one, so the
 * starting scene's own wake-up and start calls are already over and stay out of the list.
 */
using System.Collections;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;

namespace Quillot.Platform.Tests;

[Collection(EngineCollection.Name)]
public sealed class FrameOrderTests
{
    /// <summary>Writes a line from each step of the frame in which the pointer is released.</summary>
    private sealed class Witness : Component
    {
        protected internal override void Start() => StartCoroutine("EveryFrame");

        protected internal override void FixedUpdate()
        {
            if (Input.PointerUp)
                Journal.Add("fixed step");
        }

        protected internal override void Update()
        {
            // Queued in the press frame without delay, this call is still expected to run in the
            // release frame, which is the one captured.
            if (Input.PointerDown)
                Invoke(nameof(Delayed), 0);
            if (Input.PointerUp)
            {
                Journal.Add("update");
                // Only requests the scene: the lines from the GUI pass and the button are expected
                // before the new scene is built.
                SceneManager.LoadScene("Next");
            }
        }

        protected internal override void OnGUI()
        {
            if (Input.PointerUp)
                Journal.Add("gui");
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
                if (Input.PointerUp)
                    Journal.Add("routine");
            }
        }

        private void Delayed() => Journal.Add("delayed call");
    }

    [Fact]
    public void One_frame_runs_its_steps_in_order()
    {
        using var w = new World(scenes =>
        {
            scenes.Register("Main", s =>
            {
                s.CreateObject("Witness").AddComponent<Witness>();
                var button = s.CreateObject("Button").AddComponent<UiButton>();
                button.Area = new Rect(0, 0, 800, 480);
                button.Clicked += () => Journal.Add("ui click");
            });
            scenes.Register("Next", s =>
            {
                Journal.Add("next scene built");
                s.CreateObject("N").AddComponent<Probe>();
            });
        }, "Main");
        w.Frames();
        w.Host.PointerDown(400, 240);

        var frame = Journal.During(() => w.Host.PointerUp(400, 240));

        // The nine lines are checked below as 2 + 2 + 5.
        Assert.Equal(9, frame.Count);
        Assert.Equal(["fixed step", "update"], frame[..2]);
        // Routines and delayed calls share one slot of the frame.
        Assert.Equal(["delayed call", "routine"], frame[2..4].Order());
        Assert.Equal(["gui", "ui click", "next scene built", "N.Awake", "N.OnEnable"], frame[4..]);
    }

    [Fact]
    public void Every_update_runs_before_any_gui_pass()
    {
        using var w = World.Of(s =>
        {
            s.CreateObject("A").AddComponent<Probe>();
            s.CreateObject("B").AddComponent<Probe>();
        });
        w.Frames();

        // Lines are grouped by step, not by object; within a step, A comes before B, the order in
        // which they were created.
        Assert.Equal(["A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.Update", "A.OnGUI", "B.OnGUI"], w.Frame());
    }
}
