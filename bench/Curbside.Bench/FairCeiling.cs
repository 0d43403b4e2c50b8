using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Rendering;
using Raylib_cs;
using Camera = Curbside.Platform.Rendering.Camera;
using Color = Curbside.Platform.Rendering.Color;

namespace Curbside.Bench;

/// <summary>
/// The ceiling the renderer is held to: a plain raylib loop over the same scene as it stands — the same meshes at
/// their poses of the moment, seen from the same cameras, culled to each view the same way, mirrors drawn into one
/// buffer while the other (drawn the frame before) is shown, each camera in its own part of its target — but with raylib's default material: no lighting, no
/// shadows, no sky, no sorting, no overlays.
/// </summary>
sealed class FairCeiling : IDisposable
{
    static readonly Camera3D Placeholder = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);

    readonly RenderWorld world;
    readonly GpuMeshes meshes = new();
    readonly GpuTextures textures = new();
    readonly PlainMaterial plain = new();

    /// <summary>A ceiling drawing <paramref name="world"/>.</summary>
    public FairCeiling(RenderWorld world) => this.world = world;

    /// <summary>Draws one frame (between BeginDrawing and EndDrawing).</summary>
    public void Draw()
    {
        textures.BeginFrame();
        var cameras = world.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is not { } target)
                continue;
            Raylib.BeginTextureMode(textures.GetTarget(target).BeginDraw());
            Pass(cameras[i], target.Width, target.Height);
            Raylib.EndTextureMode();
        }
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetTexture is null)
                Pass(cameras[i], Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Frees the ceiling's GPU copies.</summary>
    public void Dispose()
    {
        plain.Dispose();
        textures.Dispose();
        meshes.Dispose();
    }

    /// <summary>Draws <paramref name="camera"/> into its viewport of a target of <paramref name="width"/> × <paramref name="height"/>, clearing only that.</summary>
    void Pass(Camera camera, int width, int height)
    {
        var (x, top, w, h) = WindowPictures.Area(camera.Viewport, width, height);
        if (w <= 0 || h <= 0)
            return;
        Rlgl.Viewport(x, height - top - h, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, height - top - h, w, h);
        Raylib.ClearBackground(ToRaylib(camera.ClearColor));
        var view = new CameraView(camera, w / (float)h);
        Raylib.BeginMode3D(Placeholder);
        Rlgl.SetMatrixProjection(view.Projection);
        Rlgl.SetMatrixModelView(view.View);
        Rlgl.SetCullFace(view.Mirrored ? 0 : 1);
        var renderers = world.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer { Mesh: { } mesh } renderer || (camera.CullingMask & (1 << renderer.GameObject.Layer)) == 0)
                continue;
            var model = renderer.Transform.LocalToWorld;
            var bounds = mesh.Bounds.Transformed(model);
            if (!view.MayShow(bounds.Center, bounds.Extents.Length()) || !meshes.TryGet(mesh, out var gpu))
                continue;
            var material = renderer.SharedMaterial;
            plain.Set(ToRaylib(material?.Color ?? Color.White), textures.Get(material?.MainTexture));
            Raylib.DrawMesh(gpu, plain.Material, Matrix4x4.Transpose(model));
        }
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, width, height);
    }

    static Raylib_cs.Color ToRaylib(Color color) => new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));
}
