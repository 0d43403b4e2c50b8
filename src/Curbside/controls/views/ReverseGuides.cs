using Curbside.Content.Cars;
using Curbside.Garage;
using Curbside.LevelPlay;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Controls.Views;

/// <summary>
/// Shows the reverse guide lines behind the car while reverse is engaged, bent to where the car goes at its present
/// steering angle; they are on their own layer, so each camera chooses whether it shows them. Hidden, the renderer
/// simply has no mesh. The car's meshes are built on the first frame it is on the road, not at the first reverse.
/// </summary>
public sealed class ReverseGuides : Component
{
    static readonly Dictionary<CarTemplate, GuideLineMeshes> Built = new(ReferenceEqualityComparer.Instance);

    /// <summary>The lines on the ground, under the car's root.</summary>
    public MeshRenderer? lines;

    /// <summary>The car's input binding (its gear).</summary>
    public CarUserControl? binding;

    /// <summary>The car's dynamics (its steering angle).</summary>
    public CarController? car;

    /// <summary>Whether the lines show now.</summary>
    public bool Showing => lines?.Mesh is not null;

    /// <summary>The guide line meshes of <paramref name="template"/>, built the first time they are asked for.</summary>
    public static GuideLineMeshes MeshesOf(CarTemplate template)
    {
        if (!Built.TryGetValue(template, out var meshes))
            Built[template] = meshes = new GuideLineMeshes(template);
        return meshes;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (lines is null)
            return;
        if (CarSelectionManager.instance?.Current?.Template is not { } template || car is null)
        {
            lines.Mesh = null;
            return;
        }
        var meshes = MeshesOf(template);
        lines.Mesh = binding is { InReverse: true } ? meshes.For(car.CurrentSteerAngle) : null;
    }
}
