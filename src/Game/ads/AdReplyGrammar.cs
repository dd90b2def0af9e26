using System.Globalization;

namespace Quillot.Game;

/// <summary>
/// Reads the ad-configuration server's replies. Codes are separated by "#"; each piece is a decimal
/// integer (white space around it and a leading sign allowed) and the first piece that is not one
/// ends the list, keeping what came before. The interstitial reply ends in "~" and its style.
/// Any text at all is read without an exception. It runs on the main thread, so it reads through
/// spans of the reply and allocates nothing but the codes it keeps.
/// </summary>
public static class AdReplyGrammar
{
    public static void ReadCodes(string text, List<int> into) => ReadCodes(text.AsSpan(), into);

    /// <summary>Style after the last "~" (the whole text without one), then the codes before the first "~".</summary>
    public static void ReadInterstitial(string text, ref int style, List<int> into)
    {
        var reply = text.AsSpan();
        int last = reply.LastIndexOf('~');
        if (!TryInt(last < 0 ? reply : reply[(last + 1)..], out int read))
            return;
        style = read;
        if (last >= 0)
            ReadCodes(reply[..reply.IndexOf('~')], into);
    }

    private static void ReadCodes(ReadOnlySpan<char> text, List<int> into)
    {
        foreach (var range in text.Split('#'))
        {
            if (!TryInt(text[range], out int code))
                return;
            into.Add(code);
        }
    }

    private static bool TryInt(ReadOnlySpan<char> piece, out int value) =>
        int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
