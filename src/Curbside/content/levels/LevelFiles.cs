using System.Text.Json;
using System.Text.RegularExpressions;

namespace Curbside.Content.Levels;

/// <summary>
/// Reads and writes level files. A file is read whole and checked before anything is built from it, so a refused
/// file never leaves half a scene; every refusal is a <see cref="LevelLoadException"/> naming the file, the field and
/// the value.
/// </summary>
public static partial class LevelFiles
{
    /// <summary>The folder the game's level files are copied to, next to the game.</summary>
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "levels");

    /// <summary>Reads the game's level <paramref name="id"/> from <see cref="Folder"/>.</summary>
    public static Level Load(string id)
    {
        if (!IdPattern().IsMatch(id))
            throw new LevelLoadException(id, "id", $"'{id}' is not a level name (lower-case letters, digits and dashes)");
        return Read(Path.Combine(Folder, id + ".json"));
    }

    /// <summary>Reads the level file at <paramref name="path"/>.</summary>
    public static Level Read(string path)
    {
        var name = NameOf(path);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelLoadException(name, "file", e.Message, e);
        }
        return Parse(json, name);
    }

    /// <summary>The file's name in errors: its place in the game's folder for the game's own levels, else the path as given.</summary>
    static string NameOf(string path)
    {
        var inGame = Path.GetRelativePath(AppContext.BaseDirectory, path);
        return inGame.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(inGame) ? path : inGame;
    }

    /// <summary>Reads a level from <paramref name="json"/>; <paramref name="fileName"/> names it in errors, and its name without ".json" must be the level's id.</summary>
    public static Level Parse(string json, string fileName)
    {
        if (string.IsNullOrWhiteSpace(json))
            throw new LevelLoadException(fileName, "(file)", "the file is empty");
        if (JsonSyntaxCheck.Find(json, ReaderOptions) is { } broken)
            throw new LevelLoadException(fileName, broken.Field, Explain(json, broken.Problem, broken.Error) + Where(json, broken.Error));
        Level? level;
        try
        {
            level = JsonSerializer.Deserialize(json, LevelJson.Default.Level);
        }
        catch (JsonException e)
        {
            var (field, problem) = Describe(e, json);
            throw new LevelLoadException(fileName, field, problem, e);
        }
        if (level is null)
            throw new LevelLoadException(fileName, "(file)", "holds null instead of a level");
        if (LevelRules.Find(level, Path.GetFileNameWithoutExtension(fileName)) is { } found)
            throw new LevelLoadException(fileName, found.Field, found.Problem);
        return level;
    }

    /// <summary>The reader settings of the level format (comments and trailing commas allowed), as the serializer has them.</summary>
    static JsonReaderOptions ReaderOptions => new()
    {
        AllowTrailingCommas = LevelJson.Default.Options.AllowTrailingCommas,
        CommentHandling = LevelJson.Default.Options.ReadCommentHandling,
        MaxDepth = LevelJson.Default.Options.MaxDepth,
    };

    /// <summary>The level as the text of a file, one field per line and vectors on one line.</summary>
    public static string ToJson(Level level) => JsonSerializer.Serialize(level, LevelJson.Default.Level);

    /// <summary>Writes <paramref name="level"/> to <paramref name="path"/>.</summary>
    public static void Write(Level level, string path) => File.WriteAllText(path, ToJson(level) + "\n");

    /// <summary>The field and problem of a value the serializer refused in well-formed JSON.</summary>
    static (string Field, string Problem) Describe(JsonException e, string json)
    {
        var field = e.Path is null or "$" ? "(file)" : e.Path.TrimStart('$').TrimStart('.');
        var message = e.Message;
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut >= 0)
            message = message[..cut];
        if (e is LevelJsonVectors.LevelValueException)
            return (field, message);
        if (MissingPattern().Match(message) is { Success: true } missing)
            return (Join(field, missing.Groups[1].Value.Replace("'", "", StringComparison.Ordinal)), "missing");
        if (UnknownPattern().Match(message) is { Success: true } unknown)
            return (Join(field, unknown.Groups[1].Value), "not a field here");
        if (NullPattern().IsMatch(message))
            return (field, "must not be null");
        if (message.StartsWith("The JSON value could not be converted", StringComparison.Ordinal))
            return (field, "holds the wrong kind of value" + Where(json, e));
        return (field, message.TrimEnd('.') + Where(json, e));
    }

    /// <summary>The reader's complaint about broken JSON, in plainer words where it has a common cause.</summary>
    static string Explain(string json, string problem, JsonException error)
    {
        if (NonFinite(json, error) is { } word)
            return $"{word} is not a number a level may hold";
        if (problem.StartsWith("Expected depth to be zero", StringComparison.Ordinal) || problem.Contains("reached end of data", StringComparison.Ordinal))
            return "the file ends too early, inside an open object or list";
        return problem;
    }

    /// <summary>The NaN or infinity the reader stopped on, if that is what broke the file (JSON has no such numbers).</summary>
    static string? NonFinite(string json, JsonException error)
    {
        if (LineAt(json, error) is not var (line, column))
            return null;
        var start = column > 0 && line[column - 1] == '-' ? column - 1 : column;
        var found = NonFinitePattern().Match(line, start);
        return found.Success && found.Index == start ? found.Value : null;
    }

    /// <summary>The line the reader stopped on, quoted around the place it stopped, since a broken token has no field of its own.</summary>
    static string Where(string json, JsonException error)
    {
        if (error.LineNumber is not { } index)
            return "";
        if (LineAt(json, error) is not var (line, column))
            return $" (line {index + 1}, at the end of the file)";
        var from = Math.Max(0, Math.Min(column - QuoteLength / 2, line.Length - QuoteLength));
        var text = line.Substring(from, Math.Min(QuoteLength, line.Length - from)).Trim();
        var before = from > 0 && line[..from].Trim().Length > 0 ? "..." : "";
        var after = from + QuoteLength < line.Length ? "..." : "";
        return $" (line {index + 1}: {before}{text}{after})";
    }

    /// <summary>The text of the line the reader stopped on and the column it stopped at, or none past the end of the file.</summary>
    static (string Line, int Column)? LineAt(string json, JsonException error)
    {
        var lines = json.Split('\n');
        if (error.LineNumber is not { } index || index >= lines.Length)
            return null;
        var line = lines[index].TrimEnd();
        return (line, (int)Math.Min(error.BytePositionInLine ?? 0, line.Length));
    }

    /// <summary>How much of a long line an error quotes, in characters.</summary>
    const int QuoteLength = 80;

    static string Join(string path, string name) => path == "(file)" ? name : path.EndsWith(name, StringComparison.Ordinal) ? path : path + "." + name;

    [GeneratedRegex("^[a-z0-9][a-z0-9-]{0,63}$")]
    private static partial Regex IdPattern();

    [GeneratedRegex("-?(NaN|Infinity)")]
    private static partial Regex NonFinitePattern();

    [GeneratedRegex("missing required properties including: (.+?)\\.?$")]
    private static partial Regex MissingPattern();

    [GeneratedRegex("The JSON property '(.+?)' could not be mapped")]
    private static partial Regex UnknownPattern();

    [GeneratedRegex("doesn't allow (setting |getting )?null")]
    private static partial Regex NullPattern();
}
