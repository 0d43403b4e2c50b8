using Curbside.Controls;
using Curbside.Controls.Views;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;

namespace Curbside.Scenes.Gameplay;

/// <summary>Adds the views beyond the chase presets to the driving scene: the camera's placing for each preset and the reverse guide lines.</summary>
public static class ViewsWiring
{
    static readonly Material GuideMaterial = new("Reverse Guide Lines", Color.White) { Shader = MaterialShader.Unlit };

    /// <summary>Wires the views onto the rig, before the scene wakes; the button starts on the view chosen last.</summary>
    public static void Add(GameObject rig, Camera view, Camera mirror, PlayerCar car, GameObject spot, CameraAngleManager angles, int chasePresets)
    {
        angles.index = Math.Clamp(CameraViews.Chosen.Get(), 0, Math.Max(0, angles.offsets.Count - 1));
        mirror.CullingMask &= ~(1 << CameraViews.GuideLayer);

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

        var lines = new GameObject("Reverse Guides", active: false) { Layer = CameraViews.GuideLayer };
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
}
