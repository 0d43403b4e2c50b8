using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Platform.Rendering;

namespace Curbside.Controls.Views;

/// <summary>
/// The reverse guide lines of one car as a set of meshes, one per step of the steering angle: the paths of the rear
/// corners from the bumper back, red for the first metre, yellow for the second, green beyond, with a tick inward at
/// the end of each band. Meshes are in the car's space, a little above the ground.
/// </summary>
public sealed class GuideLineMeshes
{
    /// <summary>Steer angle of the outermost meshes, in degrees; steeper angles use them.</summary>
    public const float WidestSteer = 45f;

    /// <summary>Meshes from full left to full right lock; the middle one is straight.</summary>
    public const int Steps = 31;

    /// <summary>Where the bands end, in metres behind the bumper, and their colours.</summary>
    public static readonly (float End, Color Colour)[] Bands =
    [
        (1f, new Color(0.95f, 0.18f, 0.14f)),
        (2f, new Color(1f, 0.82f, 0.12f)),
        (3.5f, new Color(0.2f, 0.9f, 0.3f)),
    ];

    const float LineWidth = 0.08f;
    const float TickLength = 0.3f;
    const float Lift = 0.035f;
    const float SampleLength = 0.2f;
    const float InsideBody = 0.08f;

    readonly Mesh[] meshes = new Mesh[Steps];

    /// <summary>Builds the meshes for <paramref name="template"/>.</summary>
    public GuideLineMeshes(CarTemplate template)
    {
        var rearAxle = template.AxleShift - template.Wheelbase / 2f;
        var bumper = rearAxle - template.Body.Outline[^1].Z;
        var side = template.Body.HalfWidth - InsideBody;
        for (var i = 0; i < Steps; i++)
            meshes[i] = Build(template.Name, ReversePath.Curvature(SteerOf(i), template.Wheelbase), rearAxle, bumper, side);
    }

    /// <summary>The steer angle, in degrees, that mesh <paramref name="step"/> shows.</summary>
    public static float SteerOf(int step) => (step / (Steps - 1f) * 2f - 1f) * WidestSteer;

    /// <summary>The step of the mesh nearest to <paramref name="steerDegrees"/>.</summary>
    public static int StepOf(float steerDegrees)
    {
        var share = (Math.Clamp(steerDegrees, -WidestSteer, WidestSteer) / WidestSteer + 1f) / 2f;
        return (int)MathF.Round(share * (Steps - 1));
    }

    /// <summary>The mesh for <paramref name="steerDegrees"/>.</summary>
    public Mesh For(float steerDegrees) => meshes[StepOf(steerDegrees)];

    static Mesh Build(string car, float curvature, float rearAxle, float bumper, float side)
    {
        var builder = new MeshBuilder();
        var start = 0f;
        foreach (var (end, colour) in Bands)
        {
            foreach (var x in (ReadOnlySpan<float>)[-side, side])
            {
                Strip(builder, curvature, bumper + start, bumper + end, x, rearAxle, colour);
                var inward = -MathF.Sign(x) * TickLength;
                Tick(builder, curvature, bumper + end, x, x + inward, rearAxle, colour);
            }
            start = end;
        }
        return builder.Build(car + " Guide Lines");
    }

    static void Strip(MeshBuilder builder, float curvature, float from, float to, float x, float rearAxle, Color colour)
    {
        var samples = Math.Max(1, (int)MathF.Ceiling((to - from) / SampleLength));
        var previous = (-1, -1);
        for (var i = 0; i <= samples; i++)
        {
            var along = from + (to - from) * i / samples;
            var left = Vertex(builder, curvature, along, x - LineWidth / 2f, rearAxle, colour);
            var right = Vertex(builder, curvature, along, x + LineWidth / 2f, rearAxle, colour);
            if (i > 0)
                builder.AddQuadFacing(previous.Item1, previous.Item2, right, left, Vector3.UnitY);
            previous = (left, right);
        }
    }

    static void Tick(MeshBuilder builder, float curvature, float along, float fromX, float toX, float rearAxle, Color colour)
    {
        var a = Vertex(builder, curvature, along - LineWidth, fromX, rearAxle, colour);
        var b = Vertex(builder, curvature, along - LineWidth, toX, rearAxle, colour);
        var c = Vertex(builder, curvature, along, toX, rearAxle, colour);
        var d = Vertex(builder, curvature, along, fromX, rearAxle, colour);
        builder.AddQuadFacing(a, b, c, d, Vector3.UnitY);
    }

    static int Vertex(MeshBuilder builder, float curvature, float along, float x, float rearAxle, Color colour)
    {
        var point = ReversePath.PointAt(curvature, along, x) + new Vector3(0f, Lift, rearAxle);
        return builder.AddVertex(point, Vector3.UnitY, Vector2.Zero, colour);
    }
}
