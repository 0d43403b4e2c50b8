namespace Curbside.Controls;

/// <summary>The range of a control-setting slider; a stored value reaches the car only through it.</summary>
public readonly record struct SettingRange(float Min, float Max)
{
    /// <summary>The value the slider would hold for <paramref name="stored"/>: clamped into the range, the lowest value for one that is not a number.</summary>
    public float Constrain(float stored) => float.IsFinite(stored) ? Math.Clamp(stored, Min, Max) : Min;
}
