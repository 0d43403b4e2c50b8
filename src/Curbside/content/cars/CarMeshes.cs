using System.Numerics;
using System.Runtime.CompilerServices;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Cars;

/// <summary>
/// The meshes of one car template, built once and shared by every car of it (the paint is in the material, not the
/// mesh): one mesh per surface of the body and its fittings, and the tyre and rim of one wheel.
/// </summary>
internal sealed class CarMeshes
{
    static readonly ConditionalWeakTable<CarTemplate, CarMeshes> Built = new();

    CarMeshes(CarTemplate template)
    {
        var shape = new BodyShape(template);
        var surfaces = new SurfaceBuilders();
        BodyLoft.Build(shape, surfaces);
        BodyFittings.Add(template, shape, surfaces);
        Surfaces = surfaces.Build(template.Name);
        var fit = template.Fittings;
        var tyre = new MeshBuilder();
        WheelShapes.AddTyre(tyre, template.WheelRadius, template.WheelWidth, fit.RimShare, Matrix4x4.Identity);
        Tyre = tyre.Build(template.Name + " Tyre");
        var rim = new MeshBuilder();
        WheelShapes.AddRim(rim, template.WheelRadius, template.WheelWidth, fit.RimShare, fit.Spokes, Matrix4x4.Identity);
        Rim = rim.Build(template.Name + " Rim");
    }

    /// <summary>The body's meshes by surface; null where a surface has nothing.</summary>
    public IReadOnlyList<Mesh?> Surfaces { get; }

    /// <summary>One tyre, its outer face towards +X.</summary>
    public Mesh Tyre { get; }

    /// <summary>One rim, its outer face towards +X.</summary>
    public Mesh Rim { get; }

    /// <summary>The meshes of <paramref name="template"/>, built on first use.</summary>
    public static CarMeshes Of(CarTemplate template) => Built.GetValue(template, static t => new CarMeshes(t));
}
