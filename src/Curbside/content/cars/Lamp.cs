namespace Curbside.Content.Cars;

/// <summary>A lamp on the nose or the tail: its centre's distance from the middle of the car and height, and its size.</summary>
public readonly record struct Lamp(float X, float Y, float Width, float Height);
