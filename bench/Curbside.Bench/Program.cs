/*
 * Finds the suites by reflection, so a new IBenchSuite class needs only a parameterless
 * constructor to be listed. Suites run in name order, whatever the order of the arguments, and the
 * first BenchFailedException ends the run with exit code 1.
 */
using System.Reflection;
using Curbside.Bench;

var suites = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchSuite).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchSuite)Activator.CreateInstance(t)!)
    .OrderBy(s => s.Name, StringComparer.Ordinal)
    .ToList();

if (args.Length == 0 || args.Contains("--list"))
{
    Console.WriteLine("usage: Curbside.Bench <suite>... | all");
    Console.WriteLine("suites: " + string.Join(", ", suites.Where(s => !s.IsChild).Select(s => s.Name)));
    if (args.Length == 0)
        return 0;
}

// Child suites are left out of "all" but still run when named.
var chosen = args.Contains("all") ? suites.Where(s => !s.IsChild).ToList() : suites.Where(s => args.Contains(s.Name)).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine("no such suite; try --list");
    return 1;
}
try
{
    foreach (var suite in chosen)
        suite.Run();
}
catch (BenchFailedException failure)
{
    Console.Error.WriteLine($"FAILED: {failure.Message}");
    return 1;
}
return 0;
