using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Model = Curbside.Platform.Rendering;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Draws the frame in the window: the sun's shadow (see <see cref="SunShadow"/>: what stands still is drawn once,
/// what moves each frame a frame ahead, and lighting samples the shadow drawn the frame before), then every enabled camera by depth
/// (cameras that draw into textures first, each in its turn (see <see cref="PictureTurns"/>); what they draw is shown
/// from the next frame, see <see cref="RenderTargetPair"/>), then the overlays in the order
/// they were added. Each camera is lit by builds of the lighting shader with just the features it needs (shadows, fog
/// mode, number of lights, highlights, texture); renderers that stand still are drawn merged (see <see cref="StillBatches"/>).
/// A picture — what a camera draws into a texture or into a small part of the window (into buffers of its own, see
/// <see cref="WindowPictures"/>), such as a mirror, which is small and seen at a glance — is drawn matte, with no shadow and no spot or point lights: the ambient and the sun
/// worked out per vertex, and the ground's light map where it is lit. Once a scene is loaded, the GPU copies nothing
/// refers to any more are freed.
/// </summary>
public sealed class DesktopRenderer : IEngineSystem, IDisposable
{
    readonly Runtime runtime;
    readonly GpuMeshes meshes = new();
    readonly GpuTextures textures = new();
    readonly LitShaders lit = new();
    readonly CameraShaders cameraShaders = new();
    readonly Shader depthShader;
    readonly Raylib_cs.Material depthMaterial;
    readonly SunShadow shadow;
    readonly SkyDome sky;
    readonly ParticleDrawer particles = new();
    readonly WindowPictures windowPictures = new();
    readonly LightSet lights = new();
    readonly StillBatches batches;
    readonly SceneDrawer drawer;
    readonly List<IOverlayRenderer> overlays = [];
    readonly SceneReferences references = new();
    readonly StillLights stillLights = new();
    readonly GroundLightMap groundLight = new();
    readonly StillLightField stillField = new();
    readonly List<Light> sceneLights = [];
    readonly List<MeshRenderer> sceneRenderers = [];
    readonly List<Model.Camera> sceneCameras = [];
    int mostLights = -1;
    int bakedSignature;
    int frame;
    SceneLighting lighting;

    /// <summary>Creates the renderer for <paramref name="runtime"/>; the window must be open.</summary>
    public DesktopRenderer(Runtime runtime)
    {
        this.runtime = runtime;
        depthShader = Raylib.LoadShaderFromMemory(ShaderSource.Read("depth.vs"), ShaderSource.Read("depth.fs"));
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
        sky = new SkyDome();
        batches = new StillBatches(meshes);
        drawer = new SceneDrawer(meshes, textures, batches);
        shadow = new SunShadow(meshes, batches, depthMaterial);
        lit.SetShadowTexture(shadow.IsValid ? shadow.Depth : textures.White);
    }

    /// <summary>GPU meshes held now, merged ones among them.</summary>
    public int MeshCount => meshes.Count + batches.MeshCount;

    /// <summary>GPU textures and render targets held now, the ground's light map among them.</summary>
    public int TextureCount => textures.Count + groundLight.TextureCount + stillField.TextureCount;

    /// <summary>Adds an overlay drawn after those added before it.</summary>
    public void AddOverlay(IOverlayRenderer overlay) => overlays.Add(overlay);

