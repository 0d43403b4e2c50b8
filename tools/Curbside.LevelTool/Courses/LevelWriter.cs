using System.Text;
using System.Text.Json.Nodes;
using Curbside.Content.Levels;

namespace Curbside.LevelTool.Courses;

/// <summary>Writes a level as a file that reads well: the top fields one per line, each prop and light on one line of its own.</summary>
public static class LevelWriter
{
    /// <summary>The text of <paramref name="level"/>'s file.</summary>
    public static string Format(Level level)
    {
        var node = JsonNode.Parse(LevelFiles.ToJson(level))!.AsObject();
        var text = new StringBuilder("{\n");
        var fields = node.Where(pair => !Default(pair.Key, pair.Value)).ToList();
        for (var i = 0; i < fields.Count; i++)
        {
            var (name, value) = fields[i];
            text.Append("  \"").Append(name).Append("\": ");
            if (value is JsonArray list && list.Count > 0 && list[0] is JsonObject)
            {
                text.Append("[\n");
                for (var j = 0; j < list.Count; j++)
                    text.Append("    ").Append(Compact(list[j])).Append(j < list.Count - 1 ? ",\n" : "\n");
                text.Append("  ]");
            }
            else
            {
                text.Append(Compact(value));
            }
            text.Append(i < fields.Count - 1 ? ",\n" : "\n");
        }
        return text.Append("}\n").ToString();
    }

    /// <summary>Writes <paramref name="level"/> to <paramref name="path"/>, after reading it back to be sure the game takes it.</summary>
    public static void Write(Level level, string path)
    {
        var text = Format(level);
        LevelFiles.Parse(text, Path.GetFileName(path));
        File.WriteAllText(path, text);
    }

    /// <summary>Whether a field only repeats what the reader assumes anyway: a heading of 0, daylight, no lights.</summary>
    static bool Default(string name, JsonNode? value) => (name, value) switch
    {
        ("yaw", JsonValue number) => number.GetValue<double>() == 0d,
        ("night", JsonValue flag) => !flag.GetValue<bool>(),
        ("lights", JsonArray list) => list.Count == 0,
        _ => false,
    };

    static string Compact(JsonNode? node) => node switch
    {
        JsonObject item => "{ " + string.Join(", ", item.Where(pair => !Default(pair.Key, pair.Value)).Select(pair => "\"" + pair.Key + "\": " + Compact(pair.Value))) + " }",
        JsonArray list => "[" + string.Join(", ", list.Select(Compact)) + "]",
        null => "null",
        _ => node.ToJsonString(),
    };
}
