using System.Numerics;
using System.Runtime.InteropServices;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Which shadow casters move, watched from frame to frame by their pose. A caster that has moved once (a car, a cone
/// knocked over) counts as moving from then on, so a car that stops and drives off again does not send the still map
/// back to be drawn; only when the still map is drawn anyway (see <see cref="Watch"/>) does a caster that has lain
/// still for <see cref="RestFrames"/> count as still again, and a cone knocked over long ago is no longer drawn every frame.
/// Where each moving caster was last drawn is remembered, so one that moves slowly (a car on a turning stand) need be
/// drawn again only once it has strayed from there further than the eye could tell (see <see cref="Strays(TCaster, in Bounds, float)"/>).
/// </summary>
sealed class CasterMotion<TCaster>
    where TCaster : notnull
{
    /// <summary>Frames a moved caster must lie still before it may count as still again.</summary>
    public const int RestFrames = 120;

    /// <summary>A caster that moves further than this in a frame (metres) has jumped, and is not expected to go on.</summary>
    const float LongestStep = 1f;

    struct Track
    {
        public Matrix4x4 Model;
        public Matrix4x4 Ahead;
        public Matrix4x4 Drawn;
        public bool Moved;
        public bool IsDrawn;
        public int SeenFrame;
        public int MovedFrame;
    }

    readonly Dictionary<TCaster, Track> tracks = [];
    readonly List<TCaster> forgotten = [];

    /// <summary>
    /// Notes that <paramref name="caster"/> stands at <paramref name="model"/> in frame <paramref name="frame"/>, and
    /// says whether it counts as moving; <paramref name="ahead"/> is where it will be a frame later if it keeps going.
    /// With <paramref name="settle"/> (the still map is about to be drawn) a caster at rest long enough counts as still again.
    /// </summary>
    public bool Watch(TCaster caster, in Matrix4x4 model, int frame, bool settle, out Matrix4x4 ahead)
    {
        ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(tracks, caster, out var known);
        var previous = known ? track.Model : model;
        if (previous != model)
        {
            track.Moved = true;
            track.MovedFrame = frame;
        }
        else if (settle && track.Moved && frame - track.MovedFrame >= RestFrames)
        {
            track.Moved = false;
        }
        track.Model = model;
        track.Ahead = Ahead(previous, model);
        track.SeenFrame = frame;
        ahead = track.Ahead;
        return track.Moved;
    }

    /// <summary>Whether <paramref name="caster"/> counted as moving when last watched.</summary>
    public bool IsMoving(TCaster caster) => tracks.TryGetValue(caster, out var track) && track.Moved;

    /// <summary>Where a moving caster is drawn, remembered as where it was last drawn: where it is, or with <paramref name="ahead"/> where it will be a frame later.</summary>
    public Matrix4x4 Draw(TCaster caster, bool ahead)
    {
        ref var track = ref CollectionsMarshal.GetValueRefOrNullRef(tracks, caster);
        track.Drawn = ahead ? track.Ahead : track.Model;
        track.IsDrawn = true;
        return track.Drawn;
    }

    /// <summary>Whether moving <paramref name="caster"/>, whose mesh spans <paramref name="bounds"/>, is to be drawn again: never drawn yet, or a corner a frame ahead further than <paramref name="allowance"/> metres from where it was drawn.</summary>
    public bool Strays(TCaster caster, in Bounds bounds, float allowance) =>
        tracks.TryGetValue(caster, out var track) && track.Moved && (!track.IsDrawn || Strays(bounds, track.Drawn, track.Ahead, allowance));

    /// <summary>Whether some corner of <paramref name="bounds"/> (mesh space) lies further than <paramref name="allowance"/> apart at poses <paramref name="drawn"/> and <paramref name="ahead"/>.</summary>
    public static bool Strays(in Bounds bounds, in Matrix4x4 drawn, in Matrix4x4 ahead, float allowance)
    {
        var lower = bounds.Min;
        var upper = bounds.Max;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? lower.X : upper.X, (corner & 2) == 0 ? lower.Y : upper.Y, (corner & 4) == 0 ? lower.Z : upper.Z);
            if (Vector3.DistanceSquared(Vector3.Transform(point, drawn), Vector3.Transform(point, ahead)) > allowance * allowance)
                return true;
        }
        return false;
    }

    /// <summary>Forgets the casters not watched in the last <paramref name="frames"/> frames before <paramref name="frame"/>.</summary>
    public void Forget(int frame, int frames)
    {
        foreach (var (caster, track) in tracks)
            if (frame - track.SeenFrame >= frames)
                forgotten.Add(caster);
        foreach (var caster in forgotten)
            tracks.Remove(caster);
        forgotten.Clear();
    }

    /// <summary>Forgets every caster.</summary>
    public void Clear() => tracks.Clear();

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
}
