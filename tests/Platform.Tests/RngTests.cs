/*
 * Checks that Rng passes its draws to a replaceable source, and that the system source spreads
 * them evenly over a half-open range.
 */
using Quillot.Platform.Engine;

namespace Quillot.Platform.Tests;

[Collection(EngineCollection.Name)]
public sealed class RngTests
{
    /// <summary>Hands out the draws it was given and remembers what it was asked.</summary>
    private sealed class Scripted(params int[] draws) : IRandomSource
    {
        /// <summary>
        /// Index of the next scripted draw; asking beyond the list throws.
        /// </summary>
        private int next;

        public List<(int Min, int Max)> Asked { get; } = [];

        public int Range(int min, int maxExclusive)
        {
            Asked.Add((min, maxExclusive));
            return draws[next++];
        }
    }

    [Fact]
    public void Draws_come_from_the_injected_source()
    {
        // The source is static, so it is put back even on failure, or later tests would draw from
        // the script.
        var previous = Rng.Source;
        var scripted = new Scripted(4, 0, 9);
        Rng.Source = scripted;
        try
        {
            Assert.Equal([4, 0, 9], new[] { Rng.Range(0, 6), Rng.Range(0, 2), Rng.Range(5, 10) });
            Assert.Equal([(0, 6), (0, 2), (5, 10)], scripted.Asked);
        }
        finally
        {
            Rng.Source = previous;
        }
    }

    [Fact]
    public void The_system_source_draws_uniformly_over_the_half_open_range()
    {
        var source = new SystemRandomSource(new Random(7));

        var counts = new int[3];
        for (int i = 0; i < 3000; i++)
            counts[source.Range(2, 5) - 2]++;

        // 3000 draws over three values average 1000 each; the fixed seed keeps the counts
        // repeatable.
        Assert.All(counts, n => Assert.InRange(n, 850, 1150));
        // An empty or reversed range gives its minimum.
        Assert.Equal(3, source.Range(3, 3));
        Assert.Equal(5, source.Range(5, 2));
    }
}
