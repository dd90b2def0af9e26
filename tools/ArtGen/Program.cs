using SkiaSharp;
var t = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold);
Console.WriteLine($"[{t?.FamilyName}] glyphs={t?.GlyphCount}");
var d = SKTypeface.Default; Console.WriteLine($"default [{d.FamilyName}] glyphs={d.GlyphCount}");
var f = SKTypeface.FromFile("/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"); Console.WriteLine($"file [{f?.FamilyName}] {f?.GlyphCount}");
Console.WriteLine(string.Join(",", SKFontManager.Default.FontFamilies.Take(5)));
