using Curbside.Platform.Animation;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.State;

namespace Curbside.Menus.Panels;

/// <summary>Entering and leaving the garage, browsing its four cars and choosing one.</summary>
public sealed partial class MainManager
{
    /// <summary>The camera parameter that moves the menu camera to the garage.</summary>
    public const string InGarageParameter = "ingaradge";

    /// <summary>The car models of cars 1 to 4.</summary>
    public IReadOnlyList<GameObject> cars { get; set; } = [];

    /// <summary>The info panels of cars 1 to 4.</summary>
    public IReadOnlyList<GameObject> carSelctionPanels { get; set; } = [];

    /// <summary>The menu camera's animator.</summary>
    public Animator? CameraAnimator { get; set; }

    /// <summary>The browse position in the garage, from 0.</summary>
    public int currentcar { get; set; }

    /// <summary>Enters (true) or leaves the garage; leaving drops a paint that was only previewed.</summary>
    public void ShowGaradgePanel(bool show)
    {
        CameraAnimator?.SetBool(InGarageParameter, show);
        if (show)
        {
            if (GaragePanel is not null)
                Anim?.GaradgePanelAnimation(true, GaragePanel);
            CarParent?.SetActive(true);
            MainMenuPanel?.SetActive(false);
            SetCurrentCar();
            currentcar = Math.Clamp(PlayerState.CarIndex.Get() - 1, 0, Math.Max(cars.Count - 1, 0));
            return;
        }
        LockManager.instance?.ColorCar(PlayerState.CarColor.Get());
        MainMenuPanel?.SetActive(true);
        CarParent?.SetActive(true);
        if (GaragePanel is not null)
            Anim?.GaradgePanelAnimation(false, GaragePanel);
        ShowPopUp(false);
        SetCurrentCar();
    }

    /// <summary>Chooses car <paramref name="car"/> (1–4) when it is owned, then leaves the garage.</summary>
    public void SetCar(int car)
    {
        if (GarageCars.IsCar(car) && GarageCars.IsOwned(car))
            PlayerState.CarIndex.Set(car);
        else
            Log.Info($"Car {car} is not owned and was not chosen.");
        ShowGaradgePanel(false);
    }

    /// <summary>Shows the stored car and its panel and hides the others.</summary>
    public void SetCurrentCar()
    {
        var car = PlayerState.CarIndex.Get();
        if (!GarageCars.IsCar(car))
            return;
        ShowOnly(car - 1);
    }

    /// <summary>Moves the browse position by <paramref name="step"/>, staying within the cars, and shows that car.</summary>
    public void ChangeCar(int step)
    {
        if (cars.Count == 0)
            return;
        currentcar = Math.Clamp(currentcar + step, 0, cars.Count - 1);
        ShowOnly(currentcar);
    }

    /// <summary>Keeps the cars on show.</summary>
    public void SetCarsFalse() => CarParent?.SetActive(true);

    /// <summary>Shows the cars while the garage is open.</summary>
    public void SetCarTrue()
    {
        if (GaragePanel is { ActiveSelf: true })
            CarParent?.SetActive(true);
    }

    void ShowOnly(int index)
    {
        for (var i = 0; i < cars.Count; i++)
            cars[i].SetActive(i == index);
        for (var i = 0; i < carSelctionPanels.Count; i++)
            carSelctionPanels[i].SetActive(i == index);
    }
}
