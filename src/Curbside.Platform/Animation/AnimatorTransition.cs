namespace Curbside.Platform.Animation;

/// <summary>
/// A move from one state (or from any state, when <see cref="From"/> is null) to another, taken when a boolean
/// parameter has a value, or (with no parameter) when the state's clip has played to its end; the new clip
/// blends in from the current pose over <see cref="BlendTime"/> seconds.
/// </summary>
public sealed record AnimatorTransition(AnimatorState? From, AnimatorState To, string? Parameter, bool Value, float BlendTime);
