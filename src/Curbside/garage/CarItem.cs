using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.State;

namespace Curbside.Garage;

/// <summary>
/// A car of the car store list or of the driving scene's car list: its name, ratings, paint, options,
/// ownership, price and body, as authored on the scene. All but the price and the body are kept in the
/// car's save file.
/// </summary>
public sealed class CarItem : Component
{
    /// <summary>Speed rating shown on a slider.</summary>
    public int CarSpeed;

    /// <summary>Power rating shown on a slider.</summary>
    public int CarPower;

    /// <summary>Brake rating shown on a slider.</summary>
    public int CarBreak;

    /// <summary>Handling rating shown on a slider.</summary>
    public int CarHandling;

    /// <summary>The car's name, unique in its list; also the name of its save file.</summary>
    public string? CarName;

    /// <summary>Paint index: 0 red, 1 green, 2 yellow, 3 blue, 4 white.</summary>
    public int Paint;

    /// <summary>Rim choice; saved and loaded, changed by nothing.</summary>
    public int Rim;

    /// <summary>Sensor option; saved and loaded, changed by nothing.</summary>
    public bool Sensor;

    /// <summary>Whether the car is owned.</summary>
    public bool Unlocked;

    /// <summary>Price in coins.</summary>
    public int Price;

    /// <summary>The body whose material carries the paint.</summary>
    public GameObject? Body;

    /// <summary>The car item that was activated for the first time most recently.</summary>
    public static CarItem? Instance { get; private set; }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <summary>Writes this car's record to its save file.</summary>
    public void SaveData() => SaveSystem.SaveCarData(this);

    /// <summary>
    /// Takes the nine saved values from this car's save file, logs the name, paint, rim and sensor, and paints
    /// the body with the saved paint. Without a record (missing or unreadable file, already logged) the car keeps its values.
    /// </summary>
    public void LoadData()
    {
        if (SaveSystem.LoadData(CarName) is not { } data)
            return;
        CarName = data.CarName;
        Paint = data.Paint;
        Rim = data.Rim;
        Sensor = data.Sensor;
        CarSpeed = data.CarSpeed;
        CarPower = data.CarPower;
        CarBreak = data.CarBreak;
        CarHandling = data.CarHandling;
        Unlocked = data.Unlocked;
        Log.Debug($"Car name {CarName}");
        Log.Debug($"Car paint {Paint}");
        Log.Debug($"Car rim {Rim}");
        Log.Debug($"Car sensor {Sensor}");
        ChangeColour(Paint);
    }

    /// <summary>Paints the body with the current paint index.</summary>
    public void ApplyData() => ChangeColour(Paint);

    /// <summary>Sets the colour of this car's own body material (only this car changes).</summary>
    public void ChangeColour(Color colour)
    {
        if (Body?.GetComponent<Renderer>() is not { } renderer)
            return;
        renderer.Material.Color = colour;
    }

    /// <summary>Paints the body in store paint <paramref name="paint"/> (0 red … 4 white); any other index changes nothing.</summary>
    public void ChangeColour(int paint)
    {
        if (StorePaints.Of(paint) is { } colour)
            ChangeColour(colour);
    }

    /// <summary>
    /// Whether the car called <paramref name="CarName"/> is owned according to its save file; a missing file
    /// answers false and starts the files' re-creation.
    /// </summary>
    public bool GetStatus(string? CarName) => SaveSystem.DataExists(CarName) && SaveSystem.LoadData(CarName) is { Unlocked: true };

    /// <summary>Whether the car called <paramref name="Name"/> has a save file; a missing one starts the files' re-creation.</summary>
    public bool CheckData(string? Name) => SaveSystem.DataExists(Name);
}
