using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Controls;
using Curbside.Controls.Views;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Scenes.Gameplay;

/// <summary>
/// Adds the views beyond the chase presets to the driving scene: the camera's placing for each preset, the reverse
/// guide lines, the layer of the parts of each car that its driver's seat cannot see, and the copies of those it sees.
/// </summary>
public static class ViewsWiring
{
    static readonly Material GuideMaterial = new("Reverse Guide Lines", Color.White) { Shader = MaterialShader.Unlit };

    static readonly Material ReadOut = new("Read-outs", new Color(0.55f, 0.9f, 1f)) { Shader = MaterialShader.Unlit };

    static readonly Material InsetBorder = new("Reversing Picture Border", new Color(0.05f, 0.05f, 0.06f)) { Shader = MaterialShader.Unlit };

    /// <summary>Sizes in pixels of the pictures of the rear-view mirror, the left and right door mirrors and the reversing camera: small, as they are seen small.</summary>
    static readonly (int Width, int Height)[] PictureSizes = [(256, 72), (128, 96), (128, 96), (256, 160)];

    /// <summary>Wires the views onto the rig, before the scene wakes; the button starts on the view chosen last.</summary>
    public static void Add(GameObject rig, Camera view, Camera mirror, PlayerCar car, GameObject spot, CameraAngleManager angles, int chasePresets, LevelLook look, Slider fieldOfView)
    {
        angles.index = Math.Clamp(CameraViews.Chosen.Get(), 0, Math.Max(0, angles.offsets.Count - 1));
        mirror.CullingMask &= ~((1 << CameraViews.GuideLayer) | (1 << CameraViews.CockpitLayer));
        foreach (var variant in car.Variants)
        {
            foreach (var part in variant.OutOfSightFromSeat)
                part.Layer = CameraViews.OutOfSightLayer;
            SeatCopies.Fit(variant, CameraViews.CockpitLayer, CameraViews.OutOfSightLayer);
        }

        var director = rig.AddComponent<ViewDirector>();
        director.angles = angles;
        director.rig = rig.GetComponent<FollowPlayer>();
        director.turn = view.Transform.Parent;
        director.view = view;
        director.chasePresets = chasePresets;
        director.chasePosition = GameplayScene.ChaseCameraPosition;
        director.chasePitch = GameplayScene.ChaseCameraPitch;
        director.car = car.Body;
        director.binding = car.Binding;
        director.spot = spot.GetComponent<BoxCollider>();
        director.cockpit = Cockpit(rig, view, car, look, fieldOfView);

        var lines = new GameObject("Reverse Guides") { Layer = CameraViews.GuideLayer };
        lines.Transform.SetParent(car.Root.Transform, false);
        var renderer = lines.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = GuideMaterial;
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        var guides = rig.AddComponent<ReverseGuides>();
        guides.lines = renderer;
        guides.binding = car.Binding;
        guides.car = car.Controller;
    }

    static CockpitView Cockpit(GameObject rig, Camera view, PlayerCar car, LevelLook look, Slider fieldOfView)
    {
        var cockpit = rig.AddComponent<CockpitView>();
        cockpit.binding = car.Binding;
        cockpit.car = car.Controller;
        cockpit.fieldOfView = fieldOfView;
        cockpit.look = look;
        cockpit.readOut = ReadOut;
        cockpit.pictures = [.. PictureSizes.Select((size, i) => new RenderTexture(size.Width, size.Height, "Cockpit Picture " + i))];
        var inset = new GameObject("Reversing Picture", active: false) { Layer = CameraViews.CockpitLayer };
        inset.Transform.SetParent(view.Transform, false);
        var picture = inset.AddComponent<MeshRenderer>();
        picture.Mesh = Primitives.Get(PrimitiveType.Quad);
        picture.SharedMaterial = new Material("Reversing Picture") { MainTexture = cockpit.pictures[3], Shader = MaterialShader.Unlit };
        picture.CastShadows = false;
        picture.ReceiveShadows = false;
        var border = new GameObject("Border") { Layer = CameraViews.CockpitLayer }.AddComponent<MeshRenderer>();
        border.Transform.SetParent(inset.Transform, false);
        border.Transform.LocalPosition = new Vector3(0f, 0f, 0.001f);
        border.Transform.LocalScale = new Vector3(1.04f, 1.08f, 1f);
        border.Mesh = Primitives.Get(PrimitiveType.Quad);
        border.SharedMaterial = InsetBorder;
        border.CastShadows = false;
        border.ReceiveShadows = false;
        cockpit.inset = inset;
        return cockpit;
    }
}
