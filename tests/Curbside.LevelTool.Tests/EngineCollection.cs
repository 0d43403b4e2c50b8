namespace Curbside.LevelTool.Tests;

/// <summary>Tests that run an engine in this process (it keeps one live scene and class-wide instances) run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
