namespace Quillot.Platform.Ui;

/// <summary>
/// A picture chosen by name from an atlas. Changing the atlas or the name swaps the picture at once;
/// a name the atlas does not hold draws nothing.
/// </summary>
public class UiSprite : UiImage
{
    private UiAtlas? atlas;
    private string spriteName = "";

    public UiAtlas? Atlas
    {
        get => atlas;
        set
        {
            atlas = value;
            Refresh();
        }
    }

    public string SpriteName
    {
        get => spriteName;
        set
        {
            spriteName = value ?? "";
            Refresh();
        }
    }

    private void Refresh() => Picture = atlas?.Sprite(spriteName);
}
