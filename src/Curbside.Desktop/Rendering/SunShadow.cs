using System.Numerics;
using System.Runtime.InteropServices;
using Curbside.Platform.Rendering;
using Texture2D = Raylib_cs.Texture2D;
using Raylib_cs;
using Model = Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The sun's shadow, kept up to date at little cost while things move. Each caster is watched from frame to frame:
/// those that have never moved are drawn into the still map, which is drawn again only when one of them first moves,
/// when casters come or go, or when the area in view has wandered too far from the map's centre. A caster that has
/// moved once (a car, a cone knocked over) is drawn from then on into the live map over the still map's texels
/// whenever such casters move, and their texels are copied back from the still map the next time round. A frame of
/// driving thus draws one car's worth of shadow instead of the whole lot's, and a car that stops and drives off again
/// leaves the still map alone. There are two live maps: lighting samples the one drawn in an earlier frame while the
/// other is drawn, as with mirrors, so the GPU need not finish a map within the frame that reads it; what moves is
/// drawn into it where it will be a frame later, its last step repeated, so its shadow falls where it is when sampled.
/// </summary>
sealed class SunShadow : IDisposable
{
    /// <summary>Half-size in metres of the square around the focus that the shadow must cover.</summary>
    public const float Reach = 28f;

    const int MapSize = 2048;

    /// <summary>How far the focus may wander from the map's centre before the map is aimed again (and the still map redrawn).</summary>
    const float Slack = 10f;

    /// <summary>Casters smaller than this (metres, half diagonal) leave no shadow worth the draw.</summary>
    const float SmallestCaster = 0.2f;

    /// <summary>A caster that moves further than this in a frame (metres) has jumped, and is not expected to go on.</summary>
    const float LongestStep = 1f;

    /// <summary>Frames after which a caster no longer seen is forgotten.</summary>
    const int ForgetFrames = 600;

    static readonly Model.Material Plain = new("Default");

    struct Track
    {
        public Matrix4x4 Model;
        public Matrix4x4 Ahead;
        public bool Moved;
        public int SeenFrame;
    }

    readonly GpuMeshes meshes;
    readonly Raylib_cs.Material depthMaterial;
    readonly ShadowMap map = new(MapSize);
    readonly Dictionary<MeshRenderer, Track> tracks = [];
    readonly List<MeshRenderer> forgotten = [];
    readonly LiveShadowState[] live = [new(), new()];
    int sampled;
    int version;
    int stillVersion;
    int frame;
    bool aimed;
    Vector3 center;
    Vector3 direction;
    int stillSignature;
    int movingSignature;

    /// <summary>Creates the maps; casters are drawn with <paramref name="depthMaterial"/> from the meshes of <paramref name="gpuMeshes"/>.</summary>
    public SunShadow(GpuMeshes gpuMeshes, Raylib_cs.Material depthMaterial)
    {
        meshes = gpuMeshes;
        this.depthMaterial = depthMaterial;
    }

    /// <summary>Whether the GPU accepted the maps.</summary>
    public bool IsValid => map.IsValid;

    /// <summary>Whether the GPU compares depth when the map is sampled.</summary>
    public bool Compares => map.Compares;

    /// <summary>The depth texture lighting samples this frame.</summary>
    public Texture2D Depth => map.LiveDepth(sampled);

    /// <summary>World to the clip space of the map sampled this frame (raylib layout).</summary>
    public Matrix4x4 ViewProjection => live[sampled].ViewProjection;

    /// <summary>Size of one texel in map units (0..1).</summary>
    public float TexelSize => map.TexelSize;

    /// <summary>Brings the live maps up to date for a sun shining along <paramref name="sunDirection"/> on the area around <paramref name="focus"/>.</summary>
    public void Update(IReadOnlyList<Model.Renderer> renderers, Vector3 sunDirection, Vector3 focus, int windowWidth, int windowHeight)
    {
        frame++;
        var reaim = !aimed || sunDirection != direction || Vector2.Distance(Flat(focus), Flat(center)) > Slack;
        if (reaim)
        {
            direction = sunDirection;
            center = focus;
            map.Aim(direction, center, Reach + Slack);
            aimed = true;
        }
        var still = new HashCode();
        var moving = new HashCode();
        for (var i = 0; i < renderers.Count; i++)
        {
            if (!IsCaster(renderers[i], out var renderer, out var model))
                continue;
            if (Moving(renderer, model, out var ahead))
            {
                moving.Add(renderer.Mesh!.Id);
                moving.Add(ahead);
            }
            else
            {
                still.Add(renderer.Mesh!.Id);
                still.Add(model);
            }
        }
        var stillNow = still.ToHashCode();
        var movingNow = moving.ToHashCode();
        var stillChanged = reaim || stillNow != stillSignature;
        if (stillChanged)
        {
            DrawStill(renderers, windowWidth, windowHeight);
            stillSignature = stillNow;
            stillVersion++;
        }
        if (stillChanged || movingNow != movingSignature)
        {
            movingSignature = movingNow;
            version++;
        }
        Present(renderers, windowWidth, windowHeight);
        if (frame % ForgetFrames == 0)
            Forget();
    }

    /// <summary>Forgets every caster (the scene they belong to is going); the next update draws the still map afresh.</summary>
    public void Reset()
    {
        tracks.Clear();
        aimed = false;
        live[0].Discard();
        live[1].Discard();
    }

    /// <summary>Frees the maps.</summary>
    public void Dispose() => map.Dispose();

