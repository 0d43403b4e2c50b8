/*
 * Adds controllers to the manager object, or takes them from the car, and fills their fields with
 * HUD widgets, cameras and car parts; Widgets then subscribes the HUD's events to those
 * controllers. Three of them are kept in fields between calls, which fixes part of the order:
 * Binding runs before Controls and Widgets, and Controls before any pedal, gear or steering button
 * is used. The manager should stay inactive until the wiring is done, so that no controller runs
 * with empty references. Preview is the exception, as it makes and activates an object of its own.
 */
using System.Numerics;
using Curbside.Audio;
using Curbside.Content.Levels;
using Curbside.Controls;
using Curbside.Garage;
using Curbside.LevelPlay;
using Curbside.Menus;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Scenes.Gameplay;

/// <summary>Adds the driving scene's controllers to its (still inactive) manager object and gives each its scene references.</summary>
public sealed class GameplayWiring(DrivingHud hud, PlayerCar car, GameObject manager)
{
    /// <summary>
    /// Empty until their method has run: Binding sets this one and the mirror, Controls sets the
    /// relay.
    /// </summary>
    CarUserControl? binding;
    UserInput? relay;
    MirrorSwitch? mirror;

    /// <summary>The car set-up: the four variants under the player's root.</summary>
    public void Selection()
    {
        // The selection works on the car's root, controller and variants, which PlayerCar.Build
        // has already made; only the manager component is new here.
        var selection = manager.AddComponent<CarSelectionManager>();
        selection.Player = car.Root;
        selection.CarController = car.Controller;
        selection.variants = car.Variants;
    }

    /// <summary>The camera-angle button's presets.</summary>
    public CameraAngleManager CameraAngles(IReadOnlyList<(string Name, Vector3 Offset)> presets)
    {
        var angles = manager.AddComponent<CameraAngleManager>();
        // Offsets and names become two parallel lists in the order of the presets, so one index
        // finds both: entry 0 of each comes from preset 0.
        angles.offsets = [.. presets.Select(p => p.Offset)];
        angles.anglenames = [.. presets.Select(p => p.Name)];
        angles.anglename = hud.CameraName;
        return angles;
    }

    /// <summary>The car's input binding with its pedals, gear indicator, mirror and field of view.</summary>
    public CarUserControl Binding(Camera mainCamera, GameObject mirrorCamera)
    {
        // The binding is a component of the car itself, so it is taken over and not added to the
        // manager; Controls hands on the same instance.
        binding = car.Binding;
        binding.racePadel = hud.Accelerator.Rect();
        binding.breakPadel = hud.Handbrake.Rect();
        binding.driveGear = hud.DriveGear;
        binding.reverseeGear = hud.ReverseGear;
        binding.BackViewMirror = mirrorCamera;
        binding.BackViewMirrorPanel = hud.MirrorFrame;
        binding.mainCamera = mainCamera;
        binding.fovSlider = hud.FieldOfViewSlider;
        // The switch gets the same camera and frame as the binding, so both act on one mirror.
        // BuildHint left the frame switched off.
        mirror = manager.AddComponent<MirrorSwitch>();
        mirror.mirror = mirrorCamera;
        mirror.frame = hud.MirrorFrame;
        return binding;
    }

