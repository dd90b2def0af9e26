namespace Quillot.Platform.Engine;

/// <summary>
/// Scenes registered by name with the builder that creates their object tree. A load is a request
/// that the engine carries out at the end of the frame; the last request of a frame wins.
/// </summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, Action<Scene> Build)> scenes = [];
    private readonly Engine engine;
    private int? pending;

    internal SceneRegistry(Engine engine) => this.engine = engine;

    public Scene? Active { get; private set; }

    public string ActiveName => Active?.Name ?? "";

    public int ActiveIndex => Active?.Index ?? -1;

    public bool HasPendingLoad => pending.HasValue;

    /// <summary>The scene that the end of this frame will load, if any.</summary>
    public string? PendingName => pending is int i ? scenes[i].Name : null;

    public IEnumerable<string> Names => scenes.Select(s => s.Name);

    public void Register(string name, Action<Scene> build)
    {
        if (scenes.Any(s => s.Name == name))
            throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        scenes.Add((name, build));
    }

    public bool IsRegistered(string name) => scenes.Any(s => s.Name == name);

    public void RequestLoad(string name)
    {
        int index = scenes.FindIndex(s => s.Name == name);
        if (index < 0)
        {
            Log.Warn($"Scene '{name}' does not exist in this build; staying in '{ActiveName}'.");
            return;
        }
        pending = index;
    }

    public void RequestLoad(int index)
    {
        if (index < 0 || index >= scenes.Count)
        {
            Log.Warn($"Scene index {index} does not exist in this build; staying in '{ActiveName}'.");
            return;
        }
        pending = index;
    }

    /// <summary>Loads a scene at once; hosts use it for the first scene, before the first frame.</summary>
    public void LoadNow(string name)
    {
        int index = scenes.FindIndex(s => s.Name == name);
        if (index < 0)
            throw new InvalidOperationException($"Scene '{name}' is not registered.");
        Load(index);
    }

    internal void ApplyPending()
    {
        if (pending is not int index)
            return;
        pending = null;
        Load(index);
    }

    private void Load(int index)
    {
        var (name, build) = scenes[index];
        if (Active is not null)
            engine.Unload(Active);
        var scene = new Scene(engine, name, index);
        Active = scene;
        engine.BuildScene(scene, build);
    }
}
