namespace Curbside.Bench;

/// <summary>A benchmark that could not measure what it set out to; the run fails instead of reporting a made-up figure.</summary>
public sealed class BenchFailedException(string message) : Exception(message);
