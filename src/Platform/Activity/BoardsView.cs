using System.Globalization;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;

namespace Quillot.Platform.Activity;

/// <summary>
/// The platform leaderboards on screen: a panel listing every board with its best total, over a
/// dimmed game, until its close button (or the back key) is pressed.
/// </summary>
internal sealed class BoardsView
{
    public const int Rows = 5;
    public const string Empty = "No scores yet";

    private readonly ActivityLayer layer;
    private readonly PlatformBoards boards;
    private readonly UiLabel[] names = new UiLabel[Rows];
    private readonly UiLabel[] values = new UiLabel[Rows];

    public BoardsView(GameObject parent, PlatformBoards boards, int order)
    {
        this.boards = boards;
        layer = new ActivityLayer(parent, "Leaderboards", order);
        layer.Button("Backdrop", DesignScreen.Area, new Rgba(0, 0, 0, 0.6f));
        layer.Fill("Panel", new Rect(210, 60, 380, 360), ActivityColours.Paper);
        layer.Fill("Header", new Rect(210, 60, 380, 56), ActivityColours.Green);
        layer.Text("Title", new Rect(210, 60, 380, 56), "Leaderboards", 28, Rgba.White);
        for (int i = 0; i < Rows; i++)
        {
            var row = new Rect(234, 132 + i * 42, 332, 38);
            names[i] = layer.Text($"Name{i}", row with { Width = 230 }, "", 21, ActivityColours.Ink, TextAlign.Left);
            values[i] = layer.Text($"Best{i}", row with { X = 464, Width = 102 }, "", 21, ActivityColours.Ink, TextAlign.Right);
        }
        layer.Button("Close", new Rect(340, 360, 120, 44), ActivityColours.Green, "Close", Rgba.White, Hide);
    }

    public bool Shown => layer.Shown;

    /// <summary>Shows the boards as they stand now; the first <see cref="Rows"/> boards fit.</summary>
    public void Show()
    {
        var list = boards.Names;
        for (int i = 0; i < Rows; i++)
        {
            names[i].Text = i < list.Count ? list[i] : "";
            values[i].Text = i < list.Count ? (boards.Best(list[i]) ?? 0).ToString(CultureInfo.InvariantCulture) : "";
        }
        if (list.Count == 0)
            names[0].Text = Empty;
        layer.Show();
    }

    public void Hide() => layer.Hide();
}