    /// <summary>The engine switch, the layouts and the trial cars.</summary>
    public ControlsManager Controls(GameObject idleSound)
    {
        // Kept in the field because the pedal, gear and steering handlers in Widgets must reach
        // the same relay that ControlsManager holds.
        relay = manager.AddComponent<UserInput>();
        var controls = manager.AddComponent<ControlsManager>();
        controls.neutralcarsound = idleSound;
        controls.StopControlsPanel = hud.Cover.GameObject;
        controls.engineHint = hud.WarningPanel.GameObject;
        controls.onImage = hud.EngineStoppedFace;
        controls.offImage = hud.EngineRunningFace;
        // Still null if Binding has not run before this.
        controls.carUserControlscript = binding;
        controls.userInput = relay;
        controls.steeringwheel = hud.WheelFrame.GameObject;
        controls.buttons = hud.SteeringButtons;
        controls.leftpanel = hud.LeftPanel;
        controls.rightpanel = hud.RightPanel;
        // Needs at least three layout icons; icon 0 belongs to layout 1, matching the numbers
        // Widgets passes to SetTempOrientation.
        controls.tempOrientation1 = hud.LayoutIcons[0].Rect();
        controls.tempOrientation2 = hud.LayoutIcons[1].Rect();
        controls.tempOrientation3 = hud.LayoutIcons[2].Rect();
        controls.tempCarsButtons = [.. hud.TrialCarButtons.Select(b => b.Rect())];
        controls.GameplayPopUpPanel = hud.PopUpPanel;
        controls.popuptext = hud.PopUpText;
        return controls;
    }

    /// <summary>The panel motions.</summary>
    public AnimationManager Animations()
    {
        var animations = manager.AddComponent<AnimationManager>();
        // This is the banner BuildHint parked 600 units above its home; ControlsManager holds the
        // same banner as its engine hint.
        animations.WarningPanel = hud.WarningPanel;
        // The motion gets the card alone, while ControlsManager gets the whole pop-up panel.
        animations.GameplayPopUpPanel = hud.PopUpCard;
        return animations;
    }

    /// <summary>The level run controller.</summary>
    public LevelManager LevelManager(IReadOnlyList<GameObject> levels, FollowPlayer rig, CameraFollowScript orbit, Camera mainCamera, SoundManager sound)
    {
        var run = manager.AddComponent<LevelManager>();
        run.Levels = levels;
        run.startEnginePanel = hud.StartEngineHint;
        // As with the icons, mark 0 belongs to layout 1, and there must be three.
        run.currentOrientation1 = hud.LayoutMarks[0];
        run.currentOrientation2 = hud.LayoutMarks[1];
        run.currentOrientation3 = hud.LayoutMarks[2];
        run.mainCamera = mainCamera;
        run.steeringSize = hud.WheelFrame;
        run.followPlayerscript = rig;
        run.cameraFollowScript = orbit;
        run.player = car.Binding;
        run.player_rigidbody = car.Body;
        run.GamePlayPanelleft = hud.DrivingControls;
        run.PausePanel = hud.PausePanel;
        // A missing speaker or music source leaves these two null instead of failing the set-up.
        run.SpeakerSound = sound.speaker?.GameObject;
        run.SpeakerMusic = sound.Music?.GameObject;
        run.cameraTurningSpeed = hud.CameraSpeedSlider;
        run.carTurningAngle = hud.SteeringAngleSlider;
        run.steeringSizeSlider = hud.SteeringSizeSlider;
        run.currentLevelText = hud.LevelText;
        run.SetOrientationPanel = hud.ChooserPanel;
        run.coinsText = hud.CoinsText;
        return run;
    }

    /// <summary>The intro: its camera, overlay and count-down.</summary>
    public StartCutScene CutScene(Camera mainCamera, GameObject introCamera)
    {
        var cutScene = manager.AddComponent<StartCutScene>();
        cutScene.RCCCamera = mainCamera;
        cutScene.CutsceneCamera = introCamera;
        cutScene.CutscenePanel = hud.CutscenePanel;
        // LevelManager holds this same object as its GamePlayPanelleft, so both controllers act on
        // one set of driving controls.
        cutScene.GamePlayPanel = hud.DrivingControls;
        cutScene.countdownText = hud.CountdownText;
        return cutScene;
    }

