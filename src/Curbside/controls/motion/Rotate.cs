using System.Numerics;
using Curbside.Platform.Objects;

namespace Curbside.Controls.Motion;

/// <summary>Turns an object about its own axes by a fixed number of degrees every frame, whatever the frame's length.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees per frame about the object's own X axis.</summary>
    public float x;

    /// <summary>Degrees per frame about the object's own Y axis.</summary>
    public float y;

    /// <summary>Degrees per frame about the object's own Z axis.</summary>
    public float z;

    /// <inheritdoc/>
    protected override void Update() => Transform.Rotate(new Vector3(x, y, z));
}
