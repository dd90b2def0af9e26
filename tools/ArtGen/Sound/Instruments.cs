namespace ArtGen.Sound;

/// <summary>
/// The voices our sounds are made of, each a sum of decaying sine partials: exact tuning at any
/// pitch, no samples, and the same numbers on every run. A voice adds one note into a buffer,
/// wrapping its tail round to the start when the buffer is a loop.
/// </summary>
public static class Instruments
{
    public delegate void Voice(float[] into, int start, double freq, double seconds, double gain, bool wrap);

    public static double Midi(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>Marimba: a round wooden bar, its bright fourth partial gone within a tenth of a second.</summary>
    public static void Marimba(float[] into, int start, double freq, double seconds, double gain, bool wrap) =>
        Partials(into, start, freq, gain, wrap, 0.004, 1.4,
            (1.0, 1.0, 1.1), (3.93, 0.35, 9.0), (9.2, 0.08, 20.0));

    /// <summary>Kalimba: a thin metal tine, a little glassy and longer ringing than the marimba.</summary>
    public static void Kalimba(float[] into, int start, double freq, double seconds, double gain, bool wrap) =>
        Partials(into, start, freq, gain, wrap, 0.002, 1.8,
            (1.0, 1.0, 1.6), (5.95, 0.22, 12.0), (2.0, 0.06, 4.0));

    /// <summary>A plucked gut string, oud-like: warm, a touch nasal, the upper harmonics fading first.</summary>
    public static void Oud(float[] into, int start, double freq, double seconds, double gain, bool wrap) =>
        Partials(into, start, freq, gain, wrap, 0.006, 1.5,
            (1, 1.0, 2.2), (2, 0.55, 3.4), (3, 0.42, 4.8), (4, 0.2, 6.5), (5, 0.12, 8.5), (6, 0.06, 11.0));

    /// <summary>A bell: bright, clear partials for the correct tap and the winning jingle.</summary>
    public static void Bell(float[] into, int start, double freq, double seconds, double gain, bool wrap) =>
        Partials(into, start, freq, gain, wrap, 0.002, Math.Max(0.4, seconds),
            (1.0, 1.0, 4.0), (2.0, 0.45, 6.0), (3.0, 0.18, 9.0), (4.2, 0.1, 14.0));

    /// <summary>A soft, hollow tone (sine with a faint octave) that dies within its own length: the losing jingle.</summary>
    public static void Soft(float[] into, int start, double freq, double seconds, double gain, bool wrap) =>
        Partials(into, start, freq, gain, wrap, 0.02, seconds,
            (1.0, 1.0, 1.5 / seconds), (2.0, 0.25, 3.0 / seconds), (3.0, 0.08, 5.0 / seconds));

    /// <summary>The low "doum" of a frame drum: a thump whose pitch drops as it fades.</summary>
    public static void Drum(float[] into, int start, double freq, double seconds, double gain, bool wrap)
    {
        int n = (int)(0.35 * WavFile.SampleRate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)WavFile.SampleRate;
            phase += 2 * Math.PI * freq * (1 + 0.8 * Math.Exp(-t * 30)) / WavFile.SampleRate;
            double env = (1 - Math.Exp(-t / 0.003)) * Math.Exp(-t * 11);
            Add(into, start + i, gain * env * Math.Sin(phase), wrap);
        }
    }

    /// <summary>
    /// Adds a note of partials (ratio to the fundamental, level, decay per second) with a short
    /// attack; it rings for <paramref name="ring"/> seconds and fades out over its last tenth.
    /// </summary>
    private static void Partials(float[] into, int start, double freq, double gain, bool wrap, double attack, double ring,
        params (double Ratio, double Level, double Decay)[] partials)
    {
        int n = (int)(ring * WavFile.SampleRate);
        double norm = 0;
        foreach (var p in partials)
            norm += p.Level;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)WavFile.SampleRate;
            double sum = 0;
            foreach (var p in partials)
            {
                double f = freq * p.Ratio;
                if (f >= WavFile.SampleRate / 2.0)
                    continue;
                sum += p.Level * Math.Exp(-t * p.Decay) * Math.Sin(2 * Math.PI * f * t);
            }
            double env = Math.Min(1, t / attack) * Math.Min(1, (n - i) / (0.1 * n));
            Add(into, start + i, gain * env * sum / norm, wrap);
        }
    }

    private static void Add(float[] into, int index, double value, bool wrap)
    {
        if (wrap)
            index %= into.Length;
        else if (index >= into.Length)
            return;
        into[index] += (float)value;
    }
}
