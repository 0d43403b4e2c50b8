using System.Numerics;
using System.Runtime.InteropServices;
using Curbside.Platform.Rendering;
using Model = Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Renderers that stand still, merged into a few meshes per look and square of ground, so that a lot of props costs a
/// handful of draws instead of one each. Every renderer is watched from frame to frame: one that has kept its pose,
/// mesh, material values, layer and shadow flags for <see cref="SettleFrames"/> frames joins the merged mesh of its
/// <see cref="BatchKey"/> (one switched on once the scene runs waits <see cref="LateSettleFrames"/>). Changes in the
/// first <see cref="StartFrames"/> frames of a scene (props coming to rest) only make a renderer wait again; one that
/// changes later (a car driven off, a prop pushed, a lamp made to blink, one switched off or destroyed) leaves its
/// merged mesh for good, is drawn alone from then on, and the mesh it left is merged again without it. A merged mesh
/// never holds more than 65535 vertices; a key with a single renderer is not merged at all.
/// </summary>
sealed class StillBatches(IBatchUploads uploads) : IDisposable
{
    /// <summary>Frames a renderer must stay as it is before it is merged.</summary>
    public const int SettleFrames = 30;

    /// <summary>Frames from a scene's start in which props still settle (a cone coming to rest on the ground): what changes then merely waits again.</summary>
    public const int StartFrames = 120;

    /// <summary>
    /// Frames a renderer switched on once the scene runs must stay as it is before it is merged: most such (a brake
    /// light, a reversing light) belong to something that moves, merely stopped for a moment.
    /// </summary>
    public const int LateSettleFrames = 600;

    /// <summary>
    /// Side in metres of the squares of ground that merged meshes are split by, one centred on the origin (where lots
    /// are laid out round), so that what is out of view is still left out (and a view that sees little of a square
    /// draws its renderers in view alone).
    /// </summary>
    public const float CellSize = 24f;

    /// <summary>Frames after which a renderer no longer seen is forgotten.</summary>
    const int ForgetFrames = 600;

    sealed class Track(MeshRenderer renderer)
    {
        public readonly MeshRenderer Renderer = renderer;
        public Model.Mesh? Mesh;
        public Matrix4x4 Pose;
        public SurfaceLook Look;
        public int Layer;
        public bool Receives;
        public bool Casts;
        public int StillFrames;
        public int FirstFrame;
        public int Settle;
        public int Grace;
        public int SeenFrame;
        public bool Excluded;
        public Group? Group;
        public BatchPiece? Piece;

        public bool Matches(Model.Mesh mesh) =>
            ReferenceEquals(mesh, Mesh) && Renderer.Transform.LocalToWorld == Pose && Renderer.GameObject.Layer == Layer
            && Renderer.ReceiveShadows == Receives && Renderer.CastShadows == Casts && SurfaceLook.Of(Renderer.SharedMaterial) == Look;

        public void Take(Model.Mesh mesh)
        {
            Mesh = mesh;
            Pose = Renderer.Transform.LocalToWorld;
            Look = SurfaceLook.Of(Renderer.SharedMaterial);
            Layer = Renderer.GameObject.Layer;
            Receives = Renderer.ReceiveShadows;
            Casts = Renderer.CastShadows;
        }
    }

    sealed class Group(BatchKey key)
    {
        public readonly BatchKey Key = key;
        public readonly List<Track> Members = [];
        public readonly List<BatchPiece> Pieces = [];
        public int PieceCount;
        public bool Dirty;
    }

    readonly Dictionary<MeshRenderer, Track> tracks = [];
    readonly Dictionary<BatchKey, Group> groups = [];
    readonly List<BatchPiece> pieces = [];
    readonly List<MeshRenderer> forgotten = [];
    int frame;
    bool changed;

    /// <summary>The merged meshes to draw.</summary>
    public IReadOnlyList<BatchPiece> Pieces => pieces;

    /// <summary>Merged meshes held on the GPU.</summary>
    public int MeshCount { get; private set; }

    /// <summary>Whether <paramref name="renderer"/> is drawn by one of <see cref="Pieces"/> (and so not by itself).</summary>
    public bool Covers(MeshRenderer renderer) => tracks.TryGetValue(renderer, out var track) && track.Piece is not null;

