using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Levels;

/// <summary>Reads and writes vectors and colours as short number arrays, <c>[x, y, z]</c>, so level files stay easy to read and to write.</summary>
static class LevelJsonVectors
{
    /// <summary>Reads exactly <paramref name="values"/>.Length finite numbers in an array.</summary>
    public static void Read(ref Utf8JsonReader reader, scoped Span<float> values)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new LevelValueException($"expected an array of {values.Length} numbers");
        for (var i = 0; i < values.Length; i++)
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.Number)
                throw new LevelValueException($"expected an array of {values.Length} numbers");
            if (!reader.TryGetSingle(out values[i]) || !float.IsFinite(values[i]))
                throw new LevelValueException($"{Encoding(ref reader)} is not a finite number");
        }
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray)
            throw new LevelValueException($"expected an array of {values.Length} numbers");
    }

    /// <summary>Writes the numbers on one line.</summary>
    public static void Write(Utf8JsonWriter writer, ReadOnlySpan<float> values)
    {
        var text = new System.Text.StringBuilder("[");
        for (var i = 0; i < values.Length; i++)
            text.Append(i == 0 ? "" : ", ").Append(values[i].ToString(CultureInfo.InvariantCulture));
        writer.WriteRawValue(text.Append(']').ToString());
    }

    /// <summary>A refused vector or colour; its message names the value, and the reader's position says nothing more.</summary>
    public sealed class LevelValueException(string message) : JsonException(message);

    static string Encoding(ref Utf8JsonReader reader) => System.Text.Encoding.UTF8.GetString(reader.ValueSpan);

    /// <summary>A <see cref="Vector3"/> as <c>[x, y, z]</c>.</summary>
    public sealed class Vector3Json : JsonConverter<Vector3>
    {
        /// <inheritdoc/>
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            Span<float> v = stackalloc float[3];
            LevelJsonVectors.Read(ref reader, v);
            return new Vector3(v[0], v[1], v[2]);
        }

        /// <inheritdoc/>
        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) => LevelJsonVectors.Write(writer, [value.X, value.Y, value.Z]);
    }

    /// <summary>A <see cref="Vector2"/> as <c>[x, y]</c>.</summary>
    public sealed class Vector2Json : JsonConverter<Vector2>
    {
        /// <inheritdoc/>
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            Span<float> v = stackalloc float[2];
            LevelJsonVectors.Read(ref reader, v);
            return new Vector2(v[0], v[1]);
        }

        /// <inheritdoc/>
        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) => LevelJsonVectors.Write(writer, [value.X, value.Y]);
    }

    /// <summary>A colour as <c>[red, green, blue]</c>, each from 0 to 1.</summary>
    public sealed class ColourJson : JsonConverter<Color>
    {
        /// <inheritdoc/>
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            Span<float> v = stackalloc float[3];
            LevelJsonVectors.Read(ref reader, v);
            foreach (var component in v)
                if (component is < 0f or > 1f)
                    throw new LevelValueException(string.Create(CultureInfo.InvariantCulture, $"{component} is outside 0..1"));
            return new Color(v[0], v[1], v[2]);
        }

        /// <inheritdoc/>
        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => LevelJsonVectors.Write(writer, [value.R, value.G, value.B]);
    }
}
