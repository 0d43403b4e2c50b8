using Curbside.Desktop.Devices;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Ui;
using Curbside.Menus.Links;
using Curbside.Platform.Audio;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Native;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Ui;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>The window's services added to the engine: input sampler, renderer, audio device and the overlays drawn over the 3D.</summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>What the player is told once the share text is on the clipboard.</summary>
    public const string LinkCopied = "Link copied";

    readonly Runtime runtime;
    readonly UiOverlay ui;
    readonly string? notice;

    /// <summary>
    /// Adds the desktop services to <paramref name="runtime"/>, with <paramref name="notice"/> (when given) shown over
    /// everything for the first seconds; the window must be open.
    /// </summary>
    public DesktopHost(Runtime runtime, string? notice = null)
    {
        this.runtime = runtime;
        ui = new UiOverlay(runtime);
        this.notice = notice;
        Input = new DesktopInput(runtime.Input, Window);
        RenderWorld.Of(runtime);
        Renderer = runtime.AddSystem(new DesktopRenderer(runtime));
        Audio = runtime.AddSystem(new DesktopAudio(AudioMixer.Of(runtime)));
        runtime.AddSystem(new MemoryTrim());
        RegisterOverlays();
        NativeBridge.Of(runtime).Register(SharePlugin.Create(CopyToClipboard));
    }

    /// <summary>The window's devices and frame timing.</summary>
    public RaylibWindow Window { get; } = new();

    /// <summary>The input sampler.</summary>
    public DesktopInput Input { get; }

    /// <summary>The renderer.</summary>
    public DesktopRenderer Renderer { get; }

    /// <summary>The audio device.</summary>
    public DesktopAudio Audio { get; }

    /// <summary>The interface overlay.</summary>
    public UiOverlay UiOverlay => ui;

    /// <summary>Closes the audio device, frees the GPU resources and stops listening to the mouse buttons.</summary>
    public void Dispose()
    {
        Audio.Dispose();
        ui.Dispose();
        Renderer.Dispose();
        Window.Dispose();
    }

    /// <summary>Sharing on the desktop puts the text on the clipboard for the player to paste where they like, and says so.</summary>
    static void CopyToClipboard(string text)
    {
        Raylib.SetClipboardText(text);
        Log.Info("Share text copied to the clipboard");
        Toast.Show(LinkCopied);
    }

    /// <summary>The overlays drawn after the 3D, in the order they are added here (one line each).</summary>
    void RegisterOverlays()
    {
        Renderer.AddOverlay(ui);
        if (notice is not null)
            Renderer.AddOverlay(new Ui.NoticeOverlay(notice));
    }
}
