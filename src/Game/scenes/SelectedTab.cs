using Quillot.Platform.Ui.Tree;

namespace Quillot.Game;

/// <summary>
/// A tab of the level page that shows whether its grid is the one open: full colour while that grid
/// shows, greyed and dimmed while the other one does. Checked every frame, so it follows whatever
/// opened the grid (a mode button, a tab, the menu's start).
/// </summary>
public sealed class SelectedTab : Component
{
    private static readonly Rgba Unselected = new(0.62f, 0.62f, 0.66f, 0.85f);

    private UiImage? image;
    private GameObject? grid;

    public static void Follow(GameObject tab, Built grid) => tab.AddComponent<SelectedTab>().grid = grid.Object;

    protected override void Start() => image = GameObject.GetComponent<UiImage>();

    protected override void Update()
    {
        if (image is not null)
            image.Tint = grid?.ActiveSelf == true ? Rgba.White : Unselected;
    }
}
