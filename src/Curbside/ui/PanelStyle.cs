using Curbside.Platform.Rendering;
using Curbside.Platform.UI.Layout;

namespace Curbside.Ui;

/// <summary>How a kind of panel looks: its colour, the radius of its corners and the room kept free inside it.</summary>
public sealed record PanelStyle(Color Color, float Radius, Edges Padding);
