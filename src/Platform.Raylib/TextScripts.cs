namespace Quillot.Platform.Raylib;

/// <summary>
/// Which font a text needs: the desktop's sans-serif covers Latin, Greek and Cyrillic; Japanese
/// (kana, kanji, full-width forms) and Korean (hangul) need fonts of their own.
/// </summary>
public static class TextScripts
{
    /// <summary>The fontconfig language of the text's first character that the sans-serif does not cover, or null.</summary>
    public static string? LanguageOf(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (c is (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F) or (>= 0xAC00 and <= 0xD7AF))
                return "ko";
            if (c is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF))
                return "ja";
        }
        return null;
    }
}
