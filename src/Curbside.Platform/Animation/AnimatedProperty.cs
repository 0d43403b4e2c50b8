namespace Curbside.Platform.Animation;

/// <summary>The value of an object that a clip's track moves.</summary>
public enum AnimatedProperty
{
    /// <summary>The transform's position relative to its parent.</summary>
    LocalPosition,
    /// <summary>A user-interface element's anchored position (x and y).</summary>
    AnchoredPosition,
    /// <summary>The transform's rotation relative to its parent, as Euler angles in degrees.</summary>
    LocalRotation,
    /// <summary>The transform's scale.</summary>
    LocalScale,
    /// <summary>A graphic's opacity (x only).</summary>
    Alpha,
}
