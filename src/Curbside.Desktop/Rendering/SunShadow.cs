using System.Numerics;
using Curbside.Platform.Rendering;
using Texture2D = Raylib_cs.Texture2D;
using Raylib_cs;
using Model = Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The sun's shadow, kept up to date at little cost while things move. Each caster is watched from frame to frame
/// (see <see cref="CasterMotion{TCaster}"/>): those that stand still are drawn into the still map, which is drawn
/// again only when one of them first moves, when casters come or go, or when the area in view has wandered too far
/// from the map's centre. A caster that moves (a car, a cone knocked over) is drawn into the live map over the still
/// map's texels whenever such casters move, and their texels are copied back from the still map the next time round;
/// once it has lain still a while it rejoins the still map the next time that is drawn. A frame of driving thus draws
/// one car's worth of shadow instead of the whole lot's, and that by stand-ins of a few hundred triangles (see
/// <see cref="CasterStandIn"/>) rather than the car's thousands, all in one draw call (see <see cref="MovingCasterBatch"/>). Casters are drawn with their back faces (seen from the sun)
/// culled, as the sun-facing side is what the map keeps, unless their material shows both sides. There are two live
/// maps: lighting samples the one drawn in an earlier frame while the other is drawn, as with mirrors, so the GPU need
/// not finish a map within the frame that reads it; what moves is drawn into it where it will be a frame later, its
/// last step repeated, so its shadow falls where it is when sampled. What moves slowly (a car on a turning stand, a car
/// creeping into a bay) is drawn again only once some part of it has strayed half a texel from where the live map
/// shows it, which the filtered lookup cannot show.
/// </summary>
sealed class SunShadow : IDisposable
{
    /// <summary>Half-size in metres of the square around the focus that the shadow must cover.</summary>
    public const float Reach = 28f;

    const int MapSize = 2048;

    /// <summary>How far the focus may wander from the map's centre before the map is aimed again (and the still map redrawn).</summary>
    const float Slack = 10f;

    /// <summary>Casters smaller than this (metres, half diagonal) leave no shadow worth the draw.</summary>
    public const float SmallestCaster = 0.2f;

    /// <summary>How far (metres) a point of a moving caster may stray from where the live map shows it before the map is drawn again: half a texel.</summary>
    public const float UnseenShift = (Reach + Slack) / MapSize;

    /// <summary>Frames after which a caster no longer seen is forgotten.</summary>
    const int ForgetFrames = 600;

    static readonly Model.Material Plain = new("Default");

    readonly GpuMeshes meshes;
    readonly StillBatches batches;
    readonly Raylib_cs.Material depthMaterial;
    readonly ShadowMap map = new(MapSize);
    readonly CasterMotion<MeshRenderer> motion = new();
    readonly CasterStandIns standIns = new();
    readonly MovingCasterBatch batch = new();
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

    /// <summary>
    /// Creates the maps; casters are drawn with <paramref name="depthMaterial"/> from the meshes of
    /// <paramref name="gpuMeshes"/>, those merged by <paramref name="stillBatches"/> by their merged meshes.
    /// </summary>
    public SunShadow(GpuMeshes gpuMeshes, StillBatches stillBatches, Raylib_cs.Material depthMaterial)
    {
        meshes = gpuMeshes;
        batches = stillBatches;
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
        var strayed = false;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (!IsCaster(renderers[i], out var renderer, out var model))
                continue;
            if (motion.Watch(renderer, model, frame, settle: reaim, out _))
            {
                moving.Add(renderer);
                moving.Add(renderer.Mesh!.Id);
                strayed |= motion.Strays(renderer, renderer.Mesh!.Bounds, UnseenShift);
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
        if (stillChanged || movingNow != movingSignature || strayed)
        {
            movingSignature = movingNow;
            version++;
        }
        Present(renderers, windowWidth, windowHeight);
        if (frame % ForgetFrames == 0)
            motion.Forget(frame, ForgetFrames);
    }

    /// <summary>Forgets every caster (the scene they belong to is going); the next update draws the still map afresh.</summary>
    public void Reset()
    {
        motion.Clear();
        aimed = false;
        live[0].Discard();
        live[1].Discard();
    }

    /// <summary>Lets go of the stand-ins of the meshes not in <paramref name="kept"/> (after a scene change).</summary>
    public void KeepOnly(IReadOnlySet<int> kept) => standIns.KeepOnly(kept);

    /// <summary>Frees the maps and the buffer of what moves.</summary>
    public void Dispose()
    {
        map.Dispose();
        batch.Dispose();
    }

    /// <summary>Draws the still casters: the merged ones (which stand still by their nature) by their merged meshes, the others one by one.</summary>
    void DrawStill(IReadOnlyList<Model.Renderer> renderers, int windowWidth, int windowHeight)
    {
        map.BeginStill();
        for (var i = 0; i < renderers.Count; i++)
            if (IsCaster(renderers[i], out var renderer, out var model) && !motion.IsMoving(renderer) && !batches.Covers(renderer))
                DrawCaster(renderer, model);
        var pieces = batches.Pieces;
        for (var i = 0; i < pieces.Count; i++)
            if (pieces[i].Key.CastsShadows && InReach(pieces[i].Bounds))
                DrawMerged(pieces[i]);
        map.End(windowWidth, windowHeight);
    }

    void DrawMerged(BatchPiece piece) => MeshDraw.Draw(piece.Gpu, depthMaterial, Matrix4x4.Identity, piece.Key.Look.DoubleSided);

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
            if (!IsCaster(renderers[i], out var renderer, out _) || !motion.IsMoving(renderer))
                continue;
            var pose = motion.Draw(renderer, ahead);
            DrawMoving(renderer, pose);
            state.Mark(map.Footprint(renderer.Mesh!.Bounds.Transformed(pose)));
        }
        batch.Draw(depthMaterial);
        map.End(windowWidth, windowHeight);
        state.Version = version;
        state.StillVersion = stillVersion;
        state.ViewProjection = map.ViewProjection;
    }

    /// <summary>Adds a moving caster's stand-in to the batch where it has one and there is room, else draws it by its mesh.</summary>
    void DrawMoving(MeshRenderer renderer, in Matrix4x4 model)
    {
        if (!standIns.TryGet(renderer.Mesh!, out var standIn) || !batch.TryAdd(standIn, model))
            DrawCaster(renderer, model);
    }

    void DrawCaster(MeshRenderer renderer, in Matrix4x4 model)
    {
        if (meshes.TryGet(renderer.Mesh!, out var gpu))
            MeshDraw.Draw(gpu, depthMaterial, model, renderer.SharedMaterial?.DoubleSided == true);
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
        return bounds.Extents.Length() >= SmallestCaster && InReach(bounds);
    }

    /// <summary>Whether what lies within <paramref name="bounds"/> is near enough to the map's centre to fall on it.</summary>
    bool InReach(in Bounds bounds)
    {
        var reach = (Reach + Slack) * 1.5f + bounds.Extents.Length();
        return Vector2.DistanceSquared(Flat(bounds.Center), Flat(center)) <= reach * reach;
    }

    static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
