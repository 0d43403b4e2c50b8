using System.Globalization;
using Curbside.Platform.Storage;

namespace Curbside.Bench;

/// <summary>Reads, writes and flushes of a preference store of about sixty keys, as a save of a played game holds.</summary>
public sealed class PreferenceBench : IBenchSuite
{
    /// <inheritdoc/>
    public string Name => "prefs";

    /// <inheritdoc/>
    public void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "curbside-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = PreferenceStore.Open(new DataFolder(folder));
            for (var i = 0; i < 20; i++)
            {
                var n = i.ToString(CultureInfo.InvariantCulture);
                store.SetInt("IntKey" + n, i);
                store.SetFloat("FloatKey" + n, i / 3f);
                store.SetString("StringKey" + n, "value of " + n);
            }
            store.SetInt("Coins", 10000);
            store.SetFloat("sound", 0.8f);
            store.SetString("UserName", "Guest");
            store.Flush();

            var sink = 0;
            WarmUp(store);
            Measure.ReportPerCall(Name, "GetInt of an existing key", () => sink += store.GetInt("Coins"), "< 0.1 us", 100_000);
            Measure.ReportPerCall(Name, "GetFloat of an existing key", () => sink += (int)store.GetFloat("sound"), "< 0.1 us", 100_000);
            Measure.ReportPerCall(Name, "GetString of an existing key", () => sink += store.GetString("UserName").Length, "< 0.1 us", 100_000);

            var coins = 0;
            Measure.ReportPerCall(Name, "SetInt of a new value", () => store.SetInt("Coins", ++coins), "< 0.1 us", 100_000);
            store.Flush();
            Measure.ReportPerCall(Name, "Flush with nothing changed", store.Flush, "< 0.1 us", 100_000);
            Measure.ReportPerCall(Name, "Flush after one change (63 keys, to disk)", () =>
            {
                store.SetInt("Coins", ++coins);
                store.Flush();
            }, "< 5000 us", 20);
            GC.KeepAlive(sink);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Reads for half a second, so the figures are those of the steady state of a running game, not of code still waiting for the optimising compiler.</summary>
    static void WarmUp(PreferenceStore store)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var sink = 0;
        while (clock.ElapsedMilliseconds < 500)
            sink += store.GetInt("Coins") + (int)store.GetFloat("sound") + store.GetString("UserName").Length;
        GC.KeepAlive(sink);
    }
}
