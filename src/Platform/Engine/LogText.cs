using System.Text;

namespace Quillot.Platform.Engine;

/// <summary>
/// Makes outside text safe to print as part of one log line. Names, replies and error messages
/// come from the network and the command line; written raw, a newline in them forges a line of its
/// own and an ESC sequence drives the reader's terminal. Control characters are written as escapes
/// (\n, \x1B, \u2028), everything else, non-ASCII letters included, as it stands.
/// </summary>
public static class LogText
{
    /// <summary>How much of an outside value an error message repeats.</summary>
    public const int MaxEcho = 200;

    public static string Escape(string text)
    {
        int first = IndexOfControl(text);
        if (first < 0)
            return text;
        var escaped = new StringBuilder(text.Length + 16).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '\n': escaped.Append("\\n"); break;
                case '\r': escaped.Append("\\r"); break;
                case '\t': escaped.Append("\\t"); break;
                case < '\u0100' when char.IsControl(c): escaped.Append($"\\x{(int)c:X2}"); break;
                case '\u2028' or '\u2029': escaped.Append($"\\u{(int)c:X4}"); break;
                default: escaped.Append(c); break;
            }
        }
        return escaped.ToString();
    }

    /// <summary>
    /// At most <see cref="MaxEcho"/> characters of a value, followed by "…" when it was longer, so
    /// an error can show what was given without repeating a whole pasted file. Not escaped: the
    /// line that holds it is.
    /// </summary>
    public static string Clip(string value)
    {
        if (value.Length <= MaxEcho)
            return value;
        // Never half a surrogate pair.
        int cut = char.IsHighSurrogate(value[MaxEcho - 1]) ? MaxEcho - 1 : MaxEcho;
        return string.Concat(value.AsSpan(0, cut), "…");
    }

    // C0, DEL and C1 are the control characters; U+2028 and U+2029 break lines in many viewers.
    private static int IndexOfControl(string text)
    {
        for (int i = 0; i < text.Length; i++)
            if (char.IsControl(text[i]) || text[i] is '\u2028' or '\u2029')
                return i;
        return -1;
    }
}
