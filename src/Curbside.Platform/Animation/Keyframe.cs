namespace Curbside.Platform.Animation;

/// <summary>A key of a curve: the value at a time, with the slopes it leaves and arrives at (value per second).</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
