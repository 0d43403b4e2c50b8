using System.Numerics;
using Curbside.Platform.Core;
using Model = Curbside.Platform.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// One camera's view for this frame: where it is, where it looks, and its raylib view and projection matrices.
/// The world is left-handed; OpenGL's is right-handed, so the projection mirrors X to keep the picture the right way round
/// (a mirror camera leaves it mirrored).
/// </summary>
readonly struct CameraView
{
    /// <summary>Eye position.</summary>
    public readonly Vector3 Position;

    /// <summary>Viewing direction.</summary>
    public readonly Vector3 Forward;

    /// <summary>Camera up.</summary>
    public readonly Vector3 Up;

    /// <summary>Camera right.</summary>
    public readonly Vector3 Right;

    /// <summary>World to eye (raylib layout).</summary>
    public readonly Matrix4x4 View;

    /// <summary>Eye to clip (raylib layout).</summary>
    public readonly Matrix4x4 Projection;

    /// <summary>Whether the image comes out mirrored (its triangles then wind the other way).</summary>
    public readonly bool Mirrored;

    readonly float tanY;
    readonly float tanX;
    readonly float near;
    readonly float far;

    /// <summary>The view of <paramref name="camera"/> drawing into an area of <paramref name="aspect"/> width over height.</summary>
    public CameraView(Model.Camera camera, float aspect)
    {
        var rotation = camera.Transform.Rotation;
        Position = camera.Transform.Position;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        near = Math.Max(0.01f, camera.NearClipPlane);
        far = Math.Max(near + 0.01f, camera.FarClipPlane);
        var fov = Maths.Clamp(camera.FieldOfView, 1f, 179f);
        tanY = MathF.Tan(fov * MathF.PI / 360f);
        tanX = tanY * aspect;
        Mirrored = camera.MirrorImage;
        View = Raymath.MatrixLookAt(Position, Position + Forward, Up);
        var projection = Raymath.MatrixPerspective(Maths.Radians(fov), aspect, near, far);
        if (!Mirrored)
        {
            projection.M11 = -projection.M11;
            projection.M12 = -projection.M12;
            projection.M13 = -projection.M13;
            projection.M14 = -projection.M14;
        }
        Projection = projection;
    }

    /// <summary>Whether a sphere at <paramref name="center"/> of <paramref name="radius"/> may be in view.</summary>
    public bool MayShow(Vector3 center, float radius)
    {
        var offset = center - Position;
        var z = Vector3.Dot(offset, Forward);
        if (z < near - radius || z > far + radius)
            return false;
        var x = MathF.Abs(Vector3.Dot(offset, Right));
        var y = MathF.Abs(Vector3.Dot(offset, Up));
        var slackX = radius * MathF.Sqrt(1f + tanX * tanX);
        var slackY = radius * MathF.Sqrt(1f + tanY * tanY);
        return x <= z * tanX + slackX && y <= z * tanY + slackY;
    }

    /// <summary>
    /// Whether a mesh's <paramref name="box"/> placed by <paramref name="localToWorld"/> lies wholly nearer than the
    /// near plane, as a car's own body does for a mirror that looks back from beyond its tail: nothing of it is drawn.
    /// </summary>
    public bool LiesBeforeNearPlane(in Model.Bounds box, in Matrix4x4 localToWorld)
    {
        var centre = Vector3.Transform(box.Center, localToWorld);
        var extents = box.Extents;
        var reach = MathF.Abs(Vector3.Dot(new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13), Forward)) * extents.X
            + MathF.Abs(Vector3.Dot(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23), Forward)) * extents.Y
            + MathF.Abs(Vector3.Dot(new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33), Forward)) * extents.Z;
        return Vector3.Dot(centre - Position, Forward) + reach < near;
    }
}
