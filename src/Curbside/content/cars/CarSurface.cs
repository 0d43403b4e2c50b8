namespace Curbside.Content.Cars;

/// <summary>What a part of a car is made of; each surface is drawn with one material, as one object of the car.</summary>
public enum CarSurface
{
    /// <summary>Painted panels: the body material the garage repaints.</summary>
    Paint,

    /// <summary>Windows.</summary>
    Glass,

    /// <summary>Black plastic: bumpers, sills, grille, arch liners, a load bed's lining.</summary>
    Trim,

    /// <summary>Bright metal: handles, rails, mirror glass, a chrome grille.</summary>
    Chrome,

    /// <summary>The lit shells over the headlamps, shown while the headlights are on.</summary>
    Headlight,

    /// <summary>The lit shells over the rear lamps, shown while the tail lights are on.</summary>
    TailLight,

    /// <summary>The brighter shells over the rear lamps, shown while the brakes are on.</summary>
    BrakeLight,

    /// <summary>The white shells over the reversing lamps, shown in reverse gear.</summary>
    ReverseLight,

    /// <summary>The unlit lamp glass under the lit shells, tinted per lamp.</summary>
    Lens,

    /// <summary>Number plates and their lettering.</summary>
    Plate,
}
