using Curbside.Platform.Objects;

namespace Curbside.Controls.Motion;

/// <summary>Holds an object level: while <see cref="z"/> is set, its roll is put back to 0 every frame, its pitch and heading kept.</summary>
public sealed class BoundRotation : Component
{
    /// <summary>Whether the roll is held at 0.</summary>
    public bool z = true;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!z)
            return;
        var angles = Transform.WorldEulerAngles;
        Transform.WorldEulerAngles = angles with { Z = 0f };
    }
}
