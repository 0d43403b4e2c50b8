using System.Text.Json.Serialization;

namespace Curbside.Content.Levels;

/// <summary>The generated reader and writer of level files: camel-case names, unknown fields refused, required fields and non-null values enforced.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    IgnoreReadOnlyProperties = true,
    WriteIndented = true,
    AllowTrailingCommas = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    Converters = [typeof(LevelJsonVectors.Vector3Json), typeof(LevelJsonVectors.Vector2Json), typeof(LevelJsonVectors.ColourJson)])]
[JsonSerializable(typeof(Level))]
sealed partial class LevelJson : JsonSerializerContext;
