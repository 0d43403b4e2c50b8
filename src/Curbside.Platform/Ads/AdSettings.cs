using System.Text.Json;
using System.Text.Json.Serialization;
using Curbside.Platform.Diagnostics;

namespace Curbside.Platform.Ads;

/// <summary>
/// How the simulated advert networks behave: whether adverts run at all, how long a load takes, how often a
/// load is filled, and how long a shown advert counts down before it can be closed.
/// </summary>
/// <param name="Enabled">Whether adverts run; when off nothing is shown and rewarded requests pay at once.</param>
/// <param name="LoadDelaySeconds">Seconds from a load request to its answer.</param>
/// <param name="FillRate">Share of loads that are filled, 0 to 1.</param>
/// <param name="Seed">Seed of the fill decisions; null draws a new sequence each run.</param>
/// <param name="InterstitialSeconds">Seconds an interstitial counts down before its close button appears.</param>
/// <param name="RewardedSeconds">Seconds a rewarded video plays before it pays and can be closed.</param>
/// <param name="RewardedRetrySeconds">Seconds before a rewarded video that paid nothing or failed is loaded again.</param>
public sealed record AdSettings(
    bool Enabled = true,
    float LoadDelaySeconds = 0.8f,
    float FillRate = 0.9f,
    int? Seed = null,
    float InterstitialSeconds = 3f,
    float RewardedSeconds = 5f,
    float RewardedRetrySeconds = 5f)
{
    /// <summary>Settings for tests: adverts on, answered at once, every load filled.</summary>
    public static AdSettings Immediate => new() { LoadDelaySeconds = 0f, FillRate = 1f, Seed = 1 };

    /// <summary>Whether every value is in range; <paramref name="error"/> names the first that is not.</summary>
    public bool IsValid(out string error)
    {
        error = (LoadDelaySeconds, FillRate, InterstitialSeconds, RewardedSeconds, RewardedRetrySeconds) switch
        {
            var (d, _, _, _, _) when !float.IsFinite(d) || d < 0f || d > 60f => $"loadDelaySeconds {d} is not within 0..60",
            var (_, f, _, _, _) when !float.IsFinite(f) || f < 0f || f > 1f => $"fillRate {f} is not within 0..1",
            var (_, _, i, _, _) when !float.IsFinite(i) || i < 0f || i > 60f => $"interstitialSeconds {i} is not within 0..60",
            var (_, _, _, r, _) when !float.IsFinite(r) || r < 0f || r > 60f => $"rewardedSeconds {r} is not within 0..60",
            var (_, _, _, _, t) when !float.IsFinite(t) || t < 0f || t > 600f => $"rewardedRetrySeconds {t} is not within 0..600",
            _ => string.Empty,
        };
        return error.Length == 0;
    }

    /// <summary>
    /// The settings of <paramref name="path"/>, or <paramref name="fallback"/> when the file is absent; a file
    /// that is unreadable, malformed or out of range is logged and <paramref name="fallback"/> is used.
    /// </summary>
    public static AdSettings Load(string path, AdSettings fallback)
    {
        if (!File.Exists(path))
            return fallback;
        try
        {
            var info = new FileInfo(path);
            if (info.Length > 64 * 1024)
                throw new InvalidDataException($"the file is {info.Length} bytes, more than advert settings ever need");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.None);
            var settings = JsonSerializer.Deserialize(stream, AdSettingsJson.Default.AdSettings) ?? throw new InvalidDataException("the file holds null");
            if (!settings.IsValid(out var error))
                throw new InvalidDataException(error);
            return settings;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Warning($"Advert settings {path} not used: {e.Message}");
            return fallback;
        }
    }
}

/// <summary>The advert settings file's JSON shape (camel case, unknown fields refused).</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(AdSettings))]
internal sealed partial class AdSettingsJson : JsonSerializerContext;
