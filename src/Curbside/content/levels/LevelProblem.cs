namespace Curbside.Content.Levels;

/// <summary>What is wrong with one field of a level: the field as a path ("props[3].size") and the problem, naming the value.</summary>
public readonly record struct LevelProblem(string Field, string Problem);
