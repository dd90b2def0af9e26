using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Activity;

/// <summary>
/// A short line above the bottom of the screen saying the shared text is on the clipboard. It goes
/// by itself after a moment of real time, so a paused game does not keep it up.
/// </summary>
internal sealed class ShareNotice
{
    public const string Message = "Copied to the clipboard";
    public const float Seconds = 2.5f;

    private readonly ActivityLayer layer;
    private double until;

    public ShareNotice(GameObject parent, int order)
    {
        layer = new ActivityLayer(parent, "ShareNotice", order);
        layer.Fill("Back", new Rect(240, 380, 320, 42), new Rgba(0.08f, 0.1f, 0.12f, 0.85f));
        layer.Text("Line", new Rect(240, 380, 320, 42), Message, 20, Rgba.White);
    }

    public bool Shown => layer.Shown;

    public void Show(double now)
    {
        until = now + Seconds;
        layer.Show();
    }

    public void Tick(double now)
    {
        if (layer.Shown && now >= until)
            layer.Hide();
    }
}
