using System.Numerics;
using Curbside.Content.Cars;
using Curbside.LevelPlay;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;

namespace Curbside.Garage;

/// <summary>A car of the garage built for looking at: the looks of its template, without a body in the physics world.</summary>
public static class ShowroomCar
{
    /// <summary>Builds <paramref name="template"/> in <paramref name="paint"/> standing on <paramref name="stand"/>.</summary>
    public static GameObject Build(CarTemplate template, Transform stand, Color paint)
    {
        var driven = CarController.instance;
        var rig = CarBuilder.Build(template, Vector3.Zero, Quaternion.Identity, paint);
        CarController.instance = driven;
        rig.Controller.Enabled = false;
        GameObject.Destroy(rig.Controller);
        foreach (var wheel in rig.Wheels)
        {
            wheel.Enabled = false;
            GameObject.Destroy(wheel);
        }
        var hulls = new List<Collider>();
        rig.Root.GetComponents(hulls);
        foreach (var hull in hulls)
            GameObject.Destroy(hull);
        rig.Rigidbody.IsKinematic = true;
        GameObject.Destroy(rig.Rigidbody);
        rig.Root.Tag = GameObject.Untagged;
        rig.Root.Transform.SetParent(stand, false);
        return rig.Root;
    }
}
