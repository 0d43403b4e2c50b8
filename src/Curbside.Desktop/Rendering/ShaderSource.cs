using System.Reflection;

namespace Curbside.Desktop.Rendering;

/// <summary>Reads the GLSL sources built into the executable (from the Shaders folder).</summary>
static class ShaderSource
{
    /// <summary>The text of Shaders/<paramref name="fileName"/>.</summary>
    public static string Read(string fileName)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Shaders." + fileName)
            ?? throw new InvalidOperationException($"Shader {fileName} is not built into the executable.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
