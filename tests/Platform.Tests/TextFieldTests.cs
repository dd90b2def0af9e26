/*
 * Drives a UiTextField in a headless World through simulated keys and taps, and checks its text,
 * focus, Submitted event and recorded draws. Open builds a scene holding one field, and Keys sends
 * input to the backend and runs a frame after each step. Input takes effect when a frame runs, so
 * tests that press Enter directly call Frames before asserting.
 */
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;

namespace Quillot.Platform.Tests;

/// <summary>The one-line text entry: keyboard input, Backspace by character as a reader sees it, Enter, focus and drawing.</summary>
[Collection(EngineCollection.Name)]
public sealed class TextFieldTests
{
    /// <summary>
    /// The name is what counts here: the drawing test tells the two pictures apart by the
    /// TexturePath of the recorded draws.
    /// </summary>
    private static Texture Picture(string name) => new(name, 10, 10, null);

    /// <summary>
    /// The caller owns the returned world and must dispose it. With shown false the object starts
    /// inactive, so the field begins without focus.
    /// </summary>
    private static (World World, UiTextField Field) Open(string text = "", string? placeholder = null, bool shown = true)
    {
        UiTextField field = null!;
        var w = World.Of(s =>
        {
            field = s.CreateObject("Entry", active: shown).AddComponent<UiTextField>();
            field.Area = new Rect(100, 100, 200, 40);
            field.Picture = Picture("Field");
            field.FocusedPicture = Picture("FieldFocus");
            field.Placeholder = placeholder;
            field.Text = text;
        });
        w.Frames();
        return (w, field);
    }

    /// <summary>Each step in a frame of its own: text typed, or "⌫n" for n presses of Backspace.</summary>
    private static void Keys(World w, params string[] steps)
    {
        foreach (var step in steps)
        {
            // The digits after the sign are the press count, so "⌫3" becomes Backspace(3); the
            // sign alone would make int.Parse throw.
            if (step.StartsWith('⌫'))
                w.Host.Backend.Backspace(int.Parse(step[1..]));
            else
                w.Host.Backend.Type(step);
            w.Frames();
        }
    }

    // What stands in the field, the keys pressed, and the text afterwards.
    public static TheoryData<string, string[], string> Typing => new()
    {
        { "", ["Zoë", " Łódź"], "Zoë Łódź" },
        { "", ["名前テスト", "⌫1"], "名前テス" },
        { "", ["ae\u0301", "⌫1"], "a" }, // e with a combining accent goes as one
        { "", ["ok👍🏽", "⌫1"], "ok" }, // so does a coloured emoji
        { "", ["a\tb\u0007c\r\n"], "abc" },
        { "", ["ABCDEFGHIJKLMNOPQRSTUVWXY"], "ABCDEFGHIJKLMNOPQRST" },
        { "", [string.Concat(Enumerable.Repeat("👍🏽", 25))], string.Concat(Enumerable.Repeat("👍🏽", 20)) },
        { "", ["⌫3", "x"], "x" },
        { "Rowan", ["-2", "⌫1", "⌫1", "3"], "Rowan3" },
        { "Enter Name", ["J"], "J" },
        { "Enter Name", ["⌫1"], "" },
    };

    /// <summary>
    /// The rows also pin down two rules. The limit is 20 characters as a reader counts them: 20
    /// coloured thumbs remain although each takes four UTF-16 units. Text equal to the placeholder
    /// counts as empty, so typing "J" over "Enter Name" gives "J".
    /// </summary>
    [Theory]
    [MemberData(nameof(Typing))]
    public void Typed_characters_reach_the_field_and_Backspace_takes_back_the_last_one(string start, string[] keys, string text)
    {
        var (w, field) = Open(start, placeholder: "Enter Name");
        using (w)
        {
            Keys(w, keys);
            Assert.Equal(text, field.Text);
        }
    }

    [Fact]
    public void Enter_ends_the_editing_once_and_later_keys_are_not_taken()
    {
        var (w, field) = Open();
        using (w)
        {
            int submitted = 0;
            field.Submitted += () => submitted++;
            Keys(w, "Ann");
            w.Host.Backend.Enter();
            w.Frames();
            Assert.False(field.Focused);
            Assert.Equal(1, submitted);

            // Were these keys still taken, "Ann" would become "Annx" and then "An". The second
            // Enter must not raise Submitted again.
            Keys(w, "x", "⌫2");
            w.Host.Backend.Enter();
            w.Frames();
            Assert.Equal("Ann", field.Text);
            Assert.Equal(1, submitted);
        }
    }

    [Fact]
    public void The_field_takes_the_focus_when_shown_or_clicked_and_loses_it_to_a_click_elsewhere()
    {
        var (w, field) = Open(shown: false);
        using (w)
        {
            // Typed while the field is hidden. The text is still empty further down, so these keys
            // are dropped and not kept for when the field appears.
            Keys(w, "lost");
            Assert.False(field.Focused);
            // Showing the field gives it focus at once, with no frame in between.
            field.GameObject.SetActive(true);
            Assert.True(field.Focused);

            // The field covers x 100 to 300 and y 100 to 140, so this tap misses it and the later
            // one at (150, 120) hits.
            w.Host.Tap(700, 400);
            Assert.False(field.Focused);
            Keys(w, "lost");
            Assert.Equal("", field.Text);

            w.Host.Tap(150, 120);
            Assert.True(field.Focused);
            Keys(w, "in");
            Assert.Equal("in", field.Text);

            field.GameObject.SetActive(false);
            Assert.False(field.Focused);
        }
    }

    [Fact]
    public void A_focused_field_draws_its_focused_picture_and_a_caret_after_the_text_and_a_placeholder_muted()
    {
        // The text equals the placeholder, so it is drawn in the placeholder's colour, as a single
        // text draw.
        var (w, field) = Open("Enter Name", placeholder: "Enter Name");
        using (w)
        {
            var placeholder = w.Host.Draws.Single(d => d.Kind == DrawKind.Text);
            Assert.Equal(field.PlaceholderColour, placeholder.Color);

            Keys(w, "Bo");
            Assert.Equal(["FieldFocus"], w.Host.Draws.Where(d => d.Kind == DrawKind.Texture).Select(d => d.TexturePath));
            var text = w.Host.Draws.Single(d => d.Kind == DrawKind.Text);
            // The caret is a "|" added to the drawn string only; field.Text does not contain it.
            Assert.Equal("Bo|", text.Text);
            Assert.Equal(field.TextColour, text.Color);
            // The text starts to the right of the field's left edge, so it is inset or centred and
            // not flush with the picture.
            Assert.True(text.Rect.X > field.ScreenArea(800, 480).X);

            // The caret blinks: half a second later it is gone.
            w.Host.RunSeconds(0.5f);
            Assert.Equal("Bo", w.Host.Draws.Single(d => d.Kind == DrawKind.Text).Text);

            w.Host.Tap(700, 400);
            // After another half second a blinking caret could be showing again, so its absence
            // here comes from the lost focus.
            w.Host.RunSeconds(0.5f);
            Assert.Equal(["Field"], w.Host.Draws.Where(d => d.Kind == DrawKind.Texture).Select(d => d.TexturePath));
            Assert.Equal("Bo", w.Host.Draws.Single(d => d.Kind == DrawKind.Text).Text);
        }
    }
}
