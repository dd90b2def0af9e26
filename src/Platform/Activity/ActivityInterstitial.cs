using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Activity;

/// <summary>
/// The activity's own full-screen interstitial in two looks, a cool one and a warm one, which the
/// caller alternates. Only its close button (or the back key) takes it away.
/// </summary>
internal sealed class ActivityInterstitial
{
    private readonly ActivityLayer cool;
    private readonly ActivityLayer warm;

    public ActivityInterstitial(GameObject parent, string title, int order)
    {
        cool = Look(parent, "Interstitial", order, Rgba.FromBytes(26, 40, 82), Rgba.FromBytes(54, 82, 146), ActivityColours.Gold,
            title, "New lines are being laid. More trains soon!");
        warm = Look(parent, "InterstitialAlternate", order, Rgba.FromBytes(138, 62, 28), Rgba.FromBytes(212, 118, 48), ActivityColours.Green,
            "Thanks for riding!", $"{title} has more tracks on the way.");
    }

    public bool Shown => cool.Shown || warm.Shown;

    /// <summary>True while the warm look is the one shown.</summary>
    public bool AlternateShown => warm.Shown;

    public void Show(bool alternate)
    {
        (alternate ? cool : warm).Hide();
        (alternate ? warm : cool).Show();
    }

    public void Hide()
    {
        cool.Hide();
        warm.Hide();
    }

    private ActivityLayer Look(GameObject parent, string name, int order, Rgba back, Rgba card, Rgba engineColour,
        string headline, string line)
    {
        var layer = new ActivityLayer(parent, name, order);
        layer.Button("Backdrop", DesignScreen.Area, back);
        layer.Fill("CardShadow", new Rect(158, 118, 500, 260), ActivityColours.Shadow);
        layer.Fill("Card", new Rect(150, 110, 500, 260), card);
        layer.Text("Headline", new Rect(150, 140, 500, 70), headline, 42, Rgba.White);
        layer.Text("Line", new Rect(150, 215, 500, 40), line, 22, Rgba.White);
        Train(layer, engineColour);
        layer.Button("Close", new Rect(676, 20, 104, 44), ActivityColours.Paper, "Close", ActivityColours.Ink, Hide);
        return layer;
    }

    // A little train on its rail along the foot of the card: an engine with cab and chimney, two cars.
    private static void Train(ActivityLayer layer, Rgba engineColour)
    {
        var dark = ActivityColours.Ink;
        layer.Fill("Rail", new Rect(200, 330, 400, 5), dark);
        layer.Fill("Chimney", new Rect(452, 268, 14, 18), dark);
        layer.Fill("Locomotive", new Rect(440, 286, 110, 34), engineColour);
        layer.Fill("Cab", new Rect(506, 262, 44, 26), engineColour);
        layer.Fill("CabWindow", new Rect(516, 268, 24, 12), ActivityColours.Paper);
        layer.Fill("Coupling1", new Rect(428, 306, 14, 4), dark);
        layer.Fill("Car1", new Rect(330, 290, 98, 30), ActivityColours.Paper);
        layer.Fill("Coupling2", new Rect(318, 306, 14, 4), dark);
        layer.Fill("Car2", new Rect(220, 290, 98, 30), ActivityColours.Paper);
        float[] wheels = [232, 296, 342, 406, 452, 486, 524];
        for (int i = 0; i < wheels.Length; i++)
            layer.Fill($"Wheel{i}", new Rect(wheels[i], 318, 12, 12), dark);
    }
}