    /// <summary>Whether the caster has moved since it was first seen.</summary>
    bool Moving(MeshRenderer renderer, in Matrix4x4 model, out Matrix4x4 ahead)
    {
        ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(tracks, renderer, out var known);
        var previous = known ? track.Model : model;
        track.Moved |= previous != model;
        track.Model = model;
        track.Ahead = Ahead(previous, model);
        track.SeenFrame = frame;
        ahead = track.Ahead;
        return track.Moved;
    }

    /// <summary>
    /// Where a caster that went from <paramref name="previous"/> to <paramref name="model"/> in the last frame will be
    /// in the next, if it keeps going as it went; where it is when the step was a jump (a car put back at the start).
    /// </summary>
    public static Matrix4x4 Ahead(in Matrix4x4 previous, in Matrix4x4 model)
    {
        if (Vector3.DistanceSquared(previous.Translation, model.Translation) > LongestStep * LongestStep || !Matrix4x4.Invert(previous, out var undo))
            return model;
        return model * (undo * model);
    }

    bool IsMoving(MeshRenderer renderer) => tracks.TryGetValue(renderer, out var track) && track.Moved;

    /// <summary>The pose a moving caster is drawn at: where it is, or with <paramref name="ahead"/> where it will be a frame later.</summary>
    Matrix4x4 Pose(MeshRenderer renderer, bool ahead) => ahead ? tracks[renderer].Ahead : tracks[renderer].Model;

    void DrawStill(IReadOnlyList<Model.Renderer> renderers, int windowWidth, int windowHeight)
    {
        map.BeginStill();
        for (var i = 0; i < renderers.Count; i++)
            if (IsCaster(renderers[i], out var renderer, out var model) && !IsMoving(renderer))
                DrawCaster(renderer, model);
        map.End(windowWidth, windowHeight);
    }

    void Present(IReadOnlyList<Model.Renderer> renderers, int windowWidth, int windowHeight)
    {
        (sampled, var drawn) = Pick(sampled, live[0].Version, live[1].Version, version);
        if (drawn >= 0)
            DrawLive(drawn, ahead: drawn != sampled, renderers, windowWidth, windowHeight);
    }

    /// <summary>
    /// Which live map lighting samples this frame — the newer of the two, drawn in an earlier frame — and which is
    /// drawn (-1 for none): the other one when the sampled map is behind <paramref name="version"/>, to be sampled
    /// from the next frame. Only when the sampled map shows nothing yet (the first frame of a scene) is it drawn and
    /// sampled in the same frame.
    /// </summary>
    public static (int Sampled, int Drawn) Pick(int sampled, int version0, int version1, int version)
    {
        if ((sampled == 0 ? version1 - version0 : version0 - version1) > 0)
            sampled = 1 - sampled;
        var shown = sampled == 0 ? version0 : version1;
        if (shown == 0)
            return (sampled, sampled);
        return (sampled, shown == version ? -1 : 1 - sampled);
    }

    /// <summary>
    /// Brings live map <paramref name="index"/> to the shadow as it is now: mended from the still map where it differs,
    /// then what moves drawn over it — with <paramref name="ahead"/>, where it will be when the map is sampled a frame
    /// from now, so that a moving car is not shaded by where it was (its back inside its own shadow of a frame before).
    /// </summary>
    void DrawLive(int index, bool ahead, IReadOnlyList<Model.Renderer> renderers, int windowWidth, int windowHeight)
    {
        var state = live[index];
        if (state.StillVersion != stillVersion || state.Version == 0)
            map.Mend(index, new TexelRect(0, 0, map.Size, map.Size));
        else
            foreach (var area in state.Marked)
                map.Mend(index, area);
        state.ClearMarks();
        map.BeginLive(index);
        for (var i = 0; i < renderers.Count; i++)
        {
            if (!IsCaster(renderers[i], out var renderer, out _) || !IsMoving(renderer))
                continue;
            var pose = Pose(renderer, ahead);
            DrawCaster(renderer, pose);
            state.Mark(map.Footprint(renderer.Mesh!.Bounds.Transformed(pose)));
        }
        map.End(windowWidth, windowHeight);
        state.Version = version;
        state.StillVersion = stillVersion;
        state.ViewProjection = map.ViewProjection;
    }

    void DrawCaster(MeshRenderer renderer, in Matrix4x4 model)
    {
        if (meshes.TryGet(renderer.Mesh!, out var gpu))
            Raylib.DrawMesh(gpu, depthMaterial, Matrix4x4.Transpose(model));
    }

    void Forget()
    {
        foreach (var (renderer, track) in tracks)
            if (frame - track.SeenFrame >= ForgetFrames)
                forgotten.Add(renderer);
        foreach (var renderer in forgotten)
            tracks.Remove(renderer);
        forgotten.Clear();
    }

    /// <summary>Whether <paramref name="candidate"/> casts into the map: an opaque lit mesh of some size near enough to the map's centre.</summary>
    bool IsCaster(Model.Renderer candidate, out MeshRenderer renderer, out Matrix4x4 model)
    {
        model = default;
        renderer = null!;
        if (candidate is not MeshRenderer { Mesh: { } mesh, CastShadows: true } meshRenderer)
            return false;
        renderer = meshRenderer;
        var material = renderer.SharedMaterial ?? Plain;
        if (material.Blend != MaterialBlend.Opaque || material.Shader == MaterialShader.Unlit)
            return false;
        model = renderer.Transform.LocalToWorld;
        var bounds = mesh.Bounds.Transformed(model);
        var size = bounds.Extents.Length();
        if (size < SmallestCaster)
            return false;
        var reach = (Reach + Slack) * 1.5f + size;
        return Vector2.DistanceSquared(Flat(bounds.Center), Flat(center)) <= reach * reach;
    }

    static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
