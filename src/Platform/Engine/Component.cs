using System.Collections;
using System.Reflection;

namespace Quillot.Platform.Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the overridable steps on the main thread:
/// <see cref="Awake"/> and <see cref="OnEnable"/> when the object first becomes active (for a newly
/// loaded scene, every creation step before any start step), <see cref="Start"/> before the first
/// fixed step, per-frame step or GUI pass, then every frame <see cref="FixedUpdate"/> (zero or more
/// times), <see cref="Update"/> and <see cref="OnGUI"/>. An exception thrown by one of them is logged
/// with the component and the step, and ends only that step.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool Destroyed { get; set; }

    /// <summary>True while OnEnable has run and OnDisable has not.</summary>
    internal bool Live { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            GameObject?.Engine.RefreshLive(this);
        }
    }

    public bool IsActiveAndEnabled => !Destroyed && enabled && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>An overlap box of this object began touching one of <paramref name="other"/>'s.</summary>
    protected internal virtual void OnOverlapBegin(GameObject other) { }

    /// <summary>Components that draw over the retained UI (a prompt above every screen) run their GUI pass after it.</summary>
    public virtual bool GuiOverUi => false;

    /// <summary>Starts the routine returned by this component's parameterless method of that name; the routine carries the name.</summary>
    public Routine? StartCoroutine(string methodName)
    {
        var method = FindMethod(methodName);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Error($"{Describe()}: no routine named '{methodName}'.");
            return null;
        }
        IEnumerator body;
        try
        {
            body = (IEnumerator)method.Invoke(this, null)!;
        }
        catch (TargetInvocationException e)
        {
            Log.Error($"{Describe()} routine '{methodName}': {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
            return null;
        }
        return StartCoroutine(methodName, body);
    }

    public Routine? StartCoroutine(IEnumerator body) => StartCoroutine(null, body);

    /// <summary>Starts a routine under a name; it runs at once up to its first wait.</summary>
    public Routine? StartCoroutine(string? name, IEnumerator body)
    {
        if (Destroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Warn($"{Describe()}: routine '{name}' not started, the object is inactive.");
            return null;
        }
        return GameObject.Engine.Routines.Start(this, name, body);
    }

    /// <summary>Stops every running routine of this component started under that name.</summary>
    public void StopCoroutine(string name) => GameObject.Engine.Routines.Stop(this, name);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => GameObject.Engine.Routines.StopAll(this);

    /// <summary>Calls the parameterless method of that name after a delay of game time.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = FindMethod(methodName);
        if (method is null)
        {
            Log.Error($"{Describe()}: no method named '{methodName}' to invoke.");
            return;
        }
        GameObject.Engine.Routines.Delay(this, methodName, delay, () => method.Invoke(this, null));
    }

    public void CancelInvoke(string methodName) => GameObject.Engine.Routines.CancelDelays(this, methodName);

    public void CancelInvoke() => GameObject.Engine.Routines.CancelDelays(this, null);

    public bool IsInvoking(string methodName) => GameObject.Engine.Routines.IsDelayed(this, methodName);

    /// <summary>Routines keep running while the component is disabled, but not once its object is hidden or gone.</summary>
    internal bool IsActiveAndEnabledForRoutines() => !Destroyed && GameObject.ActiveInHierarchy;

    internal string Describe() => $"{GetType().Name} on '{GameObject?.Name}'";

    private MethodInfo? FindMethod(string name) =>
        GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
}
