using Curbside.Platform.Objects;

namespace Curbside.Platform.UI.Layout;

/// <summary>Entries top to bottom, <c>spacing</c> apart, across the column's full width unless told otherwise.</summary>
/// <param name="spacing">The gap between neighbouring entries.</param>
/// <param name="padding">Room kept free inside the column's sides.</param>
/// <param name="align">How entries sit between the column's left and right.</param>
/// <param name="justify">Where spare height goes when no entry grows.</param>
/// <param name="on">An element to lay the entries out in (a panel, say); without one the column makes an empty element.</param>
/// <param name="name">The name of the column's own element.</param>
public sealed class Column(float spacing = 0f, Edges padding = default, Align align = Align.Stretch, Align justify = Align.Start, Component? on = null, string name = "Column")
    : Stack(false, on, name, spacing, padding, align, justify);
