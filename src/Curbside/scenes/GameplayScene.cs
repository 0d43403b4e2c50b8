using System.Numerics;
using Curbside.Audio;
using Curbside.Content.Levels;
using Curbside.Content.Surfaces;
using Curbside.Controls;
using Curbside.Controls.Views;
using Curbside.Garage;
using Curbside.LevelPlay;
using Curbside.Menus;
using Curbside.Platform.Animation;
using Curbside.Platform.Audio;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Progression;
using Curbside.Scenes.Gameplay;
using Curbside.State;

namespace Curbside.Scenes;

/// <summary>
/// Builds the driving scene: the stored level's course from its file, the player's car with its four variants, the
/// camera rig, the intro and mirror cameras, the driving HUD, and the controllers that run the level, all wired
/// before any of them wakes.
/// </summary>
public static class GameplayScene
{
    /// <summary>Camera presets of the camera-angle button: pitch, yaw and roll added to the car's heading.</summary>
    public static readonly (string Name, Vector3 Offset)[] CameraPresets =
    [
        ("Chase", new Vector3(0f, 0f, 0f)),
        ("High", new Vector3(26f, 0f, 0f)),
        ("Free", new Vector3(6f, 0f, 0f)),
        .. CameraViews.Presets.Select(p => (p.Name, p.Offset)),
    ];

    /// <summary>Where the driving camera sits in the rig: behind the car and above it.</summary>
    public static readonly Vector3 ChaseCameraPosition = new(0f, 3.6f, -7.6f);

    /// <summary>How far the driving camera looks down, in degrees: enough to show the car's wheels over its bumper.</summary>
    public const float ChaseCameraPitch = 17f;

