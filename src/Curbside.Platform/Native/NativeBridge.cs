using Curbside.Platform.Core;
using Curbside.Platform.Diagnostics;

namespace Curbside.Platform.Native;

/// <summary>
/// The classes that the host registers for the game to call by name (sharing, for one). The game looks a class
/// up on every call, so a host may register it late; a missing class, field or method is logged, never thrown.
/// </summary>
public sealed class NativeBridge : IEngineSystem
{
    readonly Dictionary<string, NativeClass> classes = new(StringComparer.Ordinal);

    /// <summary>The bridge of <paramref name="runtime"/>, added to it on first use.</summary>
    public static NativeBridge Of(Runtime runtime) => runtime.GetSystem<NativeBridge>() ?? runtime.AddSystem(new NativeBridge());

    /// <summary>Adds or replaces a class.</summary>
    public NativeClass Register(NativeClass nativeClass)
    {
        classes[nativeClass.Name] = nativeClass;
        return nativeClass;
    }

    /// <summary>The class called <paramref name="name"/>, or null (logged) when the host registered none.</summary>
    public NativeClass? FindClass(string name)
    {
        if (classes.TryGetValue(name, out var found))
            return found;
        Log.Warning($"No native class {name} is registered.");
        return null;
    }

    /// <summary>
    /// Calls <paramref name="method"/> with <paramref name="argument"/> on the object in the static field
    /// <paramref name="field"/> of class <paramref name="className"/>; returns whether the call was made.
    /// </summary>
    public bool CallStatic(string className, string field, string method, string argument)
    {
        if (FindClass(className) is not { } nativeClass)
            return false;
        if (nativeClass.GetStatic(field) is not { } target)
        {
            Log.Warning($"Native class {className} has no static field {field}.");
            return false;
        }
        if (target.Call(method, argument))
            return true;
        Log.Warning($"The object in {className}.{field} has no method {method}.");
        return false;
    }
}
