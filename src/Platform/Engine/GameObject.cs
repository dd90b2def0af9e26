using System.Numerics;

namespace Quillot.Platform.Engine;

/// <summary>
/// A node of the scene tree. Visible (active in hierarchy) means active together with all parents;
/// showing or hiding an object applies to its whole subtree.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal GameObject(Engine engine, string name, Scene? scene, GameObject? parent)
    {
        Engine = engine;
        Name = name;
        Scene = scene;
        Parent = parent;
    }

    internal Engine Engine { get; }

    public string Name { get; set; }

    public GameObject? Parent { get; private set; }

    /// <summary>The scene the object belongs to; null once it survives scene loads.</summary>
    public Scene? Scene { get; internal set; }

    public IReadOnlyList<GameObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool Destroyed { get; private set; }

    /// <summary>Offset from the parent's origin, in design pixels (800 x 480); tweens and clips move it.</summary>
    public Vector2 LocalPosition { get; set; }

    /// <summary>Scale about the object's origin, applied to its own pictures and its whole subtree.</summary>
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Where the object's origin sits on the design screen, and how much its subtree is scaled.</summary>
    public (Vector2 Origin, Vector2 Scale) WorldTransform()
    {
        if (Parent is null)
            return (LocalPosition, LocalScale);
        var (origin, scale) = Parent.WorldTransform();
        return (origin + LocalPosition * scale, scale * LocalScale);
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !Destroyed && (Parent is null || Parent.ActiveInHierarchy);

    /// <summary>Full path from the root, e.g. "Canvas/Panel-PauseScreen".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public GameObject AddChild(string name, bool active = true)
    {
        var child = new GameObject(Engine, name, Scene, this) { activeSelf = active };
        children.Add(child);
        return child;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T { GameObject = this };
        components.Add(component);
        Engine.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class => components.OfType<T>().FirstOrDefault();

    public T? GetComponentInChildren<T>() where T : class =>
        GetComponent<T>() ?? children.Select(c => c.GetComponentInChildren<T>()).FirstOrDefault(c => c is not null);

    /// <summary>Finds a descendant by a relative path of names ("A/B").</summary>
    public GameObject? FindChild(string path)
    {
        GameObject? node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.children.FirstOrDefault(c => c.Name == part && !c.Destroyed);
            if (node is null)
                return null;
        }
        return node;
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active || Destroyed)
            return;
        var before = Engine.SnapshotLive(this);
        activeSelf = active;
        Engine.ApplyActivation(this, before);
    }

    /// <summary>Keeps this root object (and its subtree) alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (Parent is not null)
            throw new InvalidOperationException("Only root objects can survive scene loads.");
        Engine.MakeSurvivor(this);
    }

    /// <summary>Finds an object of the running scene or the surviving objects by name, or by path ("A/B").</summary>
    public static GameObject? Find(string nameOrPath) => Engine.Current.FindObject(nameOrPath);

    public static void Destroy(GameObject target) => target.Engine.Destroy(target);

    /// <summary>The object and everything under it, parents before children.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
            foreach (var node in child.SelfAndDescendants())
                yield return node;
    }

    internal void MarkDestroyed()
    {
        Destroyed = true;
        Parent?.children.Remove(this);
    }

    public override string ToString() => Path;
}
