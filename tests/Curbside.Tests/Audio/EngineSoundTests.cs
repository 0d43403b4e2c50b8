/*
 * Checks how engine revs and accelerator are turned into the volumes and pitch of an idle loop and
 * a driving loop. Most tests call EngineSoundMix.Evaluate directly, as it needs no running engine.
 * The last one puts CarAudio on an object beside a fake engine, steps the host and compares the
 * playing sources with the same Evaluate result.
 */
using Curbside.Audio;
using Curbside.Platform.Audio;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;

namespace Curbside.Tests.Audio;

[Collection("Engine")]
public sealed class EngineSoundTests : IDisposable
{
    /// <summary>
    /// At 0.02 s a frame, StepSeconds(2f) runs about a hundred frames.
    /// </summary>
    readonly HeadlessHost host = new(new SceneList().Add("audio", _ => { }), frameTime: 0.02f);
    readonly AudioRecorder recorder;

    public EngineSoundTests()
    {
        host.Load("audio");
        // Attached before any car exists, so that the recorder hears the first Play events.
        recorder = AudioRecorder.Attach(host.Runtime);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Stands in for the car's engine, so a test can set revs and accelerator directly without
    /// driving physics.
    /// </summary>
    sealed class FakeEngine : Component, IEngineSoundSource
    {
        public float Revs { get; set; }

        public float AccelInput { get; set; }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.3f, 1f)]
    [InlineData(1f, 1f)]
    public void The_two_loops_share_the_engine_equally_loud_and_rise_in_pitch_with_the_revs(float revs, float accel)
    {
        var mix = EngineSoundMix.Evaluate(revs, accel);
        // The squares of the two volumes add up to the square of the loudness, whatever the
        // accelerator does. At revs 0.5 the loudness is 0.875, so the squares total about 0.766.
        var loudness = 0.75f + 0.25f * revs;
        Assert.Equal(loudness * loudness, mix.IdleVolume * mix.IdleVolume + mix.DriveVolume * mix.DriveVolume, 0.001f);
        Assert.Equal(EngineSoundMix.LowPitch + (EngineSoundMix.HighPitch - EngineSoundMix.LowPitch) * revs, mix.Pitch, 0.0001f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Rising_revs_raise_the_pitch_and_never_quieten_the_engine(float accel)
    {
        var previous = EngineSoundMix.Evaluate(0f, accel);
        // Adding 0.1f ten times may land slightly above 1, so the bound has a margin to keep the
        // full-revs step in the loop.
        for (var revs = 0.1f; revs <= 1.0001f; revs += 0.1f)
        {
            var mix = EngineSoundMix.Evaluate(revs, accel);
            Assert.True(mix.Pitch > previous.Pitch, $"pitch falls at revs {revs:0.0}");
            // Pitch must rise strictly, while loudness and the driving loop may stay level, with
            // 1e-5 allowed for rounding.
            Assert.True(Loudness(mix) >= Loudness(previous) - 1e-5f, $"the engine quietens at revs {revs:0.0}");
            Assert.True(mix.DriveVolume >= previous.DriveVolume - 1e-5f, $"the driving loop fades at revs {revs:0.0}");
            previous = mix;
        }
    }

    static float Loudness(EngineSoundMix mix) => MathF.Sqrt(mix.IdleVolume * mix.IdleVolume + mix.DriveVolume * mix.DriveVolume);

    [Fact]
    public void At_idle_only_the_idle_loop_sounds_and_floored_only_the_driving_loop()
    {
        var idle = EngineSoundMix.Evaluate(0f, 0f);
        Assert.Equal((0.75f, 0f, EngineSoundMix.LowPitch), (idle.IdleVolume, idle.DriveVolume, idle.Pitch));
        var floored = EngineSoundMix.Evaluate(1f, 1f);
        Assert.Equal(0f, floored.IdleVolume, 0.0001f);
        Assert.Equal((1f, EngineSoundMix.HighPitch), (floored.DriveVolume, floored.Pitch));
    }

    [Fact]
    public void Pressing_the_accelerator_fades_the_driving_loop_in()
    {
        // Starts below any volume, so the first comparison holds even if the driving loop is
        // silent.
        var previous = -1f;
        for (var accel = 0f; accel <= 1f; accel += 0.1f)
        {
            var drive = EngineSoundMix.Evaluate(0.2f, accel).DriveVolume;
            Assert.True(drive > previous);
            previous = drive;
        }
    }

    /// <summary>
    /// Covers NaN, infinity and values on either side of the range; the mix must stay finite and
    /// the pitch between its two limits.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 2f)]
    [InlineData(-1f, float.PositiveInfinity)]
    public void Values_out_of_range_are_held_to_it(float revs, float accel)
    {
        var mix = EngineSoundMix.Evaluate(revs, accel);
        Assert.True(float.IsFinite(mix.IdleVolume) && float.IsFinite(mix.DriveVolume));
        Assert.InRange(mix.Pitch, EngineSoundMix.LowPitch, EngineSoundMix.HighPitch);
    }

    [Fact]
    public void The_car_audio_plays_both_loops_and_follows_the_car()
    {
        var car = new GameObject("car");
        var engine = car.AddComponent<FakeEngine>();
        var sound = car.AddComponent<CarAudio>();
        sound.Volume = 1f;
        host.StepFrames(2);
        Assert.True(sound.IdleSource!.IsPlaying && sound.DriveSource!.IsPlaying);
        Assert.True(sound.IdleSource.Loop && sound.DriveSource.Loop);
        // One Play event for each loop: a restart on the second frame would add more.
        Assert.Equal(2, recorder.Events.Count(e => e.Kind == AudioEventKind.Play));

        engine.Revs = 0.8f;
        engine.AccelInput = 1f;
        // Gives the sources time to approach the new mix, which is then compared with a tolerance
        // of 0.01.
        host.StepSeconds(2f);
        var expected = EngineSoundMix.Evaluate(0.8f, 1f);
        Assert.Equal(expected.DriveVolume, sound.DriveSource.Volume, 0.01f);
        Assert.Equal(expected.IdleVolume, sound.IdleSource.Volume, 0.01f);
        Assert.Equal(expected.Pitch, sound.DriveSource.Pitch, 0.01f);

        car.SetActive(false);
        // No frame is stepped in between, so deactivating the car has to silence both loops at
        // once.
        Assert.False(sound.IdleSource.IsPlaying || sound.DriveSource.IsPlaying);
    }
}
