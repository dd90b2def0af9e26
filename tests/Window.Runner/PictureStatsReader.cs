/*
 * Measures a saved picture so that tests can judge it by numbers. One pass over the pixels gathers
 * the distinct colours, channel sums, brightness spread and a coarse brightness grid, which are
 * then turned into averages. The image and its pixel array are native memory, held until the
 * result is built and then released in the finally block.
 */
using static Raylib_cs.Raylib;

namespace Quillot.Window.Runner;

/// <summary>Computes the figures of a saved screenshot.</summary>
public static class PictureStatsReader
{
    private const int Columns = PictureStats.Columns;
    private const int Rows = PictureStats.Rows;

    public static unsafe PictureStats Of(string png)
    {
        // Reading a file into memory needs no window.
        var image = LoadImage(png);
        if (!IsImageValid(image))
            throw new InvalidDataException($"{png} is not a readable picture");
        var pixels = LoadImageColors(image);
        try
        {
            int w = image.Width, h = image.Height;
            var colours = new HashSet<int>();
            double r = 0, g = 0, b = 0;
            var all = new Deviation();
            var centre = new Deviation();
            var grid = new double[Columns * Rows];
            var gridCount = new int[Columns * Rows];
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    var c = pixels[y * w + x];
                    // Packs the channels into 24 bits; alpha is ignored.
                    colours.Add(c.R << 16 | c.G << 8 | c.B);
                    r += c.R;
                    g += c.G;
                    b += c.B;
                    double luma = 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
                    all.Add(luma);
                    // The middle half each way: for 1280 by 768, x from 320 to 959 and y from 192
                    // to 575.
                    if (x >= w / 4 && x < w * 3 / 4 && y >= h / 4 && y < h * 3 / 4)
                        centre.Add(luma);
                    // Integer division first gives the row, below Rows because y < h, and then the
                    // column.
                    int cell = y * Rows / h * Columns + x * Columns / w;
                    grid[cell] += luma;
                    gridCount[cell]++;
                }
            double n = Math.Max(1, (double)w * h);
            // A picture smaller than the grid leaves cells empty; they become 0.
            for (int i = 0; i < grid.Length; i++)
                grid[i] = Math.Round(grid[i] / Math.Max(1, gridCount[i]), 2);
            return new PictureStats(w, h, colours.Count, [r / n, g / n, b / n], all.Value, centre.Value, Columns, Rows, grid);
        }
        finally
        {
            UnloadImageColors(pixels);
            UnloadImage(image);
        }
    }

    private struct Deviation
    {
        private double sum, squares;
        private long count;

        public void Add(double v)
        {
            sum += v;
            squares += v * v;
            count++;
        }

        /// <summary>
        /// Population standard deviation: 2 and 4 give sqrt(10 - 9) = 1. Rounding can push the
        /// difference slightly below zero, where Sqrt would return NaN.
        /// </summary>
        public readonly double Value => count == 0 ? 0 : Math.Sqrt(Math.Max(0, squares / count - sum / count * (sum / count)));
    }
}
