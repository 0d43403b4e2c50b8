using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Cars;

/// <summary>
/// The tyre and the rim of a wheel, in the hub's space: the axle along X with the outer face towards +X. The tyre
/// carries the dark well behind the spokes, so that the spokes stand out as the wheel turns.
/// </summary>
internal static class WheelShapes
{
    const int Segments = 24;

    /// <summary>Adds a tyre of <paramref name="radius"/> and <paramref name="width"/> on a rim of <paramref name="rimShare"/> of its radius.</summary>
    public static void AddTyre(MeshBuilder builder, float radius, float width, float rimShare, Matrix4x4 place)
    {
        var rim = radius * rimShare;
        var shoulder = MathF.Min(0.04f, 0.2f * width);
        var bulge = (rim + radius) / 2f;
        var half = width / 2f;
        Lathe.Add(builder,
        [
            new(rim, 0.40f * width), new(bulge, half), new(radius - shoulder, 0.96f * half), new(radius, half - shoulder),
            new(radius, shoulder - half), new(radius - shoulder, -0.96f * half), new(bulge, -half), new(rim, -0.40f * width),
        ], Segments, place);
        Lathe.Add(builder, [new(0f, 0.18f * width), new(rim * 0.9f, 0.18f * width)], Segments, place);
    }

    /// <summary>Adds a rim of <paramref name="spokes"/> spokes inside a tyre of <paramref name="radius"/> and <paramref name="width"/>.</summary>
    public static void AddRim(MeshBuilder builder, float radius, float width, float rimShare, int spokes, Matrix4x4 place)
    {
        var rim = radius * rimShare;
        Lathe.Add(builder, [new(rim * 0.86f, 0.26f * width), new(rim * 0.93f, 0.44f * width), new(rim + 0.01f, 0.44f * width)], Segments, place);
        Lathe.Add(builder, [new(0f, 0.40f * width), new(rim * 0.18f, 0.38f * width), new(rim * 0.24f, 0.26f * width)], Segments / 2, place);
        var spoke = Primitives.Get(PrimitiveType.Cube);
        var (inner, outer) = (rim * 0.2f, rim * 0.88f);
        var size = new Vector3(0.08f * width, outer - inner, rim * 1.1f / spokes);
        for (var i = 0; i < spokes; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Tau * i / spokes);
            var centre = Vector3.Transform(new Vector3(0.30f * width, (inner + outer) / 2f, 0f), turn);
            builder.Add(spoke, Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(centre) * place, Color.White);
        }
    }
}
