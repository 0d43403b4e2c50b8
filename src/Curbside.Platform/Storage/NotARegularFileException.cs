namespace Curbside.Platform.Storage;

/// <summary>Something other than a regular file stands where a data file should be.</summary>
public sealed class NotARegularFileException(string path, string kind)
    : IOException($"{path} is {kind}, not a regular file")
{
    /// <summary>What stands there ("a named pipe", "a folder", ...).</summary>
    public string Kind { get; } = kind;
}
