using System.Collections.Concurrent;
using System.Reflection;
using Curbside.Platform.Objects;

namespace Curbside.Platform.Core;

/// <summary>Which per-step methods a component type overrides, so that only those are called.</summary>
[Flags]
internal enum CallbackKinds
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>Looks up, once per type, which step methods a component type overrides.</summary>
internal static class CallbackKindsOf
{
    static readonly ConcurrentDictionary<Type, CallbackKinds> Cache = new();

    public static CallbackKinds Get(Type type) => Cache.GetOrAdd(type, Inspect);

    static CallbackKinds Inspect(Type type)
    {
        var kinds = CallbackKinds.None;
        if (Overrides(type, "FixedUpdate")) kinds |= CallbackKinds.FixedUpdate;
        if (Overrides(type, "Update")) kinds |= CallbackKinds.Update;
        if (Overrides(type, "LateUpdate")) kinds |= CallbackKinds.LateUpdate;
        return kinds;
    }

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
