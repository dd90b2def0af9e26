using System.Globalization;

namespace Quillot.Game;

/// <summary>
/// Reads the ad-configuration server's replies. Codes are separated by "#"; each piece is a decimal
/// integer (white space around it and a leading sign allowed) and the first piece that is not one
/// ends the list, keeping what came before. The interstitial reply ends in "~" and its style.
/// Any text at all is read without an exception.
/// </summary>
public static class AdReplyGrammar
{
    public static void ReadCodes(string text, List<int> into)
    {
        foreach (var piece in text.Split('#'))
        {
            if (!TryInt(piece, out int code))
                return;
            into.Add(code);
        }
    }

    /// <summary>Style after the last "~" (the whole text without one), then the codes before the first "~".</summary>
    public static void ReadInterstitial(string text, ref int style, List<int> into)
    {
        int last = text.LastIndexOf('~');
        if (!TryInt(last < 0 ? text : text[(last + 1)..], out int read))
            return;
        style = read;
        if (last >= 0)
            ReadCodes(text[..text.IndexOf('~')], into);
    }

    private static bool TryInt(string piece, out int value) =>
        int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
