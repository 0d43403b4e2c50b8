namespace Curbside.Tests;

/// <summary>Tests that run an engine or touch process-wide state (preferences, data folder, log listeners) run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
