namespace Curbside.Content.Cars;

/// <summary>A painted pillar between two side windows: where it stands along the car and how wide it is.</summary>
public readonly record struct Pillar(float Z, float Width);