    /// <summary>Draws the frame; the overlays start from the 2D state the frame began with, whatever the 3D passes did.</summary>
    public void Render()
    {
        var screenProjection = Rlgl.GetMatrixProjection();
        var screenModelView = Rlgl.GetMatrixModelview();
        var world = RenderWorld.Of(runtime);
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        textures.BeginFrame();
        windowPictures.BeginFrame();
        batches.Update(world.Renderers);
        PrepareLighting(world);
        if (mostLights < 0)
            PrepareScene();
        lit.Prepare(Features(true), Features(false), groundLight.IsLit, stillField.IsLit, mostLights);
        frame++;
        var windowCameras = 0;
        var cameras = world.Cameras;
        var pictureCount = 0;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetTexture is not null || WindowPictures.Takes(cameras[i], width, height))
                pictureCount++;
        var pictures = 0;
        for (var i = 0; i < cameras.Count; i++)
            DrawPicture(world, cameras[i], width, height, pictureCount, ref pictures);
        var screenWidth = Raylib.GetScreenWidth();
        var screenHeight = Raylib.GetScreenHeight();
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is not null)
                continue;
            if (WindowPictures.Takes(cameras[i], width, height))
                windowPictures.Show(cameras[i], screenWidth, screenHeight, screenProjection, screenModelView);
            else
                DrawCamera(world, cameras[i], null, width, height, cameras[i].Viewport);
            windowCameras++;
        }
        if (windowCameras == 0)
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        RestoreScreenState(screenProjection, screenModelView, width, height);
        for (var i = 0; i < overlays.Count; i++)
            overlays[i].Draw(screenWidth, screenHeight);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Forgets the shadow casters and the lights of the scene that is going, and frees its merged meshes and the ground's light map.</summary>
    public void SceneUnloading(Scene scene)
    {
        shadow.Reset();
        batches.Reset();
        stillLights.Reset();
        groundLight.Free();
        windowPictures.Clear();
        stillField.Free();
        bakedSignature = 0;
        mostLights = -1;
    }

    /// <summary>Frees the GPU meshes, textures and render targets that only the scenes gone used.</summary>
    public void SceneLoaded(Scene scene)
    {
        references.Gather(runtime);
        var meshesFreed = meshes.KeepOnly(references.Meshes);
        shadow.KeepOnly(references.Meshes);
        var texturesFreed = textures.KeepOnly(references.Textures);
        Log.Debug($"Scene {scene.Name}: freed {meshesFreed} GPU meshes and {texturesFreed} textures of the scenes before; {meshes.Count} and {textures.Count} held");
    }

    /// <summary>Frees every GPU resource.</summary>
    public unsafe void Dispose()
    {
        sky.Dispose();
        particles.Dispose();
        windowPictures.Dispose();
        shadow.Dispose();
        groundLight.Dispose();
        stillField.Dispose();
        lit.Dispose();
        Raylib.UnloadShader(depthShader);
        Raylib.MemFree(depthMaterial.Maps);
        textures.Dispose();
        batches.Dispose();
        meshes.Dispose();
    }

    /// <summary>
    /// At the first frame a scene draws: uploads the mesh of every renderer, switched on or not, so that nothing is
    /// uploaded when it first comes into view (with room for as many again made while the scene runs), makes the
    /// buffers of every camera that draws into a texture or a small part of the window (the reversing camera and the
    /// mirror over the driving view wait switched off), and counts the spot and point lights of every object, on or
    /// not: as many as a surface can ever be lit by.
    /// </summary>
    void PrepareScene()
    {
        foreach (var target in runtime.Objects)
        {
            target.GetComponents(sceneLights);
            target.GetComponents(sceneRenderers);
            target.GetComponents(sceneCameras);
        }
        foreach (var camera in sceneCameras)
        {
            if (camera.TargetTexture is { } picture)
                textures.GetTarget(picture);
            else if (WindowPictures.Takes(camera, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()))
                windowPictures.For(camera, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
        foreach (var renderer in sceneRenderers)
            if (renderer.Mesh is { } mesh)
                meshes.TryGet(mesh, out _);
        meshes.MakeRoom(Math.Max(meshes.Count, 64));
        mostLights = Math.Min(sceneLights.Count(light => light.Type != LightType.Directional), LitShader.MaxLights);
        sceneLights.Clear();
        sceneRenderers.Clear();
        sceneCameras.Clear();
    }

    void PrepareLighting(RenderWorld world)
    {
        var ambient = RenderSettings.AmbientLight.ToVector3();
        lighting.AmbientSky = ambient;
        lighting.AmbientGround = ambient * new Vector3(0.6f, 0.57f, 0.52f);
        var sun = FindSun(world);
        lighting.SunDirection = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Transform.Forward);
        lighting.SunColor = sun is null ? Vector3.Zero : sun.Color.ToVector3() * sun.Intensity;
        lighting.ShadowParams = Vector4.Zero;
        var fogMode = RenderSettings.Fog ? 1f + (int)RenderSettings.FogMode : 0f;
        lighting.FogColor = new Vector4(RenderSettings.FogColor.ToVector3(), fogMode);
        lighting.FogParams = new Vector4(RenderSettings.FogDensity, RenderSettings.FogStartDistance, RenderSettings.FogEndDistance, 0f);
        BakeGroundLight(world);
        if (sun is null || sun.Shadows == LightShadows.None || !shadow.IsValid || sun.Intensity <= 0f)
            return;
        shadow.Update(world.Renderers, lighting.SunDirection, ShadowFocus(world), Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        lit.SetShadowTexture(shadow.Depth);
        var soft = sun.Shadows == LightShadows.Soft ? 1f : 0f;
        lighting.ShadowParams = new Vector4(1f, Maths.Clamp01(sun.ShadowStrength), shadow.TexelSize, soft);
        lighting.LightViewProjection = shadow.ViewProjection;
    }

    /// <summary>Works the ground's light map and the field of still light out again when the lights that stand still, or any of their values, have changed.</summary>
    void BakeGroundLight(RenderWorld world)
    {
        stillLights.Update(world.Lights);
        if (stillLights.Signature != bakedSignature)
        {
            bakedSignature = stillLights.Signature;
            groundLight.Bake(stillLights.Values);
            lit.SetBakeTexture(groundLight.Texture);
            stillField.Bake(stillLights.Values);
            lit.SetFieldTexture(stillField.Texture);
        }
        lighting.BakeArea = groundLight.Area;
        lighting.FieldOrigin = stillField.Origin;
        lighting.FieldScale = stillField.Scale;
    }

    static Light? FindSun(RenderWorld world)
    {
        if (RenderSettings.Sun is { IsActiveAndEnabled: true } chosen)
            return chosen;
        Light? first = null;
        var lights = world.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type != LightType.Directional)
                continue;
            if (light.Shadows != LightShadows.None)
                return light;
            first ??= light;
        }
        return first;
    }

    static Vector3 ShadowFocus(RenderWorld world)
    {
        var camera = Model.Camera.Main;
        if (camera is null)
            for (var i = 0; i < world.Cameras.Count; i++)
                if (world.Cameras[i].TargetTexture is null)
                    camera = world.Cameras[i];
        if (camera is null)
            return Vector3.Zero;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 0f, 1e-4f));
        return new Vector3(eye.X, 0f, eye.Z) + flat * (SunShadow.Reach * 0.6f);
    }

    /// <summary>Draws <paramref name="camera"/> when it is the <paramref name="pictures"/>-th of <paramref name="count"/> pictures (it draws into a texture or a small part of the window of <paramref name="width"/> × <paramref name="height"/>) and its turn has come.</summary>
    void DrawPicture(RenderWorld world, Model.Camera camera, int width, int height, int count, ref int pictures)
    {
        if (camera.TargetTexture is { } target)
        {
            var buffers = textures.GetTarget(target);
            if (!PictureTurns.Due(pictures++, count, frame, buffers.HasPicture))
                return;
            DrawCamera(world, camera, buffers, target.Width, target.Height, camera.Viewport);
            target.MarkRendered();
            return;
        }
        if (!WindowPictures.Takes(camera, width, height))
            return;
        var own = windowPictures.For(camera, width, height);
        if (PictureTurns.Due(pictures++, count, frame, own.HasPicture))
            DrawCamera(world, camera, own, own.Width, own.Height, Model.ViewportRect.Full);
    }

    void DrawCamera(RenderWorld world, Model.Camera camera, RenderTargetPair? target, int targetWidth, int targetHeight, Model.ViewportRect area)
    {
        var (x, top, w, h) = WindowPictures.Area(area, targetWidth, targetHeight);
        if (w <= 0 || h <= 0)
            return;
        var y = targetHeight - top - h;
        if (target is not null)
            Raylib.BeginTextureMode(target.BeginDraw());
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Clear(camera);
        var view = new CameraView(camera, w / (float)h);
        Raylib.BeginMode3D(Placeholder);
        Rlgl.SetMatrixProjection(view.Projection);
        Rlgl.SetMatrixModelView(view.View);
        var seesStill = (camera.CullingMask & stillLights.Layers) == stillLights.Layers;
        var baked = groundLight.IsLit && seesStill;
        var picture = target is not null;
        var field = stillField.IsLit && seesStill && !picture;
        lights.Gather(world.Lights, picture ? 0 : camera.CullingMask, baked || field ? stillLights : null);
        cameraShaders.Prepare(lit, Features(!picture), !picture, lighting, view.Position);
        drawer.Draw(world.Renderers, view, camera.CullingMask, camera.ClearFlags == CameraClearFlags.Skybox ? sky : null, camera.FarClipPlane, cameraShaders, lights, baked, field ? stillField : null, Sight(camera, x, y, w, h));
        particles.Draw(world.ParticleSystems, view, camera.CullingMask);
        Raylib.EndMode3D();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        if (target is not null)
            Raylib.EndTextureMode();
    }

    /// <summary>Where in the viewport at (<paramref name="x"/>, <paramref name="y"/>) of <paramref name="w"/> × <paramref name="h"/> pixels (from the bottom left) more than the camera's surround may show: its sight area, widened to whole pixels.</summary>
    static ViewSight Sight(Model.Camera camera, int x, int y, int w, int h)
    {
        var area = camera.SightArea;
        var left = (int)MathF.Floor(Maths.Clamp01(area.X) * w);
        var right = (int)MathF.Ceiling(Maths.Clamp01(area.X + area.Width) * w);
        var top = (int)MathF.Floor(Maths.Clamp01(area.Y) * h);
        var bottom = (int)MathF.Ceiling(Maths.Clamp01(area.Y + area.Height) * h);
        return new ViewSight(camera.SurroundMask, x, y, w, h, x + left, y + h - bottom, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>
    /// Puts back what the 2D drawing of the overlays relies on: the window's framebuffer, its whole area, the screen
    /// matrices, no shader or texture bound, depth writes and test as raylib leaves them, alpha blending, back faces culled.
    /// </summary>
    static void RestoreScreenState(Matrix4x4 projection, Matrix4x4 modelView, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The shader features for the camera being drawn: this frame's fog and the sun's shadow unless <paramref name="shadowed"/> is false (lights are chosen per surface).</summary>
    LitFeatures Features(bool shadowed)
    {
        var shadows = !shadowed || lighting.ShadowParams.X < 0.5f ? 0 : lighting.ShadowParams.W > 0.5f ? 2 : 1;
        return new LitFeatures(shadows, (int)lighting.FogColor.W, 0, shadow.Compares);
    }

    static void Clear(Model.Camera camera)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Nothing:
                return;
            case CameraClearFlags.Depth:
                Rlgl.ColorMask(false, false, false, false);
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Rlgl.ColorMask(true, true, true, true);
                return;
            case CameraClearFlags.Skybox:
                // The sky is drawn down to where it has faded into this colour; the rest of the view shows it.
                Raylib.ClearBackground(ToRaylib(SkyDome.BelowColor));
                return;
            default:
                Raylib.ClearBackground(ToRaylib(camera.ClearColor));
                return;
        }
    }

    static Raylib_cs.Color ToRaylib(Model.Color color) =>
        new(Model.Color.ToByte(color.R), Model.Color.ToByte(color.G), Model.Color.ToByte(color.B), Model.Color.ToByte(color.A));

    static readonly Camera3D Placeholder = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);
}
