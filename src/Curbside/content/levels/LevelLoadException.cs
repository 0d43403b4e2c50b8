namespace Curbside.Content.Levels;

/// <summary>A level file that cannot be played, with the file, the field and what is wrong with its value.</summary>
public sealed class LevelLoadException : Exception
{
    /// <summary>Describes a refused level file.</summary>
    public LevelLoadException(string file, string field, string problem, Exception? inner = null)
        : base($"{file}: {field}: {problem}", inner)
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    /// <summary>The level file's name.</summary>
    public string File { get; }

    /// <summary>The field at fault, as a path such as "props[3].position".</summary>
    public string Field { get; }

    /// <summary>What is wrong, naming the value.</summary>
    public string Problem { get; }
}
