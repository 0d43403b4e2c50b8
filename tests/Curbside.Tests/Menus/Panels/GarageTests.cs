/*
 * Exercises buying, choosing, browsing and painting cars in the panel menu's garage. The
 * constructor runs the menu past its intro, dismisses the data form and opens the garage. Tests
 * then act through buttons, MainManager or LockManager and compare the wallet, the stored
 * PlayerState values and the visible objects. Car and colour numbers start at one while the lists
 * start at zero, so car 2 is cars[1] and colour 6 is All[5].
 */
using Curbside.Garage;
using Curbside.Menus.Panels;
using Curbside.Progression;
using Curbside.State;

namespace Curbside.Tests.Menus.Panels;

[Collection("Engine")]
public sealed class GarageTests : IDisposable
{
    readonly PanelMenuHost menu = new();

    public GarageTests()
    {
        menu.OpenPastIntro().Click("Skip");
        menu.Main.ShowGaradgePanel(true);
        // The garage's last element arrives 1.5 seconds after opening, so 1.6 lets the motion
        // finish.
        menu.Seconds(1.6f);
    }

    public void Dispose() => menu.Dispose();

    LockManager Locks => LockManager.instance!;

    [Fact]
    public void Buying_car_two_charges_its_price_once_hides_its_buy_button_for_good_and_lets_it_be_chosen()
    {
        menu.Main.ChangeCar(1);
        menu.Click("Buy  1000");

        // The balance starts at 10000, so the price of 1000 leaves 9000. BuyButtons begins with
        // car two, hence index 0, while ChooseButtons begins with car one, hence index 1 for the
        // same car.
        Assert.Equal(9000, Wallet.Coins.Balance);
        Assert.Equal(1, PlayerState.Tesla.Get());
        Assert.False(Locks.BuyButtons[0].ActiveSelf);
        Assert.True(Locks.ChooseButtons[1].ActiveSelf);
        Assert.Equal(["Owned", "Owned", "Price: 1500 coins"], Locks.PriceLabels.Take(3).Select(l => l.Value));
        // Buying an owned car again must not charge a second time.
        Locks.BuyCar(2);
        Assert.Equal(9000, Wallet.Coins.Balance);

        menu.Click("Choose");
        Assert.Equal(2, PlayerState.CarIndex.Get());
        Assert.True(menu.Main.MainMenuPanel!.ActiveSelf);
        Assert.True(menu.Main.cars[1].ActiveSelf && !menu.Main.cars[0].ActiveSelf);

        // A fresh menu has to rebuild its buttons from stored ownership: car two stays bought and
        // car three is still for sale.
        menu.OpenPastIntro();
        Assert.False(LockManager.instance!.BuyButtons[0].ActiveSelf);
        Assert.True(LockManager.instance.BuyButtons[1].ActiveSelf);
    }

    /// <summary>
    /// Rows cover the exact price, one coin too few, the starting car, and a number outside the
    /// garage.
    /// </summary>
    [Theory]
    [InlineData(3, 1500, 0, true)]
    [InlineData(3, 1499, 1499, false)]
    [InlineData(4, 2000, 0, true)]
    [InlineData(1, 50, 50, false)]
    [InlineData(7, 5000, 5000, false)]
    public void A_car_is_bought_only_with_enough_coins_and_only_from_the_garage_s_cars(int car, int coins, int left, bool bought)
    {
        Wallet.Coins.Set(coins);
        Locks.BuyCar(car);

        Assert.Equal(left, Wallet.Coins.Balance);
        // A number without an ownership key fails the pattern and counts as not bought, so car 7
        // needs no special case.
        Assert.Equal(bought, GarageCars.OwnershipKey(car) is { } key && key.Get() == 1);
        // Cars 2 to 4 are the ones for sale. Other numbers are ignored without a pop-up, so they
        // are not counted as refused.
        var refused = car is >= 2 and <= 4 && !bought;
        Assert.Equal(refused, menu.Main.Popup!.ActiveSelf);
        if (refused)
            Assert.Equal(LockManager.NotEnoughMoney, menu.Main.PopUpText!.Value);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void A_car_that_is_not_owned_or_not_in_the_garage_is_not_chosen_but_the_garage_still_closes(int car)
    {
        menu.Main.SetCar(car);
        menu.Host.StepFrames(1);

        Assert.Equal(1, PlayerState.CarIndex.Get());
        Assert.True(menu.Main.MainMenuPanel!.ActiveSelf);
        // The main menu is back after one frame, but the garage hides at the end of its
        // half-second closing motion.
        menu.Seconds(0.6f);
        Assert.False(menu.Main.GaragePanel!.ActiveSelf);
    }

    [Fact]
    public void Browsing_stops_at_the_first_and_last_car()
    {
        var main = menu.Main;
        main.ChangeCar(-1);
        Assert.Equal(0, main.currentcar);
        // Five steps from index 0 would reach 5, so ending at 3 shows the stop at the last car.
        for (var i = 0; i < 5; i++)
            main.ChangeCar(1);
        Assert.Equal(3, main.currentcar);
        Assert.Equal([false, false, false, true], main.cars.Select(c => c.ActiveSelf));
        Assert.Equal([false, false, false, true], main.carSelctionPanels.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void A_previewed_paint_is_dropped_when_the_garage_closes_and_a_bought_one_stays()
    {
        Locks.ColorCar(6);
        Assert.All(Locks.Bodies, b => Assert.Equal(GarageColours.All[5], b.Color));
        // Previewing stores nothing, so closing repaints the bodies and the smoke with the stored
        // colour 1.
        menu.Main.ShowGaradgePanel(false);
        Assert.All(Locks.Bodies, b => Assert.Equal(GarageColours.All[0], b.Color));
        Assert.Equal(GarageColours.All[0], Locks.smokeBomb!.StartColor);

        menu.Main.ShowGaradgePanel(true);
        Locks.ColorCar(5);
        Locks.ApplyColor();
        Assert.Equal(MainManager.StartingCoins - 400, Wallet.Coins.Balance);
        Assert.Equal(5, PlayerState.CarColor.Get());
        Assert.Equal(LockManager.PaintApplied, menu.Main.PopUpText!.Value);
        Assert.True(menu.Main.Popup!.ActiveSelf);
        Assert.True(Locks.smokeBomb.IsPlaying);
        menu.Main.ShowGaradgePanel(false);
        Assert.All(Locks.Bodies, b => Assert.Equal(GarageColours.All[4], b.Color));
    }

    /// <summary>
    /// Colour 4 costs 200 and colour 5 costs 400, so 399 coins are one short. Colour 1 is charged
    /// although it is already applied, and 9 is not a paint, so nothing changes.
    /// </summary>
    [Theory]
    [InlineData(4, 200, 0, 4)]
    [InlineData(5, 399, 399, 1)]
    [InlineData(1, 200, 0, 1)]
    [InlineData(9, 1000, 1000, 1)]
    public void A_paint_costs_200_or_400_every_time_it_is_applied(int colour, int coins, int left, int stored)
    {
        Wallet.Coins.Set(coins);
        Locks.ColorCar(colour);
        Locks.ApplyColor();

        Assert.Equal(left, Wallet.Coins.Balance);
        Assert.Equal(stored, PlayerState.CarColor.Get());
        // An unchanged balance means refusal just for a real paint; the IsPaint check leaves out
        // the row with colour 9.
        if (GarageCars.IsPaint(colour) && left == coins)
            Assert.Equal(LockManager.NotEnoughMoney, menu.Main.PopUpText!.Value);
    }
}
