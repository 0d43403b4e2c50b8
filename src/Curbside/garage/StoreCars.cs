using Curbside.Content.Cars;

namespace Curbside.Garage;

/// <summary>One car of the car store as authored: its template, price, ratings and the paint it comes in.</summary>
public sealed record StoreCar(CarTemplate Template, int Price, int Speed, int Power, int Brake, int Handling, int Paint);

/// <summary>The car store's list: the four cars of the garage, the first one owned from the start.</summary>
public static class StoreCars
{
    /// <summary>The cars in list order.</summary>
    public static IReadOnlyList<StoreCar> All { get; } =
    [
        new(CarTemplates.Pipit, 0, Speed: 5, Power: 4, Brake: 6, Handling: 8, Paint: 0),
        new(CarTemplates.Marlowe, 1000, Speed: 7, Power: 6, Brake: 8, Handling: 6, Paint: 3),
        new(CarTemplates.Bramblejack, 1500, Speed: 6, Power: 8, Brake: 5, Handling: 5, Paint: 2),
        new(CarTemplates.Scree, 2000, Speed: 7, Power: 9, Brake: 7, Handling: 7, Paint: 4),
    ];
}
