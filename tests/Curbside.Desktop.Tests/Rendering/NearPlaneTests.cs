using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>
/// A mirror that looks back from beyond its car's tail (its near plane 3 m out) leaves out what lies wholly before
/// that plane, turned however it is, and keeps whatever reaches past it.
/// </summary>
[Collection("Engine")]
public sealed class NearPlaneTests : IDisposable
{
    const float Near = 3f;

    readonly LampScene scene = new();

    public void Dispose() => scene.Dispose();

    public static TheoryData<string, float, Vector3, Vector3, float, bool> Boxes => new()
    {
        // name, heading of the car and its mirror (degrees), centre and size in the mirror's frame, the box's own turn about the up axis, left out
        { "the car around the mirror, its tail just short of the plane", 0f, new Vector3(0f, 0f, 0.8f), new Vector3(1.8f, 1.4f, 4.2f), 0f, true },
        { "the same car heading 30 degrees off the lot's axes, where its upright box reaches past the plane", 30f, new Vector3(0f, 0f, 0.8f), new Vector3(1.8f, 1.4f, 4.2f), 0f, true },
        { "a bumper reaching 0.1 m past the plane", 0f, new Vector3(0f, 0f, 2.8f), new Vector3(1.8f, 0.3f, 0.6f), 0f, false },
        { "a wall well past the plane", 75f, new Vector3(0f, 0f, 12f), new Vector3(10f, 2f, 0.3f), 0f, false },
        { "a long box turned across the view, short of the plane in its middle but past it at one end", 0f, new Vector3(0f, 0f, 1.5f), new Vector3(0.4f, 0.4f, 6f), 60f, false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void What_lies_wholly_before_the_near_plane_is_left_out(string what, float heading, Vector3 centre, Vector3 size, float turn, bool leftOut)
    {
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        var camera = new GameObject("mirror").AddComponent<Camera>();
        camera.Transform.Rotation = facing;
        camera.NearClipPlane = Near;
        camera.FarClipPlane = 100f;
        var view = new CameraView(camera, 2f);
        var model = Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f) * facing)
            * Matrix4x4.CreateTranslation(Vector3.Transform(centre, facing));

        Assert.True(leftOut == view.LiesBeforeNearPlane(new Bounds(Vector3.Zero, size), model), what);
    }
}
