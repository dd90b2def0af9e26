namespace Quillot.Game;

/// <summary>A setting the player may give on the command line or through an environment variable.</summary>
public sealed record SettingOption(string Option, string Variable, string Meaning)
{
    public static SettingOption? Find(IReadOnlyList<SettingOption> table, string option)
    {
        for (int i = 0; i < table.Count; i++)
            if (table[i].Option == option)
                return table[i];
        return null;
    }
}
