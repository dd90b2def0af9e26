namespace ArtGen;

/// <summary>
/// Small deterministic random generator (xorshift64*). System.Random's sequence is not
/// promised across runtime versions, so every random choice in ArtGen comes from here,
/// always created with a fixed seed: reruns give identical pictures.
/// </summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed)
    {
        _state = unchecked(seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL);
        if (_state == 0) _state = 1;
        for (var i = 0; i < 4; i++) NextULong();
    }

    public ulong NextULong()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return unchecked(_state * 0x2545F4914F6CDD1DUL);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) / 16777216f;

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>Uniform integer in [0, count).</summary>
    public int Int(int count) => Math.Min(count - 1, (int)(Next() * count));

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(items.Count)];

    public bool Chance(float p) => Next() < p;
}
