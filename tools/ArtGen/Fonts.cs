using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Finds the bold sans typeface for the tutorial text pictures: "DejaVu Sans" bold by family
/// name, then (the NoDependencies native build has no fontconfig, so family lookup can come
/// back empty) the usual DejaVu font files, then the default typeface.
/// </summary>
public static class Fonts
{
    private static readonly string[] BoldFiles =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/Library/Fonts/DejaVuSans-Bold.ttf",
        "C:\\Windows\\Fonts\\DejaVuSans-Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    };

    private static SKTypeface? _bold;

    public static SKTypeface Bold => _bold ??= Resolve();

    private static bool Usable(SKTypeface? t) => t is not null && t.GlyphCount > 0;

    private static SKTypeface Resolve()
    {
        var byName = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold);
        if (Usable(byName)) return byName!;
        foreach (var file in BoldFiles)
        {
            if (!File.Exists(file)) continue;
            var t = SKTypeface.FromFile(file);
            if (Usable(t)) return t!;
        }
        return SKTypeface.Default;
    }
}
