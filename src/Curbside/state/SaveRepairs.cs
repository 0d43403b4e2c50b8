using Curbside.Platform.Core;

namespace Curbside.State;

/// <summary>
/// The cars whose missing save file has already made the scene reload in this run. Each car gets one repair
/// reload per run, so a data folder that cannot keep files (read-only, full) does not reload the scene for ever.
/// </summary>
internal sealed class SaveRepairs : IEngineSystem
{
    readonly HashSet<string> reloaded = [];
    readonly HashSet<string> reported = [];

    /// <summary>The record of <paramref name="runtime"/>'s run.</summary>
    public static SaveRepairs Of(Runtime runtime) => runtime.GetSystem<SaveRepairs>() ?? runtime.AddSystem(new SaveRepairs());

    /// <summary>Marks a repair reload for <paramref name="fileName"/>; false when that car had its reload already.</summary>
    public bool TryStart(string fileName) => reloaded.Add(fileName);

    /// <summary>Whether the file still missing after its reload is to be logged now: once per car and run.</summary>
    public bool FirstReport(string fileName) => reported.Add(fileName);
}