    /// <summary>The mode's look: day or night, the headlights and the floor.</summary>
    public ModeManager Mode(BuiltLevel built, IReadOnlyList<GameObject> levels, GameObject practiceCourse)
    {
        var mode = manager.AddComponent<ModeManager>();
        mode.look = built.Look;
        mode.headlights = [.. car.Variants.Select(v => v.Headlights)];
        // The levels' common parent is found through the first level; an empty list, or a first
        // level without a parent, gives null.
        mode.Levels = levels.Count > 0 ? levels[0].Transform.Parent?.GameObject : null;
        mode.ParingLevel = practiceCourse;
        mode.CurrentLevel = hud.LevelText.GameObject;
        // At least three textures are expected, and their order decides which field each one lands
        // in.
        var textures = GameplayScene.FloorTextures();
        mode.floortexture1 = textures[0];
        mode.floortexture2 = textures[1];
        mode.floortexture3 = textures[2];
        // Takes the first prop whose name starts with "Pad", case-sensitively, and the material of
        // a renderer on it or below it. With no such prop or no renderer the floor is null.
        mode.floor = built.Props.FirstOrDefault(p => p.Name.StartsWith("Pad", StringComparison.Ordinal))?.GetComponentInChildren<MeshRenderer>()?.SharedMaterial;
        return mode;
    }

    /// <summary>The keyboard and the gamepad on the on-screen controls, the frame-rate readout and the parking sensor.</summary>
    public void Devices()
    {
        var devices = manager.AddComponent<DeviceControls>();
        devices.accelerator = hud.Accelerator;
        devices.handbrake = hud.Handbrake;
        devices.steeringWheel = hud.Wheel;
        devices.steerLeft = hud.SteerLeft;
        devices.steerRight = hud.SteerRight;
        devices.gearButton = hud.Gear;
        devices.engineButton = hud.Engine;
        devices.cameraButton = hud.CameraButton;
        devices.mirrorButton = hud.MirrorButton;
        devices.layoutIcons = hud.LayoutIcons;
        // The pause button comes last, after the buttons that belong to the pop-up, settings,
        // chooser and pause panels.
        devices.backButtons = [hud.PopUpClose, hud.SettingsClose, hud.ChooserApply, hud.ResumeButton, hud.PauseButton];
        // The readout counts frames but shows nothing until it has this text.
        manager.AddComponent<FrameRateText>().text = hud.FrameRateText;
        var sensor = manager.AddComponent<ParkingSensor>();
        sensor.car = car.Body;
        sensor.barPanel = hud.SensorPanel;
        sensor.bar = hud.SensorBar;
    }

    /// <summary>The level-preview camera, which hands over to the driving camera on the first frame.</summary>
    public void Preview(GameObject mainCamera, FollowPlayer rig)
    {
        // Created inactive so that ShowLevel has its references before it can run; activating it
        // is therefore the last step.
        var preview = new GameObject("Preview Camera", active: false);
        var show = preview.AddComponent<ShowLevel>();
        show.camerachangeanglebutton = hud.CameraButton;
        show.mainCamera = mainCamera;
        show.scriptfollowplayer = rig;
        preview.SetActive(true);
    }

