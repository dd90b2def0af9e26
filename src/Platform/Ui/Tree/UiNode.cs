using System.Numerics;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui.Tree;

/// <summary>
/// One object of a declared scene tree: its name, place, whether it starts shown, what it carries
/// (pictures, labels, buttons, tweens, clips, ...) and its children. Nothing exists until
/// <see cref="UiTree.Build(GameObject, Component, UiNode[])"/> makes the objects.
/// </summary>
public sealed class UiNode
{
    // A part either binds to the tree's handler component or needs none (a picture, a label): a tree
    // of parts of the second kind, such as a table row copied from a template, builds without one.
    private readonly List<(Action<GameObject, Component?> Part, bool BindsHandlers)> parts = [];
    private readonly List<UiNode> children = [];
    private readonly List<Built> holds = [];
    private readonly List<Action<GameObject>> whenBuilt = [];
    private Func<GameObject, Component>? ownHandlers;

    internal UiNode(string name, IEnumerable<UiNode> children)
    {
        Name = name;
        this.children.AddRange(children);
    }

    public string Name { get; }
    public Vector2 Position { get; private set; }
    public Vector2 Scale { get; private set; } = Vector2.One;
    public bool Active { get; private set; } = true;

    public IReadOnlyList<UiNode> Children => children;

    /// <summary>Puts the object's origin at (x, y) from its parent's.</summary>
    public UiNode At(float x, float y)
    {
        Position = new Vector2(x, y);
        return this;
    }

    public UiNode Scaled(float scale)
    {
        Scale = new Vector2(scale);
        return this;
    }

    /// <summary>The object starts hidden, with its subtree.</summary>
    public UiNode Hidden()
    {
        Active = false;
        return this;
    }

    /// <summary>Adds children after the fact (for rows made in a loop).</summary>
    public UiNode Holding(IEnumerable<UiNode> more)
    {
        children.AddRange(more);
        return this;
    }

    /// <summary>
    /// The object carries a component of its own whose handlers its subtree binds to, in place of the
    /// tree's (a panel with its own controller, placed on several screens).
    /// </summary>
    public UiNode Handles<T>() where T : Component, new()
    {
        ownHandlers = o => o.AddComponent<T>();
        return this;
    }

    /// <summary>Anything else the object needs; the second argument is the tree's handler component.</summary>
    public UiNode With(Action<GameObject, Component> part)
    {
        parts.Add(((o, handlers) => part(o, handlers!), true));
        return this;
    }

    public UiNode With(Action<GameObject> part)
    {
        parts.Add(((o, _) => part(o), false));
        return this;
    }

    /// <summary>Hands back a hold on the object this node makes (the last one, should the node be built twice).</summary>
    public UiNode Out(out Built made)
    {
        made = new Built(Name);
        holds.Add(made);
        return this;
    }

    /// <summary>
    /// Runs once the whole tree is built and every part has run: for wiring that needs the
    /// components of the object's children, which their own parts add after the object's.
    /// </summary>
    public UiNode WhenBuilt(Action<GameObject> wire)
    {
        whenBuilt.Add(wire);
        return this;
    }

    /// <summary>Slides in from <paramref name="from"/> (relative to its place) when shown; a finished handler is bound by name.</summary>
    public UiNode SlideFrom(float dx, float dy, float duration, float delay = 0, string? onFinished = null) => With((o, handlers) =>
    {
        var tween = o.AddComponent<TweenPosition>();
        tween.From = o.LocalPosition + new Vector2(dx, dy);
        tween.To = o.LocalPosition;
        tween.Duration = duration;
        tween.Delay = delay;
        if (onFinished is not null)
            tween.Finished += UiTree.Handler(UiTree.Handlers(handlers, o), onFinished, o);
    });

    /// <summary>Grows from <paramref name="from"/> times its size to its size when shown.</summary>
    public UiNode GrowFrom(float from, float duration, float delay = 0) => With(o =>
    {
        var tween = o.AddComponent<TweenScale>();
        tween.From = new Vector2(from);
        tween.To = o.LocalScale;
        tween.Duration = duration;
        tween.Delay = delay;
    });

    /// <summary>Named clips of keyframed local positions, played by the object's <see cref="Animation"/>.</summary>
    public UiNode Clips(params AnimationClip[] clips) => With(o =>
    {
        var animation = o.GetComponent<Animation>() ?? o.AddComponent<Animation>();
        foreach (var clip in clips)
            animation.AddClip(clip);
    });

    /// <summary>
    /// Makes the object's picture clickable: a button over the picture's area that calls
    /// <paramref name="handler"/> of the tree's handler component by name.
    /// </summary>
    public UiNode Clicks(string handler) => With((o, handlers) =>
        ButtonOver(o).Bind(UiTree.Handlers(handlers, o), handler));

    /// <summary>Makes the object's picture clickable, calling <paramref name="handler"/>: for scene code whose handler nothing calls by name.</summary>
    public UiNode Clicks(Action handler) => With(o => ButtonOver(o).Clicked += handler);

    private static UiButton ButtonOver(GameObject o)
    {
        var area = o.GetComponent<UiImage>()!.Area;
        var button = o.AddComponent<UiButton>();
        button.Area = area;
        return button;
    }

    /// <summary>The words of the button's picture, shown on its stand-in should the picture be broken.</summary>
    public UiNode Captioned(string caption) => With(o => o.GetComponent<UiButton>()!.Caption = caption);

    /// <summary>A trigger area for contact events.</summary>
    public UiNode Touches(Backend.Rect area) => With(o => o.AddComponent<OverlapBox>().Area = area);

    internal GameObject Make(GameObject? parent, Scene? scene, Component? handlers, List<Action> late, List<Action> last)
    {
        var obj = parent is null ? scene!.CreateObject(Name, Active) : parent.AddChild(Name, Active);
        obj.LocalPosition = Position;
        obj.LocalScale = Scale;
        foreach (var hold in holds)
            hold.Hold(obj);
        foreach (var wire in whenBuilt)
            last.Add(() => wire(obj));
        if (ownHandlers is not null)
            handlers = ownHandlers(obj);
        // Parts need the handler component, which may itself be made by a part of this tree, so
        // they run once every object exists.
        foreach (var (part, bindsHandlers) in parts)
            late.Add(() => part(obj, handlers ?? (bindsHandlers ? throw new InvalidOperationException($"'{Name}' binds a handler, but the tree has none.") : null)));
        foreach (var child in children)
            child.Make(obj, scene, handlers, late, last);
        return obj;
    }
}
