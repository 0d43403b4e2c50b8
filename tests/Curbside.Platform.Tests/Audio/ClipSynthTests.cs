/*
 * Checks the game's synthesized clips by measuring their samples: name, rate, length, loudness,
 * and for loops how smoothly the end meets the start. The Clips table drives both theories, and
 * Make turns a row's name into the clip.
 */
using Curbside.Platform.Audio;

namespace Curbside.Platform.Tests.Audio;

public sealed class ClipSynthTests
{
    public static TheoryData<string, float, bool> Clips => new()
    {
        { "EngineIdle", 1f, true },
        { "EngineDrive", 1f, true },
        { "Music", 8f, true },
        { "Crash", 0.9f, false },
        { "Brake", 0.8f, false },
        { "Gear", 0.18f, false },
        { "EngineStart", 1.5f, false },
        { "Click", 0.05f, false },
        { "Sparkle", 1f, false },
    };

    /// <summary>
    /// An unknown name falls through to Sparkle, so a mistyped row is caught by the name check in
    /// the first theory.
    /// </summary>
    static AudioClip Make(string name) => name switch
    {
        "EngineIdle" => GameClips.EngineIdle,
        "EngineDrive" => GameClips.EngineDrive,
        "Music" => GameClips.Music,
        "Crash" => GameClips.Crash,
        "Brake" => GameClips.Brake,
        "Gear" => GameClips.Gear,
        "EngineStart" => GameClips.EngineStart,
        "Click" => GameClips.Click,
        _ => GameClips.Sparkle,
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_within_range_and_as_long_as_it_should_be(string name, float seconds, bool _)
    {
        var clip = Make(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(ClipSynth.SampleRate, clip.SampleRate);
        Assert.Equal(seconds, clip.Length, 0.01f);
        var samples = clip.Samples;
        var peak = 0f;
        var sum = 0.0;
        foreach (var sample in samples)
        {
            Assert.True(float.IsFinite(sample));
            peak = Math.Max(peak, MathF.Abs(sample));
            sum += sample * sample;
        }
        // The peak bounds clipping and faintness; the root mean square below also rejects a clip
        // that is silent but for a few spikes.
        Assert.InRange(peak, 0.5f, 1f);
        Assert.True(Math.Sqrt(sum / samples.Length) > 0.02, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Loops_join_their_end_to_their_start_without_a_click(string name, float _, bool loops)
    {
        // One-shots share the table but have no seam, so their rows pass unchecked.
        if (!loops)
            return;
        var samples = Make(name).Samples;
        var steps = new float[samples.Length - 1];
        var bends = new float[samples.Length - 2];
        for (var i = 1; i < samples.Length; i++)
            steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        // The second difference measures how sharply the wave changes direction, which can be
        // heard as a click even when the step itself is small.
        for (var i = 2; i < samples.Length; i++)
            bends[i - 2] = MathF.Abs(samples[i] - 2f * samples[i - 1] + samples[i - 2]);
        // The seam is judged as if the first sample followed the last, which is what a looping
        // player does.
        var seamStep = MathF.Abs(samples[0] - samples[^1]);
        var seamBend = MathF.Abs(samples[0] - 2f * samples[^1] + samples[^2]);
        Assert.True(seamStep <= Percentile(steps, 0.99), $"{name}: the jump at the seam ({seamStep:0.0000}) is bigger than 99% of the steps inside");
        Assert.True(seamBend <= Percentile(bends, 0.99), $"{name}: the wave bends at the seam ({seamBend:0.0000}) more than at 99% of the samples inside");
    }

    /// <summary>
    /// Sorts the caller's array in place, so its time order is lost. The array must not be empty
    /// and the fraction must be below 1: 150 values at 0.99 give index 148, the second largest.
    /// </summary>
    static float Percentile(float[] values, double fraction)
    {
        Array.Sort(values);
        return values[(int)(values.Length * fraction)];
    }

    [Fact]
    public void The_shared_clips_are_made_once()
    {
        Assert.Same(GameClips.Crash, GameClips.Crash);
    }
}
