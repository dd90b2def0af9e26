/*
 * Feeds generated text to AdReplyGrammar, which reads codes split by # and, for interstitials, a
 * style after ~. Garbage builds the text; one test checks limits that hold for any input, the
 * other puts known codes before garbage and expects them back. The seeds are fixed, so a failure
 * repeats with the same texts.
 */
using System.Diagnostics;
using System.Text;

namespace Quillot.Game.Tests.Ads;

/// <summary>Thousands of random and malformed replies: the reader never throws, never hangs, and keeps the readable prefix.</summary>
public sealed class ReplyGrammarFuzzTests
{
    private const string Alphabet = "0123456789#~ +-x\t\n\r\u00a0.,٣é";

    private static string Garbage(Random rng, int maxLength)
    {
        var sb = new StringBuilder();
        int length = rng.Next(maxLength);
        for (int i = 0; i < length; i++)
        {
            // Of ten draws one gives a code point, one a number and eight a character of Alphabet.
            // Surrogates become A because ConvertFromUtf32 throws on them, and 2147483648 is one
            // more than an int holds.
            sb.Append(rng.Next(10) switch
            {
                0 => char.ConvertFromUtf32(rng.Next(0x20, 0x2FFFF) is var c && c is >= 0xD800 and <= 0xDFFF ? 0x41 : c),
                1 => rng.Next(3) == 0 ? "2147483648" : rng.Next().ToString(),
                _ => Alphabet[rng.Next(Alphabet.Length)].ToString(),
            });
        }
        return sb.ToString();
    }

    [Fact]
    public void Random_replies_are_read_without_an_exception_or_a_hang()
    {
        var rng = new Random(20261227);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < 5000; i++)
        {
            string text = Garbage(rng, i % 50 == 0 ? 20_000 : 60);
            var codes = new List<int>();
            AdReplyGrammar.ReadCodes(text, codes);
            // Splitting at # gives one piece more than there are separators: 1#2 has one # and at
            // most two codes.
            Assert.True(codes.Count <= text.Count(c => c == '#') + 1);

            var list = new List<int>();
            int style = 1;
            AdReplyGrammar.ReadInterstitial(text, ref style, list);
            if (!text.Contains('~'))
                Assert.Empty(list);
        }
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"reading took {clock.Elapsed}");
    }

    [Fact]
    public void Codes_before_the_first_unreadable_piece_are_kept_whatever_follows()
    {
        var rng = new Random(7);
        for (int i = 0; i < 2000; i++)
        {
            var sent = Enumerable.Range(0, rng.Next(6)).Select(_ => rng.Next(-20, 20)).ToList();
            // A tail that starts with a piece that is not an integer: empty, a letter, or a sign alone.
            string tail = new[] { "", "x", "+", "1.5", "~" }[rng.Next(5)] + Garbage(rng, 30);
            string text = string.Concat(sent.Select(c => c + "#")) + tail;

            var codes = new List<int>();
            AdReplyGrammar.ReadCodes(text, codes);
            // Garbage can complete the first piece, as + followed by 5# reads +5. That is one more
            // valid code than sent holds, so the text is skipped.
            if (tail.Split('#')[0].Trim() is var first && int.TryParse(first, out _))
                continue;
            Assert.Equal(sent, codes);

            var list = new List<int>();
            int style = 1;
            // Other tildes are removed so that the added ~2 alone sets the style. This can make
            // the tail readable, as ~5 becomes 5, so just the first sent.Count codes are compared.
            AdReplyGrammar.ReadInterstitial(text.Replace("~", "") + "~2", ref style, list);
            Assert.Equal(2, style);
            Assert.Equal(sent, list.Take(sent.Count));
        }
    }
}
