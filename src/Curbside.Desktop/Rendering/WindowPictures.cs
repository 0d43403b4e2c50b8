using System.Numerics;
using Curbside.Platform.Core;
using Raylib_cs;
using Model = Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Cameras that draw into a small part of the window, such as the rear-view mirror over the driving view: each draws
/// into buffers of its own, sized to its part, in its turn with the cameras that draw into textures (see
/// <see cref="PictureTurns"/>), and what it drew last is copied into its part of the window every frame. Its part is
/// then neither cleared nor drawn again each frame.
/// </summary>
sealed class WindowPictures : IDisposable
{
    readonly Dictionary<Model.Camera, RenderTargetPair> buffers = new(ReferenceEqualityComparer.Instance);

    /// <summary>The pixels of <paramref name="viewport"/> in a target of <paramref name="width"/> × <paramref name="height"/>: left, top (from the top), width and height.</summary>
    public static (int X, int Top, int Width, int Height) Area(Model.ViewportRect viewport, int width, int height)
    {
        var x = (int)MathF.Round(Maths.Clamp01(viewport.X) * width);
        var top = (int)MathF.Round(Maths.Clamp01(viewport.Y) * height);
        var w = Math.Min(width - x, (int)MathF.Round(Math.Max(0f, viewport.Width) * width));
        var h = Math.Min(height - top, (int)MathF.Round(Math.Max(0f, viewport.Height) * height));
        return (x, top, w, h);
    }

    /// <summary>Whether <paramref name="camera"/>, drawing into the window of <paramref name="width"/> × <paramref name="height"/>, covers a quarter of it or less (and something of it).</summary>
    public static bool Takes(Model.Camera camera, int width, int height)
    {
        if (camera.TargetTexture is not null)
            return false;
        var (_, _, w, h) = Area(camera.Viewport, width, height);
        return w > 0 && h > 0 && (long)w * h * 4 <= (long)width * height;
    }

    /// <summary>The buffers of <paramref name="camera"/> at the size of its part of the window of <paramref name="width"/> × <paramref name="height"/>, made anew when that size changed.</summary>
    public RenderTargetPair For(Model.Camera camera, int width, int height)
    {
        var (_, _, w, h) = Area(camera.Viewport, width, height);
        if (buffers.TryGetValue(camera, out var pair))
        {
            if (pair.Width == w && pair.Height == h)
                return pair;
            pair.Dispose();
        }
        pair = new RenderTargetPair(w, h, TextureFilter.Point);
        buffers[camera] = pair;
        return pair;
    }

    /// <summary>Starts a frame: each shows what was drawn into it last.</summary>
    public void BeginFrame()
    {
        foreach (var pair in buffers.Values)
            pair.BeginFrame();
    }

    /// <summary>Copies <paramref name="camera"/>'s picture into its part of the window of <paramref name="screenWidth"/> × <paramref name="screenHeight"/> screen units, drawn with the window's 2D matrices.</summary>
    public void Show(Model.Camera camera, int screenWidth, int screenHeight, Matrix4x4 projection, Matrix4x4 modelView)
    {
        if (!buffers.TryGetValue(camera, out var pair) || !pair.HasPicture)
            return;
        var (x, top, w, h) = Area(camera.Viewport, screenWidth, screenHeight);
        var shown = pair.Shown;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first.
        Raylib.DrawTexturePro(shown, new Rectangle(0f, 0f, shown.Width, -shown.Height), new Rectangle(x, top, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Frees every camera's buffers.</summary>
    public void Clear()
    {
        foreach (var pair in buffers.Values)
            pair.Dispose();
        buffers.Clear();
    }

    /// <inheritdoc/>
    public void Dispose() => Clear();
}
