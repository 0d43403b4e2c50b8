namespace Curbside.Content.Cars;

/// <summary>
/// One corner of a car's side outline: how far forward (<paramref name="Z"/>) and how high (<paramref name="Y"/>) the top
/// of the body is there, and the radius the corner is rounded to (0 leaves a crisp edge).
/// </summary>
public readonly record struct ProfilePoint(float Z, float Y, float Round = 0f);
