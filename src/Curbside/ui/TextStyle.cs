using Curbside.Platform.Rendering;
using Curbside.Platform.UI;

namespace Curbside.Ui;

/// <summary>How a kind of text looks: its font size, the height of its one-line box, colour, alignment and whether it wraps.</summary>
public sealed record TextStyle(float Size, float Height, Color Color, TextAlignment Alignment = TextAlignment.MiddleLeft, bool Wrap = false);
