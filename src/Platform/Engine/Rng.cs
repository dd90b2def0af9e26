namespace Quillot.Platform.Engine;

/// <summary>A source of uniform integers over a half-open range.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer with min &lt;= n &lt; maxExclusive (min when the range is empty).</summary>
    int Range(int min, int maxExclusive);
}

public sealed class SystemRandomSource(Random random) : IRandomSource
{
    public SystemRandomSource() : this(new Random()) { }

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);
}

/// <summary>The process-wide random source; tests swap <see cref="Source"/> to fix the draws.</summary>
public static class Rng
{
    public static IRandomSource Source { get; set; } = new SystemRandomSource();

    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);
}
