/*
 * Checks how cars are saved to and loaded from files in the data folder, from the exact bytes on
 * disk to the handling of missing files, odd directory entries and refused names. Each test gets
 * its own SaveFileScene, which supplies a temporary folder, a running store scene and the captured
 * log. Tests usually make a car with scene.Car, save it, then compare the file with CarRecordBytes
 * or load it again and compare with AssertRecord. Where a scene reload matters, they step a frame
 * and read scene.StoreBuilds, which starts at 1.
 */
using System.Formats.Nrbf;
using Curbside.Garage;
using Curbside.Platform.Storage;
using Curbside.Platform.Tests.Storage;
using Curbside.State;

namespace Curbside.Tests.State;

[Collection("Engine")]
public sealed class CarSaveFileTests : IDisposable
{
    readonly SaveFileScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Compares the nine saved values as two tuples, so a failure shows them together. Price is not
    /// compared, because it is not part of the record.
    /// </summary>
    static void AssertRecord(CarItem expected, CarData? actual)
    {
        Assert.NotNull(actual);
        Assert.Equal(
            (expected.CarSpeed, expected.CarPower, expected.CarBreak, expected.CarHandling, expected.CarName, expected.Paint, expected.Rim, expected.Unlocked, expected.Sensor),
            (actual.CarSpeed, actual.CarPower, actual.CarBreak, actual.CarHandling, actual.CarName, actual.Paint, actual.Rim, actual.Unlocked, actual.Sensor));
    }

    [Fact]
    public void A_saved_car_is_the_record_the_common_serializer_writes_and_reads_back()
    {
        var car = scene.Car("Comet");

        car.SaveData();

        var bytes = File.ReadAllBytes(scene.PathOf("Comet.vantrel"));
        // The defaults of CarRecordBytes and of scene.Car describe the same car (7, 8, 9, 10,
        // paint 3, rim 2, unlocked, no sensor). Changing one side's defaults without the other
        // breaks this comparison.
        Assert.Equal(new CarRecordBytes().ToArray(), bytes);
        AssertRecord(car, SaveSystem.LoadData("Comet"));
        Assert.Empty(scene.Warnings);
    }

    /// <summary>
    /// The rows cover a plain, a non-ASCII, an empty and a null name, together with both ends of
    /// the int range for the paint.
    /// </summary>
    [Theory]
    [InlineData("Comet", 0, false, false)]
    [InlineData("Zoë's Wagon", -1, true, true)]
    [InlineData("", int.MaxValue, true, false)]
    [InlineData(null, int.MinValue, false, true)]
    public void The_peer_decoder_reads_our_files(string? name, int paint, bool unlocked, bool sensor)
    {
        var car = scene.Car(name, paint, unlocked);
        car.Sensor = sensor;

        SaveSystem.SaveCarData(car);

        // A null and an empty name both lead to the bare extension, yet the record must keep them
        // apart, since the name is compared below as it was passed in.
        using var file = File.OpenRead(scene.PathOf((name ?? "") + ".vantrel"));
        var record = NrbfDecoder.DecodeClassRecord(file);
        Assert.Equal("CarData", record.TypeName.FullName);
        Assert.Equal(CarRecordBytes.Library, record.TypeName.AssemblyName?.FullName);
        Assert.Equal(CarRecordBytes.Members, record.MemberNames);
        Assert.Equal(
            (7, 8, 9, 10, name, paint, 2, unlocked, sensor),
            (record.GetInt32("CarSpeed"), record.GetInt32("CarPower"), record.GetInt32("CarBreak"), record.GetInt32("CarHandling"),
                record.GetString("CarName"), record.GetInt32("Paint"), record.GetInt32("Rim"), record.GetBoolean("Unlocked"), record.GetBoolean("Sensor")));
    }

    [Fact]
    public void A_long_name_takes_a_two_byte_length_and_still_reads_back_on_both_sides()
    {
        // Each é takes two bytes in UTF-8, so the name is 200 bytes long, past the 127 that a
        // single length byte can hold.
        var name = new string('é', 100);
        var car = scene.Car(name);

        car.SaveData();

        using var file = File.OpenRead(scene.PathOf(name + ".vantrel"));
        Assert.Equal(name, NrbfDecoder.DecodeClassRecord(file).GetString("CarName"));
        AssertRecord(car, SaveSystem.LoadData(name));
    }

    [Fact]
    public void A_car_without_a_name_is_written_to_the_bare_extension_with_a_null_name()
    {
        var car = scene.Car(null);

        car.SaveData();

        // Listing the folder, not just testing for the file, also shows that no temporary file
        // stayed behind.
        Assert.Equal([".vantrel"], Directory.GetFiles(scene.Folder).Select(Path.GetFileName));
        Assert.Equal(new CarRecordBytes { Name = null }.ToArray(), File.ReadAllBytes(scene.PathOf(".vantrel")));
        var loaded = SaveSystem.LoadData(null);
        AssertRecord(car, loaded);
        Assert.Null(loaded!.CarName);
    }

