/*
 * Builds a banner strip with its caption as a child and returns the root, which the caller must
 * destroy to remove both.
 */
using Quillot.Platform.Backend;
using Quillot.Platform.Ui;

namespace Quillot.Platform.AdSdk.Desktop;

/// <summary>Our own placeholder banner: a 50-high strip at the top or bottom of the design screen.</summary>
public static class PlaceholderBanner
{
    public const string ObjectName = "PlaceholderBanner";

    public static Engine.GameObject Open(Engine.Engine engine, bool top)
    {
        var root = engine.CreateSurvivor(ObjectName);
        // At the bottom, 430 + 50 reaches the 480-high screen's edge.
        var area = new Rect(150, top ? 0 : 430, 500, 50);
        var strip = root.AddComponent<UiImage>();
        strip.Area = area;
        strip.Fill = Rgba.FromBytes(250, 214, 92);
        // Below the full-screen placeholder's 1000, so an open advert covers the strip.
        strip.Order = 900;
        var text = root.AddChild("Text").AddComponent<UiLabel>();
        text.Area = area;
        text.Text = "Quillot Train - your advert here";
        text.FontSize = 20;
        text.Tint = Rgba.FromBytes(40, 40, 48);
        text.Order = 901;
        return root;
    }
}
