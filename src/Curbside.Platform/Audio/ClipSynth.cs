/*
 * Builds each sound in code: a public method creates a SynthBuffer, adds samples computed from the
 * time t in seconds, normalises the finished mix and turns it into a clip. Engine serves both
 * engine loops, while Music places notes and drums through Note, Kick, Snare and Hat. Attack and
 * Release shape the edges of sounds, and exponentials with a time constant in seconds shape their
 * decay. Nothing is cached here, so each call repeats the whole synthesis. Amplitudes inside a
 * recipe set the balance between its layers, which is why Normalize comes after the last Add.
 */
namespace Curbside.Platform.Audio;

/// <summary>
/// Synthesises every sound of the game from oscillators, noise and envelopes, so the game ships no sound files.
/// The loops (engine idle, engine driving, music) repeat a whole number of cycles and wrap their tails round,
/// so they loop without a click.
/// </summary>
public static class ClipSynth
{
    /// <summary>Sample rate of every synthesised clip.</summary>
    public const int SampleRate = 44100;

    /// <summary>The engine ticking over: 28 low firing pulses a second, one second long, looping.</summary>
    public static AudioClip EngineIdle() => Engine("EngineIdle", firingsPerSecond: 28, resonance: 95f, brightness: 0.35f, roughness: 0.18f, seed: 11);

    /// <summary>The engine pulling: 42 brighter, rougher pulses a second, one second long, looping.</summary>
    public static AudioClip EngineDrive() => Engine("EngineDrive", firingsPerSecond: 42, resonance: 150f, brightness: 0.7f, roughness: 0.3f, seed: 23);

