/*
 * Keeps the top-level objects of one scene in creation order: CreateObject builds and adds them,
 * RemoveRoot only takes them off the list.
 */
namespace Quillot.Platform.Engine;

/// <summary>A loaded scene: its name, its build index and its root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];
    private readonly Engine engine;

    internal Scene(Engine engine, string name, int index)
    {
        this.engine = engine;
        Name = name;
        Index = index;
    }

    public string Name { get; }

    public int Index { get; }

    public IReadOnlyList<GameObject> Roots => roots;

    public GameObject CreateObject(string name, bool active = true)
    {
        var obj = new GameObject(engine, name, this, null);
        // Switched off before it joins the list, so Roots does not show it while it is still
        // active.
        if (!active)
            obj.SetActive(false);
        roots.Add(obj);
        return obj;
    }

    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);
}