    /// <summary>Binds every HUD widget to the controller operation it stands for.</summary>
    public void Widgets(LevelManager run, ControlsManager engine, CarUserControl car, CameraAngleManager camera, AnimationManager animations, SoundManager sound)
    {
        // Call this once per HUD: a second call would subscribe everything again, and one click on
        // the gear would shift twice. Inside this method "car" is the input binding passed in,
        // which hides the PlayerCar of the constructor.
        hud.Engine.Clicked += engine.SwitchEngine;
        hud.Cover.Clicked += () => engine.ShowPopUp(true);
        hud.PopUpClose.Clicked += () => engine.ShowPopUp(false);
        // The relay field is read when the pedal is pressed, not now, so a missing Controls call
        // would only show at the first press.
        hud.Accelerator.Pressed += () => relay!.Forward(true);
        hud.Accelerator.Released += () => relay!.Forward(false);
        hud.Handbrake.Pressed += () => relay!.Handbreak(true);
        // Letting go takes two steps: the handbrake is released first, then the tyre torques are
        // reset.
        hud.Handbrake.Released += () =>
        {
            relay!.Handbreak(false);
            relay.ResetTyreTorques();
        };
        hud.Gear.Clicked += () =>
        {
            relay!.ShiftGear();
            sound.PlayGearSound();
        };
        // The side is the steering direction, -1 for left and 1 for right. Each pass has its own
        // button and side, so the handlers don't share them.
        foreach (var (button, side) in new[] { (hud.SteerLeft, -1), (hud.SteerRight, 1) })
        {
            button.Pressed += () =>
            {
                car.Steer(side);
                relay!.StopCameraMove(true);
            };
            // Undoes both halves of the press: steering returns to 0 and the camera stop is
            // lifted.
            button.Released += () =>
            {
                car.Steer(0);
                relay!.StopCameraMove(false);
            };
        }
        hud.CameraButton.Clicked += camera.ChangeOffset;
        // Unlike the relay, the mirror is read at once, so this line throws if Binding has not
        // run.
        hud.MirrorButton.Clicked += mirror!.Toggle;
        hud.SettingsButton.Clicked += () => hud.SettingsPanel.SetActive(true);
        hud.SettingsClose.Clicked += () => hud.SettingsPanel.SetActive(false);
        hud.LayoutButton.Clicked += () => run.ShowSetOrientationPanel(true);
        for (var i = 0; i < hud.LayoutIcons.Count; i++)
        {
            // Copied because the handlers would otherwise share the loop's i and see its final
            // value. Layouts count from 1, so icon 0 selects layout 1.
            var layout = i + 1;
            hud.LayoutIcons[i].Clicked += () => engine.SetTempOrientation(layout);
        }
        hud.ChooserApply.Clicked += () =>
        {
            // The layout last previewed is what gets applied, before the panel animation starts.
            run.SetOrientation(engine.previewedLayout);
            animations.ControlsPanelAnimation();
        };
        for (var i = 0; i < hud.TrialCarButtons.Count; i++)
        {
            // A copy for each handler again, with cars counted from 1: button 0 tries car 1.
            var number = i + 1;
            hud.TrialCarButtons[i].Clicked += () => engine.SetTempCar(number);
        }
        // The new value is dropped because SetSteeringSize takes no argument; the run was given
        // the slider itself in LevelManager.
        hud.SteeringSizeSlider.ValueChanged += _ => run.SetSteeringSize();
        hud.CameraSpeedSlider.ValueChanged += run.SetCameraTurningSpeed;
        hud.SteeringAngleSlider.ValueChanged += run.SetCarTurningAngle;
        VolumeSliders(hud.SoundSliders, State.PlayerState.SoundVolume.Get(), run.setSound);
        // Music needs a second step that sound does not: after setMusic has the new volume, the
        // sound manager is told to set its music volume.
        VolumeSliders(hud.MusicSliders, State.PlayerState.MusicVolume.Get(), volume =>
        {
            run.setMusic(volume);
            sound.SetMusicVolume();
        });
    }

    /// <summary>Sliders of one volume: each starts at the stored value, stores a move and keeps the others level with it.</summary>
    static void VolumeSliders(IReadOnlyList<Slider> sliders, float stored, Action<float> store)
    {
        // Constrained once, so that the whole group starts from the same value.
        var start = ControlSettings.Volume.Constrain(stored);
        foreach (var slider in sliders)
        {
            slider.SetValueWithoutNotify(start);
            slider.ValueChanged += value =>
            {
                store(value);
                // Sets the values without notifying, since a notification would run the other
                // sliders' handlers and store again without end. Moving one of two sliders to 0.3
                // stores 0.3 once and brings the other to 0.3 silently.
                foreach (var other in sliders)
                    other.SetValueWithoutNotify(value);
            };
        }
    }
}
