/*
 * Flattens the loaded scene into one array of draws, then times a loop that submits that array
 * with a plain unlit material. Run opens the window first, because the meshes and textures it
 * uploads need a graphics context. Each frame goes through Frame, which calls the local Pass for
 * the mirror camera, if there is one, and then for the main camera.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Rendering;
using Raylib_cs;
using Camera = Curbside.Platform.Rendering.Camera;

namespace Curbside.Bench;

/// <summary>
/// The ceiling: a plain raylib program that draws the showcase's meshes (same geometry, same poses, same colours and
/// textures, same view) straight from a flat list with raylib's default material — no engine, no lighting, no shadows.
/// </summary>
public sealed class RenderCeilingMode : IBenchSuite
{
    /// <inheritdoc/>
    public string Name => "render-ceiling";

    /// <inheritdoc/>
    public void Run()
    {
        if (!RenderDisplay.Open(Name, "ceiling"))
            return;
        using var runtime = RenderScene.Load();
        var world = RenderWorld.Of(runtime);
        var meshes = new GpuMeshes();
        var textures = new GpuTextures();
        var items = new List<(Raylib_cs.Mesh Mesh, Matrix4x4 Model, Raylib_cs.Color Color, Raylib_cs.Texture2D Texture)>();
        foreach (var renderer in world.Renderers)
        {
            // Renderers that are not mesh renderers, have no mesh, or get no GPU mesh are left
            // out, so ceiling-draws counts only what is submitted.
            if (renderer is not MeshRenderer { Mesh: { } mesh } meshRenderer || !meshes.TryGet(mesh, out var gpu))
                continue;
            var material = meshRenderer.SharedMaterial ?? new Curbside.Platform.Rendering.Material();
            var c = material.Color;
            // Pose, colour and texture are resolved once here, so the timed loop reads nothing
            // from the scene and later movement would not show.
            items.Add((gpu, Matrix4x4.Transpose(meshRenderer.Transform.LocalToWorld), new Raylib_cs.Color(Curbside.Platform.Rendering.Color.ToByte(c.R), Curbside.Platform.Rendering.Color.ToByte(c.G), Curbside.Platform.Rendering.Color.ToByte(c.B), Curbside.Platform.Rendering.Color.ToByte(c.A)), textures.Get(material.MainTexture)));
        }
        var draws = items.ToArray();
        var main = Camera.Main!;
        // Only the first camera is looked at: without a target texture it is no mirror, and just
        // the main view is drawn.
        var mirror = world.Cameras[0].TargetTexture is not null ? world.Cameras[0] : null;
        // One buffer, drawn and shown in the same frame, as a plain program would.
        var target = mirror is null ? default : textures.GetTarget(mirror.TargetTexture!).BeginDraw();
        using var plain = new PlainMaterial();
        // BeginMode3D demands a camera and loads matrices from it; Pass overwrites both straight
        // after, so these values never reach the picture.
        var placeholder = new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);

        void Pass(Camera camera, float aspect)
        {
            var view = new CameraView(camera, aspect);
            Raylib.BeginMode3D(placeholder);
            Rlgl.SetMatrixProjection(view.Projection);
            Rlgl.SetMatrixModelView(view.View);
            // A mirrored view reverses triangle winding, so front faces (0) are culled instead of
            // back faces (1).
            Rlgl.SetCullFace(view.Mirrored ? 0 : 1);
            foreach (var (mesh, model, color, texture) in draws)
            {
                plain.Set(color, texture);
                Raylib.DrawMesh(mesh, plain.Material, model);
            }
            Rlgl.SetCullFace(1);
            Raylib.EndMode3D();
        }

        void Frame()
        {
            Raylib.BeginDrawing();
            if (mirror is not null)
            {
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
                // The cast prevents integer division, which would turn an aspect such as 1280 /
                // 720 into 1 instead of 1.78.
                Pass(mirror, mirror.TargetTexture!.Width / (float)mirror.TargetTexture.Height);
                Raylib.EndTextureMode();
            }
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Pass(main, RenderScene.Width / (float)RenderScene.Height);
            Raylib.EndDrawing();
        }

        var (fps, _) = RenderScene.Time(Frame);
        RenderScene.Emit("ceiling-fps", fps);
        RenderScene.Emit("ceiling-draws", draws.Length);
        textures.Dispose();
        meshes.Dispose();
        Raylib.CloseWindow();
    }
}
