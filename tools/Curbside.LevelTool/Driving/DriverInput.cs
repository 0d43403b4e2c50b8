using Curbside.Platform.Devices;

namespace Curbside.LevelTool.Driving;

/// <summary>What the automatic driver holds in one frame: the player's own controls, nothing else.</summary>
public readonly record struct DriverInput(bool Accelerator, bool Handbrake, bool Gear, float Steering)
{
    /// <summary>Hands off everything.</summary>
    public static DriverInput None => default;

    /// <summary>Holding the handbrake with the wheel straight.</summary>
    public static DriverInput Brake => new(false, true, false, 0f);

    /// <summary>Whether the engine key is held.</summary>
    public bool Engine { get; init; }

    /// <summary>Holds these controls on <paramref name="input"/> for the coming frame, as the keyboard and a gamepad's stick would.</summary>
    public void Feed(InputState input)
    {
        input.SetKey(Key.W, Accelerator);
        input.SetKey(Key.Space, Handbrake);
        input.SetKey(Key.G, Gear);
        input.SetKey(Key.E, Engine);
        input.SetGamepadConnected(true);
        input.SetGamepadAxis(GamepadAxis.LeftX, Steering);
    }
}
