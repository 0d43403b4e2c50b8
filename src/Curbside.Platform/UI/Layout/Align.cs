namespace Curbside.Platform.UI.Layout;

/// <summary>Where an element sits along one axis of the space it is given: at its start (left or top), centred, at its end, or across all of it.</summary>
public enum Align
{
    /// <summary>At the left or top, at the element's own size.</summary>
    Start,
    /// <summary>Centred, at the element's own size.</summary>
    Center,
    /// <summary>At the right or bottom, at the element's own size.</summary>
    End,
    /// <summary>Across the whole space; the element's own size on this axis is not used.</summary>
    Stretch,
}
