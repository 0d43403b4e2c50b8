/*
 * Checks the ordinary contract of PreferenceStore: typed values, defaults, key identity, when a
 * flush writes, and the static Prefs class in front of it. Tests about persistence set values,
 * flush, and read them back through a second store opened on the same folder. Tests that need no
 * file use an in-memory store. A flush must come before the reopen, since setting a value only
 * marks the store as having unsaved changes.
 */
using Curbside.Platform.Hosting;
using Curbside.Platform.Scenes;
using Curbside.Platform.Storage;

namespace Curbside.Platform.Tests.Storage;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, which matters here because Prefs
/// is static and follows the running engine.
/// </summary>
[Collection("Engine")]
public sealed class PreferenceStoreTests : IDisposable
{
    readonly TemporaryFolder temp = new();

    public void Dispose() => temp.Dispose();

    PreferenceStore OpenStore() => PreferenceStore.Open(new DataFolder(temp.Path));

    /// <summary>
    /// Values that careless number formatting would damage: 1/3 needs enough digits to round back
    /// to the same float, 16777215 is 2 to the 24th minus 1 and fills the whole significand,
    /// 0x007FFFFF is the largest subnormal, and NaN and the infinities have no JSON number form.
    /// </summary>
    public static TheoryData<float> ExactFloats => new()
    {
        0.1f, 1f / 3f, -2.5e-7f, float.Epsilon, float.MaxValue, float.MinValue, -0f, 16777215f,
        BitConverter.Int32BitsToSingle(0x007FFFFF), float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(ExactFloats))]
    public void A_float_comes_back_bit_for_bit_after_a_reopen(float value)
    {
        var store = OpenStore();
        store.SetFloat("SteeringSize", value);
        store.Flush();

        // The default of 42 is not among the tested values, so a key that was lost cannot pass for
        // one that was read.
        var read = OpenStore().GetFloat("SteeringSize", 42f);

        // Compares bits because 0f == -0f holds although their patterns differ, 0x00000000 against
        // 0x80000000; a lost sign would slip past an ordinary comparison.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void Every_type_of_value_survives_a_reopen()
    {
        var store = OpenStore();
        store.SetInt("Coins", int.MaxValue);
        store.SetInt("Cash", int.MinValue);
        store.SetString("UserName", "Zoë \"Fast\" \\ <b> 🚗");
        store.SetString("Age", "");
        store.SetFloat("CarTurningAngle", 30f);
        // The key is set as an int and then as a string. The later type replaces the earlier one,
        // so after the reopen GetInt falls back to its default of -1.
        store.SetInt("overwritten", 1);
        store.SetString("overwritten", "now a string");
        store.Flush();

        var reopened = OpenStore();

        Assert.Equal(int.MaxValue, reopened.GetInt("Coins"));
        Assert.Equal(int.MinValue, reopened.GetInt("Cash"));
        Assert.Equal("Zoë \"Fast\" \\ <b> 🚗", reopened.GetString("UserName"));
        Assert.True(reopened.HasKey("Age"));
        Assert.Equal("", reopened.GetString("Age", "absent"));
        Assert.Equal(30f, reopened.GetFloat("CarTurningAngle"));
        Assert.Equal("now a string", reopened.GetString("overwritten"));
        Assert.Equal(-1, reopened.GetInt("overwritten", -1));
        Assert.False(reopened.HasUnsavedChanges);
    }

    [Fact]
    public void Absent_keys_and_keys_of_another_type_give_the_default_of_the_call()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("Coins", 5);
        store.SetFloat("music", 0.5f);
        store.SetString("UserName", "Ann");

        Assert.Equal((0, 0f, ""), (store.GetInt("CurrentLevel"), store.GetFloat("CurrentLevel"), store.GetString("CurrentLevel")));
        Assert.Equal((1, 2f, "Guest"), (store.GetInt("CurrentLevel", 1), store.GetFloat("CurrentLevel", 2f), store.GetString("CurrentLevel", "Guest")));
        // Numbers are not converted between types: Coins holds the int 5, yet GetFloat returns the
        // 7 passed as default.
        Assert.Equal((7f, "x"), (store.GetFloat("Coins", 7f), store.GetString("Coins", "x")));
        Assert.Equal((7, "x"), (store.GetInt("music", 7), store.GetString("music", "x")));
        Assert.Equal((7, 7f), (store.GetInt("UserName", 7), store.GetFloat("UserName", 7f)));
        Assert.False(store.HasKey("CurrentLevel"));
        Assert.True(store.HasKey("Coins") && store.HasKey("music") && store.HasKey("UserName"));
    }

    [Fact]
    public void Keys_that_differ_only_in_case_are_distinct_and_stay_so_in_the_file()
    {
        var store = OpenStore();
        store.SetInt("FirstTime", 1);
        store.SetInt("firstTime", 2);
        store.SetInt("firsttime", 3);
        store.SetInt("FirstTime_", 4);
        // These two differ in type as well as case, so they land apart in the file and must still
        // not be taken for one key.
        store.SetInt("Music", 0);
        store.SetFloat("music", 0.75f);
        store.Flush();

        var reopened = OpenStore();

        Assert.Equal([1, 2, 3, 4], new[] { "FirstTime", "firstTime", "firsttime", "FirstTime_" }.Select(k => reopened.GetInt(k)));
        // The default of 1 tells a stored 0 from a missing key.
        Assert.Equal(0, reopened.GetInt("Music", 1));
        Assert.Equal(0.75f, reopened.GetFloat("music"));
        Assert.False(reopened.HasKey("MUSIC"));
    }

    [Fact]
    public void Flush_writes_only_after_a_change()
    {
        var store = OpenStore();
        var file = store.FilePath!;
        Assert.False(store.HasUnsavedChanges);

        store.SetInt("Coins", 10);
        Assert.True(store.HasUnsavedChanges);
        store.Flush();
        Assert.False(store.HasUnsavedChanges);
        Assert.True(File.Exists(file));

        // With the file gone, any write would show by bringing it back. Neither a flush with
        // nothing pending nor setting Coins to the 10 it already holds may do so; the 11 further
        // down is a real change and does.
        File.Delete(file);
        store.Flush();
        store.SetInt("Coins", 10);
        store.Flush();
        Assert.False(File.Exists(file));

        store.SetInt("Coins", 11);
        store.Flush();
        Assert.Equal(11, OpenStore().GetInt("Coins"));
    }

    [Fact]
    public void The_static_front_door_forwards_to_the_running_engines_store()
    {
        var store = PreferenceStore.InMemory();
        // The host must exist before Prefs is used, as it makes this store the one Prefs forwards
        // to, and it stays alive until the test ends.
        using var host = new HeadlessHost(new SceneList().Add("empty", _ => { }), preferences: store);
        Prefs.SetInt("Coins", 3);
        Prefs.SetFloat("sound", 0.25f);
        Prefs.SetString("version", "1.2");

        Assert.Same(store, Prefs.Store);
        Assert.Equal((3, 0.25f, "1.2"), (store.GetInt("Coins"), store.GetFloat("sound"), store.GetString("version")));
        Assert.Equal((3, 0.25f, "1.2"), (Prefs.GetInt("Coins"), Prefs.GetFloat("sound"), Prefs.GetString("version")));
        Assert.True(Prefs.HasKey("Coins"));
    }
}
