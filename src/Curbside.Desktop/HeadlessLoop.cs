using Curbside.Platform.App;

namespace Curbside.Desktop;

/// <summary>Runs the game with no window at a fixed frame time of 1/60 s, holding the keys the command line asked for.</summary>
public static class HeadlessLoop
{
    /// <summary>Frame time of a headless run.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>Runs frames until the count is reached or the game quits; returns the exit code.</summary>
    public static int Run(GameSession session)
    {
        var limit = session.Options.Frames ?? int.MaxValue;
        var held = session.Options.HeldKeys;
        for (var frame = 0; frame < limit && !Application.QuitRequested; frame++)
        {
            held?.Apply(session.Runtime.Input, frame * (double)FrameTime, FrameTime);
            session.Runtime.Frame(FrameTime);
        }
        return 0;
    }
}
