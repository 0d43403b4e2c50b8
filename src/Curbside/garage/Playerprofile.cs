using Curbside.Menus.Screens;
using Curbside.Platform.Objects;

namespace Curbside.Garage;

/// <summary>The tabs of the profile screen: driver, daily task and achievements.</summary>
public sealed class Playerprofile : Component
{
    /// <summary>The live profile screen.</summary>
    public static Playerprofile? Instance { get; private set; }

    /// <summary>The three tabs in the order driver, daily task, achievements.</summary>
    public TabStrip? Tabs { get; set; }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Selects the driver tab.</summary>
    public void DriverBtn() => Tabs?.Select(0);

    /// <summary>Selects the daily-task tab.</summary>
    public void DailyTaskBtn() => Tabs?.Select(1);

    /// <summary>Selects the achievements tab.</summary>
    public void AchivmentsBtn() => Tabs?.Select(2);
}
