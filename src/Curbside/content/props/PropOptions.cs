namespace Curbside.Content.Props;

/// <summary>The optional fields of a placed prop that a kind takes.</summary>
[Flags]
public enum PropOptions
{
    /// <summary>No options.</summary>
    None = 0,

    /// <summary>A uniform scale.</summary>
    Scale = 1,

    /// <summary>A size in metres.</summary>
    Size = 2,

    /// <summary>A paint colour.</summary>
    Colour = 4,

    /// <summary>Which car.</summary>
    Car = 8,

    /// <summary>Headlights at night.</summary>
    Headlights = 16,

    /// <summary>A count (bays in a row, dashes in a line).</summary>
    Count = 32,
}
