/*
 * Measures the game's shaders over a scene prepared once: Collect flattens the renderers into
 * sorted items, Light builds the lighting and aims the shadow map, and Run splits the items by
 * blend mode. The shadow map is drawn a single time before the timed loop. Each frame then runs
 * the local Pass twice, into the mirror texture and into the window, over the same arrays. Nothing
 * advances the scene during the loop, which is what keeps the stored poses and shadows valid.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Rendering;
using Raylib_cs;
using Camera = Curbside.Platform.Rendering.Camera;

namespace Curbside.Bench;

/// <summary>
/// The same-shading reference: a plain raylib loop that draws the showcase's meshes with the game's own shaders and
/// passes (sun shadow map, mirror texture, lit main view, sky, particles) from flat arrays prepared once — the
/// GPU work of the engine's frame without the engine: no scene graph, no culling, no sorting, no per-frame lookups.
/// </summary>
public sealed class RenderLitCeilingMode : IBenchSuite
{
    /// <inheritdoc/>
    public string Name => "render-ceiling-lit";

    /// <summary>
    /// Everything one draw needs, resolved ahead of the loop. Tiling packs the texture scale in X
    /// and Y and the offset in Z and W.
    /// </summary>
    readonly record struct Item(Raylib_cs.Mesh Mesh, Matrix4x4 Model, Vector4 Color, Vector3 Glow, float Smoothness, bool Unlit, bool Receives, Vector4 Tiling, Raylib_cs.Texture2D Texture, MaterialBlend Blend, bool Casts);

    /// <inheritdoc/>
    public void Run()
    {
        if (!RenderDisplay.Open(Name, "same-shading ceiling"))
            return;
        using var runtime = RenderScene.Load();
        var world = RenderWorld.Of(runtime);
        using var meshes = new GpuMeshes();
        using var textures = new GpuTextures();
        using var shaders = new LitShaders();
        using var shadow = new ShadowMap(1024);
        using var sky = new SkyDome(meshes);
        using var particles = new ParticleDrawer();
        using var caster = new PlainMaterial();
        var main = Camera.Main!;
        // Throws when no camera renders to a texture: this scene must have a mirror.
        var mirror = world.Cameras.First(c => c.TargetTexture is not null);
        // Items are sorted by distance from the main camera, and the mirror pass reuses that
        // order.
        var items = Collect(world, meshes, textures, main.Transform.Position);
        var solid = items.Where(i => i.Blend == MaterialBlend.Opaque).ToArray();
        var blended = items.Where(i => i.Blend != MaterialBlend.Opaque).ToArray();
        // Must come before shadow.Begin, because Light also aims the shadow map.
        var lighting = Light(world, shadow, main);
        var placeholder = new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);
        var target = textures.GetTarget(mirror.TargetTexture!).BeginDraw();
        // One buffer, drawn and shown in the same frame, as a plain program would.
        shaders.SetShadowTexture(shadow.Depth);

        // Only opaque casters enter the shadow map; blended items are skipped even when their
        // Casts flag is set.
        shadow.Begin();
        foreach (var item in solid)
            if (item.Casts)
                Raylib.DrawMesh(item.Mesh, caster.Material, item.Model);
        shadow.End(RenderScene.Width, RenderScene.Height);

        void Pass(Camera camera, float aspect, int shadows)
        {
            var view = new CameraView(camera, aspect);
            Raylib.BeginMode3D(placeholder);
            // Set after BeginMode3D, which would otherwise leave the placeholder's matrices in
            // force.
            Rlgl.SetMatrixProjection(view.Projection);
            Rlgl.SetMatrixModelView(view.View);
            Rlgl.SetCullFace(view.Mirrored ? 0 : 1);
            // The showcase by day has no spot or point lights on.
            var features = new LitFeatures(shadows, (int)lighting.FogColor.W, 0, shadow.Compares);
            // Two shader variants serve the pass: items with smoothness above MatteSmoothness take
            // the glossy one, the rest the one without specular. Both need the scene values, since
            // either may draw next.
            var glossy = shaders.Get(features);
            var matte = shaders.Get(features.WithSpecular(false));
            glossy.SetScene(lighting, view.Position);
            matte.SetScene(lighting, view.Position);
            foreach (var item in solid)
                Draw(item.Smoothness > LitFeatures.MatteSmoothness ? glossy : matte, item);
            // The sky follows the solids and precedes the blended items, which mix with whatever
            // colour is already in the buffer.
            sky.Draw(view.Position, camera.FarClipPlane);
            // Blended surfaces are still tested against the solids' depth but write none, so they
            // cannot hide one another or the particles drawn later.
            Rlgl.DisableDepthMask();
            foreach (var item in blended)
            {
                Raylib.BeginBlendMode(item.Blend == MaterialBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
                Draw(item.Smoothness > LitFeatures.MatteSmoothness ? glossy : matte, item);
                Raylib.EndBlendMode();
            }
            Rlgl.EnableDepthMask();
            particles.Draw(world.ParticleSystems, view, -1);
            Rlgl.SetCullFace(1);
            Raylib.EndMode3D();
        }

        void Frame()
        {
            Raylib.BeginDrawing();
            // The mirror comes first, so a surface showing its texture in the main view gets this
            // frame's picture.
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Pass(mirror, mirror.TargetTexture!.Width / (float)mirror.TargetTexture.Height, 0);
            Raylib.EndTextureMode();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Pass(main, RenderScene.Width / (float)RenderScene.Height, 2);
            Raylib.EndDrawing();
        }

        var (fps, _) = RenderScene.Time(Frame);
        RenderScene.Emit("lit-ceiling-fps", fps);
        Raylib.CloseWindow();
    }

    /// <summary>
    /// The shader's material is shared by many items, so texture and surface values must be set
    /// before each DrawMesh or the previous item's would be used.
    /// </summary>
    static void Draw(LitShader lit, in Item item)
    {
        lit.SetSurfaceTexture(item.Texture);
        lit.SetSurface(item.Color, item.Glow, item.Smoothness, item.Unlit, item.Receives, 0f, item.Tiling);
        Raylib.DrawMesh(item.Mesh, lit.Material, item.Model);
    }

    /// <summary>
    /// Sorts by the distance to the far side of each item's bounding sphere, nearest first. A
    /// centre 10 away with extents (3, 4, 0) gives 10 + 5 = 15, while a wide ground centred 5 away
    /// with extents of length 30 gives 35 and is drawn later. For solids this lets the depth test
    /// reject more hidden pixels.
    /// </summary>
    static List<Item> Collect(RenderWorld world, GpuMeshes meshes, GpuTextures textures, Vector3 eye)
    {
        var items = new List<(float Distance, Item Item)>();
        foreach (var renderer in world.Renderers)
        {
            if (renderer is not MeshRenderer { Mesh: { } mesh } meshRenderer || !meshes.TryGet(mesh, out var gpu))
                continue;
            var material = meshRenderer.SharedMaterial ?? new Curbside.Platform.Rendering.Material();
            var scale = material.MainTextureScale;
            var offset = material.MainTextureOffset;
            // Render textures are flipped vertically: v * scale + offset becomes one minus itself.
            // Scale 1 and offset 0 turn into -1 and 1, so v = 0.25 reads 0.75.
            if (material.MainTexture is RenderTexture)
                (scale.Y, offset.Y) = (-scale.Y, 1f - offset.Y);
            var bounds = meshRenderer.Bounds;
            items.Add((Vector3.Distance(bounds.Center, eye) + bounds.Extents.Length(), new Item(
                gpu, Matrix4x4.Transpose(meshRenderer.Transform.LocalToWorld), material.Color.ToVector4(), material.EmissionColor.ToVector3(),
                material.Smoothness, material.Shader == MaterialShader.Unlit, meshRenderer.ReceiveShadows, new Vector4(scale.X, scale.Y, offset.X, offset.Y),
                textures.Get(material.MainTexture), material.Blend, meshRenderer.CastShadows && material.Shader == MaterialShader.Lit)));
        }
        return [.. items.OrderBy(i => i.Distance).Select(i => i.Item)];
    }

    /// <summary>
    /// Needs a directional light, else First throws, and a main camera not looking straight up or
    /// down, else the flattened forward vector has no length to normalize.
    /// </summary>
    static SceneLighting Light(RenderWorld world, ShadowMap shadow, Camera main)
    {
        var sun = world.Lights.First(l => l.Type == LightType.Directional);
        var direction = Vector3.Normalize(sun.Transform.Forward);
        var eye = main.Transform.Position;
        var flat = Vector3.Normalize(new Vector3(main.Transform.Forward.X, 0f, main.Transform.Forward.Z));
        // Aims at a ground point ahead of the viewer: an eye at (2, 1.5, 3) facing +Z gives (2, 0,
        // 19.8). TexelSize and ViewProjection are read below, after this call.
        shadow.Aim(direction, new Vector3(eye.X, 0f, eye.Z) + flat * 16.8f, 28f);
        var ambient = RenderSettings.AmbientLight.ToVector3();
        // FogColor.W carries the fog switch as 1 or 0, which Pass casts to an integer to choose
        // the shader features.
        return new SceneLighting
        {
            AmbientSky = ambient,
            AmbientGround = ambient * new Vector3(0.6f, 0.57f, 0.52f),
            SunDirection = direction,
            SunColor = sun.Color.ToVector3() * sun.Intensity,
            ShadowParams = new Vector4(1f, sun.ShadowStrength, shadow.TexelSize, 1f),
            LightViewProjection = shadow.ViewProjection,
            FogColor = new Vector4(RenderSettings.FogColor.ToVector3(), RenderSettings.Fog ? 1f : 0f),
            FogParams = new Vector4(RenderSettings.FogDensity, RenderSettings.FogStartDistance, RenderSettings.FogEndDistance, 0f),
        };
    }
}
