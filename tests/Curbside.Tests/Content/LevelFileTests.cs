/*
 * Checks which level files the reader accepts and what it says about those it refuses. Each row of
 * Broken names a piece of the valid text Good and its replacement, and the theory applies that
 * edit, parses the result and looks for the expected words in the single error. The remaining
 * tests cover the defaults of a valid level, a missing file and the shipped levels. The rows match
 * the exact text of Good, so an edit to Good can affect many of them.
 */
using Curbside.Content.Levels;

namespace Curbside.Tests.Content;

public sealed class LevelFileTests
{
    /// <summary>A small, valid level; each broken case below changes one thing in it.</summary>
    const string Good = """
        {
          "id": "lot",
          "ground": { "surface": "asphalt", "size": [100, 100] },
          "start": { "position": [0, 0, -6], "yaw": 0 },
          "spot": { "position": [4, 0, 20], "size": [2.6, 1.5, 5.3] },
          "props": [
            { "kind": "cone", "position": [1, 0, 5] },
            { "kind": "wall", "position": [0, 0, 30], "size": [10, 2, 0.3] },
            { "kind": "parked-car", "position": [8, 0, 20], "car": "Marlowe" }
          ],
          "lights": [{ "position": [0, 6, 0] }],
          "timeLimit": 60
        }
        """;

