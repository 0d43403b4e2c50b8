using Curbside.Desktop.Rendering;
using Curbside.Platform.Core;
using Curbside.Platform.UI;
using Raylib_cs;
using PlatformColor = Curbside.Platform.Rendering.Color;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Draws the canvases of the user interface over the 3D picture, back to front, through one batch of triangles;
/// elements with no alpha left are passed over.
/// The batch, the icon atlas and the font are made the first time there is something to draw and kept for the
/// window's life (every scene's interface shares them).
/// </summary>
public sealed class UiOverlay : IOverlayRenderer, IDisposable
{
    readonly Runtime runtime;
    readonly UiFont font = new();
    UiBatch? batch;
    IconAtlas? atlas;
    SpritePainter? sprites;
    TextPainter? text;

    /// <summary>Creates the overlay for <paramref name="runtime"/>.</summary>
    public UiOverlay(Runtime runtime) => this.runtime = runtime;

    /// <summary>Draw calls the last frame took (a figure for benchmarks).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Icon pictures painted into the atlas so far (a figure for benchmarks: it stops growing once every size shown is cached).</summary>
    public int IconsPainted => atlas?.Painted ?? 0;

    /// <inheritdoc/>
    public void Draw(int width, int height)
    {
        DrawCalls = 0;
        var ui = runtime.GetSystem<UiSystem>();
        if (ui is null)
            return;
        var list = ui.BuildDrawList(width, height);
        if (list.Count == 0)
            return;
        EnsureMade();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        batch!.Begin(width, height);
        batch.IconTextures = (atlas!.CoverTexture, atlas.TintTexture);
        foreach (ref readonly var command in list.Commands)
        {
            var color = Pack(command.Color);
            if (color >> 24 == 0)
                continue;
            if (command.Kind == UiDrawKind.Text)
                text!.Draw(command, color);
            else
                sprites!.Draw(command, color);
        }
        batch.Flush();
        DrawCalls = batch.DrawCalls;
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Frees the batch and the atlas.</summary>
    public void Dispose()
    {
        batch?.Dispose();
        atlas?.Dispose();
        batch = null;
        atlas = null;
    }

    void EnsureMade()
    {
        if (batch is not null)
            return;
        batch = new UiBatch();
        atlas = new IconAtlas(batch.Flush);
        sprites = new SpritePainter(batch, atlas);
        text = new TextPainter(font, batch, sprites);
    }

    /// <summary>The colour as the vertex buffer holds it: red, green, blue and alpha bytes in that order.</summary>
    public static uint Pack(PlatformColor color)
        => PlatformColor.ToByte(color.R) | (uint)PlatformColor.ToByte(color.G) << 8 | (uint)PlatformColor.ToByte(color.B) << 16 | (uint)PlatformColor.ToByte(color.A) << 24;
}
