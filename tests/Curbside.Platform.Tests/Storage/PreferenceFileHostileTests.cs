/*
 * Checks how PreferenceStore copes when something other than a sound file stands at
 * preferences.json or at its .tmp neighbour. Each test plants the entry in the data folder, opens
 * a store, and then looks at the values, the captured warnings and the files set aside under an
 * unreadable- name. The outside folder is a sibling of data that planted links lead into, so a
 * write that followed a link would show up there. Opens and saves that might block on a pipe run
 * under a ten-second limit.
 */
using System.Text;
using Curbside.Platform.Storage;

namespace Curbside.Platform.Tests.Storage;

[Collection("Engine")]
public sealed class PreferenceFileHostileTests : IDisposable
{
    readonly TemporaryFolder temp = new();
    readonly LogCapture log;
    readonly string data;
    readonly string outside;

    public PreferenceFileHostileTests()
    {
        // Field initializers have already created temp here. Filtering on its path takes in lines
        // about both data and outside, which lie beneath it.
        log = new LogCapture(temp.Path);
        data = Directory.CreateDirectory(temp.Combine("data")).FullName;
        outside = Directory.CreateDirectory(temp.Combine("outside")).FullName;
    }

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    string PreferencesPath => Path.Combine(data, "preferences.json");

    /// <summary>
    /// Opening a named pipe for reading blocks until a writer appears, so a store that tried it
    /// would hang the run; the time limit turns that into a failed assertion.
    /// </summary>
    PreferenceStore Open() => HostileEntries.WithinTenSeconds(() => PreferenceStore.Open(new DataFolder(data)), "Opening the store");