    public static TheoryData<string, string, string, string> Broken => new()
    {
        { "no spot", "\"spot\": { \"position\": [4, 0, 20], \"size\": [2.6, 1.5, 5.3] },", "", "spot: missing" },
        { "a NaN position", "[1, 0, 5]", "[NaN, 0, 5]", "props[0].position[0]: NaN is not a number a level may hold (line 7: { \"kind\": \"cone\", \"position\": [NaN, 0, 5] },)" },
        { "an infinite size", "[10, 2, 0.3]", "[10, -Infinity, 0.3]", "props[1].size[1]: -Infinity is not a number a level may hold" },
        { "an unknown prop kind", "\"kind\": \"cone\"", "\"kind\": \"windmill\"", "props[0].kind: 'windmill' is not a prop kind" },
        { "a truncated file", "half", "", "props[0].kind: the file ends too early, inside an open object or list" },
        { "a comma left out", "[8, 0, 20]", "[8, 0 20]", "props[2].position[2]: '2' is invalid after a value" },
        { "a file cut inside a number", "\"timeLimit\": 60\n}", "\"timeLimit\": 6", "timeLimit: '6' is an invalid end of a number" },
        { "an unknown field", "\"timeLimit\": 60", "\"timeLimit\": 60, \"weather\": \"rain\"", "weather: not a field here" },
        { "an unknown prop field", "\"kind\": \"cone\",", "\"kind\": \"cone\", \"colr\": [1, 0, 0],", "props[0].colr: not a field here" },
        { "a null spot", "\"spot\": {", "\"spot\": null, \"x\": {", "spot" },
        { "a short vector", "\"size\": [2.6, 1.5, 5.3]", "\"size\": [2.6, 1.5]", "spot.size: expected an array of 3 numbers" },
        { "a number too large for a float", "\"yaw\": 0", "\"yaw\": 1e999", "start.yaw" },
        { "a position off the lot", "[8, 0, 20]", "[8, 0, 90000]", "props[2].position[2]: 90000 is outside" },
        { "a flat spot", "[2.6, 1.5, 5.3]", "[2.6, 0, 5.3]", "spot.size[1]: 0 must be above 0" },
        { "a yaw past a full turn", "\"yaw\": 0", "\"yaw\": 400", "start.yaw: 400 is outside -360..360" },
        { "a colour above 1", "\"car\": \"Marlowe\"", "\"car\": \"Marlowe\", \"colour\": [1.5, 0, 0]", "props[2].colour: 1.5 is outside 0..1" },
        { "a car that is not in the garage", "\"Marlowe\"", "\"Lambda\"", "props[2].car: 'Lambda' is not a car of the garage" },
        { "an option the kind does not take", "\"kind\": \"cone\",", "\"kind\": \"cone\", \"car\": \"Pipit\",", "props[0].car: a cone takes no car" },
        { "a wall without its size", ", \"size\": [10, 2, 0.3]", "", "props[1].size: missing (a wall needs it)" },
        { "a zero scale", "\"kind\": \"cone\",", "\"kind\": \"cone\", \"scale\": 0,", "props[0].scale: 0 is outside 0.1..20" },
        { "a slide past the lot", "\"kind\": \"cone\",", "\"kind\": \"cone\", \"travel\": [0, 0, 500],", "props[0].travel[2]: 500 is outside -200..200" },
        { "a period with nothing to slide", "\"kind\": \"cone\",", "\"kind\": \"cone\", \"period\": 3,", "props[0].period: only a prop that travels has a period" },
        { "a negative time limit", "\"timeLimit\": 60", "\"timeLimit\": -5", "timeLimit: -5 must be above 0" },
        { "an unknown ground", "\"asphalt\"", "\"lava\"", "ground.surface: 'lava' is not one of asphalt, grass" },
        { "an id that is not the file's", "\"id\": \"lot\"", "\"id\": \"other\"", "id: 'other' is not the file's name 'lot'" },
        { "a text where a number goes", "\"timeLimit\": 60", "\"timeLimit\": \"soon\"", "timeLimit" },
        { "an empty file", "*", "", "(file)" },
        { "a NaN deep in a file on one line", "*", Good.ReplaceLineEndings(" ").Replace("[4, 0, 20]", "[4, 0, NaN]", StringComparison.Ordinal), "spot.position[2]: NaN is not a number a level may hold (line 1: ..." },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_level_is_refused_with_one_error_naming_the_file_and_the_field(string problem, string find, string replace, string expected)
    {
        // Replace changes every occurrence, so a find text should occur once in Good if the row is
        // to break one thing only.
        var json = find switch
        {
            "*" => replace,
            "half" => Good[..(Good.Length / 2)],
            _ => Good.Replace(find, replace, StringComparison.Ordinal),
        };
        // Catches a row whose find text no longer occurs in Good, which would otherwise parse the
        // valid level and fail with a misleading message.
        Assert.NotEqual(Good, json);
        // The name passed in serves twice: it opens the error message, and without its extension
        // it is the id the level must have.
        var error = Assert.Throws<LevelLoadException>(() => LevelFiles.Parse(json, "lot.json"));
        Assert.StartsWith("lot.json: ", error.Message);
        Assert.Contains(expected, error.Message);
        // The message has to stay on one line and free of .NET type names, even where the cause is
        // a JSON error raised further down.
        Assert.DoesNotContain("\n", error.Message);
        Assert.DoesNotContain("System.", error.Message);
        // The label only tells the rows apart in the test results, and the discard counts as its
        // use.
        _ = problem;
    }

    [Fact]
    public void The_good_level_loads_with_its_defaults_filled_in()
    {
        // Good has no sky and gives its light only a position, so the sky, range, intensity and
        // spot angle checked below are all defaults.
        var level = LevelFiles.Parse(Good, "lot.json");
        Assert.Equal(3, level.Props.Count);
        Assert.False(level.Sky.Night);
        Assert.Equal(new System.Numerics.Vector2(42f, -35f), level.Sky.Sun);
        var light = Assert.Single(level.Lights);
        Assert.Equal(12f, light.Range);
        Assert.Equal(2f, light.Intensity);
        Assert.Null(light.SpotAngle);
        Assert.Equal(60f, level.TimeLimit);
    }

    [Fact]
    public void A_missing_file_is_refused_naming_it()
    {
        var path = Path.Combine(Path.GetTempPath(), "curbside-no-such-level.json");
        // Read reports a file that is not there with the same exception type as a malformed one,
        // so a caller needs only one catch. The word "file" takes the place of the field name.
        var error = Assert.Throws<LevelLoadException>(() => LevelFiles.Read(path));
        Assert.Contains("curbside-no-such-level.json: file:", error.Message);
    }

    [Theory]
    [InlineData("drive-test")]
    [InlineData("showcase")]
    public void The_shipped_levels_load(string id) => Assert.Equal(id, LevelFiles.Load(id).Id);
}
