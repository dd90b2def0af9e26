using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;

namespace Quillot.Platform.Activity;

/// <summary>
/// One of the desktop activity's overlays: a hidden child of the activity's surviving object whose
/// pictures, texts and buttons are all drawn on one layer, in the order they are added. Every object
/// is named after the layer ("ActivityInterstitialClose"): surviving objects are searched before the
/// scene's, so a plain "Close" here would hide a scene's own "Close" from a search by name.
/// </summary>
internal sealed class ActivityLayer(GameObject parent, string name, int order)
{
    public GameObject Root { get; } = parent.AddChild("Activity" + name, active: false);

    private GameObject Child(string part) => Root.AddChild(Root.Name + part);

    public bool Shown => Root.ActiveSelf;

    public void Show() => Root.SetActive(true);

    public void Hide() => Root.SetActive(false);

    public UiImage Fill(string name, Rect area, Rgba colour) =>
        Place(Child(name).AddComponent<UiImage>(), area, colour);

    public UiLabel Text(string name, Rect area, string text, float size, Rgba colour, TextAlign align = TextAlign.Center)
    {
        var label = Place(Child(name).AddComponent<UiLabel>(), area, Rgba.Clear);
        label.Text = text;
        label.FontSize = size;
        label.Tint = colour;
        label.Align = align;
        return label;
    }

    /// <summary>A flat button with its caption; without a handler it only stops clicks from reaching what lies beneath.</summary>
    public UiButton Button(string name, Rect area, Rgba colour, string caption = "", Rgba? captionColour = null, Action? clicked = null)
    {
        var obj = Child(name);
        var button = Place(obj.AddComponent<UiButton>(), area, colour);
        if (clicked is not null)
            button.Clicked += clicked;
        if (caption.Length > 0)
        {
            var label = Place(obj.AddComponent<UiLabel>(), area, Rgba.Clear);
            label.Text = caption;
            label.FontSize = area.Height * 0.5f;
            label.Tint = captionColour ?? Rgba.White;
        }
        return button;
    }

    private T Place<T>(T element, Rect area, Rgba fill) where T : UiElement
    {
        element.Area = area;
        element.Order = order;
        if (element is UiImage image)
            image.Fill = fill;
        return element;
    }
}
