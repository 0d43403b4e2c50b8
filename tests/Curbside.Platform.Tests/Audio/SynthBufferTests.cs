/*
 * Tests the buffer that sounds are synthesized into: where added samples land, how a note is
 * pitched and bounded in time, and how the result is levelled and turned into a clip. Small rates
 * such as 1000 keep the index arithmetic easy to follow.
 */
using Curbside.Platform.Audio;

namespace Curbside.Platform.Tests.Audio;

public sealed class SynthBufferTests
{
    [Theory]
    [InlineData(true, 2, 1f)]
    [InlineData(false, 2, 0f)]
    [InlineData(true, -1, 1f)]
    public void A_loop_wraps_what_runs_past_its_end_and_a_one_shot_drops_it(bool loop, int overshoot, float expectedAtWrap)
    {
        // 0.01 s at 1000 samples a second makes 10 slots. An overshoot of 2 writes to index 12,
        // which wraps to 2 in a loop; index -1 wraps to 9.
        var b = new SynthBuffer(0.01f, 1000, loop, seed: 1);
        var index = overshoot < 0 ? overshoot : b.Length + overshoot;
        b.Add(index, 1f);
        var wrapped = overshoot < 0 ? b.Length + overshoot : overshoot;
        Assert.Equal(expectedAtWrap, b.Data[wrapped]);
        // The sum shows that no other slot was written either.
        Assert.Equal(expectedAtWrap, b.Data.Sum());
    }

    [Theory]
    [InlineData(Waveform.Sine, 220f)]
    [InlineData(Waveform.Triangle, 440f)]
    [InlineData(Waveform.Soft, 330f)]
    public void A_note_sounds_at_its_pitch_and_is_silent_after_its_release(Waveform wave, float frequency)
    {
        var b = new SynthBuffer(1f, Synth.SampleRate, loop: false, seed: 1);
        b.Note(0.1f, 0.5f, frequency, 0.5f, wave, decay: 1f);
        // Counts upward zero crossings, one per cycle, over 0.4 s in the middle of the note: 220
        // Hz should give 88, give or take 2.
        var rises = 0;
        for (var i = (int)(0.15f * Synth.SampleRate); i < (int)(0.55f * Synth.SampleRate); i++)
        {
            if (b.Data[i - 1] < 0f && b.Data[i] >= 0f)
                rises++;
        }
        Assert.InRange(rises, frequency * 0.4f - 2f, frequency * 0.4f + 2f);
        Assert.All(b.Data[..(int)(0.1f * Synth.SampleRate)], s => Assert.Equal(0f, s));
        // The note is held from 0.1 s to 0.6 s, so its release must have died away within the next
        // 0.06 s.
        Assert.All(b.Data[(int)(0.66f * Synth.SampleRate)..], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Normalising_sets_the_peak_and_a_one_shot_clip_ends_in_silence()
    {
        var b = new SynthBuffer(0.1f, 1000, loop: false, seed: 7);
        // Noise reaches the very last slot, so the clip's silent ending has to come from the steps
        // after this loop.
        for (var i = 0; i < b.Length; i++)
            b.Add(i, b.Noise() * 3f);
        b.Normalize(0.5f);
        Assert.Equal(0.5f, b.Data.Max(MathF.Abs), 5);
        var clip = b.ToClip("noise");
        Assert.Equal(0f, clip.Samples[^1], 3);
    }

    [Fact]
    public void Midi_keys_double_their_frequency_each_octave()
    {
        // Key 81 is 12 keys above 69 and doubles it; key 60 is 9 below, 440 * 2^(-9/12) = 261.63.
        Assert.Equal(440f, Synth.Midi(69), 3);
        Assert.Equal(880f, Synth.Midi(81), 3);
        Assert.Equal(261.63f, Synth.Midi(60), 1);
    }
}