    public static TheoryData<string> Kinds => [.. HostileEntries.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Anything_but_a_regular_file_is_kept_aside_unread_and_the_next_save_writes_a_file_of_its_own(string kind)
    {
        HostileEntries.Make(kind, PreferencesPath, outside);

        var store = Open();

        Assert.Equal(0, store.GetInt("Coins"));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains("not a regular file", warning);
        // Lists entries of any kind, because a folder that was set aside would not appear among
        // plain files.
        Assert.Single(Directory.GetFileSystemEntries(data, "preferences.json.unreadable-*"));
        store.SetInt("Coins", 30);
        store.Flush();
        Assert.False(store.HasUnsavedChanges);
        // A null LinkTarget shows that the save put a file of its own at the path and left no link
        // there.
        Assert.Null(new FileInfo(PreferencesPath).LinkTarget);
        Assert.Equal(30, Open().GetInt("Coins"));
        // For kinds that do not link to this file, OutsideFile creates it here with the same
        // contents, so the check bears on the link to another file.
        Assert.Equal(HostileEntries.OutsideContents, File.ReadAllText(HostileEntries.OutsideFile(outside)));
    }

    [Theory]
    [InlineData("link to another file")]
    [InlineData("dangling link")]
    [InlineData("named pipe")]
    public void A_save_never_writes_through_what_stands_at_the_temporary_file(string kind)
    {
        // Opened before the entry is planted, so the save is the first to meet it.
        var store = Open();
        HostileEntries.Make(kind, PreferencesPath + ".tmp", outside);

        store.SetInt("Coins", 40);
        HostileEntries.WithinTenSeconds(() => { store.Flush(); return 0; }, "Saving");

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(40, Open().GetInt("Coins"));
        Assert.Equal(HostileEntries.OutsideContents, File.ReadAllText(HostileEntries.OutsideFile(outside)));
        // Writing through the dangling link would have created its target.
        Assert.False(File.Exists(Path.Combine(outside, "nothing-here")));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_file_above_a_mebibyte_is_kept_aside_without_being_read_into_memory()
    {
        // SetLength gives the file its size without the test having to build the contents: 69 *
        // 1024 * 1024 = 72351744 bytes, the number the warning must quote.
        using (var file = File.Create(PreferencesPath))
            file.SetLength(69L * 1024 * 1024);
        // This counter covers the current thread alone, so the store is opened directly below; the
        // Open helper would run it on a pool thread, where its allocations go uncounted.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var store = PreferenceStore.Open(new DataFolder(data));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256 * 1024);
        Assert.False(store.HasKey("Coins"));
        Assert.Contains("72351744 bytes", Assert.Single(log.Warnings));
        Assert.Equal(69L * 1024 * 1024, new FileInfo(Assert.Single(Directory.GetFiles(data, "preferences.json.unreadable-*"))).Length);
    }

    /// <summary>
    /// Each row holds a name, the JSON and the fragments the warning must contain. Rows share
    /// UserName and music as the values that must survive, and the word "section" in a name tells
    /// the test that Coins is lost with its section.
    /// </summary>
    public static TheoryData<string, string, string[]> PartlyBrokenFiles => new()
    {
        {
            "one int that is text",
            """{"int": {"Coins": 10, "CurrentLevel": "seven"}, "float": {"music": 0.5}, "string": {"UserName": "Ana"}}""",
            ["\"CurrentLevel\" in \"int\""]
        },
        {
            "a section that is not an object",
            """{"int": 5, "float": {"music": 0.5}, "string": {"UserName": "Ana"}, "extra": 1}""",
            ["the section \"int\""]
        },
        {
            "values of every wrong kind",
            """{"int": {"Coins": 10, "A": 1.5, "B": true, "C": null, "D": [1]}, "float": {"music": 0.5, "E": "loud"}, "string": {"UserName": "Ana", "F": 7, "G": "\uD800"}}""",
            ["\"A\" in \"int\"", "\"B\" in \"int\"", "\"C\" in \"int\"", "\"D\" in \"int\"", "\"E\" in \"float\"", "\"F\" in \"string\"", "\"G\" in \"string\""]
        },
    };

    [Theory]
    [MemberData(nameof(PartlyBrokenFiles))]
    public void A_file_with_malformed_entries_keeps_the_well_formed_ones_and_names_the_dropped_ones(string what, string json, string[] dropped)
    {
        foreach (var withMark in new[] { false, true })
        {
            // The second pass puts the UTF-8 byte order mark in front of the same JSON, so damaged
            // entries are also tried behind a mark.
            byte[] bytes = [.. (withMark ? Encoding.UTF8.GetPreamble() : []), .. Encoding.UTF8.GetBytes(json)];
            File.WriteAllBytes(PreferencesPath, bytes);

            var store = PreferenceStore.Open(new DataFolder(data));

            Assert.Equal("Ana", store.GetString("UserName"));
            Assert.Equal(0.5f, store.GetFloat("music"));
            if (!what.Contains("section", StringComparison.Ordinal))
                Assert.Equal(10, store.GetInt("Coins"));
            // The log keeps collecting across both passes, so the second pass skips the one
            // warning left by the first.
            var warning = Assert.Single(log.Warnings.Skip(withMark ? 1 : 0));
            Assert.All(dropped, entry => Assert.Contains(entry, warning));
            var aside = Directory.GetFiles(data, "preferences.json.unreadable-*").OrderBy(File.GetLastWriteTimeUtc).Last();
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            Assert.Contains(Path.GetFileName(aside), warning);
            store.Flush();
            var reopened = PreferenceStore.Open(new DataFolder(data));
            Assert.Equal(("Ana", 0.5f), (reopened.GetString("UserName"), reopened.GetFloat("music")));
            // Still one warning for this pass: the file reopened after the flush no longer holds
            // the dropped entries.
            Assert.Single(log.Warnings.Skip(withMark ? 1 : 0));
            // Clears the kept copies so that the next pass finds its own.
            foreach (var file in Directory.GetFiles(data, "preferences.json.unreadable-*"))
                File.Delete(file);
        }
    }

    [Fact]
    public void A_byte_order_mark_alone_loses_nothing_and_is_not_complained_about()
    {
        File.WriteAllBytes(PreferencesPath, [.. Encoding.UTF8.GetPreamble(), .. """{"int": {"Coins": 10}, "string": {"UserName": "Ana"}}"""u8]);

        var store = PreferenceStore.Open(new DataFolder(data));

        Assert.Equal((10, "Ana"), (store.GetInt("Coins"), store.GetString("UserName")));
        Assert.Empty(log.Warnings);
        Assert.True(File.Exists(PreferencesPath));
    }
}
