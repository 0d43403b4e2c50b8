/*
 * Passes the arguments and scene names to the command line, which gets Run to start a windowed or
 * headless game.
 */
using Curbside.Desktop;
using Curbside.Scenes;

return CommandLine.Invoke(args, [.. GameScenes.Create().Names], Run, Console.Error);

static int Run(GameOptions options)
{
    if (!options.Headless)
        return WindowLoop.Run(options);
    // The session is disposed only once the loop has returned its exit code.
    using var session = new GameSession(options);
    return HeadlessLoop.Run(session);
}