    [Fact]
    public void Writing_a_car_twice_leaves_one_file_with_the_second_record()
    {
        var car = scene.Car("Comet", paint: 1, unlocked: false);
        car.SaveData();
        car.Paint = 4;
        car.Unlocked = true;
        car.CarSpeed = 99;

        car.SaveData();

        Assert.Single(Directory.GetFiles(scene.Folder));
        Assert.Equal(new CarRecordBytes { Numbers = [99, 8, 9, 10, 4, 2] }.ToArray(), File.ReadAllBytes(scene.PathOf("Comet.vantrel")));
        AssertRecord(car, SaveSystem.LoadData("Comet"));
    }

    [Fact]
    public void A_rewrite_replaces_the_whole_file_so_no_bytes_of_a_longer_old_one_are_left_behind()
    {
        var car = scene.Car("Comet");
        car.SaveData();
        var path = scene.PathOf("Comet.vantrel");
        // The added tail makes the old file longer than the next record, so a save that overwrote
        // from the start without truncating would leave part of it in place.
        File.AppendAllText(path, "left over from a longer record");

        car.Paint = 0;
        car.SaveData();

        Assert.Equal(new CarRecordBytes { Numbers = [7, 8, 9, 10, 0, 2] }.ToArray(), File.ReadAllBytes(path));
        Assert.Equal(["Comet.vantrel"], Directory.GetFileSystemEntries(scene.Folder).Select(Path.GetFileName));
        AssertRecord(car, SaveSystem.LoadData("Comet"));
    }

    public static TheoryData<string> Hostile => [.. HostileEntries.Kinds];

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Anything_but_a_regular_file_gives_no_record_at_once_and_the_next_save_writes_a_file_of_its_own(string kind)
    {
        var outside = Directory.CreateDirectory(Path.Combine(scene.Root, "outside")).FullName;
        var path = scene.PathOf("Comet.vantrel");
        HostileEntries.Make(kind, path, outside);

        // Opening a named pipe with nobody at the other end can block, so the read runs under a
        // time limit and a hang becomes a failure.
        var record = HostileEntries.WithinTenSeconds(() => SaveSystem.LoadData("Comet"), "Reading the car");

        Assert.Null(record);
        // Assert.All passes on an empty list: a warning is optional here, but each one given must
        // contain the path.
        Assert.All(scene.Warnings, w => Assert.Contains(path, w));
        var car = scene.Car("Comet");
        car.SaveData();
        // A null link target shows that the save put a regular entry in place of a link and did
        // not write through it.
        Assert.Null(new FileInfo(path).LinkTarget);
        AssertRecord(car, SaveSystem.LoadData("Comet"));
        Assert.Equal(HostileEntries.OutsideContents, File.ReadAllText(HostileEntries.OutsideFile(outside)));
        // A save that followed a link to a missing target would have created that target.
        Assert.False(File.Exists(Path.Combine(outside, "nothing-here")));
    }

    [Theory]
    [InlineData("link to another file")]
    [InlineData("named pipe")]
    public void A_save_never_writes_through_what_stands_at_the_temporary_file(string kind)
    {
        var outside = Directory.CreateDirectory(Path.Combine(scene.Root, "outside")).FullName;
        HostileEntries.Make(kind, scene.PathOf("Comet.vantrel.tmp"), outside);
        var car = scene.Car("Comet");

        // The helper takes a function with a result, so the lambda returns a 0 that nobody reads.
        HostileEntries.WithinTenSeconds(() => { car.SaveData(); return 0; }, "Saving the car");

        AssertRecord(car, SaveSystem.LoadData("Comet"));
        Assert.Equal(HostileEntries.OutsideContents, File.ReadAllText(HostileEntries.OutsideFile(outside)));
        Assert.Empty(scene.Warnings);
    }

    [Fact]
    public void Reading_a_car_without_a_file_logs_the_full_path_and_gives_no_record()
    {
        var record = SaveSystem.LoadData("Ghost");

        Assert.Null(record);
        Assert.Equal(["Save File Not Found at " + scene.PathOf("Ghost.vantrel")], scene.Warnings);
        Assert.False(File.Exists(scene.PathOf("Ghost.vantrel")));
    }

    [Fact]
    public void An_existing_file_is_found_without_a_reload()
    {
        Prefs.SetInt("firstTime", 1);
        scene.Car("Comet").SaveData();

        Assert.True(SaveSystem.DataExists("Comet"));
        // A requested reload happens only when a frame is stepped, so without this step the build
        // count below would stay at 1 even after a wrong request.
        scene.StepFrame();

        Assert.Equal(1, scene.StoreBuilds);
        Assert.Equal(1, Prefs.GetInt("firstTime"));
    }

