/*
 * Writes small settings files to a temporary folder and checks whether AdSettings.Load uses them
 * or returns the fallback. The fill rate tells the outcomes apart: 0.5 marks the fallback.
 */
using Curbside.Platform.Ads;

namespace Curbside.Platform.Tests.Ads;

public sealed class AdSettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("curbside-ads-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static readonly AdSettings Fallback = new() { FillRate = 0.5f };

    /// <summary>
    /// A file that leaves out fillRate is still accepted and gets the default of 0.9, not the
    /// fallback's 0.5. An out of range value, a wrong type, unknown names, cut off JSON and a bare
    /// null each reject the whole file.
    /// </summary>
    [Theory]
    [InlineData("""{ "fillRate": 0.25, "loadDelaySeconds": 0, "seed": 3 }""", 0.25f)]
    [InlineData("""{ "enabled": false }""", 0.9f)]
    [InlineData("""{ "fillRate": 2 }""", 0.5f)]
    [InlineData("""{ "fillRate": "lots" }""", 0.5f)]
    [InlineData("""{ "fillrate": 0.1, "surprise": 1 }""", 0.5f)]
    [InlineData("""{ "fillRate": 0.3""", 0.5f)]
    [InlineData("null", 0.5f)]
    public void A_settings_file_is_used_only_when_it_is_well_formed_and_in_range(string json, float fillRate)
    {
        var path = Path.Combine(folder, "adverts.json");
        File.WriteAllText(path, json);

        Assert.Equal(fillRate, AdSettings.Load(path, Fallback).FillRate);
    }

    [Fact]
    public void A_missing_settings_file_gives_the_fallback()
        => Assert.Same(Fallback, AdSettings.Load(Path.Combine(folder, "absent.json"), Fallback));
}
