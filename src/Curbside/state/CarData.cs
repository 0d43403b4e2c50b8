using Curbside.Garage;

namespace Curbside.State;

/// <summary>The saved record of one car of the car store, as its save file holds it; the fields are in record order.</summary>
public sealed class CarData
{
    /// <summary>Speed rating.</summary>
    public int CarSpeed;

    /// <summary>Power rating.</summary>
    public int CarPower;

    /// <summary>Brake rating.</summary>
    public int CarBreak;

    /// <summary>Handling rating.</summary>
    public int CarHandling;

    /// <summary>The car's name, which also names its file; may be absent.</summary>
    public string? CarName;

    /// <summary>Paint index: 0 red, 1 green, 2 yellow, 3 blue, 4 white.</summary>
    public int Paint;

    /// <summary>Rim choice.</summary>
    public int Rim;

    /// <summary>Whether the car is owned.</summary>
    public bool Unlocked;

    /// <summary>Sensor option.</summary>
    public bool Sensor;

    /// <summary>The record of <paramref name="item"/>: its nine saved values.</summary>
    public CarData(CarItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        CarSpeed = item.CarSpeed;
        CarPower = item.CarPower;
        CarBreak = item.CarBreak;
        CarHandling = item.CarHandling;
        CarName = item.CarName;
        Paint = item.Paint;
        Rim = item.Rim;
        Unlocked = item.Unlocked;
        Sensor = item.Sensor;
    }

    /// <summary>An empty record, filled in by the reader of save files.</summary>
    internal CarData()
    {
    }
}
