using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui.Tree;

/// <summary>
/// A small language for writing scene trees that read like the page they draw:
/// <code>
/// Panel("Panel - Main",
///     Picture("Title", "Menu/Title", new Rect(220, 18, 360, 103)),
///     Button("Button - Play", "Menu/Play", Box(150, 150), nameof(Menu.PlayClick)).At(400, 250))
/// </code>
/// Buttons and tween endings are bound by name to public methods of the tree's handler component.
/// Areas are in design pixels (800 x 480) relative to the object's origin. Pictures are decoded when
/// first drawn, so the pages a screen keeps hidden cost nothing until they open.
/// </summary>
public static class UiTree
{
    /// <summary>The whole design screen.</summary>
    public static readonly Rect Full = DesignScreen.Area;

    /// <summary>A box of that size centred on the object's origin (so it scales about its middle).</summary>
    public static Rect Box(float width, float height) => new(-width / 2, -height / 2, width, height);

    public static UiNode Panel(string name, params UiNode[] children) => new(name, children);

    public static UiNode Picture(string name, string path, Rect area, params UiNode[] children) =>
        new UiNode(name, children).With(o =>
        {
            var image = o.AddComponent<UiImage>();
            image.Area = area;
            image.Picture = Assets.LoadTexture(path, onFirstDraw: true);
            image.PicturePath = path;
        });

    public static UiNode Fill(string name, Rgba colour, Rect area, params UiNode[] children) =>
        new UiNode(name, children).With(o =>
        {
            var image = o.AddComponent<UiImage>();
            image.Area = area;
            image.Fill = colour;
        });

    public static UiNode Sprite(string name, UiAtlas atlas, string sprite, Rect area, params UiNode[] children) =>
        new UiNode(name, children).With(o =>
        {
            var s = o.AddComponent<UiSprite>();
            s.Area = area;
            s.Atlas = atlas;
            s.SpriteName = sprite;
        });

    public static UiNode Label(string name, string text, Rect area, float size = 22, TextAlign align = TextAlign.Center, Rgba? colour = null) =>
        new UiNode(name, []).With(o =>
        {
            var label = o.AddComponent<UiLabel>();
            label.Area = area;
            label.Text = text;
            label.FontSize = size;
            label.Align = align;
            label.Tint = colour ?? Rgba.White;
        });

    /// <summary>A picture that calls <paramref name="handler"/> of the tree's handler component when clicked.</summary>
    public static UiNode Button(string name, string picture, Rect area, string handler, params UiNode[] children) =>
        new UiNode(name, children).With((o, handlers) =>
        {
            var button = o.AddComponent<UiButton>();
            button.Area = area;
            button.Picture = Assets.LoadTexture(picture, onFirstDraw: true);
            button.PicturePath = picture;
            button.Bind(Handlers(handlers, o), handler);
        });

    /// <summary>An invisible clickable area over whatever the object (or its children) draws.</summary>
    public static UiNode HotSpot(string name, Rect area, string handler, params UiNode[] children) =>
        new UiNode(name, children).With((o, handlers) =>
        {
            var button = o.AddComponent<UiButton>();
            button.Area = area;
            button.Bind(Handlers(handlers, o), handler);
        });

    /// <summary>The component a part binds its handler to; a tree built without one cannot bind.</summary>
    internal static Component Handlers(Component? handlers, GameObject o) =>
        handlers ?? throw new InvalidOperationException($"'{o.Name}' binds a handler, but its tree has no handler component.");

    /// <summary>Makes the declared objects under <paramref name="parent"/>; returns the first one made.</summary>
    public static GameObject Build(GameObject parent, Component? handlers, params UiNode[] nodes) =>
        Make(parent, null, handlers, nodes);

    /// <summary>Makes the declared objects as roots of <paramref name="scene"/>; returns the first one made.</summary>
    public static GameObject Build(Scene scene, Component? handlers, params UiNode[] nodes) =>
        Make(null, scene, handlers, nodes);

    private static GameObject Make(GameObject? parent, Scene? scene, Component? handlers, UiNode[] nodes)
    {
        List<Action> late = [], last = [];
        GameObject? first = null;
        foreach (var node in nodes)
        {
            var made = node.Make(parent, scene, handlers, late, last);
            first ??= made;
        }
        foreach (var part in late)
            part();
        foreach (var wire in last)
            wire();
        return first ?? throw new ArgumentException("Nothing to build.");
    }

    internal static Action Handler(Component handlers, string name, GameObject sender)
    {
        var call = HandlerBinding.Resolve(handlers, name, sender.Name);
        return () => call(sender);
    }
}
