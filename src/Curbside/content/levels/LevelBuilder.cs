/*
 * Turns a level record into scene objects in one pass and returns them as a BuiltLevel. The
 * LevelLook comes first because the prop kit is constructed with it and each night light is added
 * to it. Ground, props, lights and parking spot follow, each built from its own part of the
 * record. Nothing here validates the record, so its values must have been checked beforehand.
 */
using System.Numerics;
using Curbside.Content.Props;
using Curbside.Content.Surfaces;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Levels;

/// <summary>Turns a checked level record into the scene's objects: sun and sky, the ground, every prop, the night lights and the parking spot.</summary>
public static class LevelBuilder
{
    /// <summary>Builds <paramref name="level"/> into the scene being built, by day or night as the file says unless <paramref name="night"/> is given.</summary>
    public static BuiltLevel Build(Level level, bool? night = null)
    {
        var look = new GameObject("Level Look").AddComponent<LevelLook>();
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Shadows = LightShadows.Soft;
        sun.Transform.LocalEulerAngles = new Vector3(level.Sky.Sun.X, level.Sky.Sun.Y, 0f);
        look.Sun = sun;
        look.Apply(night ?? level.Sky.Night);

        BuildGround(level.Ground);
        var kit = new PropKit(look);
        var props = new List<GameObject>(level.Props.Count);
        foreach (var placed in level.Props)
        {
            // The kind must be one the library knows, as a null result would throw here with part
            // of the scene already built.
            var root = PropLibrary.Find(placed.Kind)!.Build(placed, kit);
            // A period alone adds no motion; it only matters beside a spin or a travel.
            if (placed.Spin is not null || placed.Travel is not null)
                Animate(root, placed);
            props.Add(root);
        }
        foreach (var light in level.Lights)
            BuildNightLight(light, look);
        var (spot, floor) = SpotMarking.Build(level.Spot);
        return new BuiltLevel(level, look, spot, floor, props);
    }

    static void Animate(GameObject root, PlacedProp placed)
    {
        var motion = root.AddComponent<PropMotion>();
        motion.DegreesPerSecond = placed.Spin ?? 0f;
        motion.Travel = placed.Travel ?? Vector3.Zero;
        motion.Period = placed.Period ?? PropMotion.DefaultPeriod;
    }

    static void BuildGround(LevelGround ground)
    {
        // Any surface other than "grass" is built as asphalt.
        var grass = ground.Surface == "grass";
        // Dividing the size by this gives the texture repeats: 40 m of asphalt takes 10, 40 m of
        // grass 8.
        var metresPerTile = grass ? 5f : 4f;
        var material = new Material(grass ? "Grass" : "Asphalt")
        {
            MainTexture = grass ? LotTextures.SharedGrassTexture : LotTextures.SharedAsphaltTexture,
            MainTextureScale = ground.Size / metresPerTile,
            Smoothness = grass ? 0.05f : 0.15f,
        };
        var target = new GameObject("Ground");
        PropParts.Show(target, Primitives.CreatePlane(ground.Size.X, ground.Size.Y), material, castShadows: false);
        var floor = target.AddComponent<BoxCollider>();
        floor.Size = new Vector3(ground.Size.X, 1f, ground.Size.Y);
        // The box is 1 m thick, so a centre at -0.5 puts its top at height 0, where level
        // positions are measured from.
        floor.Center = new Vector3(0f, -0.5f, 0f);
    }

    static void BuildNightLight(NightLight settings, LevelLook look)
    {
        var light = new GameObject("Night Light").AddComponent<Light>();
        // Without a spot angle the light is a point light and keeps the component's own angle.
        light.Type = settings.SpotAngle is null ? LightType.Point : LightType.Spot;
        light.SpotAngle = settings.SpotAngle ?? light.SpotAngle;
        light.Color = settings.Colour;
        light.Range = settings.Range;
        light.Intensity = settings.Intensity;
        light.Transform.LocalPosition = settings.Position;
        light.Transform.LocalEulerAngles = new Vector3(settings.Aim.X, settings.Aim.Y, 0f);
        look.AddNightLight(light);
    }
}
