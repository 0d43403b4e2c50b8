using Curbside.Platform.Objects;

namespace Curbside.Platform.UI.Layout;

/// <summary>Entries left to right, <c>spacing</c> apart, centred top to bottom unless told otherwise.</summary>
/// <param name="spacing">The gap between neighbouring entries.</param>
/// <param name="padding">Room kept free inside the row's sides.</param>
/// <param name="align">How entries sit between the row's top and bottom.</param>
/// <param name="justify">Where spare width goes when no entry grows.</param>
/// <param name="on">An element to lay the entries out in (a panel, say); without one the row makes an empty element.</param>
/// <param name="name">The name of the row's own element.</param>
public sealed class Row(float spacing = 0f, Edges padding = default, Align align = Align.Center, Align justify = Align.Start, Component? on = null, string name = "Row")
    : Stack(true, on, name, spacing, padding, align, justify);
