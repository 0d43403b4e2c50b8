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
    /// Reads a document written by <see cref="Write"/> into <paramref name="values"/>. On failure
    /// <paramref name="values"/> is left empty and <paramref name="error"/> says what is wrong.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> utf8, Dictionary<string, PreferenceValue> values, out string error)
    {
        try
        {
            using var document = JsonDocument.Parse(utf8);
            error = ReadDocument(document.RootElement, values);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            error = e.Message;
        }
        if (error.Length == 0)
            return true;
        values.Clear();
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

    static string ReadDocument(JsonElement root, Dictionary<string, PreferenceValue> values)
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
                return $"\"{section.Name}\" is not an object";
            foreach (var entry in section.Value.EnumerateObject())
            {
                if (!TryReadValue(entry.Value, kind.Value, out var value))
                    return $"\"{entry.Name}\" in \"{section.Name}\" is not a {section.Name} value";
                values[entry.Name] = value;
            }
        }
        return "";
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
