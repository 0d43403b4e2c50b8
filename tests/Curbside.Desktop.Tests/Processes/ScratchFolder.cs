namespace Curbside.Desktop.Tests.Processes;

/// <summary>A fresh folder in the temporary folder for one test's data and screenshots, deleted with its contents when disposed.</summary>
sealed class ScratchFolder : IDisposable
{
    public ScratchFolder(string purpose) => Path = Directory.CreateTempSubdirectory($"curbside-{purpose}-").FullName;

    public string Path { get; }

    /// <summary>A path inside the folder.</summary>
    public string Combine(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