    /// <summary>Watches <paramref name="renderers"/> (the enabled ones, this frame) and merges again what has changed.</summary>
    public void Update(IReadOnlyList<Model.Renderer> renderers)
    {
        frame++;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer { Mesh: { } mesh } renderer)
                continue;
            if (!tracks.TryGetValue(renderer, out var track))
            {
                var early = frame <= SettleFrames;
                track = new Track(renderer) { FirstFrame = frame, Settle = early ? SettleFrames : LateSettleFrames, Grace = early ? StartFrames : LateSettleFrames };
                track.Take(mesh);
                tracks.Add(renderer, track);
            }
            else if (!track.Matches(mesh))
            {
                Unsettle(track, mesh);
            }
            else if (track.Group is null && !track.Excluded && ++track.StillFrames >= track.Settle)
            {
                Join(track);
            }
            track.SeenFrame = frame;
        }
        foreach (var group in groups.Values)
            for (var i = group.Members.Count - 1; i >= 0; i--)
                if (group.Members[i].SeenFrame != frame)
                    Leave(group.Members[i]);
        if (changed)
            Rebuild();
        if (frame % ForgetFrames == 0)
            Forget();
    }

    /// <summary>Frees every merged mesh and forgets every renderer (the scene they belong to is going).</summary>
    public void Reset()
    {
        foreach (var group in groups.Values)
            FreePieces(group);
        groups.Clear();
        tracks.Clear();
        pieces.Clear();
        changed = false;
        frame = 0;
    }

    /// <summary>Frees every merged mesh.</summary>
    public void Dispose() => Reset();

    void Unsettle(Track track, Model.Mesh mesh)
    {
        if (track.Group is not null)
            Leave(track);
        track.Excluded = frame - track.FirstFrame >= track.Grace;
        track.StillFrames = 0;
        track.Take(mesh);
    }

    void Join(Track track)
    {
        if (!Mergeable(track))
        {
            track.Excluded = true;
            return;
        }
        var key = KeyOf(track);
        if (!groups.TryGetValue(key, out var group))
        {
            group = new Group(key);
            groups.Add(key, group);
        }
        group.Members.Add(track);
        group.Dirty = true;
        track.Group = group;
        changed = true;
    }

    void Leave(Track track)
    {
        var group = track.Group!;
        group.Members.Remove(track);
        group.Dirty = true;
        track.Group = null;
        track.Piece = null;
        track.Excluded = frame - track.FirstFrame >= track.Grace;
        changed = true;
    }

    /// <summary>Opaque, drawable with 16-bit indices, and not mirrored by its pose (whose triangles would face the other way once merged).</summary>
    static bool Mergeable(Track track) =>
        track.Look.Blend == MaterialBlend.Opaque && track.Mesh!.VertexCount is > 0 and <= ushort.MaxValue && track.Pose.GetDeterminant() > 0f;

    static BatchKey KeyOf(Track track)
    {
        var bounds = track.Mesh!.Bounds.Transformed(track.Pose);
        var look = track.Look.TintFitsVertexColors ? track.Look with { Tint = Model.Color.White } : track.Look;
        var casts = track.Casts && track.Look.Shader != MaterialShader.Unlit && bounds.Extents.Length() >= SunShadow.SmallestCaster;
        return new BatchKey(look, track.Layer, track.Receives, casts, GroundLightMap.LiesOnGround(bounds),
            (int)MathF.Floor(bounds.Center.X / CellSize + 0.5f), (int)MathF.Floor(bounds.Center.Z / CellSize + 0.5f));
    }

    void Rebuild()
    {
        changed = false;
        pieces.Clear();
        foreach (var group in groups.Values)
        {
            if (group.Dirty)
                Merge(group);
            for (var i = 0; i < group.PieceCount; i++)
                pieces.Add(group.Pieces[i]);
        }
    }

    /// <summary>Merges the members of <paramref name="group"/> again, as few meshes as the vertex limit allows.</summary>
    void Merge(Group group)
    {
        group.Dirty = false;
        FreePieces(group);
        foreach (var member in group.Members)
            member.Piece = null;
        if (group.Members.Count < 2)
            return;
        var piece = NextPiece(group);
        foreach (var member in group.Members)
        {
            if (piece.VertexCount + member.Mesh!.VertexCount > ushort.MaxValue)
            {
                Close(group, piece);
                piece = NextPiece(group);
            }
            var tint = group.Key.Look.Tint == member.Look.Tint ? Model.Color.White : member.Look.Tint;
            piece.Parts.Add(new BatchPart(member.Mesh, member.Pose, tint));
            piece.Renderers.Add(member.Renderer);
            var bounds = member.Mesh.Bounds.Transformed(member.Pose);
            piece.PartBounds.Add(bounds);
            piece.Bounds = piece.Parts.Count == 1 ? bounds : piece.Bounds.Encapsulate(bounds);
            piece.VertexCount += member.Mesh.VertexCount;
            piece.TriangleCount += member.Mesh.TriangleCount;
        }
        Close(group, piece);
    }

    BatchPiece NextPiece(Group group)
    {
        if (group.PieceCount == group.Pieces.Count)
            group.Pieces.Add(new BatchPiece());
        var piece = group.Pieces[group.PieceCount];
        piece.Key = group.Key;
        piece.Parts.Clear();
        piece.Renderers.Clear();
        piece.PartBounds.Clear();
        piece.VertexCount = 0;
        piece.TriangleCount = 0;
        return piece;
    }

    /// <summary>Uploads <paramref name="piece"/> when it merges two or more renderers; a lone one is drawn by itself.</summary>
    void Close(Group group, BatchPiece piece)
    {
        if (piece.Parts.Count < 2)
            return;
        piece.Gpu = uploads.Upload(CollectionsMarshal.AsSpan(piece.Parts), piece.VertexCount, piece.TriangleCount);
        MeshCount++;
        group.PieceCount++;
        foreach (var renderer in piece.Renderers)
            tracks[renderer].Piece = piece;
    }

    void FreePieces(Group group)
    {
        for (var i = 0; i < group.PieceCount; i++)
        {
            uploads.Free(group.Pieces[i].Gpu);
            MeshCount--;
        }
        group.PieceCount = 0;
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
}
