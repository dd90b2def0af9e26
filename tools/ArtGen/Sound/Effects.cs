using static ArtGen.Sound.Instruments;

namespace ArtGen.Sound;

/// <summary>The short sounds: the button click, the correct tap and the two result jingles.</summary>
public static class Effects
{
    /// <summary>A soft wooden tick of 50 ms.</summary>
    public static float[] Click()
    {
        var samples = new float[(int)(0.05 * WavFile.SampleRate)];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)WavFile.SampleRate;
            double attack = Math.Min(1, t / 0.0005);
            samples[i] = (float)(attack * (0.6 * Math.Exp(-t / 0.004) * Math.Sin(2 * Math.PI * 1700 * t)
                + 0.4 * Math.Exp(-t / 0.01) * Math.Sin(2 * Math.PI * 850 * t)));
        }
        return Score.Normalise(samples, 0.6f);
    }

    /// <summary>A bright bell on E6 with a quiet fifth above it.</summary>
    public static float[] RightTap()
    {
        var s = new Score(bpm: 60, beats: 0.7, loop: false);
        s.Note(Bell, 0, 88, 0.7, 1.0);
        s.Note(Bell, 0, 95, 0.7, 0.3);
        return s.Normalised(0.8f);
    }

    /// <summary>C - E - G - C rising on marimba and bell, then the chord rings out: 1.5 s.</summary>
    public static float[] LevelComplete()
    {
        var s = new Score(bpm: 60, beats: 1.5, loop: false);
        int[] arpeggio = [72, 76, 79, 84];
        for (int i = 0; i < arpeggio.Length; i++)
        {
            s.Note(Marimba, i * 0.12, arpeggio[i], 0.5, 0.8);
            s.Note(Bell, i * 0.12, arpeggio[i], 0.4, 0.35);
        }
        foreach (int note in arpeggio)
            s.Note(Bell, 0.6, note, 0.9, 0.5);
        return s.Normalised(0.8f);
    }

    /// <summary>G - F# - F - E falling in soft hollow tones, the last one held: 1.5 s.</summary>
    public static float[] LevelFailed()
    {
        var s = new Score(bpm: 60, beats: 1.5, loop: false);
        s.Note(Soft, 0.0, 67, 0.4, 0.8);
        s.Note(Soft, 0.35, 66, 0.4, 0.8);
        s.Note(Soft, 0.7, 65, 0.4, 0.8);
        s.Note(Soft, 1.05, 64, 0.45, 0.9);
        return s.Normalised(0.7f);
    }
}
