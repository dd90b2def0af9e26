using System.Numerics;
using Quillot.Platform.Backend;

namespace Quillot.Platform.Ui;

/// <summary>
/// A picture (or a flat fill when it has none) stretched over its area. A picture that was asked
/// for and cannot be shown draws a plain stand-in instead (<see cref="StandIn"/>).
/// </summary>
public class UiImage : UiElement
{
    public Texture? Picture { get; set; }

    /// <summary>The asset path of the picture asked for; when it yielded nothing, the stand-in takes its place.</summary>
    public string? PicturePath { get; set; }

    /// <summary>The words drawn on the stand-in; none for a plain picture.</summary>
    protected virtual string? StandInLabel => null;

    /// <summary>Drawn when there is no picture; transparent draws nothing.</summary>
    public Rgba Fill { get; set; } = Rgba.Clear;

    private float fillAmount = 1;

    /// <summary>How much of the area, from its left edge, is drawn: 0 nothing to 1 all (a progress bar).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
    }

    internal override void Prepare() => Picture?.Prepare();

    internal override void Draw(IBackend backend, int sw, int sh)
    {
        var r = ScreenArea(sw, sh);
        if (fillAmount <= 0)
            return;
        r = r with { Width = r.Width * fillAmount };
        if (Picture is null && PicturePath is null)
        {
            if (Fill.A > 0)
                Emit(backend, new DrawCommand(DrawKind.FilledRect, null, r, Matrix3x2.Identity, 0, Vector2.Zero, Tint.Times(Fill)));
            return;
        }
        if (Picture is not null)
            Emit(backend, new DrawCommand(DrawKind.Texture, Picture, r, Matrix3x2.Identity, 0, Vector2.Zero, Tint));
        // A picture asked for and never loaded, or one whose file drawing has just found broken
        // (so the stand-in follows in the same frame).
        if (Picture is null || Picture.Unusable)
            StandIn.Draw(backend, r, Matrix3x2.Identity, 0, Vector2.Zero, Tint, StandInLabel, Clip);
    }
}
