using System.Numerics;
using Curbside.Platform.Diagnostics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>The sun's depth map: casters drawn from the sun into a square depth texture around the area in view.</summary>
sealed class ShadowMap : IDisposable
{
    readonly uint framebuffer;
    readonly uint colorTexture;
    Matrix4x4 savedProjection;
    Matrix4x4 savedModelView;

    /// <summary>Creates a map of <paramref name="size"/> × <paramref name="size"/> texels.</summary>
    public ShadowMap(int size)
    {
        Size = size;
        framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            unsafe
            {
                colorTexture = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
            }
            Rlgl.FramebufferAttach(framebuffer, colorTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        }
        IsValid = Rlgl.FramebufferComplete(framebuffer);
        if (!IsValid)
            Log.Warning("The shadow map framebuffer is incomplete; shadows are off.");
        Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Compares = IsValid && DepthCompare.Enable(depth);
    }

    /// <summary>Whether the GPU compares depth when the map is sampled (one filtered lookup gives the blended result of four texels).</summary>
    public bool Compares { get; }

    /// <summary>Texels along a side.</summary>
    public int Size { get; }

    /// <summary>Whether the GPU accepted the framebuffer.</summary>
    public bool IsValid { get; }

    /// <summary>The depth texture.</summary>
    public Texture2D Depth { get; }

    /// <summary>Sun view (raylib layout).</summary>
    public Matrix4x4 View { get; private set; }

    /// <summary>Sun projection (raylib layout).</summary>
    public Matrix4x4 Projection { get; private set; }

    /// <summary>World to shadow-map clip space.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>Size of one texel in map units (0..1).</summary>
    public float TexelSize => 1f / Size;

    /// <summary>Aims the map: a square of half-size <paramref name="radius"/> metres around <paramref name="focus"/>, lit along <paramref name="direction"/>.</summary>
    public void Aim(Vector3 direction, Vector3 focus, float radius)
    {
        direction = Vector3.Normalize(direction);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, direction));
        var trueUp = Vector3.Cross(direction, right);
        var texel = 2f * radius / Size;
        var x = MathF.Round(Vector3.Dot(focus, right) / texel) * texel;
        var y = MathF.Round(Vector3.Dot(focus, trueUp) / texel) * texel;
        var z = Vector3.Dot(focus, direction);
        var snapped = right * x + trueUp * y + direction * z;
        const float depth = 120f;
        var eye = snapped - direction * depth * 0.5f;
        View = Raymath.MatrixLookAt(eye, snapped, trueUp);
        Projection = Raymath.MatrixOrtho(-radius, radius, -radius, radius, 0.1f, depth);
        ViewProjection = Raymath.MatrixMultiply(View, Projection);
    }

    /// <summary>Binds the map for drawing casters; the matrices in use are kept for <see cref="End"/>.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        savedProjection = Rlgl.GetMatrixProjection();
        savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearColor(255, 255, 255, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(Projection);
        Rlgl.SetMatrixModelView(View);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Returns to the window's framebuffer and the matrices in use before <see cref="Begin"/>.</summary>
    public void End(int windowWidth, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
    }

    /// <summary>Frees the framebuffer and its textures (unloading the framebuffer frees its depth texture).</summary>
    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(framebuffer);
        if (colorTexture != 0)
            Rlgl.UnloadTexture(colorTexture);
    }
}
