using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Content.Levels;

/// <summary>Small conversions the level records share.</summary>
static class LevelMath
{
    /// <summary>A rotation of <paramref name="degrees"/> about the up axis.</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.Radians(degrees));
}