    /// <summary>Height of the mirror's eye above the car's middle, in metres.</summary>
    const float MirrorHeight = 1.1f;

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene) => Build(scene, null);

    /// <summary>
    /// Creates the scene's objects on the course of level file <paramref name="course"/> when given: a course of the
    /// scene's own (the tutorial's), shown whatever level and mode are stored, by day and with no mode dress.
    /// </summary>
    public static void Build(Scene scene, string? course)
    {
        var mode = PlayerState.Mode.Get();
        var number = PlayerState.CurrentLevel.Get();
        var practice = mode == LevelModes.Practice.Code;
        var layout = ResultWiring.LayoutNumber(number);
        if (LevelScene.Load(course ?? GameplayLevel.FileFor(layout, practice)) is not { } level)
            return;
        var built = LevelBuilder.Build(level, night: false);

        var levels = BuildLevelHolders(built, layout, practice, out var practiceCourse, course is null ? null : new GameObject("Course"));
        var car = PlayerCar.Build(level.Start.Position, level.Start.Rotation);
        car.Root.AddComponent<CollisionDetection>();
        var spot = built.Spot.AddComponent<ParkingSpotWatch>();
        spot.car = car.Body;
        spot.Floor = built.SpotFloor.SharedMaterial;

        var rig = BuildRig(built.Look, out var mainCamera);
        var mirror = BuildMirror(car.Root.Transform, built.Look);
        var intro = BuildIntroCamera(level.Start, built.Look);
        var hud = DrivingHud.Build();
        var results = ResultPanels.Build(hud);
        hud.IntroCaption.Value = course is null ? IntroCaption(mode, number) : OwnCourseCaption;

        var manager = new GameObject("GameManager", active: false);
        var sound = BuildSound(manager, car.Controller);
        var wiring = new GameplayWiring(hud, car, manager);
        wiring.Selection();
        var follow = rig.AddComponent<FollowPlayer>();
        var orbit = rig.AddComponent<CameraFollowScript>();
        var angles = wiring.CameraAngles(CameraPresets);
        var binding = wiring.Binding(mainCamera, mirror);
        var controls = wiring.Controls(sound.Idle);
        var animations = wiring.Animations();
        var levelManager = wiring.LevelManager(levels, follow, orbit, mainCamera, sound.Manager);
        var cutScene = wiring.CutScene(mainCamera, intro.Transform.Find(IntroClip.CameraPath)!.GameObject);
        intro.Controller = IntroClip.Create(cutScene);
        intro.Enabled = false;
        levelManager.StartingCamera = intro;
        var modeManager = wiring.Mode(built, levels, practiceCourse);
        modeManager.Enabled = course is null;
        wiring.Devices();
        wiring.Preview(mainCamera.GameObject, follow);
        wiring.Widgets(levelManager, controls, binding, angles, animations, sound.Manager);
        new ResultWiring(hud, results, car, manager).Wire(level, spot, levelManager, controls, modeManager, animations, rig, levels, built.Props);
        ViewsWiring.Add(rig, mainCamera, mirror.GetComponent<Camera>()!, car, built.Spot, angles, CameraPresets.Length - CameraViews.Presets.Length, built.Look, hud.FieldOfViewSlider);

        manager.SetActive(true);
        intro.GameObject.SetActive(true);
    }

    /// <summary>What the intro says: the mode and the level's number within it.</summary>
    public static string IntroCaption(int mode, int number)
    {
        if (LevelModes.ByCode(mode) is not { } found || mode == LevelModes.Practice.Code)
            return "PRACTICE COURSE";
        return found.Name + "   LEVEL " + LevelModes.InModeNumber(number, mode).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>What the intro says on a course of the scene's own.</summary>
    public const string OwnCourseCaption = "TUTORIAL";

    /// <summary>One holder per global level number, the course's props under the holder of the level played (or under the practice course, or under <paramref name="own"/> for a course of the scene's own).</summary>
    static GameObject[] BuildLevelHolders(BuiltLevel built, int number, bool practice, out GameObject practiceCourse, GameObject? own)
    {
        var root = new GameObject("Levels");
        var holders = new GameObject[LevelModes.LevelTotal];
        for (var i = 0; i < holders.Length; i++)
        {
            holders[i] = new GameObject("Level " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            holders[i].Transform.SetParent(root.Transform, false);
        }
        practiceCourse = new GameObject("ParingLevel");
        var owner = own ?? (practice ? practiceCourse : holders[Math.Clamp(number, 1, holders.Length) - 1]);
        foreach (var prop in built.Props)
            prop.Transform.SetParent(owner.Transform, true);
        built.Spot.Transform.Parent?.SetParent(owner.Transform, true);
        return holders;
    }

    static GameObject BuildRig(LevelLook look, out Camera camera)
    {
        var rig = new GameObject("Camera Rig");
        var turn = new GameObject("objectToRotate");
        turn.Transform.SetParent(rig.Transform, false);
        var cameraObject = new GameObject("Main Camera", active: false) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(turn.Transform, false);
        cameraObject.Transform.LocalPosition = ChaseCameraPosition;
        cameraObject.Transform.LocalEulerAngles = new Vector3(ChaseCameraPitch, 0f, 0f);
        camera = AddCamera(cameraObject, look, 50f, 500f);
        return rig;
    }

    static GameObject BuildMirror(Transform car, LevelLook look)
    {
        var mirror = new GameObject("BackViewMirror");
        mirror.Transform.SetParent(car, false);
        mirror.Transform.LocalPosition = new Vector3(0f, MirrorHeight, 0f);
        mirror.Transform.LocalEulerAngles = new Vector3(5f, 180f, 0f);
        var camera = AddCamera(mirror, look, 40f, 200f);
        camera.MirrorImage = true;
        camera.Viewport = DrivingHud.MirrorArea;
        camera.Depth = 1f;
        return mirror;
    }

    static Animator BuildIntroCamera(LevelPose start, LevelLook look)
    {
        var holder = new GameObject("Intro Rig", active: false);
        holder.Transform.SetPositionAndRotation(start.Position, start.Rotation);
        var cameraObject = new GameObject(IntroClip.CameraPath, active: false);
        cameraObject.Transform.SetParent(holder.Transform, false);
        AddCamera(cameraObject, look, 55f, 500f).CullingMask = CameraViews.OutsideMask;
        return holder.AddComponent<Animator>();
    }

    /// <summary>A camera on <paramref name="target"/> that draws the sky and whose background follows the level's look.</summary>
    static Camera AddCamera(GameObject target, LevelLook look, float fieldOfView, float farPlane)
    {
        var camera = target.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.FarClipPlane = farPlane;
        camera.ClearFlags = CameraClearFlags.Skybox;
        look.AddCamera(camera);
        return camera;
    }

    static (SoundManager Manager, GameObject Idle) BuildSound(GameObject manager, CarController car)
    {
        var sound = manager.AddComponent<SoundManager>();
        sound.speaker = new GameObject("SpeakerSound").AddComponent(new AudioSource { PlayOnAwake = false });
        sound.Music = new GameObject("SpeakerMusic").AddComponent(new AudioSource { Clip = GameClips.Music, Loop = true });
        var race = new GameObject("raceSound", active: false);
        sound.raceSound = race.AddComponent(new AudioSource { Clip = GameClips.EngineDrive, Loop = true, Volume = EngineVolume });
        var idle = new GameObject("neutralcarsound", active: false);
        sound.neutralcarsoundspeaker = idle.AddComponent(new AudioSource { Clip = GameClips.EngineIdle, Loop = true, Volume = SoundManager.IdleVolume });
        sound.car = car;
        sound.crashSound = GameClips.Crash;
        sound.brakeSound = GameClips.Brake;
        sound.gearSound = GameClips.Gear;
        sound.startSound = GameClips.EngineStart;
        sound.sparkleSound = GameClips.Sparkle;
        sound.buttonClickSound = GameClips.Click;
        sound.sensorBeep = GameClips.SensorBeep;
        return (sound, idle);
    }

    /// <summary>Loudness of the driving loop.</summary>
    const float EngineVolume = 0.6f;

    internal static Texture2D[] FloorTextures() => [LotTextures.SharedAsphaltTexture, LotTextures.SharedPavingTexture, LotTextures.SharedTilesTexture];
}
