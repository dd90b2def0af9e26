namespace Quillot.Platform.Engine;

/// <summary>
/// Plays named clips on its object: <see cref="Play"/> replaces whatever clip runs, the object follows
/// the clip's keys in game time and is put at the last key when the clip ends. From then on the clip
/// lets go of the object, so a position written directly afterwards holds, unless the clip
/// <see cref="AnimationClip.HoldsLastKey"/>. Time scale 0 halts it.
/// </summary>
public sealed class Animation : Component
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private AnimationClip? current;
    private float time;

    public void AddClip(AnimationClip clip) => clips[clip.Name] = clip;

    public IReadOnlyCollection<string> ClipNames => clips.Keys;

    /// <summary>The clip playing or last played; null before the first.</summary>
    public string? CurrentClip => current?.Name;

    public bool IsPlaying => current is not null && time < current.Length;

    /// <summary>Starts the clip of that name from its first key; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            Log.Warn($"{Describe()}: no clip named '{name}'.");
            return false;
        }
        current = clip;
        time = 0;
        GameObject.LocalPosition = clip.Sample(0);
        return true;
    }

    protected internal override void Update()
    {
        if (current is null)
            return;
        if (time >= current.Length && !current.HoldsLastKey)
            return;
        time += Time.DeltaTime;
        GameObject.LocalPosition = current.Sample(time);
    }
}
