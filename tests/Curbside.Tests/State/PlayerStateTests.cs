/*
 * Pins down the stored preference entries of PlayerState: their exact keys, their defaults, and
 * which of them share a stored value. Each test runs on its own headless host and expects the
 * preferences to start empty. An entry pairs a key with a default, so two entries may read one key
 * and still answer differently until something is stored.
 */
using System.Reflection;
using Curbside.Platform.Hosting;
using Curbside.Platform.Scenes;
using Curbside.Platform.Storage;
using Curbside.State;

namespace Curbside.Tests.State;

[Collection("Engine")]
public sealed class PlayerStateTests : IDisposable
{
    readonly HeadlessHost host = new(new SceneList().Add("empty", _ => { }));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The order is free, since the test sorts both sides, but case counts: "Music" and "music" are
    /// two keys.
    /// </summary>
    static readonly string[] StoredKeys =
    [
        "CurrentLevel", "Mode", "DayUnlockedLevels", "NightUnlockedLevels", "TimeUnlockedLevels", "NoHitUnlockedLevels", "LevelClear", "Tutorial",
        "Coins", "Cash", "RecievedReward", "LastRewardDate", "GiveReward",
        "CarIndex", "TempCar", "TempCarIndex", "CarColor", "SudanColor", "UnlockedLevels", "Tesla", "Truck", "Prado", "CarEquiped",
        "Orientation", "SteeringSize", "CameraTurningSpeed", "CarTurningAngle", "ZoomValue", "FirstTime_", "LeftDrive",
        "Music", "Sound", "music", "sound",
        "UserName", "UserGender", "UserAge", "Age", "Male", "Avatar", "FirstTime", "First", "firsttime", "firstTime",
        "version", "Skip",
    ];

    [Fact]
    public void Every_stored_key_has_an_entry_spelled_exactly_as_stored()
    {
        // Reflection picks up the public static fields, so a new entry fails the test until its
        // key is listed. A field of another type throws instead of being passed over, and Distinct
        // folds entries that share a key.
        var keys = typeof(PlayerState).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => f.GetValue(null) switch
            {
                IntPref p => p.Key,
                FloatPref p => p.Key,
                StringPref p => p.Key,
                var other => throw new InvalidOperationException($"{f.Name} is a {other?.GetType().Name}"),
            })
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal);

        Assert.Equal(StoredKeys.Order(StringComparer.Ordinal), keys);
    }

    [Fact]
    public void A_fresh_installation_reads_the_documented_starting_state()
    {
        // CurrentLevel gives 1 and CurrentLevelAtGuiStart gives 0 although they read the same key,
        // because nothing is stored yet and each falls back to its own default.
        Assert.Equal(
            (1, 1, 1, 1, 1, 1, 0, 0),
            (PlayerState.CurrentLevel.Get(), PlayerState.Mode.Get(), PlayerState.DayUnlockedLevels.Get(), PlayerState.NightUnlockedLevels.Get(),
                PlayerState.TimeUnlockedLevels.Get(), PlayerState.NoHitUnlockedLevels.Get(), PlayerState.Coins.Get(), PlayerState.CurrentLevelAtGuiStart.Get()));
        Assert.Equal((1, 1, 4, 1), (PlayerState.CarIndex.Get(), PlayerState.CarColor.Get(), PlayerState.TempCarIndex.Get(), PlayerState.Orientation.Get()));
        Assert.Equal((1f, 1f, 30f, 50f), (PlayerState.SteeringSize.Get(), PlayerState.CameraTurningSpeed.Get(), PlayerState.CarTurningAngle.Get(), PlayerState.ZoomValue.Get()));
        Assert.Equal((1, 1, 0f, 0f), (PlayerState.MenuMusic.Get(), PlayerState.MenuSound.Get(), PlayerState.MusicVolume.Get(), PlayerState.SoundVolume.Get()));
        Assert.Equal((1, "Guest", ""), (PlayerState.FirstTime.Get(), PlayerState.UserNameInMainManager.Get(), PlayerState.UserNameInMenuManager.Get()));
        // The reads above returned defaults without storing them, so the keys still do not exist.
        Assert.False(PlayerState.CarIndex.Exists || PlayerState.LastRewardDate.Exists || PlayerState.FirstTime.Exists);
    }

    [Fact]
    public void Read_sites_with_their_own_defaults_share_the_stored_value()
    {
        PlayerState.CurrentLevel.Set(12);
        PlayerState.UserNameInMenuManager.Set("Ann");

        Assert.Equal((12, 12), (PlayerState.CurrentLevel.Get(), PlayerState.CurrentLevelAtGuiStart.Get()));
        Assert.Equal(("Ann", "Ann"), (PlayerState.UserNameInMainManager.Get(), PlayerState.UserNameInMenuManager.Get()));
    }

    [Fact]
    public void Keys_that_differ_only_in_case_are_independent()
    {
        PlayerState.MusicVolume.Set(0.6f);
        PlayerState.SoundVolume.Set(0.4f);
        PlayerState.MenuMusic.Set(0);
        PlayerState.MenuSound.Set(0);
        // The default here is 1, so reading 0 later proves that the value was stored under this
        // very key.
        PlayerState.FirstTime.Set(0);
        PlayerState.SaveFilesCreated.Set(1);

        Assert.Equal((0.6f, 0.4f), (PlayerState.MusicVolume.Get(), PlayerState.SoundVolume.Get()));
        // ModesPanelOpened and LayoutChooserShown were never set, so their 0 shows that the writes
        // to the similarly spelled keys did not reach them.
        Assert.Equal((0, 1, 0, 0), (PlayerState.FirstTime.Get(), PlayerState.SaveFilesCreated.Get(), PlayerState.ModesPanelOpened.Get(), PlayerState.LayoutChooserShown.Get()));
        // Reading the raw key confirms which spelling SaveFilesCreated is stored under.
        Assert.Equal(1, Prefs.GetInt("firstTime"));
    }
}
