namespace Quillot.Platform.Tests;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(2, 2, 2, 5)]
    [InlineData(300, 300, 9, 300 * 300 + 150 * 150 + 75 * 75 + 37 * 37 + 18 * 18 + 9 * 9 + 4 * 4 + 2 * 2 + 1)]
    [InlineData(1600, 960, 11, 1600 * 960 + 800 * 480 + 400 * 240 + 200 * 120 + 100 * 60 + 50 * 30 + 25 * 15 + 12 * 7 + 6 * 3 + 3 * 1 + 1 * 1)]
    [InlineData(4, 1, 3, 4 + 2 + 1)]
    public void Levels_halve_down_to_one_pixel(int width, int height, int levels, long pixels)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        Assert.Equal(pixels * 3, MipChain.Bytes(width, height, 3));
    }

    [Fact]
    public void Each_level_is_the_rounded_mean_of_the_two_by_two_blocks_below_it()
    {
        // 4 x 2, two channels: the left block averages to (10, 101), the right one to (3, 255).
        byte[] picture =
        [
            0, 100, 20, 100, 0, 255, 6, 255,
            0, 102, 20, 102, 1, 255, 5, 255,
        ];
        var chain = new byte[MipChain.Bytes(4, 2, 2)];
        picture.CopyTo(chain, 0);

        MipChain.Fill(chain, 4, 2, 2);

        Assert.Equal(picture, chain[..16]);
        Assert.Equal(new byte[] { 10, 101, 3, 255 }, chain[16..20]);
        Assert.Equal(new byte[] { 7, 178 }, chain[20..22]);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 3)]
    public void An_odd_or_single_edge_is_not_read_past(int width, int height)
    {
        // The 1 x 1 level takes pixels 0 and 1 only, each counted twice for the missing row or
        // column; the last pixel and the byte after the chain are left out.
        byte[] chain = [10, 30, 250, 0, 99];

        MipChain.Fill(chain, width, height, 1);

        Assert.Equal(new byte[] { 10, 30, 250, 20, 99 }, chain);
    }

    [Fact]
    public void A_buffer_too_small_for_the_chain_is_refused()
    {
        Assert.Throws<ArgumentException>(() => MipChain.Fill(new byte[16], 4, 4, 1));
    }

    [Theory]
    [InlineData(200, 100, 50, 255, 200, 100, 50)] // opaque: unchanged
    [InlineData(200, 100, 50, 0, 0, 0, 0)] // transparent: black
    [InlineData(255, 128, 1, 128, 128, 64, 0)] // truncated, as before
    [InlineData(10, 20, 30, 1, 0, 0, 0)]
    public void Premultiplying_scales_each_colour_by_its_alpha(byte r, byte g, byte b, byte a, byte pr, byte pg, byte pb)
    {
        byte[] pixels = [r, g, b, a, 9, 9, 9, 255];

        MipChain.Premultiply(pixels);

        Assert.Equal(new[] { pr, pg, pb, a, (byte)9, (byte)9, (byte)9, (byte)255 }, pixels);
    }
}
