using Curbside.State;

namespace Curbside.Menus.Panels;

/// <summary>The panel menu's garage catalogue: four cars, the first always owned, the others bought once; and the prices of its eight paints.</summary>
public static class GarageCars
{
    /// <summary>Number of cars in the garage.</summary>
    public const int Count = 4;

    /// <summary>Number of paints in the garage.</summary>
    public const int PaintCount = 8;

    static readonly int[] Prices = [0, 0, 1000, 1500, 2000];

    /// <summary>Whether <paramref name="car"/> is a car number of the garage (1–4).</summary>
    public static bool IsCar(int car) => car is >= 1 and <= Count;

    /// <summary>The ownership key of car 2, 3 or 4; null for the starter car and numbers outside the garage.</summary>
    public static IntPref? OwnershipKey(int car) => car switch
    {
        2 => PlayerState.Tesla,
        3 => PlayerState.Truck,
        4 => PlayerState.Prado,
        _ => null,
    };

    /// <summary>The price of car <paramref name="car"/> in coins (0 for the starter car and numbers outside the garage).</summary>
    public static int Price(int car) => IsCar(car) ? Prices[car] : 0;

    /// <summary>Whether the player owns car <paramref name="car"/>: the starter car always, the others once bought.</summary>
    public static bool IsOwned(int car) => car == 1 || OwnershipKey(car) is { } key && key.Get() == 1;

    /// <summary>Whether <paramref name="colour"/> is a paint number of the garage (1–8).</summary>
    public static bool IsPaint(int colour) => colour is >= 1 and <= PaintCount;

    /// <summary>The price of paint <paramref name="colour"/>: 200 for 1–4, 400 for 5–8, 0 for other numbers.</summary>
    public static int PaintPrice(int colour) => colour switch
    {
        >= 1 and <= 4 => 200,
        >= 5 and <= PaintCount => 400,
        _ => 0,
    };
}
