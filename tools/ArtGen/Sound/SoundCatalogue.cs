namespace ArtGen.Sound;

/// <summary>Every sound the game asks for, by asset path (under assets/, ".wav").</summary>
public static class SoundCatalogue
{
    public static readonly (string Path, Func<float[]> Make)[] All =
    [
        (AssetPaths.Sounds.Click, Effects.Click),
        (AssetPaths.Sounds.RightTap, Effects.RightTap),
        (AssetPaths.Sounds.LevelComplete, Effects.LevelComplete),
        (AssetPaths.Sounds.LevelFailed, Effects.LevelFailed),
        (AssetPaths.Sounds.Music1, Tunes.Jungle),
        (AssetPaths.Sounds.Music2, Tunes.Desert),
    ];

    /// <summary>Writes every sound under <paramref name="root"/>; returns one line per file.</summary>
    public static List<string> WriteAll(string root)
    {
        var lines = new List<string>();
        foreach (var (path, make) in All)
        {
            var samples = make();
            var file = Path.Combine(root, path + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, WavFile.Encode(samples));
            lines.Add($"{path}.wav  {samples.Length / (double)WavFile.SampleRate:F2} s");
        }
        return lines;
    }
}
