using Curbside.Desktop;

return CommandLine.Create(Run).Parse(args).Invoke();

static int Run(GameOptions options)
{
    try
    {
        using var session = new GameSession(options);
        return options.Headless ? HeadlessLoop.Run(session) : WindowLoop.Run(session);
    }
    catch (ArgumentException e)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
}
