namespace Curbside.LevelTool.Driving;

/// <summary>
/// The shortest forward paths of a car that turns no tighter than a radius: two turns with a straight between, or
/// three turns. Each word is checked by driving it; a word whose end misses the goal is dropped.
/// </summary>
public static class Dubins
{
    /// <summary>One piece of a path: a curvature (positive turns right) and a length in metres.</summary>
    public readonly record struct Piece(float Curvature, float Length);

    /// <summary>Every path from <paramref name="from"/> to <paramref name="to"/> turning at <paramref name="radius"/>, shortest first.</summary>
    public static List<Piece[]> Paths(Pose from, Pose to, float radius)
    {
        // Worked in (Z, X), where the yaw is an ordinary anticlockwise angle and a left turn of the textbook turns right here.
        var du = (to.Z - from.Z) / radius;
        var dv = (to.X - from.X) / radius;
        var d = MathF.Sqrt(du * du + dv * dv);
        var theta = MathF.Atan2(dv, du);
        var a = Mod(from.Yaw - theta);
        var b = Mod(to.Yaw - theta);
        var found = new List<(float Length, Piece[] Pieces)>();
        foreach (var word in Words(a, b, d))
        {
            if (word is not var (kinds, t, p, q) || !float.IsFinite(t + p + q))
                continue;
            var pieces = new Piece[3];
            var lengths = (float[])[t, p, q];
            for (var i = 0; i < 3; i++)
                pieces[i] = new Piece(kinds[i] switch { 'L' => 1f / radius, 'R' => -1f / radius, _ => 0f }, lengths[i] * radius);
            var end = from;
            foreach (var piece in pieces)
                end = end.Along(piece.Curvature, piece.Length);
            if (MathF.Abs(end.X - to.X) + MathF.Abs(end.Z - to.Z) > 0.05f || MathF.Abs(Pose.Wrap(end.Yaw - to.Yaw)) > 0.02f)
                continue;
            found.Add(((t + p + q) * radius, pieces));
        }
        return [.. found.OrderBy(f => f.Length).Select(f => f.Pieces)];
    }

    static IEnumerable<(string, float, float, float)?> Words(float a, float b, float d)
    {
        float sa = MathF.Sin(a), sb = MathF.Sin(b), ca = MathF.Cos(a), cb = MathF.Cos(b), cab = MathF.Cos(a - b);

        var lsl = 2f + d * d - 2f * cab + 2f * d * (sa - sb);
        if (lsl >= 0f)
        {
            var turn = MathF.Atan2(cb - ca, d + sa - sb);
            yield return ("LSL", Mod(-a + turn), MathF.Sqrt(lsl), Mod(b - turn));
        }
        var rsr = 2f + d * d - 2f * cab + 2f * d * (sb - sa);
        if (rsr >= 0f)
        {
            var turn = MathF.Atan2(ca - cb, d - sa + sb);
            yield return ("RSR", Mod(a - turn), MathF.Sqrt(rsr), Mod(-b + turn));
        }
        var lsr = -2f + d * d + 2f * cab + 2f * d * (sa + sb);
        if (lsr >= 0f)
        {
            var p = MathF.Sqrt(lsr);
            var turn = MathF.Atan2(-ca - cb, d + sa + sb) - MathF.Atan2(-2f, p);
            yield return ("LSR", Mod(-a + turn), p, Mod(-Mod(b) + turn));
        }
        var rsl = d * d - 2f + 2f * cab - 2f * d * (sa + sb);
        if (rsl >= 0f)
        {
            var p = MathF.Sqrt(rsl);
            var turn = MathF.Atan2(ca + cb, d - sa - sb) - MathF.Atan2(2f, p);
            yield return ("RSL", Mod(a - turn), p, Mod(b - turn));
        }
        var rlr = (6f - d * d + 2f * cab + 2f * d * (sa - sb)) / 8f;
        if (MathF.Abs(rlr) <= 1f)
        {
            var p = Mod(2f * MathF.PI - MathF.Acos(rlr));
            var t = Mod(a - MathF.Atan2(ca - cb, d - sa + sb) + p / 2f);
            yield return ("RLR", t, p, Mod(a - b - t + p));
        }
        var lrl = (6f - d * d + 2f * cab + 2f * d * (sb - sa)) / 8f;
        if (MathF.Abs(lrl) <= 1f)
        {
            var p = Mod(2f * MathF.PI - MathF.Acos(lrl));
            var t = Mod(-a - MathF.Atan2(ca - cb, d + sa - sb) + p / 2f);
            yield return ("LRL", t, p, Mod(Mod(b) - a - t + p));
        }
    }

    static float Mod(float angle)
    {
        angle %= 2f * MathF.PI;
        return angle < 0f ? angle + 2f * MathF.PI : angle;
    }
}
