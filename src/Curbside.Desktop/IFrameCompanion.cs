using Curbside.Platform.Core;

namespace Curbside.Desktop;

/// <summary>Something that plays along with the window's frames, such as a driver at the controls: it may hold controls, ask for the screenshot and end the run.</summary>
public interface IFrameCompanion
{
    /// <summary>Called once the devices are read, before a frame of <paramref name="seconds"/> runs on <paramref name="runtime"/>.</summary>
    void BeforeFrame(Runtime runtime, float seconds);

    /// <summary>Whether the screenshot asked for is due now; null leaves it to the time the command line set.</summary>
    bool? ShotDue { get; }

    /// <summary>Whether the run should end after this frame.</summary>
    bool Finished { get; }
}
