/*
 * Feeds small JSON courses through LevelFiles.Parse into ReachCheck and compares the problems it
 * lists with the expected ending. The courses share one template, and each case fills its
 * placeholder with nothing or with one extra prop. The tutorial course is loaded from its own file
 * and must give an empty list.
 */
using Curbside.Content.Levels;
using Curbside.LevelTool.Driving;

namespace Curbside.LevelTool.Tests;

/// <summary>The level check refuses a course whose start is blocked or whose spot cannot be reached, and passes a sound one.</summary>
[Collection("Engine")]
public sealed class ReachCheckTests
{
    /// <summary>A small walled lot with one spot at the far end; each broken case adds one wall.</summary>
    const string Lot = """
        {
          "id": "lot",
          "ground": { "surface": "asphalt", "size": [100, 100] },
          "start": { "position": [0, 0, 0] },
          "spot": { "position": [0, 0, 24], "size": [3, 1.5, 6] },
          "props": [
            { "kind": "wall", "position": [-8, 0, 12], "yaw": 90, "size": [36, 1.2, 0.3] },
            { "kind": "wall", "position": [8, 0, 12], "yaw": 90, "size": [36, 1.2, 0.3] },
            { "kind": "wall", "position": [0, 0, -5], "size": [16, 1.2, 0.3] },
            { "kind": "wall", "position": [0, 0, 29], "size": [16, 1.2, 0.3] }
            EXTRA
          ]
        }
        """;

    /// <summary>
    /// The extra text begins with its own comma because it follows the last prop of the template,
    /// so an empty string still leaves valid JSON. The second wall spans the full 16 between the
    /// side walls at z 19, just short of the spot, which runs from z 21 to 27.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "a sound lot", "", "" },
        { "a barrier across the start", """, { "kind": "barrier", "position": [0, 0, 0.5] }""", "the start is blocked" },
        { "the spot walled off", """, { "kind": "wall", "position": [0, 0, 19], "size": [16, 1.2, 0.3] }""", "the spot cannot be reached" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_check_names_what_stops_each_car(string name, string extra, string problem)
    {
        var level = LevelFiles.Parse(Lot.Replace("EXTRA", extra, StringComparison.Ordinal), "lot.json");
        var problems = ReachCheck.Problems(level);
        if (problem.Length == 0)
        {
            Assert.True(problems.Count == 0, name + ": " + string.Join("; ", problems));
            return;
        }
        // One problem for each of the four cars: a car with a blocked start must not be reported
        // as unable to reach the spot as well.
        Assert.Equal(4, problems.Count);
        Assert.All(problems, p => Assert.EndsWith(problem, p, StringComparison.Ordinal));
    }

    [Fact]
    public void The_tutorial_course_lets_every_car_set_off_and_reach_its_spot()
        => Assert.Empty(ReachCheck.Problems(LevelFiles.Load(Curbside.Scenes.TutorialScene.Course)));
}
