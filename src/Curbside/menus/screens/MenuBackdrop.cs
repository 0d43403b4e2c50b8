using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Content.Levels;
using Curbside.Controls.Motion;
using Curbside.Garage;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Scenes;
using Curbside.Scenes.Gameplay;

namespace Curbside.Menus.Screens;

/// <summary>
/// What the menu's screens sit on: the parking lot with the store's stand in the middle, the store's cars on it
/// (one shown at a time) and the camera with its points: a wide view for the menu and three close ones for the store.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>The level file of the lot.</summary>
    public const string LotId = "menu-lot";

    /// <summary>Where the stand stands.</summary>
    const float StandDegreesPerSecond = 14f;

    static readonly Vector3 StandPosition = new(0f, 0f, -0.6f);

    /// <summary>Builds the lot, the stand with the store's cars, and the camera; returns the store.</summary>
    public static StoreManager Build()
    {
        var look = LevelScene.Load(LotId) is { } level ? LevelBuilder.Build(level, night: false).Look : null;
        var store = new GameObject("Store").AddComponent<StoreManager>();
        var stand = Stand();
        foreach (var car in StoreCars.All)
            store.Add(StoreItem(car, stand.Transform));

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.ClearFlags = CameraClearFlags.Skybox;
        camera.FarClipPlane = 400f;
        look?.AddCamera(camera);
        var moves = camera.GameObject.AddComponent<StoreCameraMovement>();
        moves.MenuPoint = Point("Menu point", new Vector3(8.6f, 3.1f, 1.4f));
        moves.GenralPoint = Point("General point", new Vector3(8.2f, 2.3f, -3.8f));
        moves.RimPoint = Point("Rim point", new Vector3(3.9f, 0.7f, -3.3f));
        moves.DecalePoint = Point("Decal point", new Vector3(0.6f, 1.5f, -6.4f));
        camera.Transform.Position = moves.MenuPoint.Transform.Position;
        camera.Transform.LookAt(StandPosition);
        return store;
    }

    /// <summary>The turning part of the stand; the disc under it stands still, which looks the same and costs the sun's shadow nothing.</summary>
    static GameObject Stand()
    {
        var stand = new GameObject("Stand");
        stand.Transform.Position = StandPosition;
        stand.AddComponent<RotateObject>().rotation = new Vector3(0f, StandDegreesPerSecond, 0f);
        var disc = new GameObject("Stand disc").AddComponent<MeshRenderer>();
        disc.Mesh = Primitives.CreateCylinder(3.1f, 0.12f, 48);
        disc.SharedMaterial = new Material("Stand", new Color(0.2f, 0.21f, 0.24f)) { Smoothness = 0.6f };
        disc.CastShadows = false;
        disc.Transform.Position = StandPosition + new Vector3(0f, 0.06f, 0f);
        return stand;
    }

    static CarItem StoreItem(StoreCar car, Transform stand)
    {
        var root = new GameObject(car.Template.Name);
        root.Transform.SetParent(stand, false);
        root.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        var model = CarBuilder.BuildModel(car.Template, root.Transform, StorePaints.All[car.Paint]);
        var item = root.AddComponent<CarItem>();
        item.CarName = car.Template.Name;
        item.Price = car.Price;
        item.CarSpeed = car.Speed;
        item.CarPower = car.Power;
        item.CarBreak = car.Brake;
        item.CarHandling = car.Handling;
        item.Paint = car.Paint;
        item.Unlocked = car.Price == 0;
        item.Sensor = PlayerCar.SensorCars.Contains(car.Template.Number);
        item.Body = model.Body;
        return item;
    }

    static GameObject Point(string name, Vector3 offset)
    {
        var point = new GameObject(name);
        point.Transform.Position = StandPosition + offset;
        return point;
    }
}
