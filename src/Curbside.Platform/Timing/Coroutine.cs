using System.Collections;
using Curbside.Platform.Objects;

namespace Curbside.Platform.Timing;

/// <summary>A running timed sequence: an iterator resumed by the engine after each wait it yields.</summary>
public sealed class Coroutine : IAwaitable
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal double ResumeAt;
    internal bool Unscaled;
    internal object? WaitingOn;
    internal int LastStepFrame;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Frames.Push(routine);
    }

    /// <summary>The component that owns the sequence.</summary>
    public Component Owner { get; }

    /// <summary>Whether the sequence has ended or been stopped.</summary>
    public bool IsDone { get; internal set; }
}
