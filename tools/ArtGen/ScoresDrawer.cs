using SkiaSharp;

namespace ArtGen;

/// <summary>The score submission panel on the result screen: its card, the name field and the icon frame.</summary>
public static class ScoresDrawer
{
    private static readonly SKColor Black = SKColors.Black;
    public static readonly SKColor Teal = Gfx.Hex("#2A9C94");
    public static readonly SKColor TealEdge = Gfx.Hex("#1B6B66");
    private static readonly SKColor TealBorder = Gfx.Hex("#1F5C5E");
    private static readonly SKColor Focus = Gfx.Hex("#FF9A2E");

    /// <summary>420 x 250: a smaller cousin of the menu's page card with a teal title band (no text).</summary>
    public static void DrawSubmitCard(SKCanvas c) =>
        ShellKit.Card(c, new SKRect(6, 5, 414, 244), 52, 22, Teal, TealEdge, TealBorder);

    /// <summary>
    /// 480 x 340: the same card, larger, for the ad prompts: it covers the result and score cards
    /// beneath it, so their texts never show round the prompt's.
    /// </summary>
    public static void DrawPromptCard(SKCanvas c) =>
        ShellKit.Card(c, new SKRect(6, 5, 474, 334), 52, 22, Teal, TealEdge, TealBorder);

    /// <summary>
    /// 220 x 44: a white rounded text box sunk into the card (shade along its top inside edge), with
    /// a thin teal border, or, while it has the focus, an orange border with a soft glow round it.
    /// </summary>
    public static void DrawNameField(SKCanvas c, bool focused)
    {
        var field = new SKRect(5, 5, 215, 39);
        const float r = 10;
        if (focused)
        {
            using var glow = Gfx.Stroke(Focus.WithA(0.8f), 4f);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.2f);
            c.DrawRoundRect(field, r, r, glow);
        }
        // A light lip under the field, as if the card were pressed in around it.
        using var lip = Gfx.Stroke(SKColors.White.WithA(0.9f), 1.2f);
        c.DrawRoundRect(new SKRect(field.Left, field.Top + 1.2f, field.Right, field.Bottom + 1.2f), r, r, lip);
        using var face = Gfx.Shaded(Gfx.Linear(0, field.Top, 0, field.Bottom, Gfx.Hex("#F2F5F7"), SKColors.White));
        c.DrawRoundRect(field, r, r, face);
        using (Gfx.Save(c))
        {
            using var clip = Gfx.RoundRect(field.Left, field.Top, field.Width, field.Height, r);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            using var inset = Gfx.Stroke(Black.WithA(0.28f), 3f);
            inset.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f);
            c.DrawRoundRect(new SKRect(field.Left - 0.5f, field.Top + 1.2f, field.Right + 0.5f, field.Bottom + 3f), r, r, inset);
        }
        using var border = Gfx.Stroke(focused ? Focus : Teal, focused ? 2f : 1.2f);
        c.DrawRoundRect(field, r, r, border);
    }

    /// <summary>40 x 40: a light ring with a pale well, behind each player icon to choose from.</summary>
    public static void DrawIconFrame(SKCanvas c)
    {
        const float cx = 20, cy = 19.6f, r = 18;
        using (Gfx.Shadow(c, 0, 0.8f, 1f, Black.WithA(0.35f)))
        {
            using var ring = Gfx.Shaded(Gfx.Linear(0, cy - r, 0, cy + r, SKColors.White, Gfx.Hex("#D9E2EA")));
            c.DrawCircle(cx, cy, r, ring);
        }
        using var well = Gfx.Shaded(Gfx.Radial(cx, cy - 4, r, Gfx.Hex("#F4FBFA"), Gfx.Hex("#D8ECEA")));
        c.DrawCircle(cx, cy, r - 2.6f, well);
        using var inner = Gfx.Stroke(Black.WithA(0.16f), 1f);
        c.DrawCircle(cx, cy, r - 2.9f, inner);
        using var edge = Gfx.Stroke(Teal.WithA(0.55f), 0.8f);
        c.DrawCircle(cx, cy, r - 0.4f, edge);
    }
}
