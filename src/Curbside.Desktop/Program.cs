using Curbside.Desktop;

return CommandLine.Create(Run).Parse(args).Invoke();

static int Run(GameOptions options)
{
    try
    {
        if (!options.Headless)
            return WindowLoop.Run(options);
        using var session = new GameSession(options);
        return HeadlessLoop.Run(session);
    }
    catch (ArgumentException e)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
}
