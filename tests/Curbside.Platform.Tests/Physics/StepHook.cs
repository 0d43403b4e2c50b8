using Curbside.Platform.Objects;

namespace Curbside.Platform.Tests.Physics;

/// <summary>Runs an action in every fixed step, before the physics step.</summary>
public sealed class StepHook : Component
{
    public Action? Each { get; set; }

    protected override void FixedUpdate() => Each?.Invoke();
}
