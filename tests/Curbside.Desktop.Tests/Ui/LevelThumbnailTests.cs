/*
 * Writes a small lot as JSON, parses it into a level, paints its thumbnail to bytes and reads
 * single pixels back to check what stands where. Turned fills the template for a start and a yaw,
 * Paint rasterises the icon, and Colour looks up a point that LevelThumbnail.Place has turned from
 * world metres into fractions of the picture. Distances are given relative to the start's heading,
 * so the same checks must hold at each yaw. A second test covers fetching thumbnails by level
 * number.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Desktop.Ui;
using Curbside.Menus.Thumbnails;
using Curbside.Platform.UI.Icons;

namespace Curbside.Desktop.Tests.Ui;

/// <summary>A level's thumbnail, painted as the interface paints icons, shows the lot the way the car sets off: the spot and the props where the level file puts them.</summary>
public sealed class LevelThumbnailTests
{
    const int Side = 160;

    /// <summary>A plain lot: the spot 14 m ahead of the start, a red parked car 5 m to its right and 7 m ahead, a building 6 m to its left; all turned by YAW round the start.</summary>
    const string Lot = """
        {
          "id": "thumbnail-lot",
          "ground": { "surface": "asphalt", "size": [100, 100] },
          "start": { "position": [START], "yaw": YAW },
          "spot": { "position": [SPOT], "yaw": YAW, "size": [3, 1.5, 6] },
          "props": [
            { "kind": "parked-car", "position": [CAR], "yaw": YAW, "colour": [0.9, 0.1, 0.1] },
            { "kind": "building", "position": [BUILDING], "size": [3, 4, 3] }
          ]
        }
        """;

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(205f)]
    public void The_spot_lies_ahead_of_the_start_and_each_prop_on_its_own_side_whatever_way_the_lot_is_turned(float yaw)
    {
        var start = new Vector3(-8f, 0f, 3f);
        var level = Turned(yaw, start, ahead: 14f, carRight: 5f, carAhead: 7f, buildingLeft: 6f);
        var (cover, _) = Paint(LevelThumbnail.Draw(level, night: false));

        var startAt = LevelThumbnail.Place(level, level.Start.Position);
        var spotAt = LevelThumbnail.Place(level, level.Spot.Position);
        var carAt = LevelThumbnail.Place(level, level.Props[0].Position);
        var buildingAt = LevelThumbnail.Place(level, level.Props[1].Position);
        // Picture Y grows downwards, so ahead of the start means a smaller Y; 0.2 is a fifth of
        // the height, 32 of 160 pixels.
        Assert.True(spotAt.Y < startAt.Y - 0.2f && MathF.Abs(spotAt.X - startAt.X) < 0.02f, $"the spot should stand straight above the start, but it is at {spotAt} and the start at {startAt}");
        Assert.True(carAt.X > startAt.X + 0.1f, $"the car on the right should show right of the start, at {carAt} against {startAt}");
        Assert.True(buildingAt.X < startAt.X - 0.1f, $"the building on the left should show left of the start, at {buildingAt} against {startAt}");

        var spot = Colour(cover, spotAt);
        Assert.True(spot.R > spot.B + 40 && spot.G > spot.B + 25, $"the middle of the spot should be tinted gold, but it is {spot}");
        var heading = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
        // Points 1.5 m either way along the heading must be red while the point 1.5 m to the side,
        // checked next, must not, so a car drawn across its heading fails.
        foreach (var (along, where) in new[] { (0f, "middle"), (1.5f, "bonnet"), (-1.5f, "boot") })
        {
            var car = Colour(cover, LevelThumbnail.Place(level, level.Props[0].Position + heading * along));
            Assert.True(car.R > 200 && car.G < 60 && car.B < 60, $"the parked car's {where} should be painted its own red, but it is {car}");
        }
        // Up crossed with the heading gives the car's right: at yaw 0, (0, 1, 0) × (0, 0, 1) is
        // (1, 0, 0).
        var beside = Colour(cover, LevelThumbnail.Place(level, level.Props[0].Position + Vector3.Cross(Vector3.UnitY, heading) * 1.5f));
        Assert.True(beside.R < 80, $"1.5 m beside the parked car should be open lot, but it is {beside}");
        var building = Colour(cover, buildingAt);
        Assert.True(building.R > 160 && Math.Abs(building.R - building.B) < 40, $"the building should be its pale stone, but it is {building}");
        var between = Colour(cover, (startAt + spotAt) / 2f + new Vector2(-0.08f, 0f));
        Assert.True(between.R < 80 && Math.Abs(between.R - between.B) < 12, $"the open lot between the start and the spot should be dark asphalt, but it is {between}");
    }

    [Fact]
    public void Each_level_is_drawn_once_and_a_level_without_a_file_gets_a_plain_lot()
    {
        // Same compares references, so the second call must return the very icon of the first, not
        // an equal copy.
        Assert.Same(LevelThumbnail.Of(3), LevelThumbnail.Of(3));
        Assert.NotSame(LevelThumbnail.Of(3), LevelThumbnail.Of(4));
        var missing = LevelThumbnail.Of(999);
        Assert.Single(missing.Shapes);
    }

    static Level Turned(float yaw, Vector3 start, float ahead, float carRight, float carAhead, float buildingLeft)
    {
        // Yaw turns from +Z towards +X: at 90 forward is (1, 0, 0) and right is (0, 0, -1), so a
        // start at (-8, 0, 3) puts the spot at (6, 0, 3) and the car at (-1, 0, -2).
        var radians = yaw * MathF.PI / 180f;
        var forward = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
        var right = new Vector3(MathF.Cos(radians), 0f, -MathF.Sin(radians));
        // Case-sensitive replacement leaves lower-case JSON keys such as "start" and "spot" alone.
        // The building has no yaw in the template, so only its position turns.
        var json = Lot.Replace("YAW", yaw.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("START", Json(start), StringComparison.Ordinal)
            .Replace("SPOT", Json(start + forward * ahead), StringComparison.Ordinal)
            .Replace("CAR", Json(start + right * carRight + forward * carAhead), StringComparison.Ordinal)
            .Replace("BUILDING", Json(start - right * buildingLeft + forward * carAhead), StringComparison.Ordinal);
        return LevelFiles.Parse(json, "thumbnail-lot.json");
    }

    /// <summary>
    /// The invariant culture keeps the dot as decimal sign, so the commas only separate numbers;
    /// three decimals round to the millimetre.
    /// </summary>
    static string Json(Vector3 v) => string.Join(", ", new[] { v.X, v.Y, v.Z }.Select(f => f.ToString("0.###", CultureInfo.InvariantCulture)));

    static (byte R, byte G, byte B) Colour(byte[] cover, Vector2 at)
    {
        // Fractions must stay below 1 to land inside the picture: (0.5, 0.25) becomes pixel (80,
        // 40), which is number 40 * 160 + 80 = 6480 in row order.
        var (x, y) = ((int)(at.X * Side), (int)(at.Y * Side));
        var i = (y * Side + x) * IconRaster.BytesPerPixel;
        return (cover[i], cover[i + 1], cover[i + 2]);
    }

    static (byte[] Cover, byte[] Tint) Paint(Icon icon)
    {
        var cover = new byte[Side * Side * IconRaster.BytesPerPixel];
        var tint = new byte[Side * Side * IconRaster.BytesPerPixel];
        IconRaster.Paint(icon, Side, cover, tint);
        return (cover, tint);
    }
}
