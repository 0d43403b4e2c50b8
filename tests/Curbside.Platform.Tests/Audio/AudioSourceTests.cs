/*
 * Exercises playback, mixing and event recording of audio sources through an AudioFixture that
 * supplies the sources, mixer, host and recorder. A test starts a source, then moves time on
 * either by pulling samples with Mix or by stepping the host. The clips hold constant values, so
 * an expected sample is just a product or sum of values and volumes. xUnit builds a new instance
 * per test, so no playback state carries over.
 */
using Curbside.Platform.Audio;

namespace Curbside.Platform.Tests.Audio;

/// <summary>
/// The shared collection keeps xUnit from running these tests in parallel with the other engine
/// tests, which use the same static engine state.
/// </summary>
[Collection("Engine")]
public sealed class AudioSourceTests : IDisposable
{
    readonly AudioFixture audio = new();

    public void Dispose() => audio.Dispose();

    /// <summary>
    /// Pulling a block also advances playback: at pitch 1, one output sample uses up one clip
    /// sample.
    /// </summary>
    float[] Mix(int samples)
    {
        var block = new float[samples];
        audio.Mixer.Mix(block, 1000);
        return block;
    }

    [Fact]
    public void A_playing_source_is_mixed_at_its_volume()
    {
        var source = audio.Source("engine", value: 0.5f);
        source.Volume = 0.5f;
        source.Play();
        Assert.All(Mix(50), sample => Assert.Equal(0.25f, sample, 0.0001f));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_plays_on_top_of_the_main_clip_and_is_recorded_at_its_scaled_volume()
    {
        var speaker = audio.Source("speaker", value: 0.2f, samples: 1000);
        speaker.Loop = true;
        speaker.Play();
        speaker.PlayOneShot(AudioFixture.Constant("crash", 0.4f, 10), 0.5f);
        var block = Mix(20);
        // The shot adds 0.4 * 0.5 = 0.2 to the speaker's own 0.2. It is 10 samples long, so by
        // index 15 the main clip sounds alone.
        Assert.Equal(0.2f + 0.2f, block[0], 0.0001f);
        Assert.Equal(0.2f, block[15], 0.0001f);
        var shot = audio.Recorder.LastPlay("crash");
        Assert.NotNull(shot);
        Assert.Equal((AudioEventKind.OneShot, "speaker", 0.5f), (shot.Value.Kind, shot.Value.Source, shot.Value.Volume));
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_and_a_loop_wraps_round()
    {
        var once = audio.Source("once", value: 0.3f, samples: 10);
        var looped = audio.Source("looped", value: 0.1f, samples: 10);
        looped.Loop = true;
        once.Play();
        looped.Play();
        var block = Mix(25);
        // At index 5 both clips sound, 0.3 + 0.1. By index 20 the first has run out and the loop
        // is on its third pass.
        Assert.Equal(0.4f, block[5], 0.0001f);
        Assert.Equal(0.1f, block[20], 0.0001f);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
    }

    [Fact]
    public void Pitch_changes_how_fast_the_clip_runs()
    {
        var source = audio.Source("fast", samples: 100);
        // At double pitch, 50 output samples use up the whole 100-sample clip.
        source.Pitch = 2f;
        source.Play();
        Mix(50);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Without_a_device_sounds_still_end_on_time()
    {
        var source = audio.Source("crash", samples: 100);
        source.Play();
        // Nothing is mixed here, so the host's clock alone must end the clip: 0.06 s is short of
        // its 0.1 s, 0.12 s is past it.
        audio.Host.StepSeconds(0.06f);
        Assert.True(source.IsPlaying);
        audio.Host.StepSeconds(0.06f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Deactivating_the_object_stops_the_source_and_activating_it_plays_again()
    {
        var race = audio.Source("race", samples: 1000, playOnAwake: true, loop: true);
        Assert.True(race.IsPlaying);
        race.GameObject.SetActive(false);
        Assert.False(race.IsPlaying);
        Assert.Equal(AudioEventKind.Stop, audio.Recorder.Events[^1].Kind);
        race.GameObject.SetActive(true);
        Assert.True(race.IsPlaying);
        // One play comes from waking and one from the reactivation.
        Assert.Equal(2, audio.Recorder.CountPlays("race clip"));
    }

    [Fact]
    public void A_disabled_source_does_not_play()
    {
        var source = audio.Source("off");
        source.Enabled = false;
        source.Play();
        source.PlayOneShot(AudioFixture.Constant("click", 1f, 5));
        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.Recorder.CountPlays("click"));
    }

    [Fact]
    public void Muted_sources_and_the_master_volume_scale_the_mix()
    {
        var a = audio.Source("a", value: 0.4f);
        var b = audio.Source("b", value: 0.2f);
        a.Play();
        b.Play();
        b.Mute = true;
        // Gives 0.4 * 0.5 = 0.2; an unmuted b would raise it to 0.3.
        audio.Mixer.MasterVolume = 0.5f;
        Assert.Equal(0.2f, Mix(10)[5], 0.0001f);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_stays_between_silent_and_full(float set, float read)
    {
        var source = audio.Source("v");
        source.Volume = set;
        Assert.Equal(read, source.Volume);
    }
}
