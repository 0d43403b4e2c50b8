using System.Numerics;

namespace Curbside.Desktop.Ui;

/// <summary>
/// One character of the interface font at line height 1: its quad's corner relative to the pen and its size, the
/// matching corners in the font texture (0..1), and how far the pen moves on.
/// </summary>
public readonly record struct UiGlyph(Vector2 Offset, Vector2 Size, Vector2 TextureMin, Vector2 TextureMax, float Advance);
