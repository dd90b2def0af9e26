namespace Quillot.Game;

/// <summary>
/// Reads the level tables. A layout is 6 lines of 10 whitespace-separated tokens, one per cell.
/// A token is the top tile's letter and angle digit, then optionally "/" with the under tile's
/// letter and angle digit, then optionally "+" with the letter of train 1's delivery code.
/// Letters: . empty, G and g the start tiles of trains 1 and 2, C curve, S straight, X crossing,
/// D double curve, B R Y the blue, red and yellow houses. Angle digits: none 0, 1 90, 2 180, 3 270.
/// Anything left out is empty at angle 0. The tables are our own data, so a malformed one is a
/// bug: it throws at once instead of producing a board that is quietly wrong.
/// </summary>
internal static class LayoutNotation
{
    public const int Rows = 6;
    public const int Columns = 10;

    public static LayoutCell[,] Parse(string layout, ResourcesManager codes)
    {
        var lines = layout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length != Rows)
            throw new FormatException($"A layout needs {Rows} rows, this one has {lines.Length}.");

        var cells = new LayoutCell[Rows, Columns];
        for (int r = 0; r < Rows; r++)
        {
            var tokens = lines[r].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length != Columns)
                throw new FormatException($"Layout row {r} needs {Columns} tokens, it has {tokens.Length}: \"{lines[r]}\".");
            for (int c = 0; c < Columns; c++)
            {
                try
                {
                    cells[r, c] = ParseToken(tokens[c], codes);
                }
                catch (FormatException e)
                {
                    throw new FormatException($"Layout cell ({r}, {c}): {e.Message}", e);
                }
            }
        }
        return cells;
    }

    public static LayoutCell ParseToken(string token, ResourcesManager codes)
    {
        int i = 0;
        var (top, topAngle) = ReadTile(token, ref i, codes);
        int under = codes.blanky;
        float underAngle = 0f;
        int delivery = codes.blanky;

        if (i < token.Length && token[i] == '/')
        {
            i++;
            (under, underAngle) = ReadTile(token, ref i, codes);
            // The slash is only written for an under tile or a turned empty under cell.
            if (under == codes.blanky && underAngle == 0f)
                throw Malformed(token, "a slash must be followed by an under tile or an angle");
        }
        if (i < token.Length && token[i] == '+')
        {
            i++;
            if (i >= token.Length)
                throw Malformed(token, "a plus must be followed by a delivery letter");
            delivery = token[i] switch
            {
                'B' => codes.BlueHouse,
                'R' => codes.RedHouse,
                'Y' => codes.YellowHouse,
                'C' => codes.turny,
                'S' => codes.straighty,
                var other => throw Malformed(token, $"'{other}' is no delivery letter"),
            };
            i++;
        }
        if (i != token.Length)
            throw Malformed(token, $"unexpected '{token[i]}' at position {i}");
        return new LayoutCell(top, topAngle, under, underAngle, delivery);
    }

    private static (int Code, float Angle) ReadTile(string token, ref int i, ResourcesManager codes)
    {
        if (i >= token.Length)
            throw Malformed(token, "a tile letter is missing");
        int code = token[i] switch
        {
            '.' => codes.blanky,
            'G' => codes.goy,
            'g' => codes.goy2,
            'C' => codes.turny,
            'S' => codes.straighty,
            'X' => codes.crossy,
            'D' => codes.doubleTurny,
            'B' => codes.BlueHouse,
            'R' => codes.RedHouse,
            'Y' => codes.YellowHouse,
            var other => throw Malformed(token, $"'{other}' is no tile letter"),
        };
        i++;
        float angle = 0f;
        if (i < token.Length && char.IsAsciiDigit(token[i]))
        {
            angle = token[i] switch
            {
                '1' => 90f,
                '2' => 180f,
                '3' => 270f,
                // 0 degrees is written as no digit at all, so a '0' is a typo.
                var other => throw Malformed(token, $"'{other}' is no angle digit"),
            };
            i++;
        }
        return (code, angle);
    }

    private static FormatException Malformed(string token, string reason) =>
        new($"malformed layout token \"{token}\": {reason}.");
}
