namespace Curbside.Platform.Native;

/// <summary>An object of a native class: named methods that take one text argument.</summary>
public sealed class NativeObject
{
    readonly Dictionary<string, Action<string>> methods = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces the method <paramref name="name"/>.</summary>
    public NativeObject Method(string name, Action<string> body)
    {
        methods[name] = body;
        return this;
    }

    /// <summary>Calls <paramref name="name"/> with <paramref name="argument"/>; false when the object has no such method.</summary>
    public bool Call(string name, string argument)
    {
        if (!methods.TryGetValue(name, out var body))
            return false;
        body(argument);
        return true;
    }
}
