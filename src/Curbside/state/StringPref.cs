using Curbside.Platform.Storage;

namespace Curbside.State;

/// <summary>A string preference as one read site sees it: its key and the default that site assumes when the key is absent.</summary>
public readonly struct StringPref(string key, string defaultValue)
{
    /// <summary>The key string in the store.</summary>
    public string Key { get; } = key;

    /// <summary>The value read when the key is absent or holds another type.</summary>
    public string Default { get; } = defaultValue;

    /// <summary>Whether the store holds a value under the key.</summary>
    public bool Exists => Prefs.HasKey(Key);

    /// <summary>The stored value, or <see cref="Default"/>.</summary>
    public string Get() => Prefs.GetString(Key, Default);

    /// <summary>Stores <paramref name="value"/> under the key.</summary>
    public void Set(string value) => Prefs.SetString(Key, value);

    /// <inheritdoc/>
    public override string ToString() => $"{Key} (string, default {Default})";
}
