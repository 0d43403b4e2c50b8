namespace Curbside.Platform.Core;

/// <summary>
/// Removal from lists of engine objects by identity. <see cref="List{T}.Remove"/> asks the type's default equality
/// comparer, which .NET builds the first time a type needs one, taking memory in whatever frame first switches a
/// camera, light or sound off.
/// </summary>
internal static class ReferenceLists
{
    /// <summary>Removes the first occurrence of <paramref name="item"/>, the same object; returns whether it was there.</summary>
    public static bool RemoveSame<T>(this List<T> list, T item) where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], item))
                continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }
}
