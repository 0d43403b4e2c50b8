/*
 * Exercises the car store through the running menu: browsing, buying, equipping, painting, and the
 * repair of lost car files. Most tests begin with InStore, which opens the menu past its first-run
 * screens and enters the store. They then call the same methods as the buttons and compare
 * PlayerState, the store's labels and the message panel. The stores are reached through static
 * instances that a menu reload replaces, so they must be read again after one.
 */
using Curbside.Garage;
using Curbside.Menus.Screens;
using Curbside.Platform.Storage;
using Curbside.State;

namespace Curbside.Tests.Menus;

[Collection("Engine")]
public sealed class CarStoreTests
{
    /// <summary>
    /// In the order of StoreCars, so an index here names the same car as an index in the store.
    /// </summary>
    static readonly string[] CarFiles = [.. StoreCars.All.Select(car => car.Template.Name + ".vantrel")];

    [Fact]
    public void The_first_opening_writes_every_car_file_and_shows_the_starter_car_as_owned()
    {
        using var run = InStore();
        var store = StoreManager.Instance!;

        Assert.All(CarFiles, file => Assert.True(File.Exists(Path.Combine(run.Folder, file)), file));
        Assert.Equal(1, PlayerState.SaveFilesCreated.Get());
        // Only the first car is owned at the start; the other tests rely on this when they move on
        // with Next to reach a car that can be bought.
        Assert.Equal([true, false, false, false], store.Cars.Select(car => car.GetStatus(car.CarName)));
        Assert.Equal(0, store.Current);
        Assert.True(store.Play!.ActiveSelf);
        Assert.False(store.Buy!.ActiveSelf);
        Assert.Equal(string.Empty, store.price!.Value);
        Assert.Equal("Pipit", CarStore.Instance!.Title!.Value);
        Assert.Equal(StoreCars.All[0].Handling, CarStore.Instance.Handling!.Value);
    }

    [Fact]
    public void Browsing_stops_at_both_ends_and_shows_the_price_of_a_car_not_owned()
    {
        using var run = InStore();
        var store = StoreManager.Instance!;
        store.Previous();
        Assert.Equal(0, store.Current);
        // Five steps from the first of four cars would overshoot; the index has to stay at 3
        // rather than wrap round or leave the list.
        for (var i = 0; i < 5; i++)
            store.Next();
        run.Frames(1);

        Assert.Equal(3, store.Current);
        Assert.Equal([false, false, false, true], store.Cars.Select(car => car.GameObject.ActiveSelf));
        Assert.False(store.Play!.ActiveSelf);
        Assert.True(store.Buy!.ActiveSelf);
        Assert.Equal("$2000", store.price!.Value);
        Assert.Equal("Scree", CarStore.Instance!.Title!.Value);
        Assert.Equal(StoreCars.All[3].Power, CarStore.Instance.Power!.Value);
    }

