using Curbside.Content.Cars;
using Curbside.Garage;
using Curbside.LevelPlay;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Controls.Views;

/// <summary>
/// Shows the reverse guide lines behind the car while reverse is engaged, bent to where the car goes at its present
/// steering angle; they are on their own layer, so each camera chooses whether it shows them.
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
    public bool Showing => lines?.GameObject.ActiveSelf ?? false;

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
        var template = CarSelectionManager.instance?.Current?.Template;
        var show = template is not null && binding is { InReverse: true } && car is not null;
        if (lines.GameObject.ActiveSelf != show)
            lines.GameObject.SetActive(show);
        if (show)
            lines.Mesh = MeshesOf(template!).For(car!.CurrentSteerAngle);
    }
}
