using System.Collections;

namespace Quillot.Game;

/// <summary>
/// The texts one path step records (its cell key, its waypoints), kept side by side in one char
/// array rather than as a string each: steps run for every car and cell, and the readers parse
/// the texts straight from <see cref="Text"/>. A list never changes once built, so a list a caller
/// obtained before the next step keeps its content without being copied.
/// </summary>
public sealed class StepTexts : IReadOnlyList<string>
{
    /// <summary>The list of a new stepper and of a failed step.</summary>
    public static readonly StepTexts Empty = new([], []);

    private readonly char[] chars;
    private readonly int[] ends;

    private StepTexts(char[] chars, int[] ends)
    {
        this.chars = chars;
        this.ends = ends;
    }

    public int Count => ends.Length;

    /// <summary>The text at <paramref name="index"/> as a new string, for readers that need one.</summary>
    public string this[int index] => new(Text(index));

    /// <summary>The text at <paramref name="index"/>, read in place.</summary>
    public ReadOnlySpan<char> Text(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, ends.Length);
        int start = index == 0 ? 0 : ends[index - 1];
        return chars.AsSpan(start, ends[index] - start);
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => string.Join(", ", this);

    /// <summary>
    /// Collects the texts of one step in caller-provided scratch space (a stack buffer) and copies
    /// them into a list of exactly their size at the end.
    /// </summary>
    public ref struct Builder(Span<char> scratch, Span<int> scratchEnds)
    {
        private readonly Span<char> scratch = scratch;
        private readonly Span<int> scratchEnds = scratchEnds;
        private int length;
        private int count;

        /// <summary>Room for the next text; <see cref="Commit"/> it with the number of chars written.</summary>
        public readonly Span<char> Free => scratch[length..];

        public void Commit(int written)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(written);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(written, scratch.Length - length);
            length += written;
            scratchEnds[count++] = length;
        }

        public readonly StepTexts Build() =>
            count == 0 ? Empty : new StepTexts(scratch[..length].ToArray(), scratchEnds[..count].ToArray());
    }
}
