using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;

namespace Curbside.Controls;

/// <summary>The camera-angle button: steps through the preset offsets of the camera rig and shows the preset's name; only the third preset lets the player orbit.</summary>
public sealed class CameraAngleManager : Component
{
    /// <summary>The preset whose angle the drag orbit may change.</summary>
    public const int OrbitPreset = 2;

    /// <summary>The preset offsets (pitch, yaw, roll in degrees).</summary>
    public IReadOnlyList<Vector3> offsets = [];

    /// <summary>One name per preset.</summary>
    public IReadOnlyList<string> anglenames = [];

    /// <summary>Shows the current preset's name.</summary>
    public Text? anglename;

    /// <summary>The current preset, from 0.</summary>
    public int index;

    /// <inheritdoc/>
    protected override void Start() => Apply();

    /// <summary>Steps to the next preset.</summary>
    public void ChangeOffset()
    {
        if (offsets.Count == 0)
            return;
        index = (index + 1) % offsets.Count;
        Apply();
    }

    void Apply()
    {
        if (offsets.Count == 0)
            return;
        index = Math.Clamp(index, 0, offsets.Count - 1);
        if (CameraFollowScript.instance is { } orbit)
            orbit.can = index == OrbitPreset;
        if (FollowPlayer.instance is { } rig)
            rig.offset = offsets[index];
        if (anglename is not null && index < anglenames.Count)
            anglename.Value = anglenames[index];
    }
}
