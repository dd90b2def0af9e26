using System.Numerics;

namespace Quillot.Platform.Engine;

/// <summary>A named path of keyframed local positions: (seconds from the clip's start, position).</summary>
public sealed class AnimationClip(string name, params (float Time, Vector2 Position)[] keys)
{
    public string Name { get; } = name;

    public IReadOnlyList<(float Time, Vector2 Position)> Keys { get; } = keys.OrderBy(k => k.Time).ToArray();

    public float Length => Keys.Count == 0 ? 0 : Keys[^1].Time;

    /// <summary>
    /// Keeps putting its object at the last key after the end, so nothing else can move it; a clip
    /// without it lets go of its object once it has put it at the last key.
    /// </summary>
    public bool HoldsLastKey { get; init; }

    /// <summary>The position at a time into the clip, straight between keys, held after the last.</summary>
    public Vector2 Sample(float time)
    {
        if (Keys.Count == 0)
            return Vector2.Zero;
        if (time <= Keys[0].Time)
            return Keys[0].Position;
        for (int i = 1; i < Keys.Count; i++)
        {
            var (t1, p1) = Keys[i];
            if (time > t1)
                continue;
            var (t0, p0) = Keys[i - 1];
            return t1 <= t0 ? p1 : Vector2.Lerp(p0, p1, (time - t0) / (t1 - t0));
        }
        return Keys[^1].Position;
    }
}
