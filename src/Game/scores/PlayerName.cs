using System.Globalization;
using System.Text;

namespace Quillot.Game;

/// <summary>
/// The one rule for a player's name, kept by the game (what it sends and what its leaderboard shows)
/// and by our score server (what it stores); the server compiles this very file.
/// <list type="bullet">
/// <item>Control characters and the direction overrides and isolates (U+202A to U+202E, U+2066 to
/// U+2069) are removed: an override would turn the rest of a row around. The joiners that scripts and
/// emoji need (U+200C, U+200D) stay.</item>
/// <item>Combining runs are cut inside each text element (what a reader counts as one character): a
/// run of combining marks (nonspacing, spacing and enclosing) keeps its first
/// <see cref="MaxMarksInARow"/> marks. An element still longer than <see cref="MaxElementUnits"/>
/// UTF-16 units is no script's letter nor an emoji sequence (the longest, a family with skin tones, has
/// 19): it keeps its first character and the marks right after it, up to the same count.</item>
/// <item>Then whole elements are kept from the start while there are at most
/// <see cref="MaxTextElements"/> of them in at most <see cref="MaxUnits"/> UTF-16 units.</item>
/// </list>
/// Applying the rule to its own result changes nothing, so a name the game cleaned arrives as it was.
/// </summary>
internal static class PlayerName
{
    public const int MaxTextElements = 20;
    public const int MaxUnits = 64;
    public const int MaxMarksInARow = 4;
    public const int MaxElementUnits = 32;

    public static string Clean(string name)
    {
        var text = WithoutControls(name);
        var kept = new StringBuilder(Math.Min(text.Length, MaxUnits));
        var element = new StringBuilder();
        var rest = text.AsSpan();
        for (int count = 0; count < MaxTextElements && rest.Length > 0; count++)
        {
            int length = StringInfo.GetNextTextElementLength(rest);
            CutMarks(rest[..length], element);
            rest = rest[length..];
            if (kept.Length + element.Length > MaxUnits)
                break;
            kept.Append(element);
        }
        return kept.Equals(name.AsSpan()) ? name : kept.ToString();
    }

    private static string WithoutControls(string name)
    {
        if (!name.AsSpan().ContainsAny(Removed))
            return name;
        var kept = new StringBuilder(name.Length);
        foreach (char c in name)
            if (!Removed.Contains(c))
                kept.Append(c);
        return kept.ToString();
    }

    private static readonly System.Buffers.SearchValues<char> Removed = System.Buffers.SearchValues.Create(
        [.. Enumerable.Range(0, 0x20).Select(c => (char)c), .. Enumerable.Range(0x7F, 0x21).Select(c => (char)c),
            '\u202A', '\u202B', '\u202C', '\u202D', '\u202E', '\u2066', '\u2067', '\u2068', '\u2069']);

    /// <summary>One text element with its combining runs cut, into <paramref name="cut"/>.</summary>
    private static void CutMarks(ReadOnlySpan<char> element, StringBuilder cut)
    {
        cut.Clear();
        int run = 0;
        foreach (var rune in element.EnumerateRunes())
        {
            run = IsMark(rune) ? run + 1 : 0;
            if (run <= MaxMarksInARow)
                Append(cut, rune);
        }
        if (cut.Length <= MaxElementUnits)
            return;
        // No letter is this long: its first character and the marks right on it are all it keeps.
        cut.Clear();
        int marks = 0;
        foreach (var rune in element.EnumerateRunes())
        {
            if (cut.Length > 0 && (!IsMark(rune) || ++marks > MaxMarksInARow))
                break;
            Append(cut, rune);
        }
    }

    private static void Append(StringBuilder to, Rune rune)
    {
        Span<char> units = stackalloc char[2];
        to.Append(units[..rune.EncodeToUtf16(units)]);
    }

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) is
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
