using static ArtGen.Sound.Instruments;

namespace ArtGen.Sound;

/// <summary>
/// The two background tunes, one per mood, each a calm loop of whole bars. Jungle: marimba and
/// kalimba in C major pentatonic over C - Am - F - G. Desert: a plucked oud in D Hijaz over a
/// low drone and a soft frame drum, in three.
/// </summary>
public static class Tunes
{
    public static float[] Jungle()
    {
        var s = new Score(bpm: 96, beats: 32, loop: true);
        // Chord of each bar: the bass root and the three notes the kalimba arpeggiates.
        (int Bass, int[] Chord)[] bars =
        [
            (48, [60, 64, 67]), (45, [57, 60, 64]), (41, [57, 60, 65]), (43, [59, 62, 67]),
            (48, [60, 64, 67]), (45, [57, 60, 64]), (50, [62, 65, 69]), (43, [59, 62, 67]),
        ];
        int[] pattern = [0, 1, 2, 1, 3, 2, 1, 2];
        for (int b = 0; b < bars.Length; b++)
        {
            var (bass, chord) = bars[b];
            s.Note(Marimba, b * 4, bass, 2, 0.9);
            s.Note(Marimba, b * 4 + 2, bass + 7, 2, 0.6);
            for (int k = 0; k < pattern.Length; k++)
            {
                int i = pattern[k];
                int note = i == 3 ? chord[0] + 12 : chord[i];
                s.Note(Kalimba, b * 4 + k * 0.5, note, 0.5, k % 2 == 0 ? 0.26 : 0.18);
            }
        }
        (double, int, double)[][] melody =
        [
            [(0, 76, 1), (1, 79, 0.5), (1.5, 81, 0.5), (2, 79, 1), (3, 76, 1)],
            [(0, 72, 1), (1, 76, 1), (2, 74, 1.5), (3.5, 72, 0.5)],
            [(0, 69, 1), (1, 72, 0.5), (1.5, 74, 0.5), (2, 72, 1), (3, 69, 1)],
            [(0, 67, 1), (1, 71, 1), (2, 74, 2)],
            [(0, 76, 0.5), (0.5, 79, 0.5), (1, 84, 1), (2, 81, 1), (3, 79, 1)],
            [(0, 76, 1), (1, 81, 1), (2, 79, 1), (3, 76, 1)],
            [(0, 77, 1), (1, 76, 0.5), (1.5, 74, 0.5), (2, 69, 1), (3, 74, 1)],
            [(0, 74, 1), (1, 71, 1), (2, 67, 2)],
        ];
        for (int b = 0; b < melody.Length; b++)
            s.Bar(Marimba, b * 4, 0.55, melody[b]);
        return s.Normalised(0.5f);
    }

    public static float[] Desert()
    {
        var s = new Score(bpm: 90, beats: 36, loop: true);
        int[] drone = [38, 38, 38, 38, 38, 43, 36, 38, 43, 36, 38, 38];
        (double, int, double)[][] melody =
        [
            [(0, 69, 1), (1, 70, 0.5), (1.5, 69, 0.5), (2, 67, 1)],
            [(0, 66, 1.5), (1.5, 67, 0.5), (2, 69, 1)],
            [(0, 67, 1), (1, 66, 0.5), (1.5, 63, 0.5), (2, 62, 1)],
            [(0, 62, 3)],
            [(0, 62, 0.5), (0.5, 66, 0.5), (1, 69, 1), (2, 72, 1)],
            [(0, 70, 1), (1, 69, 1), (2, 67, 1)],
            [(0, 69, 1), (1, 70, 0.5), (1.5, 72, 0.5), (2, 74, 1)],
            [(0, 72, 1.5), (1.5, 70, 0.5), (2, 69, 1)],
            [(0, 67, 1), (1, 69, 0.5), (1.5, 67, 0.5), (2, 66, 1)],
            [(0, 63, 1), (1, 66, 1), (2, 67, 1)],
            [(0, 66, 1), (1, 63, 1), (2, 62, 1)],
            [(0, 62, 2), (2, 57, 1)],
        ];
        for (int b = 0; b < melody.Length; b++)
        {
            double bar = b * 3;
            s.Note(Oud, bar, drone[b], 3, 0.7);
            s.Note(Oud, bar + 2, drone[b] + 7, 1, 0.3);
            s.Note(Drum, bar, 70, 1, 0.5);
            s.Note(Drum, bar + 1.5, 95, 0.5, 0.18);
            s.Bar(Oud, bar, 0.6, melody[b]);
        }
        return s.Normalised(0.5f);
    }
}
