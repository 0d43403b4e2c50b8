using System.Globalization;
using Curbside.Garage;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Progression;
using Curbside.State;

namespace Curbside.Menus.Panels;

/// <summary>
/// The garage's ownership and paint: buys cars 2–4 once with coins, previews one of eight paints on all four cars at
/// once and sells the previewed paint, with a smoke burst in the new colour.
/// </summary>
public sealed class LockManager : Component
{
    /// <summary>The message when the coins do not cover a price.</summary>
    public const string NotEnoughMoney = "You Don't Have Enough Money";

    /// <summary>The message when a paint was bought.</summary>
    public const string PaintApplied = "Paint Applied";

    /// <summary>The live garage.</summary>
    public static LockManager? instance { get; private set; }

    /// <summary>The buy buttons of cars 2, 3 and 4, in that order.</summary>
    public IReadOnlyList<GameObject> BuyButtons { get; set; } = [];

    /// <summary>The choose buttons of cars 1 to 4, shown only for owned cars.</summary>
    public IReadOnlyList<GameObject> ChooseButtons { get; set; } = [];

    /// <summary>The price lines of cars 1 to 4, which say "Owned" once a car is the player's.</summary>
    public IReadOnlyList<Text> PriceLabels { get; set; } = [];

    /// <summary>The message shown when the coins do not cover a price.</summary>
    public string message { get; set; } = NotEnoughMoney;

    /// <summary>The smoke that bursts when paint is applied.</summary>
    public ParticleSystem? smokeBomb { get; set; }

    /// <summary>The paint number on preview.</summary>
    public int current_color { get; set; }

    /// <summary>The body materials of cars 1 to 4.</summary>
    public IReadOnlyList<Material> Bodies { get; set; } = [];

    /// <inheritdoc/>
    protected override void Awake() => instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        UnlockCars();
        current_color = 1;
        ColorCar(PlayerState.CarColor.Get());
    }

    /// <summary>Hides the buy button and shows the choose button of every owned car.</summary>
    public void UnlockCars()
    {
        for (var car = 1; car <= GarageCars.Count; car++)
            ShowOwnership(car);
    }

    /// <summary>Buys car <paramref name="car"/> (2–4) when the coins cover its price; an owned car is not bought again.</summary>
    public void BuyCar(int car)
    {
        var main = MainManager.instacne;
        if (GarageCars.OwnershipKey(car) is not { } key)
        {
            main?.Setcoins();
            return;
        }
        if (key.Get() == 1)
        {
            Log.Info($"Car {car} is owned already; nothing was charged.");
            ShowOwnership(car);
            main?.Setcoins();
            return;
        }
        if (!Wallet.Coins.TryCharge(GarageCars.Price(car)))
        {
            main?.ShowMessage(message);
            main?.Setcoins();
            return;
        }
        key.Set(1);
        ShowOwnership(car);
        main?.Setcoins();
    }

    /// <summary>Previews paint <paramref name="colour"/> (1–8) on all four cars and in the smoke; other numbers change only the preview number.</summary>
    public void ColorCar(int colour)
    {
        current_color = colour;
        if (!GarageCars.IsPaint(colour))
            return;
        var paint = GarageColours.All[colour - 1];
        foreach (var body in Bodies)
            body.Color = paint;
        if (smokeBomb is not null)
            smokeBomb.StartColor = paint;
    }

    /// <summary>Buys the previewed paint: charges its price (again, if it is the applied one), stores it and bursts the smoke.</summary>
    public void ApplyColor()
    {
        var main = MainManager.instacne;
        if (!GarageCars.IsPaint(current_color))
        {
            main?.Setcoins();
            return;
        }
        if (!Wallet.Coins.TryCharge(GarageCars.PaintPrice(current_color)))
        {
            main?.ShowMessage(message);
            main?.Setcoins();
            return;
        }
        PlayerState.CarColor.Set(current_color);
        main?.ShowMessage(PaintApplied);
        if (smokeBomb is not null)
        {
            smokeBomb.GameObject.SetActive(false);
            smokeBomb.GameObject.SetActive(true);
            smokeBomb.Play();
        }
        main?.Setcoins();
    }

    void ShowOwnership(int car)
    {
        var owned = GarageCars.IsOwned(car);
        if (car >= 2 && car - 2 < BuyButtons.Count)
            BuyButtons[car - 2].SetActive(!owned);
        if (car - 1 < ChooseButtons.Count)
            ChooseButtons[car - 1].SetActive(owned);
        if (car - 1 < PriceLabels.Count)
            PriceLabels[car - 1].Value = owned ? "Owned" : $"Price: {GarageCars.Price(car).ToString(CultureInfo.InvariantCulture)} coins";
    }
}
