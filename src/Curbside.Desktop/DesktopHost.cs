using Curbside.Desktop.Rendering;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop;

/// <summary>The window's services added to the engine: input sampler, renderer, audio device and the overlays drawn over the 3D.</summary>
public sealed class DesktopHost : IDisposable
{
    readonly Runtime runtime;

    /// <summary>Adds the desktop services to <paramref name="runtime"/>; the window must be open.</summary>
    public DesktopHost(Runtime runtime)
    {
        this.runtime = runtime;
        Input = new DesktopInput();
        RenderWorld.Of(runtime);
        Renderer = runtime.AddSystem(new DesktopRenderer(runtime));
        Audio = runtime.AddSystem(new DesktopAudio(AudioMixer.Of(runtime)));
        RegisterOverlays();
    }

    /// <summary>The input sampler.</summary>
    public DesktopInput Input { get; }

    /// <summary>The renderer.</summary>
    public DesktopRenderer Renderer { get; }

    /// <summary>The audio device.</summary>
    public DesktopAudio Audio { get; }

    /// <summary>Closes the audio device and frees the GPU resources.</summary>
    public void Dispose()
    {
        Audio.Dispose();
        Renderer.Dispose();
    }

    /// <summary>The overlays drawn after the 3D, in the order they are added here (one line each).</summary>
    void RegisterOverlays()
    {
        Renderer.AddOverlay(new Ui.UiOverlay(runtime));
    }
}
