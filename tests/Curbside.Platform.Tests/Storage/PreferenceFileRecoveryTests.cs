/*
 * Checks that a store recovers from a corrupt file, an interrupted save and a folder that refuses
 * writes. The tests write preferences.json by hand or make its folder unwritable, open a store,
 * and reopen it after a flush to see what reached the disk. LogCapture counts warnings throughout,
 * because each problem must be reported once and not again on later opens or flushes.
 * UnwritableFolder supplies both the blocked folder and the action that unblocks it.
 */
using System.Text;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Storage;

namespace Curbside.Platform.Tests.Storage;

[Collection("Engine")]
public sealed class PreferenceFileRecoveryTests : IDisposable
{
    readonly TemporaryFolder temp = new();
    readonly LogCapture log;

    public PreferenceFileRecoveryTests() => log = new LogCapture(temp.Path);

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    string PreferencesPath => temp.Combine("preferences.json");

    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "empty", [] },
        { "garbage", [0x00, 0xFF, 0x13, 0x37, 0x0B] },
        { "cut short", Encoding.UTF8.GetBytes("{\"int\": {\"Coins\": 10") },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "section not an object", Encoding.UTF8.GetBytes("{\"int\": 5}") },
        { "int that is text", Encoding.UTF8.GetBytes("{\"int\": {\"Coins\": \"ten\"}}") },
        { "int that is a fraction", Encoding.UTF8.GetBytes("{\"int\": {\"Coins\": 1.5}}") },
        { "int out of range", Encoding.UTF8.GetBytes("{\"int\": {\"Coins\": 4294967296}}") },
        { "float that is a word", Encoding.UTF8.GetBytes("{\"float\": {\"music\": \"loud\"}}") },
        { "string that is a number", Encoding.UTF8.GetBytes("{\"string\": {\"UserName\": 7}}") },
        { "broken surrogate", Encoding.UTF8.GetBytes("{\"string\": {\"UserName\": \"\\uD800\"}}") },
        { "invalid UTF-8", [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}'] },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_kept_aside_with_one_log_line_and_the_game_starts_from_defaults(string what, byte[] contents)
    {
        File.WriteAllBytes(PreferencesPath, contents);

        var store = PreferenceStore.Open(new DataFolder(temp.Path));

        var warning = Assert.Single(log.Warnings);
        Assert.Contains(PreferencesPath, warning);
        var aside = Assert.Single(Directory.GetFiles(temp.Path, "preferences.json.unreadable-*"));
        Assert.Contains(Path.GetFileName(aside), warning);
        Assert.Equal(contents, File.ReadAllBytes(aside));
        // The corrupt file is moved, not copied, so nothing stays at the usual path until the next
        // save. The row's name is passed as the failure message.
        Assert.False(File.Exists(PreferencesPath), what);
        Assert.Equal(0, store.GetInt("Coins"));
        Assert.False(store.HasKey("UserName"));

        store.SetInt("Coins", 20);
        store.Flush();
        Assert.Equal(20, PreferenceStore.Open(new DataFolder(temp.Path)).GetInt("Coins"));
        // The count covers the whole test, so reopening the newly saved file must add no warning.
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_second_corrupt_file_does_not_replace_the_first_one_kept()
    {
        File.WriteAllText(PreferencesPath, "first");
        PreferenceStore.Open(new DataFolder(temp.Path));
        File.WriteAllText(PreferencesPath, "second");
        PreferenceStore.Open(new DataFolder(temp.Path));

        // Sorted by content, since the order in which a directory lists its files is not fixed.
        var kept = Directory.GetFiles(temp.Path, "preferences.json.unreadable-*").Select(File.ReadAllText).Order();

        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void A_leftover_temporary_file_of_an_interrupted_save_is_ignored()
    {
        var store = PreferenceStore.Open(new DataFolder(temp.Path));
        store.SetInt("Coins", 5);
        store.Flush();
        // Stands for a save that stopped midway: the JSON breaks off inside a key, beside a
        // complete preferences.json holding 5.
        File.WriteAllText(PreferencesPath + ".tmp", "{\"int\": {\"Coi");

        var reopened = PreferenceStore.Open(new DataFolder(temp.Path));
        Assert.Equal(5, reopened.GetInt("Coins"));
        // The leftover must not block a later save either, so the value is changed and written
        // while it is still there.
        reopened.SetInt("Coins", 6);
        reopened.Flush();

        Assert.Equal(6, PreferenceStore.Open(new DataFolder(temp.Path)).GetInt("Coins"));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_values_in_memory_with_one_warning_and_saves_again_once_it_can()
    {
        var (folder, restore) = UnwritableFolder();
        var data = new DataFolder(folder);
        // Filters on the unwritable folder itself, which is narrower than the class-wide log.
        using var saves = new LogCapture(folder);

        var store = PreferenceStore.Open(data);
        // Every pass changes both values, so each flush has something to save and fails; the last
        // pass leaves Coins at 100 + 49 = 149 and music at 49 / 50 = 0.98.
        for (var frame = 0; frame < 50; frame++)
        {
            store.SetInt("Coins", 100 + frame);
            store.SetFloat("music", frame / 50f);
            store.Flush();
        }

        Assert.Equal(149, store.GetInt("Coins"));
        Assert.True(store.HasUnsavedChanges);
        Assert.Contains("cannot be saved", Assert.Single(saves.Warnings));

        restore();
        // Regaining access is not enough: this flush leaves the changes unsaved, and the file is
        // written by the flush that follows the next change.
        store.Flush();
        Assert.True(store.HasUnsavedChanges);
        store.SetInt("Coins", 500);
        store.Flush();

        Assert.False(store.HasUnsavedChanges);
        var reopened = PreferenceStore.Open(new DataFolder(folder));
        // Only Coins changed after access returned, yet music from the failed flushes is stored
        // too, so nothing held in memory was lost.
        Assert.Equal((500, 49 / 50f), (reopened.GetInt("Coins"), reopened.GetFloat("music")));
        Assert.Single(saves.Warnings);
        Assert.Contains(saves.Lines, l => l.Level == LogLevel.Info && l.Message.Contains("saved to", StringComparison.Ordinal));
    }

    /// <summary>
    /// A data folder that files cannot be created in, and how to make it writable. Removing write permission
    /// does that for a normal user; a superuser writes anyway, so then the folder's path runs through a
    /// regular file, under which no one can create anything.
    /// </summary>
    (string Folder, Action Restore) UnwritableFolder()
    {
        var folder = temp.Combine("data");
        Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsWindows())
        {
            // Read and execute stay, so the folder can still be listed and entered; creating files
            // in it is what fails.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            if (!CanCreateFileIn(folder))
                return (folder, () => MakeWritable(folder));
        }
        var blocker = temp.Combine("blocker");
        File.WriteAllText(blocker, "a file where a folder should be");
        var underFile = Path.Combine(blocker, "data");
        return (underFile, () =>
        {
            // The file must go first, because a directory cannot be created where a file stands.
            // CreateDirectory then makes both blocker and the data folder beneath it.
            File.Delete(blocker);
            Directory.CreateDirectory(underFile);
        });
    }

    static void MakeWritable(string folder)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    static bool CanCreateFileIn(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
        }
        catch (UnauthorizedAccessException)
        {
            // Denied access is the one failure taken as an answer; any other exception reaches the
            // test.
            return false;
        }
        File.Delete(probe);
        return true;
    }
}
