using System.Numerics;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui;

/// <summary>
/// A vertical scroll bar: a track over its area with a thumb whose place shows <see cref="Value"/>,
/// 0 at the top to 1 at the bottom. Dragging on the track moves the thumb under the pointer.
/// </summary>
public sealed class UiScrollBar : UiElement
{
    private float value;

    public float Value
    {
        get => value;
        set => this.value = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
    }

    /// <summary>Share of the track the thumb covers (the visible part of the page).</summary>
    public float ThumbSize { get; set; } = 0.25f;

    public Rgba TrackColour { get; set; } = new(0, 0, 0, 0.15f);
    public Rgba ThumbColour { get; set; } = new(0.16f, 0.35f, 0.45f, 0.85f);

    /// <summary>Thumb area in design pixels.</summary>
    public Rect ThumbArea()
    {
        var track = DesignArea();
        float h = track.Height * Math.Clamp(ThumbSize, 0.05f, 1f);
        return new Rect(track.X, track.Y + (track.Height - h) * value, track.Width, h);
    }

    protected internal override void Update()
    {
        var input = Engine.Engine.Current.Input;
        if (!input.Frame.PointerHeld || !GameObject.Engine.Ui.PointerFree)
            return;
        int sw = Screen.Width, sh = Screen.Height;
        var area = ScreenArea(sw, sh);
        if (!area.Contains(input.PressPosition))
            return;
        float thumb = area.Height * Math.Clamp(ThumbSize, 0.05f, 1f);
        float travel = area.Height - thumb;
        if (travel > 0)
            Value = (input.Frame.PointerPosition.Y - area.Y - thumb / 2) / travel;
    }

    internal override void Draw(IBackend backend, int sw, int sh)
    {
        Emit(backend, new DrawCommand(DrawKind.FilledRect, null, ScreenArea(sw, sh), Matrix3x2.Identity, 0, Vector2.Zero, Tint.Times(TrackColour)));
        Emit(backend, new DrawCommand(DrawKind.FilledRect, null, ToScreen(ThumbArea(), sw, sh),
            Matrix3x2.Identity, 0, Vector2.Zero, Tint.Times(ThumbColour)));
    }
}
