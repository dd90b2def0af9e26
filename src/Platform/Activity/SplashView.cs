using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Activity;

/// <summary>
/// The start-up splash: the app's name on a card above a short piece of track, covering the whole
/// screen (and every click) until the shell asks for it to go.
/// </summary>
internal sealed class SplashView
{
    private readonly ActivityLayer layer;

    public SplashView(GameObject parent, string title, int order)
    {
        layer = new ActivityLayer(parent, "Splash", order);
        layer.Button("Backdrop", DesignScreen.Area, Rgba.FromBytes(22, 74, 84));
        layer.Fill("CardShadow", new Rect(206, 136, 400, 200), ActivityColours.Shadow);
        layer.Fill("Card", new Rect(200, 130, 400, 200), ActivityColours.Paper);
        layer.Text("Title", new Rect(200, 160, 400, 80), title, 48, ActivityColours.Ink);
        for (int i = 0; i < 8; i++)
            layer.Fill($"Sleeper{i}", new Rect(262 + i * 38, 256, 12, 34), ActivityColours.Rail);
        layer.Fill("RailTop", new Rect(250, 262, 300, 5), ActivityColours.Ink);
        layer.Fill("RailBottom", new Rect(250, 279, 300, 5), ActivityColours.Ink);
    }

    public bool Shown => layer.Shown;

    public void Show() => layer.Show();

    public void Hide() => layer.Hide();
}
