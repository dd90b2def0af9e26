using System.Globalization;
using System.Numerics;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui;

/// <summary>
/// A one-line text the player edits from the keyboard: every character typed reaches it (non-ASCII
/// too), Backspace takes back the last one, Enter ends the editing. It has the focus when it is shown
/// (with <see cref="FocusWhenShown"/>) or clicked, and loses it with Enter or a click elsewhere; with the
/// focus it shows its focused picture and a blinking caret after the text. The text is at most
/// <see cref="MaxLength"/> characters (as a reader counts them) and drawn as it stands, without markup.
/// </summary>
public sealed class UiTextField : UiElement
{
    private string text = "";

    public string Text
    {
        get => text;
        set => text = Cap(value ?? "");
    }

    public int MaxLength { get; set; } = 20;

    public bool Focused { get; set; }

    public bool FocusWhenShown { get; set; } = true;

    /// <summary>
    /// A text that only stands in for a missing one ("Enter Name"): drawn muted, and gone as soon as
    /// the player types or erases, so the first key starts a fresh text.
    /// </summary>
    public string? Placeholder { get; set; }

    public Rgba PlaceholderColour { get; set; } = Rgba.FromBytes(130, 140, 150);

    public Texture? Picture { get; set; }
    public Texture? FocusedPicture { get; set; }

    /// <summary>Font size in pixels of the 480-pixel-high design screen.</summary>
    public float FontSize { get; set; } = 20;

    /// <summary>Design pixels between the field's left edge and its text.</summary>
    public float Padding { get; set; } = 10;

    public Rgba TextColour { get; set; } = Rgba.FromBytes(30, 58, 76);

    /// <summary>Raised when Enter ends the editing.</summary>
    public event Action? Submitted;

    protected internal override void OnEnable()
    {
        if (FocusWhenShown)
            Focused = true;
    }

    protected internal override void OnDisable() => Focused = false;

    protected internal override void Update()
    {
        var engine = GameObject.Engine;
        var input = engine.Input.Frame;
        if (input.PointerDown && engine.Ui.PointerFree)
            Focused = ScreenArea(Screen.Width, Screen.Height).Contains(input.PointerPosition);
        if (!Focused)
            return;
        if ((input.Typed is not null || input.Erase > 0) && text == Placeholder)
            text = "";
        for (int i = 0; i < input.Erase && text.Length > 0; i++)
            text = text[..StringInfo.ParseCombiningCharacters(text)[^1]];
        if (input.Typed is { } typed)
            Text = text + Printable(typed);
        if (input.Enter)
        {
            Focused = false;
            Submitted?.Invoke();
        }
    }

    private string Cap(string value)
    {
        var info = new StringInfo(value);
        return info.LengthInTextElements <= MaxLength ? value : info.SubstringByTextElements(0, MaxLength);
    }

    /// <summary>Typed control characters (a tab, say) are not text.</summary>
    private static string Printable(string typed)
    {
        foreach (char c in typed)
            if (char.IsControl(c))
                return string.Concat(typed.Where(ch => !char.IsControl(ch)));
        return typed;
    }

    internal override void Draw(IBackend backend, int sw, int sh)
    {
        var area = ScreenArea(sw, sh);
        var picture = Focused ? FocusedPicture ?? Picture : Picture;
        if (picture is not null)
            Emit(backend, new DrawCommand(DrawKind.Texture, picture, area, Matrix3x2.Identity, 0, Vector2.Zero, Tint));
        // The caret blinks twice a second, right after the text.
        bool caret = Focused && (int)(Time.UnscaledTime * 2) % 2 == 0;
        var shown = caret ? text + "|" : text;
        if (shown.Length == 0)
            return;
        float pad = Padding * sw / DesignScreen.Width;
        var inner = new Rect(area.X + pad, area.Y, MathF.Max(0, area.Width - 2 * pad), area.Height);
        Emit(backend, new DrawCommand(DrawKind.Text, null, inner, Matrix3x2.Identity, 0, Vector2.Zero,
            Tint.Times(text == Placeholder ? PlaceholderColour : TextColour), shown, FontSize * sh / DesignScreen.Height, TextAlign.Left));
    }
}
