using System.Globalization;

namespace Quillot.Platform.Device;

/// <summary>
/// A culture as the platform's language enumeration names it: one English word, spelt as that
/// enumeration spells it ("German", "ChineseSimplified", "SerboCroatian"), which is what the servers
/// expect in the device form. A language the enumeration lacks is "Unknown"; the invariant culture
/// (LANG=C, POSIX, no LANG at all) is the desktop's default, English.
/// </summary>
public static class LanguageNames
{
    public const string Unknown = "Unknown";

    // ISO 639-1 codes (and the old codes some systems still report) of the enumeration's languages.
    private static readonly Dictionary<string, string> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = "English",
        ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["iw"] = "Hebrew", ["hi"] = "Hindi", ["hu"] = "Hungarian",
        ["is"] = "Icelandic", ["id"] = "Indonesian", ["in"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese",
        ["ko"] = "Korean", ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["no"] = "Norwegian", ["nb"] = "Norwegian",
        ["nn"] = "Norwegian", ["pl"] = "Polish", ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian",
        ["sr"] = "SerboCroatian", ["hr"] = "SerboCroatian", ["bs"] = "SerboCroatian", ["sk"] = "Slovak",
        ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai", ["tr"] = "Turkish",
        ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    private static readonly string[] Traditional = ["Hant", "TW", "HK", "MO"];
    private static readonly string[] Simplified = ["Hans", "CN", "SG"];

    public static string Of(CultureInfo culture)
    {
        // Compared by name: LANG=C gives an invariant culture that is not the InvariantCulture object.
        if (culture.Name.Length == 0)
            return "English";
        var code = culture.Name.Split('-')[0];
        if (code.Equals("zh", StringComparison.OrdinalIgnoreCase))
            return ChineseOf(culture);
        return ByCode.GetValueOrDefault(code, Unknown);
    }

    // The script or region, on the culture or one of its parents, tells which written Chinese it is.
    private static string ChineseOf(CultureInfo culture)
    {
        for (var c = culture; c.Name.Length > 0; c = c.Parent)
        {
            var parts = c.Name.Split('-').Skip(1).ToArray();
            if (parts.Any(p => Traditional.Contains(p, StringComparer.OrdinalIgnoreCase)))
                return "ChineseTraditional";
            if (parts.Any(p => Simplified.Contains(p, StringComparer.OrdinalIgnoreCase)))
                return "ChineseSimplified";
        }
        return "Chinese";
    }
}