    [Fact]
    public void A_missing_file_answers_false_at_once_and_reloads_the_scene_with_the_files_marked_missing()
    {
        Prefs.SetInt("firstTime", 1);

        Assert.False(SaveSystem.DataExists("Ghost"));
        Assert.Equal(1, scene.StoreBuilds);
        // The fallback of 1 tells a stored 0 from a missing key, which would read as 1 and fail.
        Assert.Equal(0, Prefs.GetInt("firstTime", 1));

        scene.StepFrame();
        Assert.Equal(2, scene.StoreBuilds);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_owned_test_answers_from_the_file_not_from_the_car(bool fileSaysOwned, bool carSaysOwned)
    {
        var car = scene.Car("Comet", unlocked: fileSaysOwned);
        car.SaveData();
        // This changes the car in memory after the save, so in the mixed rows file and car
        // disagree and the answer shows which one was read.
        car.Unlocked = carSaysOwned;

        Assert.Equal(fileSaysOwned, car.GetStatus("Comet"));
        Assert.True(car.CheckData("Comet"));
        scene.StepFrame();
        Assert.Equal(1, scene.StoreBuilds);
    }

    [Fact]
    public void The_owned_test_of_a_car_without_a_file_is_false_and_starts_the_repair()
    {
        var car = scene.Car("Comet");
        Prefs.SetInt("firstTime", 1);

        Assert.False(car.GetStatus("Comet"));
        Assert.False(car.CheckData("Comet"));
        // Both questions above find no file, but together they lead to one more build after this
        // frame, not two.
        scene.StepFrame();

        Assert.Equal(0, Prefs.GetInt("firstTime", 1));
        Assert.Equal(2, scene.StoreBuilds);
    }

    [Fact]
    public void Loading_a_car_copies_the_nine_saved_values_and_logs_name_paint_rim_and_sensor()
    {
        var saved = scene.Car("Comet", paint: 4);
        saved.Sensor = true;
        saved.SaveData();
        var shown = scene.Car("Comet", paint: 0, unlocked: false);
        // The shown car now differs from the saved one in everything but the name, so a value that
        // was not copied shows up in the comparison.
        shown.CarSpeed = shown.CarPower = shown.CarBreak = shown.CarHandling = shown.Rim = 0;
        shown.Price = 1234;
        // Drops lines logged during the set-up, because the test compares the complete log, in
        // order.
        scene.ClearLog();

        shown.LoadData();

        AssertRecord(saved, new CarData(shown));
        Assert.Equal(1234, shown.Price);
        Assert.Equal(["Car name Comet", "Car paint 4", "Car rim 2", "Car sensor True"], scene.Lines.Select(l => l.Message));
    }

    [Fact]
    public void Loading_a_car_without_a_file_keeps_its_values()
    {
        var car = scene.Car("Comet", paint: 4);

        car.LoadData();

        Assert.Equal(4, car.Paint);
        Assert.Single(scene.Warnings);
    }

    [Fact]
    public void The_car_activated_first_most_recently_is_the_instance()
    {
        var first = scene.Car("One");
        Assert.Same(first, CarItem.Instance);
        var second = scene.Car("Two");
        Assert.Same(second, CarItem.Instance);

        // Switching the first car off and on must not make it the instance again: only a car's
        // first activation counts.
        first.GameObject.SetActive(false);
        first.GameObject.SetActive(true);

        Assert.Same(second, CarItem.Instance);
    }

    /// <summary>
    /// The names cover steps to a parent, both kinds of separator, an absolute path, a NUL
    /// character, and double dots alone or at the end.
    /// </summary>
    [Theory]
    [InlineData("../Escape")]
    [InlineData("sub/Car")]
    [InlineData("sub\\Car")]
    [InlineData("/tmp/Car")]
    [InlineData("Car\0Hidden")]
    [InlineData("..")]
    [InlineData("Car..")]
    public void A_name_that_could_leave_the_data_folder_is_refused_with_a_log_line(string name)
    {
        Prefs.SetInt("firstTime", 1);
        var car = scene.Car(name);

        car.SaveData();
        var loaded = SaveSystem.LoadData(name);
        var exists = SaveSystem.DataExists(name);
        scene.StepFrame();

        Assert.Empty(Directory.GetFileSystemEntries(scene.Folder));
        // The data folder must still be the root's one entry; a file from "../Escape" would appear
        // beside it.
        Assert.Equal(["data"], Directory.GetFileSystemEntries(scene.Root).Select(Path.GetFileName));
        Assert.Null(loaded);
        Assert.False(exists);
        // Unlike a missing file, a refused name neither reloads the scene nor resets the
        // "firstTime" mark.
        Assert.Equal(1, scene.StoreBuilds);
        Assert.Equal(1, Prefs.GetInt("firstTime"));
        // Saving, loading and the existence test each contribute one warning.
        Assert.Equal(3, scene.Warnings.Count);
        Assert.All(scene.Warnings, w => Assert.Contains("cannot name a save file", w));
    }
}
