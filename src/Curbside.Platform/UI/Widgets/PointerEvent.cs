using System.Numerics;

namespace Curbside.Platform.UI.Widgets;

/// <summary>One pointer's part in a press: which finger, where it is now and where it went down (window pixels, origin top-left).</summary>
public readonly record struct PointerEvent(int FingerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
