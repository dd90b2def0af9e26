using System.Globalization;

namespace Quillot.Game;

/// <summary>Buttons that stand for a number (a level, an icon) carry it in their object name, after the first "_".</summary>
public static class ButtonNames
{
    /// <summary>The number between the first and the second "_" (or the end) and its text, when it is a whole number from min to max.</summary>
    public static (int Number, string Text)? NumberIn(string objectName, int min, int max)
    {
        var pieces = objectName.Split('_');
        if (pieces.Length < 2 || !int.TryParse(pieces[1], NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            || number < min || number > max)
            return null;
        return (number, pieces[1]);
    }
}
