using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Layout;
using Curbside.Ui;

namespace Curbside.Scenes;

/// <summary>
/// A garage close-up of the four cars side by side on a studio floor, to judge their looks as a player in the garage
/// would. Left/Right or 1 to 4 walk the camera to another car, A/D turn round it, L steps the lights through off,
/// head and tail lights, brakes and reversing.
/// </summary>
public static class CarLookScene
{
    /// <summary>The scene's name in the build list.</summary>
    public const string Name = "car-look";

    const float Spacing = 4.2f;

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        RenderSettings.AmbientLight = new Color(0.50f, 0.52f, 0.58f);
        RenderSettings.SkyColor = new Color(0.34f, 0.40f, 0.50f);
        RenderSettings.HorizonColor = new Color(0.70f, 0.72f, 0.76f);
        var sun = new GameObject("Studio Light").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = new Color(1f, 0.97f, 0.92f);
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.Shadows = LightShadows.Soft;

        var floor = new GameObject("Floor").AddComponent<MeshRenderer>();
        floor.Mesh = Primitives.CreatePlane(80f, 80f);
        floor.SharedMaterial = new Material("Studio Floor", new Color(0.56f, 0.56f, 0.58f)) { Smoothness = 0.35f };

        var cars = new CarModel[CarTemplates.All.Count];
        for (var i = 0; i < cars.Length; i++)
        {
            var stand = new GameObject("Stand " + CarTemplates.All[i].Name);
            stand.Transform.LocalPosition = new Vector3((i - (cars.Length - 1) / 2f) * Spacing, 0f, 0f);
            cars[i] = CarBuilder.BuildModel(CarTemplates.All[i], stand.Transform);
        }

        var canvas = UiFactory.Canvas("Car Look");
        var name = Widget.Label("", Theme.Fonts.Title, 900f).Pin(canvas, Anchor.TopLeft, new Edges(Theme.Gap.Screen));
        Widget.Label("Left/Right or 1-4: car · A/D: turn round · L: lights · Esc: back", Theme.Fonts.Note with { Color = Theme.Colors.FieldText }, 1100f)
            .Pin(canvas, Anchor.BottomLeft, new Edges(Theme.Gap.Screen));

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.ClearFlags = CameraClearFlags.Skybox;
        var controls = camera.GameObject.AddComponent<CarLookControls>();
        controls.Show(cars, name);
    }
}
