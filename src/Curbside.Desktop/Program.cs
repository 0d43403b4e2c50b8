using Curbside.Desktop;

return CommandLine.Create(Run).Parse(args).Invoke();

static int Run(GameOptions options)
{
    try
    {
        using var session = new GameSession(options);
        if (options.Headless)
            return HeadlessLoop.Run(session);
        Console.Error.WriteLine("The window is not built yet; run with --headless.");
        return 2;
    }
    catch (ArgumentException e)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
}
