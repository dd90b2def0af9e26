using System.Numerics;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;
using Quillot.Platform.Ui.Tree;
using static Quillot.Platform.Ui.Tree.UiTree;

namespace Quillot.Platform.Tests;

/// <summary>Object trees kept under a path and copied into a scene as table rows.</summary>
[Collection(EngineCollection.Name)]
public sealed class TemplateTests
{
    private sealed class Handlers : Component
    {
        public void Pick(GameObject sender) => Journal.Add($"Pick({sender.Name})");
    }

    private static readonly UiAtlas Atlas = new("Board");

    // A row of pictures and labels only: it binds no handler, so it is copied without one.
    private static UiNode Row() =>
        Sprite("Row", Atlas, "strip", new Rect(0, 0, 400, 30),
            Label("Name", "", new Rect(10, 0, 200, 30)),
            Panel("Cells", Sprite("Star", Atlas, "star", new Rect(220, 5, 20, 20))));

    [Fact]
    public void Copies_land_under_their_parent_at_their_places_and_each_copys_cells_are_renamed()
    {
        UiTemplates.Register("Tests/Row", Row);
        GameObject list = null!;
        using var w = World.Of(s => list = s.CreateObject("List").Also(o => o.LocalScale = new Vector2(0.5f)));
        w.Frames();

        var template = UiTemplates.Load("Tests/Row")!;
        var rows = Enumerable.Range(0, 3).Select(i =>
        {
            var row = UiTemplates.Instantiate(template, list, new Vector2(0, 40 * i));
            UiTemplates.AppendToNames(row, "_" + i, o => o.GetComponent<UiLabel>() is not null || o.GetComponent<UiSprite>() is not null);
            return row;
        }).ToList();

        Assert.Equal(rows, list.Children);
        Assert.Equal([new Vector2(0, 0), new Vector2(0, 40), new Vector2(0, 80)], rows.Select(r => r.LocalPosition));
        Assert.All(rows, r => Assert.Equal(Vector2.One, r.LocalScale));
        Assert.Equal(["Row_2", "Name_2", "Cells", "Star_2"], rows[2].SelfAndDescendants().Select(o => o.Name));
        Assert.Equal("List/Row_1/Cells/Star_1", World.Obj("Star_1").Path);
        // Each copy is its own: a cell set in one row leaves the others alone.
        World.Get<UiLabel>("Name_0").Text = "Ann";
        Assert.Equal("", World.Get<UiLabel>("Name_1").Text);
        // Under the parent's scale: the third row starts 40 design pixels down, its star 2.5 below that, 110 across.
        Assert.Equal(new Rect(110, 42.5f, 10, 10), World.Get<UiSprite>("Star_2").DesignArea());
        Assert.Null(UiTemplates.Load("Tests/None"));
    }

    [Fact]
    public void A_template_with_buttons_binds_them_to_the_handlers_it_is_copied_with()
    {
        UiTemplates.Register("Tests/Choice", () => HotSpot("Choice", new Rect(0, 0, 100, 50), nameof(Handlers.Pick)));
        Handlers handlers = null!;
        GameObject list = null!;
        using var w = World.Of(s =>
        {
            list = s.CreateObject("List");
            handlers = list.AddComponent<Handlers>();
        });
        w.Frames();
        var template = UiTemplates.Load("Tests/Choice")!;

        Assert.Throws<InvalidOperationException>(() => UiTemplates.Instantiate(template, list, Vector2.Zero));
        UiTemplates.Instantiate(template, list, new Vector2(0, 100), handlers).Name = "Second";
        w.Host.Tap(50, 125);
        Assert.Equal(["Pick(Second)"], Journal.Lines);
    }
}
