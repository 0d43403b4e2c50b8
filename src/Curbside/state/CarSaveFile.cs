using Curbside.Platform.Diagnostics;

namespace Curbside.State;

/// <summary>
/// Names the save file of a car: the car's name, unchanged, with ".vantrel", directly in the data folder.
/// A name that could reach outside the folder is refused.
/// </summary>
internal static class CarSaveFile
{
    /// <summary>Extension of every car save file.</summary>
    public const string Extension = ".vantrel";

    static readonly char[] Forbidden = ['/', '\\', '\0', .. Path.GetInvalidFileNameChars()];

    /// <summary>
    /// The file name of the car called <paramref name="carName"/> (an absent name gives ".vantrel"), or null, with
    /// one log line, when the name holds a path separator, a NUL, "..", or is a rooted path.
    /// </summary>
    public static string? FileNameOf(string? carName)
    {
        var name = carName ?? "";
        if (name.IndexOfAny(Forbidden) < 0 && !name.Contains("..", StringComparison.Ordinal) && !Path.IsPathRooted(name))
            return name + Extension;
        Log.Warning($"Car name \"{Printable(name)}\" cannot name a save file; it is not saved or loaded.");
        return null;
    }

    static string Printable(string name) => string.Concat(name.Select(c => char.IsControl(c) ? "?" : c.ToString()));
}
