using System.Globalization;
using Curbside.Garage;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Progression;
using Curbside.State;
using Curbside.Ui;

namespace Curbside.Menus.Screens;

/// <summary>A line of the profile that reads its figure again each time its page is shown.</summary>
public sealed class StatLine : Component
{
    Func<string> source = static () => string.Empty;

    /// <summary>A line showing <paramref name="read"/>.</summary>
    public static Text Create(Func<string> read)
    {
        var text = Widget.Label(string.Empty, Theme.Fonts.Body, 360f);
        text.GameObject.AddComponent<StatLine>().source = read;
        return text;
    }

    /// <summary>The name of the equipped car of the store.</summary>
    public static string EquippedCar()
    {
        var cars = StoreManager.Instance?.Cars;
        var index = PlayerState.CarEquiped.Get();
        return cars is not null && index >= 0 && index < cars.Count ? cars[index].CarName ?? string.Empty : string.Empty;
    }

    /// <summary>How many lots of the list are open.</summary>
    public static string LotsOpen()
        => $"{Math.Clamp(PlayerState.LevelClear.Get(), 0, LevelPanelScreen.LevelCount).ToString(CultureInfo.InvariantCulture)} of {LevelPanelScreen.LevelCount.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>How many of the store's cars are owned, as their save files said when the store opened.</summary>
    public static string CarsOwned()
    {
        var cars = StoreManager.Instance?.Cars ?? [];
        return $"{cars.Count(car => car.Unlocked).ToString(CultureInfo.InvariantCulture)} of {cars.Count.ToString(CultureInfo.InvariantCulture)}";
    }

    /// <summary>The coin balance.</summary>
    public static string Coins() => Wallet.Coins.Balance.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (GetComponent<Text>() is { } text)
            text.Value = source();
    }
}
