using System.Text;
using System.Text.Json;

namespace Curbside.Content.Levels;

/// <summary>
/// Finds the first syntax error of a JSON text and the field it stands in. The serializer names only the object it
/// was filling when the text breaks (a stray <c>NaN</c> in a position reads as an error in "props"), so the text is
/// walked token by token first, keeping the path of property names and list indices down to the broken token.
/// </summary>
static class JsonSyntaxCheck
{
    /// <summary>The field path ("props[0].position[0]", or "(file)" at the top), the reader's complaint and the error itself (for its line and column), or none for well-formed JSON.</summary>
    public static (string Field, string Problem, JsonException Error)? Find(string json, JsonReaderOptions options)
    {
        var path = new List<Step>();
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), options);
        try
        {
            while (reader.Read())
                Follow(ref reader, path);
            return null;
        }
        catch (JsonException e)
        {
            if (path.Count > 0 && path[^1].Index is { } index)
                path[^1] = path[^1] with { Index = index + 1 };
            return (Describe(path), Clean(e.Message), e);
        }
    }

    /// <summary>One level of the path: a property name in an object, or the index of the value last read in a list.</summary>
    readonly record struct Step(string? Name, int? Index);

    static void Follow(ref Utf8JsonReader reader, List<Step> path)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.PropertyName:
                path[^1] = new Step(reader.GetString(), null);
                return;
            case JsonTokenType.EndObject or JsonTokenType.EndArray:
                path.RemoveAt(path.Count - 1);
                return;
        }
        if (path.Count > 0 && path[^1].Index is { } index)
            path[^1] = path[^1] with { Index = index + 1 };
        if (reader.TokenType == JsonTokenType.StartObject)
            path.Add(new Step(null, null));
        else if (reader.TokenType == JsonTokenType.StartArray)
            path.Add(new Step(null, -1));
    }

    static string Describe(List<Step> path)
    {
        var text = new StringBuilder();
        foreach (var step in path)
        {
            if (step.Index is { } index && index >= 0)
                text.Append('[').Append(index).Append(']');
            else if (step.Name is { } name)
                text.Append(text.Length == 0 ? "" : ".").Append(name);
        }
        return text.Length == 0 ? "(file)" : text.ToString();
    }

    /// <summary>The reader's message without its own position, which the caller gives as a quoted line.</summary>
    static string Clean(string message)
    {
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut >= 0 ? message[..cut] : message).TrimEnd('.', ' ');
    }
}
