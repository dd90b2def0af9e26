/*
 * Drives the retained UI through whole frames of a small world. The builder given to World.Of
 * makes the objects and fills the captured locals, which is why they can start as null; the test
 * then steps frames and feeds in taps or wheel turns. Results are read back from object positions,
 * from the host's recorded draws or from the Journal. Expected values rest on a default frame of
 * 0.02 s, so 25 frames make half a second.
 */
using System.Numerics;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;
using Quillot.Platform.Ui.Tree;
using static Quillot.Platform.Ui.Tree.UiTree;
using GuiApi = Quillot.Platform.Gui.Gui;

namespace Quillot.Platform.Tests;

/// <summary>
/// The retained UI's moving parts: tweens, clips, scroll views and bars, overlap contacts, buttons
/// bound by name, the modal pointer block, atlas sprites, the tree builder and GUI passes over the UI.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RetainedUiTests
{
    /// <summary>Handlers a tree or a button binds by name; each writes its call to the journal.</summary>
    private sealed class Handlers : Component
    {
        public void Plain() => Journal.Add("Plain");

        public void WithSender(GameObject sender) => Journal.Add($"WithSender({sender.Name})");

        /// <summary>
        /// Names the receiver first, so the two sides of one contact leave different lines.
        /// </summary>
        protected internal override void OnOverlapBegin(GameObject other) => Journal.Add($"{GameObject.Name} touches {other.Name}");
    }

    /// <summary>
    /// The name given here comes back as the TexturePath of a draw, which is how the tests tell
    /// pictures apart.
    /// </summary>
    private static Texture Picture(string name) => new(name, 10, 10, null);

    /// <summary>
    /// Lists the latest frame's draws in drawing order. A draw without a texture gives null, so
    /// callers that also have a scroll bar filter those out.
    /// </summary>
    private static List<string?> Drawn(World w) => w.Host.Draws.Select(d => d.TexturePath).ToList();

    // The tween kinds, each with what it moves.
    public static TheoryData<string> TweenKinds => ["position", "scale"];

    /// <summary>
    /// Adds a tween from (0, 0) to (100, 50) over 0.5 s and returns it with a function that reads
    /// the property it moves. The function reads the object anew at each call, so one test body
    /// serves both kinds. Any kind other than "position" gives a scale tween.
    /// </summary>
    private static (Tweener Tween, Func<Vector2> Value) AddTween(GameObject o, string kind)
    {
        Tweener tween;
        if (kind == "position")
            tween = o.AddComponent<TweenPosition>().Also(t => (t.From, t.To) = (new Vector2(0, 0), new Vector2(100, 50)));
        else
            tween = o.AddComponent<TweenScale>().Also(t => (t.From, t.To) = (new Vector2(0, 0), new Vector2(100, 50)));
        tween.Duration = 0.5f;
        // Without smoothing progress is linear, which the halfway values in the tests depend on.
        tween.Smooth = false;
        tween.Finished += () => Journal.Add("finished");
        return (tween, kind == "position" ? () => o.LocalPosition : () => o.LocalScale);
    }

    [Theory]
    [MemberData(nameof(TweenKinds))]
    public void A_tween_plays_when_shown_ends_on_its_end_value_and_fires_once(string kind)
    {
        Tweener tween = null!;
        Func<Vector2> value = null!;
        // The tween sits under a hidden panel, so it must not start until the panel is shown.
        using var w = World.Of(s => (tween, value) = AddTween(s.CreateObject("Panel", active: false).AddChild("Moving"), kind));
        w.Frames(3);
        Assert.False(tween.IsPlaying);

        World.Obj("Panel").SetActive(true);
        // The start value is in place as soon as the panel is shown, before any frame has run.
        Assert.Equal(Vector2.Zero, value());
        w.Frames(12); // 0.24 s of 0.5
        // 0.24 / 0.5 = 0.48 of the way, so (48, 24). The comparer absorbs the rounding of twelve
        // added frame times.
        Assert.Equal(new Vector2(48, 24), value(), new VectorComparer());
        Assert.Empty(Journal.Lines);
        // Brings the total to 26 frames, or 0.52 s, just past the end. The next check is exact:
        // the tween must land on To itself and not merely near it.
        w.Frames(14);
        Assert.Equal(new Vector2(100, 50), value());
        Assert.Equal(["finished"], Journal.Lines);
        Assert.False(tween.Enabled);
        // Runs well beyond the end to show that Finished does not fire again.
        w.Frames(30);
        Assert.Equal(["finished"], Journal.Lines);

        // Having disabled itself, it stays at its end when its object is shown again; enabled again, it starts over.
        World.Obj("Panel").SetActive(false);
        World.Obj("Panel").SetActive(true);
        w.Frames(2);
        Assert.Equal(new Vector2(100, 50), value());
        tween.Enabled = true;
        // Enabling it restarts the tween at once, without waiting for a frame.
        Assert.Equal(Vector2.Zero, value());
        w.Frames(30);
        Assert.Equal(["finished", "finished"], Journal.Lines);
    }

    [Theory]
    [MemberData(nameof(TweenKinds))]
    public void Finishing_a_tween_silently_puts_it_at_its_end_without_firing(string kind)
    {
        Tweener tween = null!;
        Func<Vector2> value = null!;
        using var w = World.Of(s => (tween, value) = AddTween(s.CreateObject("Moving"), kind));
        w.Frames(5);

        // Only 0.1 s of the 0.5 s has passed here. The 40 frames that follow go beyond the normal
        // end, so a late Finished would show up in the journal.
        tween.FinishSilently();
        w.Frames(40);

        Assert.Equal(new Vector2(100, 50), value());
        Assert.False(tween.Enabled || tween.IsPlaying);
        Assert.Empty(Journal.Lines);
    }

    [Fact]
    public void Playing_a_clip_replaces_the_running_one_and_the_last_key_holds()
    {
        Animation animation = null!;
        using var w = World.Of(s =>
        {
            animation = s.CreateObject("Train").AddComponent<Animation>();
            // Each key is a time in seconds and a position.
            animation.AddClip(new AnimationClip("Across", (0, new Vector2(0, 0)), (1, new Vector2(100, 0))));
            // The keys are given out of time order on purpose of the check below: playing must
            // begin at the key for 0 s, (0, 50), though it is listed last.
            animation.AddClip(new AnimationClip("Down", (0.5f, new Vector2(0, 100)), (0, new Vector2(0, 50))));
        });
        Assert.True(animation.Play("Across"));
        // Half of the one-second clip, so x is 50.
        w.Frames(25);
        Assert.Equal(new Vector2(50, 0), animation.GameObject.LocalPosition, new VectorComparer());

        Assert.True(animation.Play("Down"));
        // Read without a frame in between: Play itself swaps the clip and puts the object at its
        // first key.
        Assert.Equal(("Down", new Vector2(0, 50)), (animation.CurrentClip, animation.GameObject.LocalPosition));
        // One second is twice the length of "Down", so the last key has to hold after the end.
        w.Frames(50);
        Assert.Equal(new Vector2(0, 100), animation.GameObject.LocalPosition);
        Assert.False(animation.IsPlaying);

        // An unknown name returns false, logs a warning and leaves the current clip as it was.
        Assert.False(animation.Play("Sideways"));
        Assert.Equal("Down", animation.CurrentClip);
        Assert.Contains(w.Log, l => l.StartsWith("[warn]") && l.Contains("Sideways"));
    }

    /// <summary>
    /// heldX is the x expected after writing (7, 7) to the object once the clip has ended: 7 if the
    /// clip has let go, 100 if it keeps putting the last key back.
    /// </summary>
    [Theory]
    [InlineData(false, 7f)]
    [InlineData(true, 100f)]
    public void A_finished_clip_lets_go_of_its_object_unless_it_holds_its_last_key(bool holds, float heldX)
    {
        Animation animation = null!;
        using var w = World.Of(s =>
        {
            animation = s.CreateObject("Card").AddComponent<Animation>();
            animation.AddClip(new AnimationClip("Across", (0, new Vector2(0, 0)), (0.5f, new Vector2(100, 0))) { HoldsLastKey = holds });
        });
        animation.Play("Across");
        // While it plays, the clip wins over a direct write.
        w.Frames(10);
        animation.GameObject.LocalPosition = new Vector2(7, 7);
        w.Frames(1);
        Assert.NotEqual(new Vector2(7, 7), animation.GameObject.LocalPosition);

        // Its end puts the object at the last key.
        w.Frames(30);
        Assert.Equal(new Vector2(100, 0), animation.GameObject.LocalPosition);
        Assert.False(animation.IsPlaying);
        Assert.Equal("Across", animation.CurrentClip);

        // With HoldsLastKey the following frames overwrite this with (100, 0); without it the
        // written value stays.
        animation.GameObject.LocalPosition = new Vector2(7, 7);
        w.Frames(30);
        Assert.Equal(new Vector2(heldX, holds ? 0 : 7), animation.GameObject.LocalPosition);

        // Played again, it drives the object from its first key.
        animation.Play("Across");
        // 0.8 s outlasts the 0.5 s clip, so the object ends at the last key again, whichever way
        // the first run ended.
        w.Frames(40);
        Assert.Equal(new Vector2(100, 0), animation.GameObject.LocalPosition);
    }

    /// <summary>
    /// Values beyond either end are clamped, and NaN, which no ordinary comparison would catch,
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_scroll_bar_keeps_its_value_between_top_and_bottom(float set, float value)
    {
        UiScrollBar bar = null!;
        using var w = World.Of(s => bar = s.CreateObject("Bar").AddComponent<UiScrollBar>().Also(b => b.Area = new Rect(700, 100, 10, 200)));

        bar.ThumbSize = 0.25f;
        bar.Value = set;

        Assert.Equal(value, bar.Value);
        // 0 puts the thumb at the top of the track, 1 at its bottom.
        Assert.Equal(100 + (200 - 50) * value, bar.ThumbArea().Y, 3);
    }

    [Fact]
    public void A_scroll_view_shows_only_what_lies_in_its_window_and_scrolls_with_the_wheel()
    {
        UiScrollBar bar = null!;
        using var w = World.Of(s =>
        {
            var window = s.CreateObject("Window");
            var content = window.AddChild("Content");
            // Four rows of 50 make 200 pixels of content for a window 100 high, so two rows fit
            // and 100 pixels remain to scroll. Row areas are relative to the content, which the
            // view places at its window.
            for (int row = 0; row < 4; row++)
            {
                var button = content.AddChild($"Row{row}").AddComponent<UiButton>();
                button.Area = new Rect(0, row * 50, 200, 50);
                button.Picture = Picture($"Row{row}");
                // A for loop has one variable shared by all its closures. Without this copy each
                // handler would report the final value, 4.
                int n = row;
                button.Clicked += () => Journal.Add($"Row{n} clicked");
            }
            bar = s.CreateObject("Bar").AddComponent<UiScrollBar>();
            bar.Area = new Rect(310, 100, 10, 100);
            var view = window.AddComponent<UiScrollView>();
            (view.View, view.Content, view.ContentHeight, view.ScrollBar) = (new Rect(100, 100, 200, 100), content, 200, bar);
        });
        w.Frames();
        Assert.Equal(["Row0", "Row1"], Drawn(w).Where(p => p is not null));

        // Row 2 lies below the window: a tap where it would be reaches nothing.
        w.Host.Tap(200, 225);
        Assert.Empty(Journal.Lines);

        // One notch down over the window scrolls 40 of the 100 pixels that do not fit.
        w.Host.Backend.Wheel(200, 150, -1);
        w.Frames();
        Assert.Equal(0.4f, bar.Value, 3);
        // The pointer is outside the window here, so the wheel must not move the bar.
        w.Host.Backend.Wheel(600, 400, -1);
        w.Frames();
        Assert.Equal(0.4f, bar.Value, 3);

        // Full scroll moves the content up by 100 pixels: row 2 now fills y 100 to 150, where the
        // tap at 125 hits it.
        bar.Value = 1;
        w.Frames();
        Assert.Equal(["Row2", "Row3"], Drawn(w).Where(p => p is not null));
        w.Host.Tap(200, 125);
        Assert.Equal(["Row2 clicked"], Journal.Lines);
    }

    [Fact]
    public void A_scroll_view_cuts_a_row_half_out_of_its_window_to_the_window_for_drawing_and_clicks()
    {
        using var w = World.Of(s =>
        {
            var window = s.CreateObject("Window");
            var content = window.AddChild("Content");
            for (int row = 0; row < 4; row++)
            {
                var button = content.AddChild($"Row{row}").AddComponent<UiButton>();
                (button.Area, button.Picture) = (new Rect(0, row * 50, 200, 50), Picture($"Row{row}"));
                // Copied for the handler, which would otherwise see the loop's last value.
                int n = row;
                button.Clicked += () => Journal.Add($"Row{n} clicked");
            }
            var bar = s.CreateObject("Bar").AddComponent<UiScrollBar>();
            bar.Area = new Rect(310, 100, 10, 100);
            // 0.4 of the 100 hidden pixels is 40, so row 0 spans y 60 to 110, row 2 spans 160 to
            // 210, and row 3 starts at 210, below the window's end at 200.
            bar.Value = 0.4f;
            var view = window.AddComponent<UiScrollView>();
            (view.View, view.Content, view.ContentHeight, view.ScrollBar) = (new Rect(100, 100, 200, 100), content, 200, bar);
        });
        w.Frames();
        // 40 pixels up: row 0 sticks out above the window, row 2 below it; both show their part inside.
        var rows = w.Host.Draws.Where(d => d.TexturePath?.StartsWith("Row", StringComparison.Ordinal) == true).ToList();
        Assert.Equal(["Row0", "Row1", "Row2"], rows.Select(d => d.TexturePath));
        // The clip is the whole window for each row, including row 1, which lies fully inside it.
        Assert.All(rows, d => Assert.Equal(new Rect(100, 100, 200, 100), d.Clip));
        // The clip must not leak from the rows to the bar, which stands outside the window.
        Assert.DoesNotContain(w.Host.Draws, d => d.TexturePath == "Bar" || (d.Kind == DrawKind.FilledRect && d.Clip is not null));

        // y 80 is within row 0 but above the window, so the cut-off part takes no click. The taps
        // at 105 and 195 hit the visible parts of rows 0 and 2.
        w.Host.Tap(200, 80);
        Assert.Empty(Journal.Lines);
        w.Host.Tap(200, 105);
        w.Host.Tap(200, 195);
        Assert.Equal(["Row0 clicked", "Row2 clicked"], Journal.Lines);
    }

    [Fact]
    public void Overlap_boxes_report_each_contact_once_to_both_sides()
    {
        using var w = World.Of(s =>
        {
            foreach (var name in new[] { "Train", "Marker" })
            {
                var o = s.CreateObject(name);
                o.AddComponent<OverlapBox>().Area = Box(20, 20);
                o.AddComponent<Handlers>();
                // Only Marker is moved away; Train stays at the origin, so they start apart.
                if (name == "Marker")
                    o.LocalPosition = new Vector2(200, 200);
            }
        });
        var train = World.Obj("Train");
        w.Frames(2);
        Assert.Empty(Journal.Lines);

        train.LocalPosition = new Vector2(190, 195);
        // Five frames of overlap still give one line per side, because a contact is reported when
        // it begins and not while it lasts.
        w.Frames(5);
        Assert.Equal(["Train touches Marker", "Marker touches Train"], Journal.Lines);

        // Still touching after a move: no new contact. Parted and back: a new one.
        train.LocalPosition = new Vector2(205, 200);
        w.Frames(2);
        Assert.Equal(2, Journal.Lines.Count);
        train.LocalPosition = Vector2.Zero;
        // This frame passes with the boxes apart, so their next meeting counts as a new contact
        // and adds two lines, making 4.
        w.Frames();
        train.LocalPosition = new Vector2(200, 200);
        w.Frames();
        Assert.Equal(4, Journal.Lines.Count);

        // A hidden box touches nothing.
        train.LocalPosition = Vector2.Zero;
        w.Frames();
        World.Obj("Marker").SetActive(false);
        // Puts Train exactly where Marker is, so only Marker being hidden can explain the missing
        // contact.
        train.LocalPosition = new Vector2(200, 200);
        w.Frames(3);
        Assert.Equal(4, Journal.Lines.Count);
    }

    [Fact]
    public void A_button_calls_handlers_bound_by_name_with_or_without_the_clicked_object()
    {
        UiButton button = null!;
        using var w = World.Of(s =>
        {
            var handlers = s.CreateObject("Menu").AddComponent<Handlers>();
            button = s.CreateObject("Button - Play").AddComponent<UiButton>();
            button.Area = new Rect(0, 0, 100, 100);
            // Bind finds the method by its name and accepts one without parameters or one taking
            // the clicked object. A click calls the handlers in the order they were bound.
            button.Bind(handlers, nameof(Handlers.Plain));
            button.Bind(handlers, nameof(Handlers.WithSender));
        });
        w.Frames();

        w.Host.Tap(50, 50);

        Assert.Equal(["Plain", "WithSender(Button - Play)"], Journal.Lines);
        Assert.Equal(["Plain", "WithSender"], button.HandlerNames);
        // A name the component lacks throws at binding time, not at the click, and leaves the
        // handlers already bound in place.
        var wrong = Assert.Throws<ArgumentException>(() => button.Bind(World.Get<Handlers>("Menu"), "Nowhere"));
        Assert.Contains("Nowhere", wrong.Message);
        Assert.Equal(["Plain", "WithSender"], button.HandlerNames);
    }

    [Fact]
    public void No_button_takes_a_click_while_a_modal_prompt_blocks_the_pointer()
    {
        bool prompt = true;
        using var w = World.Of(s =>
        {
            var button = s.CreateObject("B").AddComponent<UiButton>();
            button.Area = new Rect(0, 0, 100, 100);
            button.Clicked += () => Journal.Add("clicked");
        });
        // The condition is handed over as a function, so changing the captured local below is
        // enough to free the pointer; nothing has to be unregistered.
        w.Engine.Ui.BlockPointerWhile(() => prompt);
        w.Frames();

        w.Host.Tap(50, 50);
        Assert.Empty(Journal.Lines);
        Assert.False(w.Engine.Ui.PointerFree);

        prompt = false;
        w.Host.Tap(50, 50);
        Assert.Equal(["clicked"], Journal.Lines);
    }

    [Fact]
    public void A_sprite_shows_the_picture_of_its_name_from_its_atlas()
    {
        // Declared before the world, so it is disposed after it and the asset files outlive their
        // user.
        using var dir = new TempDir();
        // "white_train" exists in two atlases, so the last step can only pass if the atlas is part
        // of the lookup.
        foreach (var path in new[] { "Deco/white_train", "Deco/02", "Night/white_train" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(dir.File("assets/" + path))!);
            File.WriteAllBytes(dir.File("assets/" + path + ".png"), TinyPng.Make(8, 4));
        }
        UiSprite sprite = null!;
        // Calls the constructor instead of World.Of, because this test needs its own asset root.
        using var w = new World(scenes => scenes.Register("Main", s =>
        {
            sprite = s.CreateObject("Train").AddComponent<UiSprite>();
            sprite.Area = new Rect(0, 0, 96, 44);
            sprite.Atlas = new UiAtlas("Deco");
            sprite.SpriteName = "white_train";
        }), "Main", assetRoot: dir.File("assets"));

        var shown = new List<string?>();
        // The first step changes nothing and checks the sprite as it was set up. The last one sets
        // name and atlas together, before a frame can look for the one without the other.
        foreach (var change in new Action[] { () => { }, () => sprite.SpriteName = "02", () => sprite.SpriteName = "missing",
                     () => (sprite.SpriteName, sprite.Atlas) = ("white_train", new UiAtlas("Night")) })
        {
            change();
            w.Frames();
            // Gives null when nothing was drawn and throws if there is more than one draw. For
            // "missing" this shows that the earlier picture does not linger.
            shown.Add(Drawn(w).SingleOrDefault());
        }

        Assert.Equal(["Deco/white_train", "Deco/02", null, "Night/white_train"], shown);
        Assert.Equal((2, 1), (sprite.Picture!.Width, sprite.Picture.Height));
    }

    [Fact]
    public void A_tree_makes_its_objects_as_declared_and_binds_their_handlers()
    {
        Handlers handlers = null!;
        using var w = World.Of(s =>
        {
            var root = s.CreateObject("UI Root");
            handlers = root.AddComponent<Handlers>();
            // Takes the parent object, the component on which handler names are looked up, and the
            // tree to make.
            UiTree.Build(root, handlers,
                Panel("Page",
                    Label("Title", "Quillot", new Rect(0, 0, 200, 40)).At(10, 20),
                    Panel("Hidden",
                        HotSpot("Go", new Rect(0, 0, 100, 100), nameof(Handlers.WithSender))).Hidden(),
                    Panel("Small").Scaled(0.5f)));
        });
        w.Frames();

        // The lookup by bare name also reaches objects inside a hidden panel.
        Assert.Equal("UI Root/Page/Hidden/Go", World.Obj("Go").Path);
        Assert.Equal(new Vector2(10, 20), World.Obj("Page/Title").LocalPosition);
        Assert.Equal("Quillot", World.Get<UiLabel>("Title").Text);
        Assert.Equal(new Vector2(0.5f), World.Obj("Small").LocalScale);
        Assert.False(World.Obj("Hidden").ActiveSelf);
        // Hiding marks only the panel itself, so showing the panel is all it takes to make its
        // button work.
        Assert.True(World.Obj("Go").ActiveSelf);
        Assert.Equal([nameof(Handlers.WithSender)], World.Get<UiButton>("Go").HandlerNames);

        // The point lies within the button's area, so only the hidden parent can keep the click
        // away.
        w.Host.Tap(50, 50);
        Assert.Empty(Journal.Lines);
        World.Obj("Hidden").SetActive(true);
        w.Host.Tap(50, 50);
        Assert.Equal(["WithSender(Go)"], Journal.Lines);

        // A handler the component does not have is an error while building, as is a button without handlers.
        Assert.Throws<ArgumentException>(() => UiTree.Build(World.Obj("UI Root"), handlers, HotSpot("Bad", Full, "Nowhere")));
        // With no component to look on, the error is an InvalidOperationException, whereas a name
        // missing from a given component is an ArgumentException.
        Assert.Throws<InvalidOperationException>(() => UiTree.Build(World.Obj("UI Root"), null, HotSpot("Orphan", Full, nameof(Handlers.Plain))));
    }

    [Fact]
    public void A_tree_hands_back_the_objects_it_made_and_wires_them_once_every_part_has_run()
    {
        var seen = new List<string>();
        Built page = null!, label = null!, early = null!;
        using var w = World.Of(s =>
        {
            // This only describes the tree. The handles given by Out can be captured by the
            // functions below because those run later, inside Build, when the objects exist.
            var node = Panel("Page",
                    Label("Title", "Quillot", new Rect(0, 0, 200, 40)).Out(out label),
                    Panel("Grid").Out(out var grid))
                .Out(out page)
                // A part sees every object already made, but not the components its children's parts add.
                .With(o => seen.Add($"part: grid {grid.Object.Path}, label {(label.Get<UiLabel>() is null ? "bare" : "ready")}"))
                .WhenBuilt(o => seen.Add($"built: {o.Name} has {label.Get<UiLabel>()!.Text}"));
            // Described but not passed to Build, so its handle has no object behind it.
            Panel("Later").Out(out early);
            UiTree.Build(s.CreateObject("UI Root"), null, node);
        });
        w.Frames();

        // The first line shows the parent's part running after all objects are made but before the
        // label's own part; the second shows WhenBuilt running once the label has its component
        // and text.
        Assert.Equal(["part: grid UI Root/Page/Grid, label bare", "built: Page has Quillot"], seen);
        // The handles lead to the very objects a lookup finds, not to copies.
        Assert.Same(World.Obj("Page"), page.Object);
        Assert.Same(World.Get<UiLabel>("Title"), label.Get<UiLabel>());
        // A node never built is an error that names it, not a null further on.
        Assert.Contains("'Later'", Assert.Throws<InvalidOperationException>(() => early.Object).Message);
    }

    private sealed class Painter : Component
    {
        public string PictureName { get; set; } = "";

        public bool Over { get; set; }

        /// <summary>
        /// Decides whether this component's GUI pass is drawn after the retained UI or before it.
        /// </summary>
        public override bool GuiOverUi => Over;

        protected internal override void OnGUI() => GuiApi.DrawTexture(new Rect(0, 0, 10, 10), Picture(PictureName));
    }

    [Fact]
    public void A_gui_pass_marked_over_the_ui_draws_after_it_the_others_before()
    {
        using var w = World.Of(s =>
        {
            // Made first, drawn last.
            s.CreateObject("Prompt").AddComponent<Painter>().Also(p => (p.PictureName, p.Over) = ("Prompt", true));
            s.CreateObject("Image").AddComponent<UiImage>().Also(i => (i.Area, i.Picture) = (new Rect(0, 0, 10, 10), Picture("Ui")));
            s.CreateObject("Hud").AddComponent<Painter>().Also(p => p.PictureName = "Hud");
        });
        w.Frames(2);

        // Creation order was Prompt, Image, Hud, so the result cannot come from that order.
        // Comparing the full list also rules out extra draws.
        Assert.Equal(["Hud", "Ui", "Prompt"], Drawn(w));
    }

    private sealed class VectorComparer : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Distance below 0.01 counts as equal, enough for the rounding that builds up over many
        /// frames.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// Vectors that count as equal must share a hash, and a hash of the coordinates could
        /// differ for two close ones. A constant keeps the rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

internal static class AlsoExtension
{
    /// <summary>Runs a setup on a value and hands it back, for one-line set-ups in scene builders.</summary>
    public static T Also<T>(this T value, Action<T> setup)
    {
        // A class instance is changed in place. A struct would be passed as a copy, so the setup's
        // changes to it would be lost.
        setup(value);
        return value;
    }
}
