namespace Curbside.Platform.Native;

/// <summary>A class the host provides to the game by name, with static fields that hold its objects.</summary>
public sealed class NativeClass(string name)
{
    readonly Dictionary<string, NativeObject> fields = new(StringComparer.Ordinal);

    /// <summary>The class's full name, as the game asks for it.</summary>
    public string Name { get; } = name;

    /// <summary>Sets the static field <paramref name="field"/>.</summary>
    public NativeClass Static(string field, NativeObject value)
    {
        fields[field] = value;
        return this;
    }

    /// <summary>The object in the static field <paramref name="field"/>, or null when the class has none.</summary>
    public NativeObject? GetStatic(string field) => fields.GetValueOrDefault(field);
}
