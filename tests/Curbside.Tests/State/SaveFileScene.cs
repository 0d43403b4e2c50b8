using Curbside.Garage;
using Curbside.Platform.App;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.Storage;

namespace Curbside.Tests.State;

/// <summary>
/// A running engine on a car store scene (with its own empty preference store), a fresh data folder as the
/// application's, and the log lines written meanwhile. Undoes all of it when disposed.
/// </summary>
public sealed class SaveFileScene : IDisposable
{
    readonly DataFolder previousData = Application.Data;
    readonly HeadlessHost host;
    readonly List<(LogLevel Level, string Message)> lines = [];

    public SaveFileScene()
    {
        Root = Path.Combine(Path.GetTempPath(), "curbside-tests-" + Guid.NewGuid().ToString("N"));
        Folder = Path.Combine(Root, "data");
        Application.Data = new DataFolder(Folder);
        host = new HeadlessHost(new SceneList()
            .Add("boot", _ => new GameObject("boot object"))
            .Add("store", _ =>
            {
                StoreBuilds++;
                new GameObject("car store");
            }));
        host.Load("store");
        Log.LineWritten += OnLine;
    }

    /// <summary>The temporary folder that holds the data folder.</summary>
    public string Root { get; }

    /// <summary>The application's data folder during the test.</summary>
    public string Folder { get; }

    /// <summary>How many times the store scene has been built.</summary>
    public int StoreBuilds { get; private set; }

    public IReadOnlyList<string> Warnings => [.. Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message)];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    public string PathOf(string fileName) => Folder + "/" + fileName;

    public CarItem Car(string? name, int paint = 3, bool unlocked = true)
    {
        var car = new GameObject(name ?? "unnamed car").AddComponent<CarItem>();
        car.CarSpeed = 7;
        car.CarPower = 8;
        car.CarBreak = 9;
        car.CarHandling = 10;
        car.CarName = name;
        car.Paint = paint;
        car.Rim = 2;
        car.Sensor = false;
        car.Unlocked = unlocked;
        car.Price = 5000;
        return car;
    }

    public void StepFrame() => host.StepFrames(1);

    public void ClearLog()
    {
        lock (lines)
            lines.Clear();
    }

    public void Dispose()
    {
        Log.LineWritten -= OnLine;
        host.Dispose();
        Application.Data = previousData;
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }

    void OnLine(LogLevel level, string message)
    {
        lock (lines)
            lines.Add((level, message));
    }
}
