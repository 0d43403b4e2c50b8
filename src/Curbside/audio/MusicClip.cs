/*
 * Composes the looping tune in a single pass over four bars, mixing bass, chord stabs, arpeggio
 * and Drums hits into one SynthBuffer. Times are in seconds derived from Beat, and the buffer's 16
 * beats must match four bars of four.
 */
using Curbside.Platform.Audio;
using static Curbside.Platform.Audio.Synth;

namespace Curbside.Audio;

/// <summary>The game's music loop.</summary>
static class MusicClip
{
    const float Beat = 0.5f;

    static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
    /// <summary>
    /// Positions within a chord, one per eighth note, so each value must stay within 0..2.
    /// </summary>
    static readonly int[] Arpeggio = [0, 1, 2, 1, 0, 2, 1, 2];

    /// <summary>A light four-bar tune (C, A minor, F, G at 120 beats a minute) with bass, chords, an arpeggio and drums: 8 s, looping.</summary>
    public static AudioClip Make()
    {
        var b = new SynthBuffer(16 * Beat, SampleRate, loop: true, seed: 91);
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = Chords[bar];
            var barStart = bar * 4 * Beat;
            for (var eighth = 0; eighth < 8; eighth++)
                b.Note(barStart + eighth * Beat / 2f, Beat / 2f * 0.9f, Midi(chord[0] - 24), 0.32f, Waveform.Triangle, decay: 0.5f);
            for (var stab = 0; stab < 4; stab++)
                foreach (var key in chord)
                    b.Note(barStart + stab * Beat + Beat / 2f, Beat * 0.35f, Midi(key), 0.07f, Waveform.Soft, decay: 0.25f);
            for (var step = 0; step < 8; step++)
            {
                // Plays an octave above the chord; only step 4 meets the extra condition and rises
                // another. Over C the keys run 72, 76, 79, 76, 84, 79, 76, 79.
                var key = chord[Arpeggio[step]] + 12 + (step >= 4 && Arpeggio[step] == 0 ? 12 : 0);
                b.Note(barStart + step * Beat / 2f, Beat / 2f * 0.8f, Midi(key), 0.11f, Waveform.Sine, decay: 0.18f);
            }
            for (var quarter = 0; quarter < 4; quarter++)
            {
                var at = barStart + quarter * Beat;
                if (quarter % 2 == 0)
                    Drums.Kick(b, at);
                else
                    Drums.Snare(b, at);
                Drums.Hat(b, at + Beat / 2f);
            }
        }
        b.Normalize(0.7f);
        return b.ToClip("Music");
    }
}