    /// <summary>
    /// The second car costs 1000. Exactly 1000 is enough and leaves 0, 1250 leaves 250, and 999 is
    /// refused with nothing taken.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 0)]
    [InlineData(1250, true, 250)]
    [InlineData(999, false, 999)]
    public void Buying_takes_the_price_when_the_coins_cover_it_and_does_not_equip(int coins, bool bought, int left)
    {
        using var run = InStore();
        var store = StoreManager.Instance!;
        PlayerState.Coins.Set(coins);
        store.Next();
        store.BuyBtn();

        var car = store.CarOnShow!;
        Assert.Equal(left, PlayerState.Coins.Get());
        Assert.Equal(bought, car.GetStatus(car.CarName));
        Assert.Equal(bought, store.Play!.ActiveSelf);
        // Still the starter car: buying and equipping are separate steps, even though the play
        // button now shows.
        Assert.Equal(0, PlayerState.CarEquiped.Get());
        var panel = run.Manager.MessagePanel!;
        Assert.Equal(!bought, panel.ActiveSelf);
        if (bought)
            return;
        Assert.Equal(MenuMessages.NotEnoughCoins, run.Manager.Message!.Value);
        // The message stays up for about two seconds: it is checked at 1.9 s, and again at 2.1 s
        // when it must be gone.
        run.Host.StepSeconds(1.9f);
        Assert.True(panel.ActiveSelf);
        run.Host.StepSeconds(0.2f);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void An_owned_car_cannot_be_bought_again()
    {
        using var run = InStore();
        // Plenty of coins, so the refusal can only come from the starter car on show being owned
        // already.
        PlayerState.Coins.Set(5000);
        StoreManager.Instance!.BuyBtn();

        Assert.Equal(5000, PlayerState.Coins.Get());
        Assert.Equal(MenuMessages.AlreadyOwned, run.Manager.Message!.Value);
    }

    [Fact]
    public void Equipping_stores_the_car_only_when_it_is_owned()
    {
        using var run = InStore();
        var store = StoreManager.Instance!;
        PlayerState.Coins.Set(1500);
        store.Next();
        // The second car has not been bought, so this call must leave the equipped index at 0.
        store.Equiped();
        Assert.Equal(0, PlayerState.CarEquiped.Get());

        store.Next();
        store.BuyBtn();
        Assert.Equal(StoreManager.EquipLabel, store.PlayLabel!.Value);
        store.Equiped();
        Assert.Equal(2, PlayerState.CarEquiped.Get());
        Assert.Equal(StoreManager.EquippedLabel, store.PlayLabel.Value);
    }

    [Fact]
    public void Paint_on_an_owned_car_survives_a_restart_and_paint_on_a_car_not_owned_does_not()
    {
        // Both runs share these preferences and this folder, which is how the second run sees what
        // the first one saved, as after a restart.
        var preferences = PreferenceStore.InMemory();
        var folder = Path.Combine(Path.GetTempPath(), "curbside-paint-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block ends the first run before the second one opens the same data.
            using (var run = InStore(preferences, folder))
            {
                run.Manager.Colour(1);
                Assert.Equal(MenuMessages.ColorApplied, run.Manager.Message!.Value);
                Assert.Equal(StorePaints.All[1], BodyColour(StoreManager.Instance!.CarOnShow!));
                StoreManager.Instance.Next();
                run.Manager.Colour(0);
                // The paint does show on a car that is not owned, as a preview; the second run
                // finds it back at the paint from StoreCars.
                Assert.Equal(StorePaints.All[0], BodyColour(StoreManager.Instance.CarOnShow!));
            }

            using var again = InStore(preferences, folder);
            var cars = StoreManager.Instance!.Cars;
            Assert.Equal(1, cars[0].Paint);
            Assert.Equal(StorePaints.All[1], BodyColour(cars[0]));
            Assert.Equal(StoreCars.All[1].Paint, cars[1].Paint);
        }
        finally
        {
            // The second run is disposed on leaving the try block, before this deletes the folder
            // it was using.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_paint_index_outside_the_table_keeps_the_colour_but_still_says_so()
    {
        using var run = InStore();
        var car = StoreManager.Instance!.CarOnShow!;
        var before = BodyColour(car);
        // An index past the end of the paint table must neither throw nor repaint the car.
        run.Manager.Colour(7);

        Assert.Equal(before, BodyColour(car));
        Assert.Equal(MenuMessages.ColorApplied, run.Manager.Message!.Value);
    }

    [Fact]
    public void A_data_folder_that_keeps_no_files_reloads_the_menu_once_and_then_carries_on()
    {
        // InStore is not used, so its first-run flags stay unset and the menu comes to rest on the
        // player setup screen.
        using var run = new ScreenMenuRun(unwritableData: true);
        run.OpenMenu();
        run.Frames(600);

        // One build for the opening and one for the reload. The 600 frames give a reload loop time
        // to show up as a higher count.
        Assert.Equal(2, run.MenuBuilds);
        Assert.Equal(ScreenNames.PlayerSetup, run.Current);
        Assert.Single(run.Warnings, w => w.Contains("still missing after its repair", StringComparison.Ordinal));
    }

    [Fact]
    public void A_car_file_lost_while_the_menu_runs_resets_every_car_on_the_one_reload()
    {
        using var run = InStore();
        PlayerState.Coins.Set(1000);
        var store = StoreManager.Instance!;
        store.Next();
        store.BuyBtn();
        // The file lost belongs to the third car, not to the one just bought, which shows that the
        // repair resets all cars rather than the missing one alone.
        File.Delete(Path.Combine(run.Folder, CarFiles[2]));
        store.Next();
        run.Frames(3);

        Assert.Equal(2, run.MenuBuilds);
        Assert.All(CarFiles, file => Assert.True(File.Exists(Path.Combine(run.Folder, file)), file));
        // The purchase of the second car is gone too. The instance is read again because the
        // reload built a new store and the local variable refers to the old one.
        Assert.Equal([true, false, false, false], StoreManager.Instance!.Cars.Select(car => car.GetStatus(car.CarName)));
    }

    /// <summary>
    /// The flags are set before OpenMenu, so that the menu finds them when it decides which screen
    /// to show. The caller owns the returned run and must dispose it.
    /// </summary>
    static ScreenMenuRun InStore(PreferenceStore? preferences = null, string? folder = null)
    {
        var run = new ScreenMenuRun(preferences: preferences, dataFolder: folder);
        PlayerState.First.Set(1);
        PlayerState.Tutorial.Set(1);
        PlayerState.Skip.Set(1);
        run.OpenMenu();
        run.Manager.CarStoreBtn();
        run.Frames(1);
        return run;
    }

    static Platform.Rendering.Color BodyColour(CarItem car) => car.Body!.GetComponent<Platform.Rendering.Renderer>()!.Material.Color;
}
