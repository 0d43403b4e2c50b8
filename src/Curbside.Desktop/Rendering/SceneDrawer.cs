using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Model = Curbside.Platform.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>Draws the renderers of the scene for one camera: solid ones first, then see-through ones far to near.</summary>
sealed class SceneDrawer(GpuMeshes meshes, GpuTextures textures)
{
    static readonly Model.Material Plain = new("Default");

    MeshRenderer[] solid = new MeshRenderer[128];
    float[] solidKeys = new float[128];
    MeshRenderer[] blended = new MeshRenderer[32];
    float[] blendedKeys = new float[32];
    CameraShaders shaders = null!;
    LightSet lights = null!;
    bool mirrored;
    bool groundBaked;

    /// <summary>
    /// Draws every solid renderer near to far (so hidden surfaces fail the depth test early; very large ones such as the
    /// ground go last), then the sky where nothing was drawn, then every transparent renderer far to near, each with
    /// the build of <paramref name="cameraShaders"/> that fits it (highlights for smooth or two-sided surfaces, which
    /// light each side by its own normal; a texture read only where there is a texture; room for the lights of
    /// <paramref name="viewLights"/> that reach it; with <paramref name="baked"/>, surfaces lying on the ground read
    /// the still lights from the ground's light map and add up only the others).
    /// </summary>
    public void Draw(IReadOnlyList<Model.Renderer> renderers, in CameraView view, int cullingMask, SkyDome? sky, float far, CameraShaders cameraShaders, LightSet viewLights, bool baked)
    {
        shaders = cameraShaders;
        lights = viewLights;
        groundBaked = baked;
        Rlgl.SetCullFace(view.Mirrored ? 0 : 1);
        mirrored = view.Mirrored;
        var solidCount = 0;
        var blendedCount = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer { Mesh: { } mesh } renderer || (cullingMask & (1 << renderer.GameObject.Layer)) == 0)
                continue;
            var bounds = mesh.Bounds.Transformed(renderer.Transform.LocalToWorld);
            var radius = bounds.Extents.Length();
            if (!view.MayShow(bounds.Center, radius))
                continue;
            var distance = Vector3.Distance(bounds.Center, view.Position);
            if ((renderer.SharedMaterial ?? Plain).Blend == MaterialBlend.Opaque)
                Remember(ref solid, ref solidKeys, ref solidCount, renderer, distance + radius);
            else
                Remember(ref blended, ref blendedKeys, ref blendedCount, renderer, -distance);
        }
        Array.Sort(solidKeys, solid, 0, solidCount);
        for (var i = 0; i < solidCount; i++)
        {
            var renderer = solid[i];
            DrawOne(renderer.Mesh!, renderer.SharedMaterial ?? Plain, renderer.ReceiveShadows, renderer.Transform.LocalToWorld);
        }
        Array.Clear(solid, 0, solidCount);
        sky?.Draw(view.Position, far);
        if (blendedCount > 0)
            DrawBlended(blendedCount);
        Rlgl.SetCullFace(1);
    }

    void DrawBlended(int count)
    {
        Array.Sort(blendedKeys, blended, 0, count);
        Rlgl.DisableDepthMask();
        for (var i = 0; i < count; i++)
        {
            var renderer = blended[i];
            var material = renderer.SharedMaterial ?? Plain;
            Raylib.BeginBlendMode(material.Blend == MaterialBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            DrawOne(renderer.Mesh!, material, renderer.ReceiveShadows, renderer.Transform.LocalToWorld);
            Raylib.EndBlendMode();
        }
        Rlgl.EnableDepthMask();
        Array.Clear(blended, 0, count);
    }

    void DrawOne(Model.Mesh mesh, Model.Material material, bool receivesShadows, Matrix4x4 model)
    {
        if (!meshes.TryGet(mesh, out var gpu))
            return;
        var bounds = mesh.Bounds.Transformed(model);
        var baked = groundBaked && material.Shader != MaterialShader.Unlit && GroundLightMap.LiesOnGround(bounds);
        lights.ChooseFor(bounds, baked);
        var lit = shaders.For(material.Smoothness > LitFeatures.MatteSmoothness || material.DoubleSided, material.MainTexture is not null, baked, lights);
        lit.SetSurfaceTexture(textures.Get(material.MainTexture));
        var scale = material.MainTextureScale;
        var offset = material.MainTextureOffset;
        if (material.MainTexture is Model.RenderTexture)
        {
            // Render textures are stored bottom row first.
            scale.Y = -scale.Y;
            offset.Y = 1f - offset.Y;
        }
        lit.SetSurface(
            material.Color.ToVector4(),
            material.EmissionColor.ToVector3(),
            Maths.Clamp01(material.Smoothness),
            material.Shader == MaterialShader.Unlit,
            receivesShadows,
            !material.DoubleSided ? 0f : mirrored ? -1f : 1f,
            new Vector4(scale.X, scale.Y, offset.X, offset.Y));
        if (material.DoubleSided)
            Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(gpu, lit.Material, Matrix4x4.Transpose(model));
        if (material.DoubleSided)
            Rlgl.EnableBackfaceCulling();
    }

    static void Remember(ref MeshRenderer[] items, ref float[] keys, ref int count, MeshRenderer renderer, float key)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref keys, count * 2);
        }
        items[count] = renderer;
        keys[count] = key;
        count++;
    }
}
