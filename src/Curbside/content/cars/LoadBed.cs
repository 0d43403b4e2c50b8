namespace Curbside.Content.Cars;

/// <summary>
/// An open load bed sunk into the top of the body, as on a pickup: it runs from <see cref="Front"/> back to
/// <see cref="Rear"/> (both in z, front the larger), its floor at <see cref="Floor"/>, inside walls <see cref="Wall"/> thick.
/// </summary>
public sealed record LoadBed(float Front, float Rear, float Floor, float Wall);
