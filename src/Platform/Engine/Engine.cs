using Quillot.Platform.Backend;
using Quillot.Platform.Store;
using Quillot.Platform.Ui;

namespace Quillot.Platform.Engine;

/// <summary>
/// The game engine of one run: scenes, components, the frame loop, time, input, the GUI and the
/// retained UI, the settings store and assets. One frame runs, in this order: input poll; the fixed
/// steps due; per-frame callbacks; overlap contacts; routines and delayed calls due; GUI passes;
/// retained UI; the GUI passes that draw over it; the pending scene load. Everything runs on the caller's (main) thread.
/// </summary>
public sealed partial class Engine : IDisposable
{
    private static Engine? current;

    private readonly List<Component> components = [];
    private readonly List<GameObject> survivors = [];
    private bool building;

    public Engine(IBackend backend, ISettingsStore store, string? assetRoot = null, Net.IHttp? http = null)
    {
        Backend = backend;
        Store = store;
        Http = http ?? SharedHttp.Value;
        Clock = new Clock();
        Input = new InputState();
        Routines = new RoutineScheduler(Clock);
        Scenes = new SceneRegistry(this);
        Assets = new AssetLoader(backend, assetRoot ?? AssetLoader.DefaultRoot);
        Gui = new Gui.GuiContext(this);
        Ui = new UiSystem(this);
        current = this;
    }

    /// <summary>The engine of this run; the static helpers (Time, Input, SceneManager, ...) go through it.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    public static bool IsRunning => current is not null;

    public IBackend Backend { get; }
    public ISettingsStore Store { get; }
    public Clock Clock { get; }
    public InputState Input { get; }
    public RoutineScheduler Routines { get; }
    public SceneRegistry Scenes { get; }
    public AssetLoader Assets { get; }
    public Gui.GuiContext Gui { get; }
    public UiSystem Ui { get; }

    public IReadOnlyList<GameObject> Survivors => survivors;

    /// <summary>Runs one frame of <paramref name="frameTime"/> seconds.</summary>
    public void Frame(float frameTime)
    {
        current = this;
        var input = Backend.PollInput();
        Input.Begin(input);
        if (input.Focus is bool focused)
            Broadcast("OnApplicationFocus", focused ? static c => c.OnApplicationFocus(true) : static c => c.OnApplicationFocus(false));
        if (input.Paused is bool paused)
            Broadcast("OnApplicationPause", paused ? static c => c.OnApplicationPause(true) : static c => c.OnApplicationPause(false));

        Clock.BeginFrame(frameTime);
        RunPendingStarts();
        while (Clock.TryBeginFixedStep())
        {
            try
            {
                Broadcast("FixedUpdate", static c => c.FixedUpdate());
            }
            finally
            {
                Clock.EndFixedStep();
            }
        }
        Broadcast("Update", static c => c.Update());
        TestOverlaps();
        Routines.Tick();
        GuiPasses(overUi: false);
        Ui.Run();
        GuiPasses(overUi: true);
        Scenes.ApplyPending();
        components.RemoveAll(c => c.Destroyed);
    }

    private void GuiPasses(bool overUi)
    {
        for (int i = 0, n = components.Count; i < n; i++)
        {
            var c = components[i];
            if (!c.Started || !c.IsActiveAndEnabled || c.GuiOverUi != overUi)
                continue;
            Gui.BeginPass();
            Call(c, "OnGUI", static c => c.OnGUI());
        }
    }

    public void Dispose()
    {
        foreach (var c in components.ToArray())
            if (c.Awoken && !c.Destroyed)
                Call(c, "OnDestroy", static c => c.OnDestroy());
        if (current == this)
            current = null;
    }

    internal void Register(Component component)
    {
        components.Add(component);
        if (!building && component.GameObject.ActiveInHierarchy)
            Wake(component);
    }

    internal void BuildScene(Scene scene, Action<Scene> build)
    {
        building = true;
        try
        {
            build(scene);
        }
        finally
        {
            building = false;
        }
        // Every creation step of the new scene runs before any start step.
        foreach (var c in components.ToArray())
            if (!c.Awoken && !c.Destroyed && c.GameObject.ActiveInHierarchy)
                Wake(c);
    }

    internal void Unload(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
            Destroy(root);
    }

