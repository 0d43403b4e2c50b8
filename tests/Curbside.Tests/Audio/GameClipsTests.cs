/*
 * Checks the samples of the game's sound clips: length, level, and freedom from clicks. Tests
 * receive clip names and turn them into clips with Make. Looping clips are examined where the end
 * meets the start, one-shot clips over their last few samples. No engine or audio device is
 * started.
 */
using Curbside.Audio;
using Curbside.Platform.Audio;

namespace Curbside.Tests.Audio;

public sealed class GameClipsTests
{
    /// <summary>
    /// Each row pairs a clip's name with its expected length in seconds, checked to within 0.01.
    /// </summary>
    public static TheoryData<string, float> Clips => new()
    {
        { "EngineIdle", 1f },
        { "EngineDrive", 1f },
        { "Music", 8f },
        { "Crash", 0.9f },
        { "Brake", 0.8f },
        { "Gear", 0.18f },
        { "EngineStart", 1.5f },
        { "Click", 0.05f },
        { "Sparkle", 1f },
    };

    /// <summary>The clips that play in a loop (the engine and the music); the others play once.</summary>
    public static TheoryData<string> LoopingClips => ["EngineIdle", "EngineDrive", "Music"];

    public static TheoryData<string> OneShotClips => ["Crash", "Brake", "Gear", "EngineStart", "Click", "Sparkle"];

    /// <summary>
    /// An unlisted name falls through to Sparkle; the name check in the first test would then fail,
    /// so a new clip needs its own case here.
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
    public void Every_clip_is_audible_within_range_and_as_long_as_it_should_be(string name, float seconds)
    {
        var clip = Make(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(Synth.SampleRate, clip.SampleRate);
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
        Assert.InRange(peak, 0.5f, 1f);
        // The root mean square is checked as well as the peak, because a single loud sample in a
        // silent clip would satisfy the peak alone.
        Assert.True(Math.Sqrt(sum / samples.Length) > 0.02, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(LoopingClips))]
    public void Loops_join_their_end_to_their_start_without_a_click(string name)
    {
        var samples = Make(name).Samples;
        var steps = new float[samples.Length - 1];
        // A bend is the second difference of three neighbouring samples, so there are two fewer
        // bends than samples. It catches a sudden change of slope that a small step would hide.
        var bends = new float[samples.Length - 2];
        for (var i = 1; i < samples.Length; i++)
            steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        for (var i = 2; i < samples.Length; i++)
            bends[i - 2] = MathF.Abs(samples[i] - 2f * samples[i - 1] + samples[i - 2]);
        // In a loop the first sample follows the last, so the seam is measured with the same
        // formulas as the inside.
        var seamStep = MathF.Abs(samples[0] - samples[^1]);
        var seamBend = MathF.Abs(samples[0] - 2f * samples[^1] + samples[^2]);
        Assert.True(seamStep <= Percentile(steps, 0.99), $"{name}: the jump at the seam ({seamStep:0.0000}) is bigger than 99% of the steps inside");
        Assert.True(seamBend <= Percentile(bends, 0.99), $"{name}: the wave bends at the seam ({seamBend:0.0000}) more than at 99% of the samples inside");
    }

    [Theory]
    [MemberData(nameof(OneShotClips))]
    public void One_shots_fade_out_instead_of_stopping_with_a_click(string name)
    {
        var samples = Make(name).Samples;
        // Only the last eight samples matter here: whatever level they hold is the size of the
        // drop to silence.
        var tail = samples[^8..];
        var peak = 0f;
        foreach (var sample in tail)
            peak = Math.Max(peak, MathF.Abs(sample));
        Assert.True(peak < 0.02f, $"{name} ends at {peak:0.000} of full scale: it stops with a click");
    }

    /// <summary>
    /// Sorts the caller's array in place, so its sample order is lost. Needs a non-empty array and
    /// a fraction below 1; with 200 values and 0.99 it returns index 198.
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
