using Curbside.Content.Cars;
using Curbside.Content.Levels;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;

namespace Curbside.LevelTool.Driving;

/// <summary>Checks a level file before any drive: whether every car of the garage fits at the start and whether the planner finds a way from there into the spot.</summary>
public static class ReachCheck
{
    /// <summary>The problems of <paramref name="level"/>, one line per car that has one; empty when every car can set off and reach the spot.</summary>
    public static List<string> Problems(Level level)
    {
        IReadOnlyList<Obstacle> obstacles = [];
        var scenes = new SceneList().Add("check", _ =>
        {
            var built = LevelBuilder.Build(level);
            obstacles = SceneObstacles.Read(level, [.. built.Props.Select(prop => prop.Transform)]);
        });
        using (var host = new HeadlessHost(scenes, AutoDriver.Step))
            host.Load("check");
        var map = LevelMap.Build(level, obstacles);
        var problems = new List<string>();
        foreach (var template in CarTemplates.All)
        {
            var car = new CarShape(template);
            var start = LevelMap.Start(level, car);
            if (map.Clearance(car, start) < 0f)
                problems.Add($"{template.Name}: the start is blocked");
            else if (LevelMap.Plan(map, car, start, LevelMap.Spot(level)) is null)
                problems.Add($"{template.Name}: the spot cannot be reached");
        }
        return problems;
    }
}
