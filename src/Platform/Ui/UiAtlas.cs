using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui;

/// <summary>
/// A named set of pictures that sprites pick from by name. On the desktop an atlas is a folder of
/// the asset tree: sprite "lock" of atlas "LevelGrid" is the picture "LevelGrid/lock". Pictures load
/// on first use and stay with the asset loader for the run.
/// </summary>
public sealed class UiAtlas(string folder)
{
    public string Folder { get; } = folder;

    /// <summary>The picture of a sprite; null when the atlas has no such sprite.</summary>
    public Texture? Sprite(string name) =>
        string.IsNullOrEmpty(name) ? null : Engine.Engine.Current.Assets.LoadTexture(Folder + "/" + name, onFirstDraw: true);

    public override string ToString() => Folder;
}
