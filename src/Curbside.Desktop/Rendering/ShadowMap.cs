using System.Numerics;
using Curbside.Platform.Rendering;
using Texture2D = Raylib_cs.Texture2D;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The sun's depth maps over a square around the area in view: the still map holds what stands still and is drawn
/// only when that changes; the two live maps, the ones lighting samples, are the still map with whatever moves drawn
/// over it, mended by copying back the still map's texels only where the moving casters were. One live map is drawn
/// while the other is sampled.
/// </summary>
sealed class ShadowMap : IDisposable
{
    readonly DepthTarget still;
    readonly DepthTarget[] live;
    Matrix4x4 savedProjection;
    Matrix4x4 savedModelView;

    /// <summary>Creates maps of <paramref name="size"/> × <paramref name="size"/> texels.</summary>
    public ShadowMap(int size)
    {
        Size = size;
        still = new DepthTarget(size, compare: false);
        live = [new DepthTarget(size, compare: true), new DepthTarget(size, compare: true)];
        IsValid = still.IsValid && live[0].IsValid && live[1].IsValid;
    }

    /// <summary>Whether the GPU compares depth when the live maps are sampled.</summary>
    public bool Compares => live[0].Compares && live[1].Compares;

    /// <summary>Texels along a side.</summary>
    public int Size { get; }

    /// <summary>Whether the GPU accepted every framebuffer.</summary>
    public bool IsValid { get; }

    /// <summary>The depth texture of live map <paramref name="index"/> (0 or 1).</summary>
    public Texture2D LiveDepth(int index) => live[index].Depth;

    /// <summary>Sun view (raylib layout).</summary>
    public Matrix4x4 View { get; private set; }

    /// <summary>Sun projection (raylib layout).</summary>
    public Matrix4x4 Projection { get; private set; }

    /// <summary>World to shadow-map clip space (raylib layout).</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>Size of one texel in map units (0..1).</summary>
    public float TexelSize => 1f / Size;

    /// <summary>Aims the maps: a square of half-size <paramref name="radius"/> metres around <paramref name="focus"/>, lit along <paramref name="direction"/>.</summary>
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

    /// <summary>The texels of the map that <paramref name="bounds"/> (world space) may darken, with a texel to spare on each side, clipped to the map; empty when it falls outside.</summary>
    public TexelRect Footprint(in Bounds bounds)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var lower = bounds.Min;
        var upper = bounds.Max;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? lower.X : upper.X, (corner & 2) == 0 ? lower.Y : upper.Y, (corner & 4) == 0 ? lower.Z : upper.Z);
            var clip = Raymath.Vector3Transform(point, ViewProjection);
            var texel = (new Vector2(clip.X, clip.Y) * 0.5f + new Vector2(0.5f)) * Size;
            min = Vector2.Min(min, texel);
            max = Vector2.Max(max, texel);
        }
        return TexelRect.FromMinMax((int)MathF.Floor(min.X) - 1, (int)MathF.Floor(min.Y) - 1, (int)MathF.Ceiling(max.X) + 1, (int)MathF.Ceiling(max.Y) + 1).ClipTo(Size);
    }

    /// <summary>Binds the still map, cleared, for drawing what stands still (the faces turned away from the sun culled); the matrices in use are kept for <see cref="End"/>.</summary>
    public void BeginStill() => Begin(still, clear: true);

    /// <summary>Binds live map <paramref name="index"/> as it is, for drawing what moves over it.</summary>
    public void BeginLive(int index) => Begin(live[index], clear: false);

    /// <summary>Returns to the window's framebuffer and the matrices in use before the map was bound.</summary>
    public void End(int windowWidth, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
    }

    /// <summary>Copies the still map's texels of <paramref name="area"/> into live map <paramref name="index"/>.</summary>
    public void Mend(int index, TexelRect area)
    {
        if (area.IsEmpty)
            return;
        Rlgl.DrawRenderBatchActive();
        FramebufferBlit.Depth(still.Framebuffer, live[index].Framebuffer, area);
    }

    /// <summary>Frees the maps.</summary>
    public void Dispose()
    {
        still.Dispose();
        live[0].Dispose();
        live[1].Dispose();
    }

    void Begin(DepthTarget target, bool clear)
    {
        Rlgl.DrawRenderBatchActive();
        savedProjection = Rlgl.GetMatrixProjection();
        savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.EnableFramebuffer(target.Framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        if (clear)
        {
            Rlgl.ClearColor(255, 255, 255, 255);
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.SetMatrixProjection(Projection);
        Rlgl.SetMatrixModelView(View);
        Rlgl.EnableDepthTest();
        // The world is left-handed and the sun's view is not mirrored as a camera's is (see CameraView), so the faces
        // turned away from the sun are the ones OpenGL takes for front faces: those are culled.
        Rlgl.SetCullFace(0);
        Rlgl.EnableBackfaceCulling();
    }
}
