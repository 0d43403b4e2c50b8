using Curbside.Platform.Storage;

namespace Curbside.State;

/// <summary>A float preference as one read site sees it: its key and the default that site assumes when the key is absent.</summary>
public readonly struct FloatPref(string key, float defaultValue)
{
    /// <summary>The key string in the store.</summary>
    public string Key { get; } = key;

    /// <summary>The value read when the key is absent or holds another type.</summary>
    public float Default { get; } = defaultValue;

    /// <summary>Whether the store holds a value under the key.</summary>
    public bool Exists => Prefs.HasKey(Key);

    /// <summary>The stored value, or <see cref="Default"/>.</summary>
    public float Get() => Prefs.GetFloat(Key, Default);

    /// <summary>Stores <paramref name="value"/> under the key.</summary>
    public void Set(float value) => Prefs.SetFloat(Key, value);

    /// <inheritdoc/>
    public override string ToString() => $"{Key} (float, default {Default})";
}
