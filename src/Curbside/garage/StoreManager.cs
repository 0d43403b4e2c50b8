using System.Globalization;
using Curbside.Menus.Screens;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Progression;
using Curbside.State;

namespace Curbside.Garage;

/// <summary>
/// The car store: one car of its list on show at a time, browsed without wrapping, sold for coins and equipped
/// for the levels. Each car keeps its ownership and paint in its own save file, which the store creates on its
/// first opening and loads on every later one.
/// </summary>
public sealed class StoreManager : Component
{
    /// <summary>The play control's label while the car on show is the one driven.</summary>
    public const string EquippedLabel = "Driving this car";

    /// <summary>The play control's label for another owned car.</summary>
    public const string EquipLabel = "Drive this car";

    readonly List<CarItem> cars = [];
    int current;

    /// <summary>The live store.</summary>
    public static StoreManager? Instance { get; private set; }

    /// <summary>The control offered for an owned car.</summary>
    public GameObject? Play { get; set; }

    /// <summary>The buy control offered for a car not owned.</summary>
    public GameObject? Buy { get; set; }

    /// <summary>The price of the car on show.</summary>
    public Text? price { get; set; }

    /// <summary>The label of <see cref="Play"/>, which says whether the car on show is the one driven.</summary>
    public Text? PlayLabel { get; set; }

    /// <summary>The store's cars in list order; element 0 is the starter car.</summary>
    public IReadOnlyList<CarItem> Cars => cars;

    /// <summary>Index of the car on show.</summary>
    public int Current => current;

    /// <summary>The car on show, or null when the list is empty.</summary>
    public CarItem? CarOnShow => current < cars.Count ? cars[current] : null;

    /// <summary>Adds <paramref name="car"/> at the end of the list (while the scene is built).</summary>
    public void Add(CarItem car) => cars.Add(car);

    /// <summary>
    /// Opens the store before any other controller starts, so the save files exist by the time they are asked
    /// about, and shows the first car with its controls set as a browse step would.
    /// </summary>
    protected override void Awake()
    {
        Instance = this;
        Open();
        ShowCurrent();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Clears ownership of every car but the first and writes every car's save file.</summary>
    public void CreateData()
    {
        for (var i = 0; i < cars.Count; i++)
        {
            if (i > 0)
                cars[i].Unlocked = false;
            cars[i].SaveData();
        }
    }

    /// <summary>One car forward; the last car stays.</summary>
    public void Next()
    {
        Step(1);
        var car = CarOnShow;
        if (car is not null)
            Log.Debug($"Car {car.CarName} owned: {car.GetStatus(car.CarName)}");
    }

    /// <summary>One car back; the first car stays.</summary>
    public void Previous() => Step(-1);

    /// <summary>Buys the car on show when the coins cover it; buying does not equip.</summary>
    public void BuyBtn()
    {
        if (CarOnShow is not { } car)
            return;
        if (car.GetStatus(car.CarName))
        {
            MenuManager.Instance?.ShowMessage(MenuMessages.AlreadyOwned);
            return;
        }
        if (car.Price > Wallet.Coins.Balance)
        {
            MenuManager.Instance?.ShowMessage(MenuMessages.NotEnoughCoins);
            return;
        }
        car.Unlocked = true;
        car.SaveData();
        Play?.SetActive(true);
        Buy?.SetActive(false);
        Wallet.Coins.TryCharge(car.Price);
    }

    /// <summary>Makes the car on show the one driven, when it is owned, and writes its save file.</summary>
    public void Equiped()
    {
        if (CarOnShow is not { } car || !car.GetStatus(car.CarName))
            return;
        PlayerState.CarEquiped.Set(current);
        car.SaveData();
        ShowPlayLabel();
    }

    /// <summary>Puts the equipped car back on show (when the player leaves the store); an index outside the list keeps the car on show.</summary>
    public void ShowEquipped()
    {
        var equipped = PlayerState.CarEquiped.Get();
        if (equipped < 0 || equipped >= cars.Count || equipped == current)
            return;
        current = equipped;
        ShowCurrent();
    }

    void Open()
    {
        if (PlayerState.SaveFilesCreated.Get() == 1)
        {
            foreach (var car in cars)
                car.LoadData();
            return;
        }
        CreateData();
        PlayerState.SaveFilesCreated.Set(1);
    }

    void Step(int step)
    {
        if (cars.Count == 0)
            return;
        cars[current].GameObject.SetActive(false);
        current = Math.Clamp(current + step, 0, cars.Count - 1);
        ShowCurrent();
    }

    void ShowCurrent()
    {
        if (CarOnShow is not { } shown)
            return;
        for (var i = 0; i < cars.Count; i++)
            cars[i].GameObject.SetActive(i == current);
        CarStore.Instance?.UpdateSpecs();
        var owned = shown.GetStatus(shown.CarName);
        Play?.SetActive(owned);
        Buy?.SetActive(!owned);
        if (price is not null)
            price.Value = owned ? string.Empty : "$" + shown.Price.ToString(CultureInfo.InvariantCulture);
        ShowPlayLabel();
    }

    void ShowPlayLabel()
    {
        if (PlayLabel is not null)
            PlayLabel.Value = current == PlayerState.CarEquiped.Get() ? EquippedLabel : EquipLabel;
    }
}
