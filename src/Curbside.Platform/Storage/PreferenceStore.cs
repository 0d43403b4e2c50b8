namespace Curbside.Platform.Storage;

/// <summary>
/// The key-value preference store: one int, float or string per case-sensitive key, read from memory and
/// written whole to the data folder by <see cref="Flush"/>. Reading a key with another type than it was
/// stored with gives the caller's default. Used from the main loop only.
/// </summary>
public sealed class PreferenceStore
{
    readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    PreferenceFile? file;
    bool changedSinceFlush;

    PreferenceStore()
    {
    }

    /// <summary>Whether some value has changed since it was last written to the file.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Full path of the backing file, or null for a store that lives in memory only.</summary>
    public string? FilePath => file?.Path;

    /// <summary>A store that keeps its values in memory only.</summary>
    public static PreferenceStore InMemory() => new();

    /// <summary>Opens the store kept in <paramref name="folder"/>, loading its file when there is one.</summary>
    public static PreferenceStore Open(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var store = new PreferenceStore();
        store.file = PreferenceFile.Load(folder, store.values);
        store.changedSinceFlush = store.HasUnsavedChanges = store.file.KeptEntriesUnsaved;
        return store;
    }

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public int GetInt(string key, int defaultValue = 0)
        => values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
        => values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public string GetString(string key, string defaultValue = "")
        => values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.Text! : defaultValue;

    /// <summary>Whether a value of any type is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>
    /// Writes the file when a value has changed since the last call; the engine calls it at the end of every
    /// frame and at quit. A failed write is tried again after the next change.
    /// </summary>
    public void Flush()
    {
        if (!changedSinceFlush)
            return;
        changedSinceFlush = false;
        HasUnsavedChanges = file is not null && !file.Save(values);
    }

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(value))
            return;
        values[key] = value;
        changedSinceFlush = true;
        HasUnsavedChanges = true;
    }
}
