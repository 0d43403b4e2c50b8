using System.Text.Encodings.Web;
using System.Text.Json;

namespace Curbside.Platform.Storage;

/// <summary>
/// The preference file's text: one JSON object with an object of values per type,
/// <c>{"int": {...}, "float": {...}, "string": {...}}</c>. Floats are written in their shortest exact
/// form; the three values JSON has no number for are written as the strings "NaN", "Infinity", "-Infinity".
/// </summary>
internal static class PreferenceJson
{
    const string IntSection = "int";
    const string FloatSection = "float";
    const string StringSection = "string";
    const string NaN = "NaN";
    const string PositiveInfinity = "Infinity";
    const string NegativeInfinity = "-Infinity";

    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>Options of the writer: indented, and only the characters JSON requires escaped.</summary>
    public static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes every value, grouped by type, as one document.</summary>
    public static void Write(Utf8JsonWriter writer, Dictionary<string, PreferenceValue> values)
    {
        writer.WriteStartObject();
        WriteSection(writer, values, PreferenceKind.Int, IntSection);
        WriteSection(writer, values, PreferenceKind.Float, FloatSection);
        WriteSection(writer, values, PreferenceKind.String, StringSection);
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>
    /// Reads a document written by <see cref="Write"/> into <paramref name="values"/>, skipping a leading UTF-8
    /// byte-order mark. Entries of the wrong type, and sections that are not objects, are left out and named in
    /// <paramref name="dropped"/>; every well-formed entry is read. Returns false, with <paramref name="values"/>
    /// left empty and <paramref name="error"/> saying why, when the text is not a JSON object at all.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> utf8, Dictionary<string, PreferenceValue> values, List<string> dropped, out string error)
    {
        if (utf8.Span.StartsWith(ByteOrderMark))
            utf8 = utf8[ByteOrderMark.Length..];
        try
        {
            using var document = JsonDocument.Parse(utf8);
            error = ReadDocument(document.RootElement, values, dropped);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            error = e.Message;
        }
        if (error.Length == 0)
            return true;
        values.Clear();
        dropped.Clear();
        return false;
    }

    static void WriteSection(Utf8JsonWriter writer, Dictionary<string, PreferenceValue> values, PreferenceKind kind, string name)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value.Kind != kind)
                continue;
            writer.WritePropertyName(key);
            WriteValue(writer, value);
        }
        writer.WriteEndObject();
    }

    static void WriteValue(Utf8JsonWriter writer, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                writer.WriteNumberValue(value.Int);
                break;
            case PreferenceKind.Float when float.IsFinite(value.Float):
                writer.WriteNumberValue(value.Float);
                break;
            case PreferenceKind.Float:
                writer.WriteStringValue(float.IsNaN(value.Float) ? NaN : value.Float > 0 ? PositiveInfinity : NegativeInfinity);
                break;
            default:
                writer.WriteStringValue(value.Text);
                break;
        }
    }

    static string ReadDocument(JsonElement root, Dictionary<string, PreferenceValue> values, List<string> dropped)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return "the file is not a JSON object";
        foreach (var section in root.EnumerateObject())
        {
            var kind = section.Name switch
            {
                IntSection => PreferenceKind.Int,
                FloatSection => PreferenceKind.Float,
                StringSection => PreferenceKind.String,
                _ => (PreferenceKind?)null,
            };
            if (kind is null)
                continue;
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                dropped.Add($"the section \"{section.Name}\" ({section.Value.ValueKind.ToString().ToLowerInvariant()}, not an object)");
                continue;
            }
            foreach (var entry in section.Value.EnumerateObject())
            {
                if (TryReadWellFormed(entry.Value, kind.Value, out var value))
                    values[entry.Name] = value;
                else
                    dropped.Add($"\"{entry.Name}\" in \"{section.Name}\" ({Describe(entry.Value)}, not {Article(section.Name)} {section.Name})");
            }
        }
        return "";
    }

    static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => "a text",
        JsonValueKind.Number => element.GetRawText().Length > 24 ? "a long number" : element.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        _ => element.ValueKind.ToString().ToLowerInvariant(),
    };

    static string Article(string section) => section == IntSection ? "an" : "a";

    /// <summary>Reads one value; a text that is not valid Unicode (a lone surrogate) counts as malformed.</summary>
    static bool TryReadWellFormed(JsonElement element, PreferenceKind kind, out PreferenceValue value)
    {
        try
        {
            return TryReadValue(element, kind, out value);
        }
        catch (InvalidOperationException)
        {
            value = default;
            return false;
        }
    }

    static bool TryReadValue(JsonElement element, PreferenceKind kind, out PreferenceValue value)
    {
        value = default;
        switch (kind)
        {
            case PreferenceKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var number):
                value = PreferenceValue.Of(number);
                return true;
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var real):
                value = PreferenceValue.Of(real);
                return true;
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.String && TryReadNonFinite(element.GetString(), out var special):
                value = PreferenceValue.Of(special);
                return true;
            case PreferenceKind.String when element.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(element.GetString()!);
                return true;
            default:
                return false;
        }
    }

    static bool TryReadNonFinite(string? text, out float value)
    {
        value = text switch
        {
            NaN => float.NaN,
            PositiveInfinity => float.PositiveInfinity,
            NegativeInfinity => float.NegativeInfinity,
            _ => 0f,
        };
        return text is NaN or PositiveInfinity or NegativeInfinity;
    }
}
