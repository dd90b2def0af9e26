/*
 * Checks how objects in a scene tree are found by name or path, and how hiding or destroying one
 * affects its subtree. Each test builds a small scene through World.Of, steps it with Frames or
 * Frame, and compares the lines its Probe components left in the Journal. Find and the journal are
 * static, so the class sits in a shared xunit collection, whose tests do not run in parallel with
 * each other.
 */
using Quillot.Platform.Engine;

namespace Quillot.Platform.Tests;

[Collection(EngineCollection.Name)]
public sealed class ObjectTreeTests
{
    // Canvas/Panel (hidden)/Button, then Other/Button: two objects called Button, the first one inactive.
    private static void Menu(Scene s)
    {
        var canvas = s.CreateObject("Canvas");
        canvas.AddChild("Panel", active: false).AddChild("Button");
        s.CreateObject("Other").AddChild("Button");
        // Stays untouched, so a later lookup can show that destroying the other objects spared it.
        s.CreateObject("World");
    }

    /// <summary>
    /// A path may start at any depth, so "Panel/Button" matches below Canvas, but each step must be
    /// a direct child: "Canvas/Button" skips Panel and gives null. A leading slash ties the first
    /// name to a root, which rules out "/Panel".
    /// </summary>
    [Theory]
    [InlineData("Canvas", "Canvas")]
    [InlineData("Panel", "Canvas/Panel")]
    [InlineData("Canvas/Panel", "Canvas/Panel")]
    [InlineData("Canvas/Panel/Button", "Canvas/Panel/Button")]
    [InlineData("Panel/Button", "Canvas/Panel/Button")]
    [InlineData("Other/Button", "Other/Button")]
    [InlineData("/Canvas/Panel", "Canvas/Panel")]
    [InlineData("Canvas/Button", null)]
    [InlineData("/Panel", null)]
    [InlineData("Nowhere", null)]
    [InlineData("", null)]
    public void Finds_by_name_and_by_path_including_hidden_objects(string query, string? expectedPath)
    {
        using var w = World.Of(Menu);

        Assert.Equal(expectedPath, GameObject.Find(query)?.Path);
    }

    [Fact]
    public void Destroyed_objects_are_not_found()
    {
        using var w = World.Of(Menu);
        var canvas = World.Obj("Canvas");
        Assert.Same(World.Obj("Canvas/Panel/Button"), canvas.FindChild("Panel/Button"));

        GameObject.Destroy(World.Obj("Other"));
        GameObject.Destroy(World.Obj("Canvas/Panel"));

        // No frame runs after Destroy, so lookups must drop the objects at once, along with their
        // children: both Buttons go with their parents.
        Assert.Null(GameObject.Find("Other/Button"));
        Assert.Null(GameObject.Find("Button"));
        Assert.Null(canvas.FindChild("Panel"));
        Assert.NotNull(GameObject.Find("World"));
    }

    private static void Tree(Scene s)
    {
        var root = s.CreateObject("Root");
        root.AddComponent<Probe>();
        var mid = root.AddChild("Mid");
        mid.AddComponent<Probe>();
        mid.AddChild("Leaf").AddComponent<Probe>();
        root.AddChild("Off", active: false).AddComponent<Probe>();
    }

    [Fact]
    public void Hiding_an_object_hides_and_disables_its_whole_subtree()
    {
        using var w = World.Of(Tree);
        w.Frames();
        var root = World.Obj("Root");

        var hidden = Journal.During(() => root.SetActive(false));

        // The order is parent before child, and Off is missing because it was not active to begin
        // with.
        Assert.Equal(["Root.OnDisable", "Mid.OnDisable", "Leaf.OnDisable"], hidden);
        Assert.False(World.Obj("Root/Mid/Leaf").ActiveInHierarchy);
        // ActiveSelf is the object's own flag; ActiveInHierarchy also needs its ancestors to be
        // active.
        Assert.True(World.Obj("Root/Mid/Leaf").ActiveSelf);
        Assert.DoesNotContain(w.Frame(), l => l.EndsWith(".Update") || l.EndsWith(".OnGUI") || l.EndsWith(".FixedUpdate"));

        var shown = Journal.During(() => root.SetActive(true));

        Assert.Equal(["Root.OnEnable", "Mid.OnEnable", "Leaf.OnEnable"], shown);
        Assert.True(World.Obj("Root/Mid/Leaf").ActiveInHierarchy);
        Assert.False(World.Obj("Root/Off").ActiveInHierarchy);
        var frame = w.Frame();
        Assert.Contains("Leaf.Update", frame);
        Assert.DoesNotContain("Off.Update", frame);
        // Awake waits for the first activation, which Off does not get.
        Assert.Equal(0, Journal.Count("Off.Awake"));
    }

    [Fact]
    public void An_inner_hidden_object_stays_hidden_when_its_parent_comes_back()
    {
        using var w = World.Of(Tree);
        w.Frames();
        var root = World.Obj("Root");
        var mid = World.Obj("Root/Mid");

        Assert.Equal(["Mid.OnDisable", "Leaf.OnDisable"], Journal.During(() => mid.SetActive(false)));
        // Mid and Leaf are already disabled, so only Root has a change to report, both here and
        // when it returns.
        Assert.Equal(["Root.OnDisable"], Journal.During(() => root.SetActive(false)));
        Assert.Equal(["Root.OnEnable"], Journal.During(() => root.SetActive(true)));
        Assert.False(World.Obj("Root/Mid/Leaf").ActiveInHierarchy);
        Assert.DoesNotContain("Leaf.Update", w.Frame());

        Assert.Equal(["Mid.OnEnable", "Leaf.OnEnable"], Journal.During(() => mid.SetActive(true)));
        Assert.Contains("Leaf.Update", w.Frame());
    }

    [Fact]
    public void Hiding_mid_frame_stops_the_callbacks_of_that_frame()
    {
        using var w = World.Of(s =>
        {
            // Hider is made first and updates before Target, so hiding Target in frame 2 comes in
            // time to suppress its Update.
            s.CreateObject("Hider").AddComponent<Probe>().OnUpdate = _ =>
            {
                if (Time.FrameCount == 2)
                    World.Obj("Target").SetActive(false);
            };
            s.CreateObject("Target").AddComponent<Probe>();
        });
        w.Frames();

        var frame = w.Frame();

        Assert.Contains("Target.OnDisable", frame);
        Assert.DoesNotContain("Target.Update", frame);
        Assert.DoesNotContain("Target.OnGUI", frame);
        // Shows that the GUI pass did run, so Target's missing OnGUI comes from being hidden.
        Assert.Contains("Hider.OnGUI", frame);
    }
}
