using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>
/// The sound card: one raylib audio stream fed each frame with blocks mixed from every audio source.
/// With no audio device the game runs silent (logged once) and the mixer keeps time by the frame clock.
/// </summary>
public sealed unsafe class DesktopAudio : IEngineSystem, IDisposable
{
    /// <summary>Output sample rate.</summary>
    public const int SampleRate = 44100;

    const int BlockFrames = 2048;

    readonly AudioMixer mixer;
    readonly float[] block = new float[BlockFrames];
    AudioStream stream;

    /// <summary>Opens the audio device and starts the stream; stays silent when there is no device.</summary>
    public DesktopAudio(AudioMixer mixer)
    {
        this.mixer = mixer;
        AlsaQuiet.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No audio device; the game runs silent.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Log.Warning("The audio stream could not be opened; the game runs silent.");
            Raylib.CloseAudioDevice();
            return;
        }
        Raylib.PlayAudioStream(stream);
        IsPlaying = true;
        mixer.DeviceAttached = true;
    }

    /// <summary>Whether sound reaches a device.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Tops up the stream with freshly mixed blocks.</summary>
    public void Update()
    {
        if (!IsPlaying)
            return;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Mix(block, SampleRate);
            fixed (float* samples = block)
                Raylib.UpdateAudioStream(stream, samples, BlockFrames);
        }
    }

    /// <summary>Stops the stream and closes the device.</summary>
    public void Dispose()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        mixer.DeviceAttached = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