    internal void MakeSurvivor(GameObject root)
    {
        if (survivors.Contains(root))
            return;
        root.Scene?.RemoveRoot(root);
        foreach (var node in root.SelfAndDescendants())
            node.Scene = null;
        survivors.Add(root);
    }

    internal void Destroy(GameObject target)
    {
        if (target.Destroyed)
            return;
        var nodes = target.SelfAndDescendants().ToList();
        foreach (var node in nodes)
            foreach (var c in node.Components)
            {
                if (c.Live)
                {
                    c.Live = false;
                    Call(c, "OnDisable", static c => c.OnDisable());
                }
                if (c.Awoken)
                    Call(c, "OnDestroy", static c => c.OnDestroy());
                c.Destroyed = true;
                Routines.StopAll(c);
            }
        target.Scene?.RemoveRoot(target);
        survivors.Remove(target);
        foreach (var node in nodes)
            node.MarkDestroyed();
    }

    /// <summary>The objects in drawing order: surviving objects first, then the running scene.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var root in survivors.ToArray())
            foreach (var node in root.SelfAndDescendants())
                yield return node;
        if (Scenes.Active is { } scene)
            foreach (var root in scene.Roots.ToArray())
                foreach (var node in root.SelfAndDescendants())
                    yield return node;
    }

    internal GameObject? FindObject(string nameOrPath)
    {
        var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        foreach (var node in AllObjects())
        {
            if (node.Destroyed || node.Name != parts[^1])
                continue;
            var up = node.Parent;
            int i = parts.Length - 2;
            while (i >= 0 && up is not null && up.Name == parts[i])
            {
                up = up.Parent;
                i--;
            }
            if (i < 0 && (!nameOrPath.StartsWith('/') || up is null))
                return node;
        }
        return null;
    }

    internal Dictionary<Component, bool> SnapshotLive(GameObject root) =>
        root.SelfAndDescendants().SelectMany(n => n.Components).ToDictionary(c => c, c => c.Live);

    internal void ApplyActivation(GameObject root, Dictionary<Component, bool> before)
    {
        // Hiding ends the subtree's routines there and then, so a panel closed and reopened within
        // one frame does not keep its old routines running next to the ones its OnEnable starts.
        if (!root.ActiveInHierarchy)
            foreach (var c in before.Keys)
                Routines.StopRoutines(c);
        if (building)
            return;
        foreach (var c in before.Keys)
            RefreshLive(c);
    }

    /// <summary>Brings the enable/disable state of a component in line with its object and flag.</summary>
    internal void RefreshLive(Component c)
    {
        if (building || c.Destroyed)
            return;
        if (!c.Awoken)
        {
            if (c.GameObject.ActiveInHierarchy)
                Wake(c);
            return;
        }
        bool shouldLive = c.IsActiveAndEnabled;
        if (shouldLive == c.Live)
            return;
        c.Live = shouldLive;
        if (shouldLive)
            Call(c, "OnEnable", static c => c.OnEnable());
        else
            Call(c, "OnDisable", static c => c.OnDisable());
    }

    private void Wake(Component c)
    {
        c.Awoken = true;
        Call(c, "Awake", static c => c.Awake());
        if (c.IsActiveAndEnabled && !c.Live)
        {
            c.Live = true;
            Call(c, "OnEnable", static c => c.OnEnable());
        }
    }

    private void RunPendingStarts()
    {
        for (int i = 0, n = components.Count; i < n; i++)
        {
            var c = components[i];
            if (c.Started || !c.Awoken || !c.IsActiveAndEnabled)
                continue;
            c.Started = true;
            Call(c, "Start", static c => c.Start());
        }
    }

    // Components added during a step join at the next step; destroyed ones are skipped and
    // dropped at the end of the frame, so the loops walk the live list without copying it.
    private void Broadcast(string step, Action<Component> call)
    {
        for (int i = 0, n = components.Count; i < n; i++)
        {
            var c = components[i];
            if (c.Started && c.IsActiveAndEnabled)
                Call(c, step, call);
        }
    }

    internal static void Call(Component c, string step, Action<Component> action)
    {
        try
        {
            action(c);
        }
        catch (Exception e)
        {
            Log.Error($"{c.Describe()} {step}: {e.GetType().Name}: {e.Message}");
        }
    }
}
