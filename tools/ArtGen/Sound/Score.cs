namespace ArtGen.Sound;

/// <summary>
/// A buffer that notes are written into by beat. A looping score wraps every note's tail round to
/// its start, so the last bar rings on into the first and the loop has no seam.
/// </summary>
public sealed class Score
{
    private readonly double secondsPerBeat;
    private readonly bool loop;

    public Score(double bpm, double beats, bool loop)
    {
        secondsPerBeat = 60.0 / bpm;
        this.loop = loop;
        Samples = new float[(int)Math.Round(beats * secondsPerBeat * WavFile.SampleRate)];
    }

    public float[] Samples { get; }

    public void Note(Instruments.Voice voice, double beat, double midi, double beats, double gain) =>
        voice(Samples, (int)Math.Round(beat * secondsPerBeat * WavFile.SampleRate), Instruments.Midi(midi),
            beats * secondsPerBeat, gain, loop);

    /// <summary>Notes of one bar: (beat in the bar, MIDI note, length in beats).</summary>
    public void Bar(Instruments.Voice voice, double barStart, double gain, params (double Beat, int Midi, double Beats)[] notes)
    {
        foreach (var (beat, midi, beats) in notes)
            Note(voice, barStart + beat, midi, beats, gain);
    }

    /// <summary>
    /// Scales the whole buffer so its loudest sample sits at <paramref name="peak"/>; a sound that
    /// does not loop also fades out over its last 30 ms, so a ringing tail never ends in a click.
    /// </summary>
    public float[] Normalised(float peak)
    {
        if (!loop)
        {
            int fade = Math.Min(Samples.Length, (int)(0.03 * WavFile.SampleRate));
            for (int i = 0; i < fade; i++)
                Samples[Samples.Length - 1 - i] *= i / (float)fade;
        }
        return Normalise(Samples, peak);
    }

    public static float[] Normalise(float[] samples, float peak)
    {
        float max = 0;
        foreach (var s in samples)
            max = Math.Max(max, Math.Abs(s));
        if (max > 0)
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= peak / max;
        return samples;
    }
}
