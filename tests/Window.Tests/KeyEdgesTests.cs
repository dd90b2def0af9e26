using Quillot.Platform.Raylib;

namespace Quillot.Window.Tests;

/// <summary>Escape's presses and releases as the game sees them, whatever fell between two frames.</summary>
public sealed class KeyEdgesTests
{
    // One letter per frame for what Raylib shows: "P" a press queued and the key down, "p" a press
    // queued and the key already up again, "d" down with no press queued, "u" up with none.
    // Expected per frame: "D" down, "U" up, "UD" both, "-" neither.
    public static TheoryData<string, string, string> Cases => new()
    {
        { "a press held and let go", "P d d u u", "D - - U -" },
        { "a press and release between two frames", "p u u", "D U -" },
        { "two short presses in a row", "p p u", "D UD U" },
        { "let go and pressed again between two frames", "P d P u", "D - UD U" },
        { "let go, pressed and let go again between two frames", "P p u", "D UD U" },
        { "nothing pressed", "u u", "- -" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_press_shows_once_and_before_its_release(string name, string frames, string expected)
    {
        var edges = new KeyEdges();

        var seen = frames.Split(' ').Select(f =>
        {
            var (down, up) = edges.Next(isDown: f is "P" or "d", pressed: f is "P" or "p");
            return (up ? "U" : "") + (down ? "D" : "") is { Length: > 0 } s ? s : "-";
        });

        Assert.True(expected == string.Join(' ', seen), $"{name}: saw {string.Join(' ', seen)}");
    }
}
