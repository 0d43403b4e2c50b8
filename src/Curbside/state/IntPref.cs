using Curbside.Platform.Storage;

namespace Curbside.State;

/// <summary>A int preference as one read site sees it: its key and the default that site assumes when the key is absent.</summary>
public readonly struct IntPref(string key, int defaultValue)
{
    /// <summary>The key string in the store.</summary>
    public string Key { get; } = key;

    /// <summary>The value read when the key is absent or holds another type.</summary>
    public int Default { get; } = defaultValue;

    /// <summary>Whether the store holds a value under the key.</summary>
    public bool Exists => Prefs.HasKey(Key);

    /// <summary>The stored value, or <see cref="Default"/>.</summary>
    public int Get() => Prefs.GetInt(Key, Default);

    /// <summary>Stores <paramref name="value"/> under the key.</summary>
    public void Set(int value) => Prefs.SetInt(Key, value);

    /// <inheritdoc/>
    public override string ToString() => $"{Key} (int, default {Default})";
}
