using Quillot.Platform.Engine;

namespace Quillot.Platform.Tests;

/// <summary>What reaches the log is one readable line whatever text it carries: control characters come out escaped.</summary>
[Collection(EngineCollection.Name)]
public sealed class LogTests
{
    public static TheoryData<string, string> Lines => new()
    {
        { "ordinary text: a/b\\c 'quoted' 100%", "ordinary text: a/b\\c 'quoted' 100%" },
        { "Zoë, Привет, 日本語, 한국어, emoji 🚂", "Zoë, Привет, 日本語, 한국어, emoji 🚂" },
        { "two\nlines\r\nand\ttab", "two\\nlines\\r\\nand\\ttab" },
        { "nul\0 bell\a esc\u001b[2J del\u007f", "nul\\x00 bell\\x07 esc\\x1B[2J del\\x7F" },
        // C1 controls: U+009B is a one-character CSI on many terminals, U+0085 a line break.
        { "csi\u009b31m nel\u0085", "csi\\x9B31m nel\\x85" },
        { "line\u2028separator\u2029paragraph", "line\\u2028separator\\u2029paragraph" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Control_characters_are_escaped_and_everything_else_is_kept(string message, string shown)
    {
        using var w = World.Of(_ => { });

        Log.Warn(message);

        Assert.Equal($"[warn] {shown}", Assert.Single(w.Log));
    }
}