    /// <summary>A collision: a thud, a crunch of noise and ringing metal, 0.9 s.</summary>
    public static AudioClip Crash()
    {
        var b = new SynthBuffer(0.9f, SampleRate, loop: false, seed: 31);
        var crunch = b.FilteredNoise(2500f);
        float[] metal = [420f, 1130f, 2270f, 3310f];
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            // Falls in a straight line from 70 to 42 over the first 0.2 s, then holds.
            var thudPitch = 70f * (1f - 0.4f * Math.Min(1f, t / 0.2f));
            var value = MathF.Sin(MathF.Tau * thudPitch * t) * MathF.Exp(-t / 0.12f) * 0.9f;
            value += crunch[i] * 3f * MathF.Exp(-t / 0.14f);
            // Higher partials are quieter and die sooner: the time constants run 0.35, 0.30, 0.25
            // and 0.20 s. The offset k, in radians, keeps them from starting in step.
            for (var k = 0; k < metal.Length; k++)
                value += MathF.Sin(MathF.Tau * metal[k] * t + k) * 0.12f / (k + 1) * MathF.Exp(-t / (0.35f - k * 0.05f));
            b.Add(i, value * Attack(t, 0.002f));
        }
        b.Normalize(0.9f);
        return b.ToClip("Crash");
    }

    /// <summary>Tyres squealing under the brake: a wavering high tone over hiss, 0.8 s.</summary>
    public static AudioClip Brake()
    {
        var b = new SynthBuffer(0.8f, SampleRate, loop: false, seed: 41);
        var hiss = b.FilteredNoise(4000f);
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            var frequency = 1150f + 35f * MathF.Sin(MathF.Tau * 9f * t) - 120f * t;
            // The frequency changes from sample to sample, so the phase is summed in small steps;
            // this keeps the wave continuous while the pitch wavers and sinks.
            phase += MathF.Tau * frequency / SampleRate;
            var tone = MathF.Sin(phase) + 0.35f * MathF.Sin(2f * phase + 0.5f) + 0.15f * MathF.Sin(3f * phase);
            // Full level lasts from 0.03 s to 0.5 s, then the tone fades to zero at 0.8 s, the end
            // of the buffer.
            var envelope = Attack(t, 0.03f) * Release(t, 0.8f, 0.3f);
            b.Add(i, (tone * 0.5f + hiss[i] * 1.5f) * envelope);
        }
        b.Normalize(0.8f);
        return b.ToClip("Brake");
    }

    /// <summary>The gear lever: a click and a short clunk, 0.18 s.</summary>
    public static AudioClip Gear()
    {
        var b = new SynthBuffer(0.18f, SampleRate, loop: false, seed: 53);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            // Two clicks: one at the start and one at 60 ms with 0.6 of its strength. The
            // condition keeps the second exponential, which would be huge before its start, out of
            // the sum.
            var click = b.Noise() * (MathF.Exp(-t / 0.003f) + (t > 0.06f ? MathF.Exp(-(t - 0.06f) / 0.004f) * 0.6f : 0f));
            var clunk = MathF.Sin(MathF.Tau * 110f * t) * MathF.Exp(-t / 0.04f) + MathF.Sin(MathF.Tau * 240f * t) * 0.4f * MathF.Exp(-t / 0.02f);
            b.Add(i, click * 0.6f + clunk);
        }
        b.Normalize(0.8f);
        return b.ToClip("Gear");
    }

    /// <summary>The starter motor cranking, then the engine catching and settling, 1.5 s.</summary>
    public static AudioClip EngineStart()
    {
        var b = new SynthBuffer(1.5f, SampleRate, loop: false, seed: 61);
        var rumble = b.FilteredNoise(300f);
        var crankPhase = 0f;
        var whinePhase = 0f;
        var firePhase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            var value = 0f;
            // Cranking ends at 0.75 s but the engine catches at 0.6 s, so the two layers overlap
            // for 0.15 s. The starter fades over its last 0.08 s to avoid a sudden cut.
            if (t < 0.75f)
            {
                crankPhase += MathF.Tau * (8f + 5f * t) / SampleRate;
                whinePhase += MathF.Tau * (260f + 80f * t) / SampleRate;
                var chug = 0.5f + 0.5f * MathF.Sin(crankPhase);
                // Squaring chug deepens the gaps between cranking strokes: a half-way level of 0.5
                // becomes 0.25.
                value += (Saw(whinePhase) * 0.25f + rumble[i] * 2f) * chug * chug * Release(t, 0.75f, 0.08f);
            }
            if (t > 0.6f)
            {
                var run = t - 0.6f;
                // Firing rate over time since the catch: 22 a second at first, up to 52 at 0.3 s,
                // then down to 34 by 0.8 s, where it stays.
                var firing = 22f + 30f * MathF.Min(1f, run / 0.3f) - 18f * MathF.Max(0f, Math.Min(1f, (run - 0.3f) / 0.5f));
                firePhase += MathF.Tau * firing / SampleRate;
                // The sixth power narrows the sine into separate beats: the peak stays 1, while
                // the mid level of 0.5 drops to about 0.016.
                var pulse = MathF.Pow(0.5f + 0.5f * MathF.Sin(firePhase), 6f);
                value += (pulse * MathF.Sin(MathF.Tau * 110f * t) + rumble[i] * 1.5f) * Attack(run, 0.05f) * Release(t, 1.5f, 0.4f);
            }
            b.Add(i, value);
        }
        b.Normalize(0.85f);
        return b.ToClip("EngineStart");
    }

    /// <summary>A short soft click for buttons and count-downs, 0.05 s.</summary>
    public static AudioClip Click()
    {
        var b = new SynthBuffer(0.05f, SampleRate, loop: false, seed: 71);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            // The tone fades with an 8 ms time constant and the noise tick with 0.8 ms, so the
            // noise colours only the onset.
            var tone = MathF.Sin(MathF.Tau * 1900f * t) * MathF.Exp(-t / 0.008f);
            var tick = b.Noise() * MathF.Exp(-t / 0.0008f) * 0.5f;
            b.Add(i, tone + tick);
        }
        b.Normalize(0.7f);
        return b.ToClip("Click");
    }

    /// <summary>A rising run of bell notes, 1 s.</summary>
    public static AudioClip Sparkle()
    {
        var b = new SynthBuffer(1f, SampleRate, loop: false, seed: 81);
        float[] notes = [1046.5f, 1318.5f, 1568f, 2093f, 2637f];
        for (var n = 0; n < notes.Length; n++)
        {
            // Notes enter 70 ms apart, the last at 0.28 s, and each rings on to the end of the
            // buffer, so they overlap.
            var start = (int)(n * 0.07f * SampleRate);
            for (var i = start; i < b.Length; i++)
            {
                var t = (i - start) / (float)SampleRate;
                // The overtone at 2.76 times the note is not a whole multiple, which gives a
                // metallic, bell-like colour; it fades faster than the note itself.
                var bell = MathF.Sin(MathF.Tau * notes[n] * t) + 0.3f * MathF.Sin(MathF.Tau * notes[n] * 2.76f * t) * MathF.Exp(-t / 0.08f);
                b.Add(i, bell * MathF.Exp(-t / 0.3f) * Attack(t, 0.002f) * 0.5f);
            }
        }
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            // A second pass lays faint noise over the notes. Cutting the negative half of the 30
            // Hz sine leaves silent gaps, so the noise flickers.
            b.Add(i, b.Noise() * 0.04f * MathF.Exp(-t / 0.4f) * MathF.Max(0f, MathF.Sin(MathF.Tau * 30f * t)));
        }
        b.Normalize(0.75f);
        return b.ToClip("Sparkle");
    }

    /// <summary>A light four-bar tune (C, A minor, F, G at 120 beats a minute) with bass, chords, an arpeggio and drums: 8 s, looping.</summary>
    public static AudioClip Music()
    {
        // Seconds per beat. Four bars of four beats make 16 beats, or 8 s; the buffer length must
        // match this for the loop to stay in time.
        const float beat = 0.5f;
        var b = new SynthBuffer(16 * beat, SampleRate, loop: true, seed: 91);
        // MIDI key numbers, one chord a bar with its root first; the bass line relies on that
        // order.
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = chords[bar];
            var barStart = bar * 4 * beat;
            // The bass plays the root two octaves down. The last note starts at 7.75 s and sounds
            // for 0.275 s, so 25 ms of its tail passes the end and depends on the looping buffer
            // to wrap it.
            for (var eighth = 0; eighth < 8; eighth++)
                Note(b, barStart + eighth * beat / 2f, beat / 2f * 0.9f, Midi(chord[0] - 24), 0.32f, Wave.Triangle, decay: 0.5f);
            // Chords fall on the off-beats, half a beat after each beat.
            for (var stab = 0; stab < 4; stab++)
                foreach (var key in chord)
                    Note(b, barStart + stab * beat + beat / 2f, beat * 0.35f, Midi(key), 0.07f, Wave.Soft, decay: 0.25f);
            int[] pattern = [0, 1, 2, 1, 0, 2, 1, 2];
            for (var step = 0; step < 8; step++)
            {
                // The pattern picks chord notes an octave up. A root in the second half of the bar
                // goes up one more octave: in the first bar, step 0 plays key 72 and step 4 plays
                // key 84.
                var key = chord[pattern[step]] + 12 + (step >= 4 && pattern[step] == 0 ? 12 : 0);
                Note(b, barStart + step * beat / 2f, beat / 2f * 0.8f, Midi(key), 0.11f, Wave.Sine, decay: 0.18f);
            }
            for (var quarter = 0; quarter < 4; quarter++)
            {
                var at = barStart + quarter * beat;
                if (quarter % 2 == 0)
                    Kick(b, at);
                else
                    Snare(b, at);
                Hat(b, at + beat / 2f);
            }
        }
        b.Normalize(0.7f);
        return b.ToClip("Music");
    }

    /// <summary>
    /// Sine has no arm of its own in Note and takes the default one.
    /// </summary>
    enum Wave { Sine, Triangle, Soft }

    /// <summary>
    /// Lays one decaying pulse per firing into a one-second loop, then adds rumble that throbs at
    /// the same rate. The firing count should divide SampleRate: 28 gives a period of exactly 1575
    /// samples and 42 gives 1050, whereas 40 would leave 20 samples over and an uneven gap at the
    /// seam.
    /// </summary>
    static AudioClip Engine(string name, int firingsPerSecond, float resonance, float brightness, float roughness, uint seed)
    {
        var b = new SynthBuffer(1f, SampleRate, loop: true, seed: seed);
        var period = SampleRate / firingsPerSecond;
        var rumble = b.FilteredNoise(400f + brightness * 600f);
        for (var firing = 0; firing < firingsPerSecond; firing++)
        {
            // Varies the strength from pulse to pulse, so the firings do not all sound alike.
            var strength = 0.85f + 0.3f * b.Random();
            var start = firing * period;
            // Each pulse lasts two periods and so overlaps the next one; the last runs past the
            // end of the buffer and relies on wrapping to sound under the first.
            for (var j = 0; j < period * 2; j++)
            {
                var t = j / (float)SampleRate;
                var body = MathF.Sin(MathF.Tau * resonance * t) * MathF.Exp(-t / 0.012f);
                var bark = MathF.Sin(MathF.Tau * resonance * 2.5f * t) * brightness * MathF.Exp(-t / 0.005f);
                b.Add(start + j, (body + bark) * strength * Attack(t, 0.0015f));
            }
        }
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SampleRate;
            // A whole number of cycles fits into the second, so this sine meets itself at the
            // seam.
            var throb = 0.6f + 0.4f * MathF.Sin(MathF.Tau * firingsPerSecond * t);
            b.Add(i, rumble[i] * roughness * 6f * throb + MathF.Sin(MathF.Tau * firingsPerSecond * t) * 0.25f);
        }
        b.Normalize(0.8f);
        return b.ToClip(name);
    }

    /// <summary>
    /// Adds one note to the buffer, on top of what is already there. It sounds 0.05 s longer than
    /// the given length, and Release uses that extra time to bring it down to zero without a click.
    /// </summary>
    static void Note(SynthBuffer b, float start, float length, float frequency, float amplitude, Wave wave, float decay)
    {
        var first = (int)(start * SampleRate);
        var count = (int)((length + 0.05f) * SampleRate);
        for (var j = 0; j < count; j++)
        {
            var t = j / (float)SampleRate;
            var phase = MathF.Tau * frequency * t;
            var value = wave switch
            {
                Wave.Triangle => 2f / MathF.PI * MathF.Asin(MathF.Sin(phase)),
                Wave.Soft => MathF.Sin(phase) + 0.3f * MathF.Sin(2f * phase) + 0.15f * MathF.Sin(3f * phase),
                _ => MathF.Sin(phase),
            };
            var envelope = Attack(t, 0.005f) * MathF.Exp(-t / decay) * Release(t, length + 0.05f, 0.05f);
            b.Add(first + j, value * amplitude * envelope);
        }
    }

    static void Kick(SynthBuffer b, float start)
    {
        var first = (int)(start * SampleRate);
        var phase = 0f;
        for (var j = 0; j < (int)(0.25f * SampleRate); j++)
        {
            var t = j / (float)SampleRate;
            // The pitch drops from 135 Hz towards 45 Hz within a few hundredths of a second, which
            // makes the thump; the phase is summed because the pitch moves.
            phase += MathF.Tau * (45f + 90f * MathF.Exp(-t / 0.03f)) / SampleRate;
            b.Add(first + j, MathF.Sin(phase) * 0.55f * MathF.Exp(-t / 0.09f) * Attack(t, 0.001f));
        }
    }

    static void Snare(SynthBuffer b, float start)
    {
        var first = (int)(start * SampleRate);
        for (var j = 0; j < (int)(0.18f * SampleRate); j++)
        {
            var t = j / (float)SampleRate;
            // Noise carries the rattle, and a shorter 190 Hz tone gives the hit some body.
            var value = b.Noise() * 0.22f * MathF.Exp(-t / 0.05f) + MathF.Sin(MathF.Tau * 190f * t) * 0.15f * MathF.Exp(-t / 0.03f);
            b.Add(first + j, value * Attack(t, 0.001f));
        }
    }

    static void Hat(SynthBuffer b, float start)
    {
        var first = (int)(start * SampleRate);
        var previous = 0f;
        for (var j = 0; j < (int)(0.05f * SampleRate); j++)
        {
            var t = j / (float)SampleRate;
            var white = b.Noise();
            // Subtracting the previous sample weakens low frequencies and leaves the thin, bright
            // part of the noise.
            b.Add(first + j, (white - previous) * 0.06f * MathF.Exp(-t / 0.012f));
            previous = white;
        }
    }

    /// <summary>
    /// Equal temperament: key 69 is 440 Hz and 12 keys double the frequency, so key 57 gives 220
    /// Hz.
    /// </summary>
    static float Midi(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);

    /// <summary>
    /// Rises from −1 at phase 0 through 0 at pi to just under 1 before two pi, then repeats. The
    /// phase must not be negative, since the remainder would keep its sign and leave the range.
    /// </summary>
    static float Saw(float phase) => phase / MathF.PI % 2f - 1f;

    /// <summary>
    /// Straight rise from 0 to 1; testing t first also means that a length of zero returns 1
    /// without dividing.
    /// </summary>
    static float Attack(float t, float seconds) => t >= seconds ? 1f : t / seconds;

    /// <summary>
    /// Stays at 1 until the given seconds before the end, then falls straight to 0 and remains
    /// there: with end 0.8 and seconds 0.3, time 0.65 gives 0.5.
    /// </summary>
    static float Release(float t, float end, float seconds) => Math.Clamp((end - t) / seconds, 0f, 1f);
}
