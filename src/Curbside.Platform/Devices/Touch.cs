using System.Numerics;

namespace Curbside.Platform.Devices;

/// <summary>One finger on the screen this frame. Positions are window pixels, origin top-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
