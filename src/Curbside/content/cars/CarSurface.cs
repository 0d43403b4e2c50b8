namespace Curbside.Content.Cars;

/// <summary>What a part of a car's body is made of; each surface is drawn with one material.</summary>
public enum CarSurface
{
    /// <summary>Painted panels: the body material the garage repaints.</summary>
    Paint,

    /// <summary>Windows.</summary>
    Glass,

    /// <summary>Black plastic: bumpers, sills, grille.</summary>
    Trim,

    /// <summary>Bright metal: rails, door handles, exhaust.</summary>
    Chrome,

    /// <summary>Front lights.</summary>
    Headlight,

    /// <summary>Rear lights.</summary>
    TailLight,
}
