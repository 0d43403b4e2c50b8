using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Model = Curbside.Platform.Rendering;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Draws the renderers of the scene for one camera: solid ones first, then see-through ones far to near. Still
/// renderers merged by <see cref="StillBatches"/> are drawn by their merged meshes instead.
/// </summary>
sealed class SceneDrawer(GpuMeshes meshes, GpuTextures textures, StillBatches batches)
{
    /// <summary>A solid thing to draw: a renderer or a merged mesh.</summary>
    readonly record struct Solid(MeshRenderer? Renderer, BatchPiece? Piece);

    /// <summary>Triangles that cost the main thread about as much as one more draw call (software rendering, measured).</summary>
    const int TrianglesPerDraw = 250;

    Solid[] solid = new Solid[128];
    float[] solidKeys = new float[128];
    MeshRenderer[] blended = new MeshRenderer[32];
    float[] blendedKeys = new float[32];
    CameraShaders shaders = null!;
    LightSet lights = null!;
    bool mirrored;
    bool groundBaked;
    StillLightField? stillField;

    /// <summary>
    /// Draws every solid renderer and merged mesh near to far (so hidden surfaces fail the depth test early; very large
    /// ones such as the ground go last), then the sky where nothing was drawn, then every transparent renderer far to
    /// near, each with the build of <paramref name="cameraShaders"/> that fits it (highlights for smooth or two-sided
    /// surfaces, which light each side by its own normal; a texture read only where there is a texture; room for the
    /// lights of <paramref name="viewLights"/> that reach it; with <paramref name="baked"/>, surfaces lying on the
    /// ground read the still lights from the ground's light map and add up only the others, and with <paramref name="field"/>
    /// lit surfaces inside it read the still lights from it; unlit and vertex-lit surfaces take no lamps and no shadow).
    /// What surrounds the camera (the layers of <paramref name="sight"/>) is drawn first, over the whole viewport; the
    /// rest, the sky among it, only where <paramref name="sight"/> lets it show.
    /// </summary>
    public void Draw(IReadOnlyList<Model.Renderer> renderers, in CameraView view, int cullingMask, SkyDome? sky, float far, CameraShaders cameraShaders, LightSet viewLights, bool baked, StillLightField? field, in ViewSight sight)
    {
        shaders = cameraShaders;
        lights = viewLights;
        groundBaked = baked;
        stillField = field;
        Rlgl.SetCullFace(view.Mirrored ? 0 : 1);
        mirrored = view.Mirrored;
        var solidCount = 0;
        var blendedCount = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer { Mesh: { } mesh } renderer || (cullingMask & (1 << renderer.GameObject.Layer)) == 0 || batches.Covers(renderer))
                continue;
            var model = renderer.Transform.LocalToWorld;
            var bounds = mesh.Bounds.Transformed(model);
            var radius = bounds.Extents.Length();
            if (!view.MayShow(bounds.Center, radius) || view.LiesBeforeNearPlane(mesh.Bounds, model))
                continue;
            var distance = Vector3.Distance(bounds.Center, view.Position);
            if ((renderer.SharedMaterial?.Blend ?? MaterialBlend.Opaque) == MaterialBlend.Opaque)
                Remember(ref solid, ref solidKeys, ref solidCount, new Solid(renderer, null), distance + radius);
            else
                Remember(ref blended, ref blendedKeys, ref blendedCount, renderer, -distance);
        }
        var pieces = batches.Pieces;
        for (var i = 0; i < pieces.Count; i++)
            if ((cullingMask & (1 << pieces[i].Key.Layer)) != 0)
                RememberPiece(pieces[i], view, ref solidCount);
        Array.Sort(solidKeys, solid, 0, solidCount);
        if (sight.SurroundMask != 0)
            DrawSolids(solidCount, sight, surround: true);
        sight.Scissor(surround: false);
        DrawSolids(solidCount, sight, surround: false);
        Array.Clear(solid, 0, solidCount);
        sky?.Draw(view.Position, far);
        if (blendedCount > 0)
            DrawBlended(blendedCount, sight);
        sight.Scissor(surround: true);
        Rlgl.SetCullFace(1);
    }

    /// <summary>Draws the remembered solids that are part of the surround, or those that are not.</summary>
    void DrawSolids(int count, in ViewSight sight, bool surround)
    {
        for (var i = 0; i < count; i++)
        {
            var item = solid[i];
            if (sight.Surrounds(item.Piece?.Key.Layer ?? item.Renderer!.GameObject.Layer) != surround)
                continue;
            if (item.Piece is { } piece)
                DrawPiece(piece);
            else
                DrawRenderer(item.Renderer!);
        }
    }

    /// <summary>
    /// Remembers a merged mesh in view, or only its renderers that are in view when that draws fewer triangles than a
    /// draw call costs (a narrow mirror sees a corner of a square of ground).
    /// </summary>
    void RememberPiece(BatchPiece piece, in CameraView view, ref int solidCount)
    {
        var radius = piece.Bounds.Extents.Length();
        if (!view.MayShow(piece.Bounds.Center, radius))
            return;
        var shown = 0;
        var hiddenTriangles = 0;
        for (var i = 0; i < piece.Parts.Count; i++)
        {
            var bounds = piece.PartBounds[i];
            if (view.MayShow(bounds.Center, bounds.Extents.Length()))
                shown++;
            else
                hiddenTriangles += piece.Parts[i].Mesh.TriangleCount;
        }
        if (shown == 0)
            return;
        if (hiddenTriangles <= (shown - 1) * TrianglesPerDraw)
        {
            Remember(ref solid, ref solidKeys, ref solidCount, new Solid(null, piece), Vector3.Distance(piece.Bounds.Center, view.Position) + radius);
            return;
        }
        for (var i = 0; i < piece.Parts.Count; i++)
        {
            var bounds = piece.PartBounds[i];
            var partRadius = bounds.Extents.Length();
            if (view.MayShow(bounds.Center, partRadius))
                Remember(ref solid, ref solidKeys, ref solidCount, new Solid(piece.Renderers[i], null), Vector3.Distance(bounds.Center, view.Position) + partRadius);
        }
    }

    void DrawBlended(int count, in ViewSight sight)
    {
        Array.Sort(blendedKeys, blended, 0, count);
        Rlgl.DisableDepthMask();
        var surround = false;
        for (var i = 0; i < count; i++)
        {
            var renderer = blended[i];
            if (sight.Surrounds(renderer.GameObject.Layer) != surround)
            {
                surround = !surround;
                sight.Scissor(surround);
            }
            Raylib.BeginBlendMode(renderer.SharedMaterial!.Blend == MaterialBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            DrawRenderer(renderer);
            Raylib.EndBlendMode();
        }
        Rlgl.EnableDepthMask();
        Array.Clear(blended, 0, count);
    }

    void DrawRenderer(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        if (!meshes.TryGet(mesh, out var gpu))
            return;
        var model = renderer.Transform.LocalToWorld;
        var bounds = mesh.Bounds.Transformed(model);
        var look = SurfaceLook.Of(renderer.SharedMaterial);
        var still = Choose(bounds, look, GroundLightMap.LiesOnGround(bounds));
        DrawSurface(gpu, look, renderer.ReceiveShadows, still, model);
    }

    /// <summary>
    /// Draws a merged mesh in one go, or its renderers one by one when as many lights reach its box as a build has
    /// room for: then some might be left out that would light one of its renderers drawn alone.
    /// </summary>
    void DrawPiece(BatchPiece piece)
    {
        var key = piece.Key;
        var still = Choose(piece.Bounds, key.Look, key.LiesOnGround);
        if (key.Look.Shader != MaterialShader.Lit || lights.Count < LitShader.MaxLights)
        {
            DrawSurface(piece.Gpu, key.Look, key.ReceivesShadows, still, Matrix4x4.Identity);
            return;
        }
        foreach (var renderer in piece.Renderers)
            DrawRenderer(renderer);
    }

    /// <summary>
    /// Chooses the lights for a lit surface within <paramref name="bounds"/>; returns whether it reads the still lights
    /// from the ground's light map or from the field of still light (then only the lights that move are chosen).
    /// </summary>
    (bool Ground, bool Field) Choose(in Bounds bounds, in SurfaceLook look, bool liesOnGround)
    {
        var ground = groundBaked && look.Shader != MaterialShader.Unlit && liesOnGround;
        if (look.Shader != MaterialShader.Lit)
            return (ground, false);
        var field = !ground && stillField is not null && stillField.Holds(bounds);
        lights.ChooseFor(bounds, ground || field);
        return (ground, field);
    }

    void DrawSurface(Mesh gpu, in SurfaceLook look, bool receivesShadows, (bool Ground, bool Field) still, Matrix4x4 model)
    {
        var lamps = look.Shader == MaterialShader.Lit;
        var lit = shaders.For(lamps && look.Specular, look.Texture is not null, still.Ground, still.Field, lamps, lamps ? lights : null);
        lit.SetSurfaceTexture(textures.Get(look.Texture));
        var scale = look.TextureScale;
        var offset = look.TextureOffset;
        if (look.Texture is Model.RenderTexture)
        {
            // Render textures are stored bottom row first.
            scale.Y = -scale.Y;
            offset.Y = 1f - offset.Y;
        }
        lit.SetSurface(
            look.Tint.ToVector4(),
            look.Emission.ToVector3(),
            Maths.Clamp01(look.Smoothness),
            look.Shader == MaterialShader.Unlit,
            receivesShadows,
            !look.DoubleSided ? 0f : mirrored ? -1f : 1f,
            new Vector4(scale.X, scale.Y, offset.X, offset.Y));
        MeshDraw.Draw(gpu, lit.Material, model, look.DoubleSided);
    }

    static void Remember<T>(ref T[] items, ref float[] keys, ref int count, T item, float key)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref keys, count * 2);
        }
        items[count] = item;
        keys[count] = key;
        count++;
    }
}
