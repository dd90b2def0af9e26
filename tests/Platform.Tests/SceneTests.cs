/*
 * Checks when a requested scene load takes effect, which request counts, and what the old scene's
 * objects go through. ThreeScenes registers builders that write to the Journal, and a test puts
 * its load call into the request field, which A's update empties and runs inside a frame. The
 * tests then compare journal lines by order within one frame or by count over the run. The last
 * test registers scenes of its own, as it needs an object that outlives the load.
 */
using Quillot.Platform.Engine;

namespace Quillot.Platform.Tests;

/// <summary>
/// Journal, SceneManager and GameObject.Find are static, so tests that use them must not overlap;
/// xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SceneTests
{
    /// <summary>Three scenes; "A" of the first asks for a load when the test has set <see cref="request"/>.</summary>
    private Action? request;

    /// <summary>
    /// The order of registration gives the index: First is 0, Second 1 and Third 2, which the load
    /// by number relies on.
    /// </summary>
    private void ThreeScenes(SceneRegistry scenes)
    {
        scenes.Register("First", s =>
        {
            Journal.Add("build First");
            s.CreateObject("A").AddComponent<Probe>().OnUpdate = _ =>
            {
                // Emptied before it is called, so a request runs once. Left in place, the A of a
                // reloaded First would ask again in each frame and the count of builds would keep
                // rising.
                var ask = request;
                request = null;
                ask?.Invoke();
            };
            var late = s.CreateObject("Late").AddComponent<Probe>();
            // Written after A has asked, this line shows whether the switch already happened: the
            // old scene must still be active and B absent.
            late.OnGui = _ => Journal.Add($"gui in {SceneManager.ActiveSceneName}, B {(GameObject.Find("B") is null ? "absent" : "present")}");
        });
        scenes.Register("Second", s =>
        {
            Journal.Add("build Second");
            s.CreateObject("B").AddComponent<Probe>();
        });
        scenes.Register("Third", s =>
        {
            Journal.Add("build Third");
            s.CreateObject("C").AddComponent<Probe>();
        });
    }

    [Fact]
    public void Load_by_name_waits_for_the_end_of_the_frame()
    {
        using var w = new World(ThreeScenes, "First");
        w.Frames();
        request = () => SceneManager.LoadScene("Second");

        var frame = w.Frame();

        // The rest of the frame still ran in the old scene, and the old scene went first.
        Assert.Contains("Late.Update", frame);
        Assert.Contains("gui in First, B absent", frame);
        int built = frame.IndexOf("build Second");
        // IndexOf gives -1 for a missing line, so being greater than a line known to be there also
        // proves that Second was built.
        Assert.True(built > frame.IndexOf("gui in First, B absent"));
        Assert.True(frame.IndexOf("A.OnDisable") < frame.IndexOf("A.OnDestroy"));
        Assert.True(frame.IndexOf("A.OnDestroy") < built);
        Assert.True(frame.IndexOf("B.Awake") > built);
        Assert.DoesNotContain("B.Update", frame);

        Assert.Equal("Second", w.Host.ActiveScene);
        Assert.NotNull(GameObject.Find("B"));
        Assert.Null(GameObject.Find("A"));
        Assert.Contains("B.Update", w.Frame());
    }

    [Fact]
    public void Reload_by_index_builds_a_fresh_copy_of_the_scene()
    {
        using var w = new World(ThreeScenes, "First");
        w.Frames(3);
        var oldA = World.Obj("A");
        // The index is read when A runs the request, while First is active, so the scene asks for
        // itself.
        request = () => SceneManager.LoadScene(SceneManager.ActiveSceneIndex);
        w.Frames();

        var frame = w.Frame();

        Assert.Equal("First", w.Host.ActiveScene);
        Assert.Equal(2, Journal.Count("build First"));
        Assert.True(oldA.Destroyed);
        Assert.NotSame(oldA, World.Obj("A"));
        Assert.Equal(1, Journal.Count("A.OnDestroy"));
        Assert.Equal(2, Journal.Count("A.Awake"));
        Assert.True(frame.IndexOf("A.Start") < frame.IndexOf("A.Update"));

        request = () => SceneManager.LoadScene(2);
        w.Frames();
        Assert.Equal("Third", w.Host.ActiveScene);
        Assert.Equal(2, SceneManager.ActiveSceneIndex);
    }

    [Fact]
    public void The_last_request_of_a_frame_wins()
    {
        using var w = new World(ThreeScenes, "First");
        w.Frames();
        request = () =>
        {
            SceneManager.LoadScene("Second");
            SceneManager.LoadScene("Third");
        };

        w.Frames();

        Assert.Equal("Third", w.Host.ActiveScene);
        // The second call replaces the first before anything is built, so Second is skipped rather
        // than loaded and left again.
        Assert.Equal(0, Journal.Count("build Second"));
        Assert.Equal(1, Journal.Count("build Third"));
        Assert.Null(GameObject.Find("B"));
    }

    [Theory]
    [InlineData("Nowhere", -1, "Nowhere")]
    [InlineData(null, 7, "7")]
    public void An_unknown_scene_logs_one_line_and_keeps_the_running_scene(string? name, int index, string named)
    {
        using var w = new World(ThreeScenes, "First");
        w.Frames();
        var a = World.Obj("A");
        request = () =>
        {
            // A null name selects the load by number; 7 lies beyond the three registered scenes,
            // whose indexes end at 2.
            if (name is null)
                SceneManager.LoadScene(index);
            else
                SceneManager.LoadScene(name);
        };

        w.Frames();

        var line = Assert.Single(w.Log);
        Assert.Contains(named, line);
        Assert.Equal("First", w.Host.ActiveScene);
        Assert.False(w.Engine.Scenes.HasPendingLoad);
        Assert.False(a.Destroyed);
        Assert.Equal(0, Journal.Count("A.OnDestroy"));
        Assert.Contains("A.Update", w.Frame());
    }

    [Fact]
    public void Survivors_keep_running_while_the_rest_is_destroyed()
    {
        using var w = new World(scenes =>
        {
            scenes.Register("First", s =>
            {
                var keeper = s.CreateObject("Keeper");
                keeper.AddComponent<Probe>();
                keeper.AddChild("Child").AddComponent<Probe>();
                // Called on the parent only; Child must be kept along with it.
                keeper.DontDestroyOnLoad();
                s.CreateObject("A").AddComponent<Probe>().OnUpdate = _ =>
                {
                    // Frames count from 1: the load is asked for in frame 2 and done at its end,
                    // so the frame after Frames(2) is the first with B.
                    if (Time.FrameCount == 2)
                        SceneManager.LoadScene("Second");
                };
                s.CreateObject("Gone").AddChild("Deep").AddComponent<Probe>();
            });
            scenes.Register("Second", s => s.CreateObject("B").AddComponent<Probe>());
        }, "First");

        w.Frames(2);
        var afterLoad = w.Frame();

        Assert.Equal("Second", w.Host.ActiveScene);
        foreach (var tag in new[] { "A", "Deep" })
        {
            Assert.Equal(1, Journal.Count($"{tag}.OnDisable"));
            Assert.Equal(1, Journal.Count($"{tag}.OnDestroy"));
        }
        Assert.Null(GameObject.Find("Gone/Deep"));
        foreach (var tag in new[] { "Keeper", "Child" })
        {
            Assert.Equal(0, Journal.Count($"{tag}.OnDisable"));
            Assert.Equal(0, Journal.Count($"{tag}.OnDestroy"));
            Assert.Equal(1, Journal.Count($"{tag}.Awake"));
            Assert.Equal(1, Journal.Count($"{tag}.Start"));
            // Two frames up to the load and one after it, with no update lost or doubled.
            Assert.Equal(3, Journal.Count($"{tag}.Update"));
            Assert.Contains($"{tag}.Update", afterLoad);
        }
        Assert.NotNull(GameObject.Find("Keeper/Child"));
        Assert.Contains("B.Update", afterLoad);
    }
}
