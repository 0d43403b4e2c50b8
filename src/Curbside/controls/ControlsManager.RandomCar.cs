using Curbside.Ads;
using Curbside.LevelPlay;
using Curbside.LevelPlay.Results;
using Curbside.Menus;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.State;

namespace Curbside.Controls;

/// <summary>
/// The random-car offer: for a watched video the player drives one of cars 2 to 4, owned or not, from the next
/// level on until the menu is reached again.
/// </summary>
public sealed partial class ControlsManager
{
    /// <summary>The lowest car number the offer draws.</summary>
    public const int FirstRandomCar = 2;

    /// <summary>The highest car number the offer draws.</summary>
    public const int LastRandomCar = 4;

    readonly Random randomCars = new();
    bool randomCarHooked;

    /// <summary>The offer's pop-up.</summary>
    public GameObject? RandomCarPopUp;

    /// <summary>Opens the offer.</summary>
    public void ShowGetRandomCarPopUp() => AnimateRandomCarPopUp(true);

    /// <summary>Closes the offer untaken.</summary>
    public void CloseGetRandomCarPopUp() => AnimateRandomCarPopUp(false);

    /// <summary>Asks for the video that pays for the random car.</summary>
    public void GetRandomCar_BTN()
    {
        if (AdsManager.Instance is not { } ads)
        {
            Log.Warning("No advert service; the random car cannot be offered.");
            return;
        }
        if (!randomCarHooked)
        {
            randomCarHooked = true;
            ads.RewardEarned += OnRandomCarReward;
        }
        ads.Option = AdRewards.RandomCar;
        ads.ShowRewardedAd();
    }

    /// <summary>Closes the offer, draws the random car and plays the next level with it.</summary>
    public void GetRandomCar()
    {
        AnimateRandomCarPopUp(false);
        PlayerState.TempCar.Set(1);
        PlayerState.TempCarIndex.Set(randomCars.Next(FirstRandomCar, LastRandomCar + 1));
        LevelManager.instance?.NextLevel();
    }

    void AnimateRandomCarPopUp(bool show)
    {
        if (RandomCarPopUp is null)
            return;
        if (show)
            RandomCarPopUp.SetActive(true);
        if (AnimationManager.instance is { } animations)
            animations.RandomCarPopUpAnimation(show, RandomCarPopUp);
        else
            RandomCarPopUp.SetActive(show);
    }

    void OnRandomCarReward(int option)
    {
        if (option == AdRewards.RandomCar && !IsDestroyed)
            GetRandomCar();
    }

    void UnhookRandomCarAdvert()
    {
        if (randomCarHooked && AdsManager.Instance is { } ads)
            ads.RewardEarned -= OnRandomCarReward;
        randomCarHooked = false;
    }
}
