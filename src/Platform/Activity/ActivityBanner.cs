using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Activity;

/// <summary>
/// The activity's own banner: a strip along the bottom of the screen with a line about the game.
/// It takes the clicks that land on it, like a banner view would, but holds no other input.
/// </summary>
internal sealed class ActivityBanner
{
    public const float Height = 44;

    private readonly ActivityLayer layer;

    public ActivityBanner(GameObject parent, string title, int order)
    {
        layer = new ActivityLayer(parent, "Banner", order);
        var strip = new Rect(0, DesignScreen.Height - Height, DesignScreen.Width, Height);
        layer.Button("Strip", strip, ActivityColours.Green);
        layer.Fill("Edge", strip with { Height = 3 }, ActivityColours.Gold);
        layer.Text("Line", strip, $"{title} — more trains soon", 20, Rgba.White);
    }

    public bool Shown => layer.Shown;

    public void Show() => layer.Show();

    public void Hide() => layer.Hide();
}
