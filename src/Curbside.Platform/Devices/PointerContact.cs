using System.Numerics;

namespace Curbside.Platform.Devices;

/// <summary>A raw contact as the device reports it: an id that stays the same while the finger is down and a position in window pixels, origin top-left.</summary>
public readonly record struct PointerContact(int Id, Vector2 Position);
