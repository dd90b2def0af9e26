using Quillot.Platform.Backend;

namespace Quillot.Platform.Gui;

/// <summary>How a GUI control looks: an optional background picture and its text.</summary>
public sealed class GuiStyle
{
    public string Name { get; set; } = "";

    /// <summary>Background picture stretched over the control; none draws no background.</summary>
    public Texture? Background { get; set; }

    /// <summary>A flat fill drawn when there is no background picture; transparent draws nothing.</summary>
    public Rgba Fill { get; set; } = Rgba.Clear;

    public Rgba TextColor { get; set; } = Rgba.White;

    /// <summary>Font size in pixels of the 480-pixel-high design screen.</summary>
    public float FontSize { get; set; } = 18;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>A style that draws nothing at all: a button with it and empty text is an invisible hot spot.</summary>
    public static GuiStyle None(string name = "none") => new() { Name = name };
}

/// <summary>A set of GUI styles; custom styles are addressed by index.</summary>
public sealed class GuiSkin
{
    private static readonly Dictionary<string, GuiSkin> Resources = new(StringComparer.Ordinal);

    /// <summary>Makes a skin loadable by a resource path (the game registers its skins as it boots).</summary>
    public static void Register(string path, GuiSkin skin) => Resources[path] = skin;

    /// <summary>The skin of a resource path; null when there is none.</summary>
    public static GuiSkin? Load(string path) => Resources.GetValueOrDefault(path);

    public GuiStyle Button { get; set; } = new() { Name = "button", Fill = new Rgba(0.1f, 0.1f, 0.1f, 0.75f) };

    public GuiStyle Label { get; set; } = new() { Name = "label", Alignment = TextAlign.Left };

    public GuiStyle[] CustomStyles { get; set; } = [];
}
