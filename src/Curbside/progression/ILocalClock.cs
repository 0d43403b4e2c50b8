namespace Curbside.Progression;

/// <summary>The device's local wall clock, in 100-nanosecond ticks since the start of year 1.</summary>
public interface ILocalClock
{
    /// <summary>The local time now, in ticks.</summary>
    long NowTicks { get; }
}

/// <summary>The real local clock.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    /// <inheritdoc/>
    public long NowTicks => DateTime.Now.Ticks;
}
