using Curbside.Platform.Core;
using Curbside.Scenes;

namespace Curbside.Bench;

/// <summary>Shared pieces of the render benchmarks: the window size, the engine with a scene loaded, and the result lines children print.</summary>
static class RenderScene
{
    /// <summary>Window width.</summary>
    public const int Width = 1280;

    /// <summary>Window height.</summary>
    public const int Height = 720;

    /// <summary>The game's frame time the benchmarks run at, whatever the real time, so a scripted drive follows the same path at any speed.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>An engine with the scene named <paramref name="scene"/> of the game's build list loaded, after <paramref name="prepare"/> (say, storing the keys the scene reads).</summary>
    public static Runtime Load(string scene, Action? prepare = null)
    {
        var runtime = new Runtime(GameScenes.Create());
        prepare?.Invoke();
        var index = runtime.SceneList.IndexOf(scene);
        if (index < 0)
            throw new BenchFailedException($"the build list has no scene \"{scene}\"");
        runtime.LoadSceneNow(index);
        return runtime;
    }

    /// <summary>Prints one result line that the parent reads back.</summary>
    public static void Emit(string key, double value) => Console.WriteLine(FormattableString.Invariant($"RESULT {key} {value}"));

    /// <summary>Prints the three lines of a spread (key.min, key.median, key.max).</summary>
    public static void Emit(string key, Spread spread)
    {
        Emit(key + ".min", spread.Min);
        Emit(key + ".median", spread.Median);
        Emit(key + ".max", spread.Max);
    }

    /// <summary>The spread stored under <paramref name="key"/> by <see cref="Emit(string, Spread)"/>.</summary>
    public static Spread Read(Dictionary<string, double> results, string key)
    {
        if (!results.TryGetValue(key + ".median", out var median))
            throw new BenchFailedException($"no result {key}");
        return new Spread(results[key + ".min"], median, results[key + ".max"]);
    }
}
