using Quillot.Platform.Raylib;

namespace Quillot.Window.Tests;

/// <summary>
/// The glyphs one font atlas keeps, frame by frame, while texts from outside bring ever new
/// characters. Plain data: no window is needed.
/// </summary>
public sealed class GlyphSetTests
{
    private const string Screen = "Player Stars Score Country 0123456789";

    /// <summary>A name of 20 characters no other name of the stream shares (from the CJK block).</summary>
    private static string Name(int n) => string.Concat(Enumerable.Range(0, 20).Select(i => (char)(0x4E00 + n * 20 + i)));

    [Fact]
    public void A_stream_of_new_names_keeps_the_set_bounded_and_what_stays_on_screen()
    {
        var set = new GlyphSet(TextFace.KeptGlyphs, TextFace.MaxGlyphs);
        var changedIn = new List<int>();
        for (int frame = 1; frame <= 1000; frame++)
        {
            // Each frame shows the screen's own labels and ten names; the names change every tenth frame.
            foreach (var text in new[] { Screen }.Concat(Enumerable.Range(0, 10).Select(r => Name(frame / 10 * 10 + r))))
            {
                var (changed, fits) = set.Take(text, frame);
                Assert.True(fits, $"frame {frame}: '{text}' did not fit");
                if (changed && !changedIn.Contains(frame))
                    changedIn.Add(frame);
            }
            Assert.InRange(set.Count, 0, TextFace.MaxGlyphs);
        }
        // 20,000 characters went by; the set holds the screen and the names still shown, and far less.
        Assert.InRange(set.Count, 200, TextFace.KeptGlyphs + 200);
        Assert.All(Screen.Replace(" ", ""), c => Assert.True(set.Contains(c), $"'{c}' of the screen's own labels was dropped"));
        Assert.True(set.Contains(Name(1000)[0]));
        Assert.False(set.Contains(Name(500)[0]));
        // The atlas is made again when names change, never on a frame that shows the same texts.
        Assert.All(changedIn, frame => Assert.True(frame == 1 || frame % 10 == 0, $"the set changed in frame {frame}"));
    }

    [Fact]
    public void Texts_beyond_the_bound_in_one_frame_do_not_fit_and_a_steady_screen_stops_changing()
    {
        var set = new GlyphSet(TextFace.KeptGlyphs, TextFace.MaxGlyphs);
        // Sixty names of 20 new characters each: 1,200 characters on one screen.
        var names = Enumerable.Range(0, 60).Select(Name).ToArray();
        var firstFrame = names.Select(n => set.Take(n, 1)).ToArray();
        Assert.Contains(firstFrame, r => !r.Fits);
        Assert.InRange(set.Count, 0, TextFace.MaxGlyphs);

        // The same screen again: what fitted still fits, what did not is still refused, and nothing changes.
        for (int frame = 2; frame <= 4; frame++)
        {
            var again = names.Select(n => set.Take(n, frame)).ToArray();
            Assert.Equal(firstFrame.Select(r => r.Fits), again.Select(r => r.Fits));
            Assert.DoesNotContain(again, r => r.Changed);
        }
    }

    [Fact]
    public void While_the_set_is_small_a_character_brings_its_neighbours()
    {
        var set = new GlyphSet(TextFace.KeptGlyphs, TextFace.MaxGlyphs);
        Assert.Equal((true, true), set.Take("Score 1", 1));
        // A counter ticking on to other digits needs no new atlas.
        Assert.Equal((false, true), set.Take("Score 9", 2));
    }
}
