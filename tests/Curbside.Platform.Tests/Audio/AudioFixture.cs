using Curbside.Platform.Audio;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;

namespace Curbside.Platform.Tests.Audio;

/// <summary>A headless engine with one empty scene and a recorder on its mixer.</summary>
sealed class AudioFixture : IDisposable
{
    public AudioFixture()
    {
        Host = new HeadlessHost(new SceneList().Add("audio", _ => { }), frameTime: 0.02f);
        Host.Load("audio");
        Recorder = AudioRecorder.Attach(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public AudioRecorder Recorder { get; }

    public AudioMixer Mixer => AudioMixer.Of(Host.Runtime);

    /// <summary>A source on a new object, with a clip of constant value.</summary>
    public AudioSource Source(string name, float value = 0.5f, int samples = 100, bool playOnAwake = false, bool loop = false)
    {
        var source = new GameObject(name).AddComponent(new AudioSource { PlayOnAwake = playOnAwake, Loop = loop, Clip = Constant(name + " clip", value, samples) });
        Host.StepFrames(1);
        return source;
    }

    public static AudioClip Constant(string name, float value, int samples) => new(name, Enumerable.Repeat(value, samples).ToArray(), 1000);

    public void Dispose() => Host.Dispose();
}
