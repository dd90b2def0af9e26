using Quillot.Platform.Engine;

namespace Quillot.Game.Tests.Championship;

/// <summary>
/// The game's random source with fixed answers per range: each range set with <see cref="Answer"/>
/// gives its values in turn, round and round; any other range gives its lowest value. Every draw is
/// recorded. Installed as the process-wide source until disposed.
/// </summary>
public sealed class ScriptedDraws : IRandomSource, IDisposable
{
    private readonly IRandomSource previous;
    private readonly Dictionary<(int, int), int[]> answers = [];
    private readonly Dictionary<(int, int), int> next = [];
    private readonly List<(int Min, int Max)> asked = [];

    private ScriptedDraws(IRandomSource previous) => this.previous = previous;

    public static ScriptedDraws Install()
    {
        var draws = new ScriptedDraws(Rng.Source);
        Rng.Source = draws;
        return draws;
    }

    public ScriptedDraws Answer(int min, int maxExclusive, params int[] values)
    {
        Assert.All(values, v => Assert.InRange(v, min, maxExclusive - 1));
        lock (asked)
        {
            answers[(min, maxExclusive)] = values;
            next[(min, maxExclusive)] = 0;
        }
        return this;
    }

    public int Range(int min, int maxExclusive)
    {
        lock (asked)
        {
            asked.Add((min, maxExclusive));
            if (!answers.TryGetValue((min, maxExclusive), out var values))
                return min;
            int i = next[(min, maxExclusive)]++;
            return values[i % values.Length];
        }
    }

    public List<(int Min, int Max)> Asked
    {
        get
        {
            lock (asked)
                return [.. asked];
        }
    }

    /// <summary>How often that range was drawn from.</summary>
    public int Count(int min, int maxExclusive) => Asked.Count(a => a == (min, maxExclusive));

    public void Forget()
    {
        lock (asked)
            asked.Clear();
    }

    public void Dispose() => Rng.Source = previous;
}
