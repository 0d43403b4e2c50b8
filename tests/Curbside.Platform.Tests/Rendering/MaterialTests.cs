/*
 * Checks when renderers share a material and when they own one. The constructor gives two cubes
 * the same paint, so a change made through one renderer can be looked for on the other.
 * SharedMaterial hands out the common object, while reading Material swaps in a private copy, so
 * the order of these reads matters in each test.
 */
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;

namespace Curbside.Platform.Tests.Rendering;

[Collection("Engine")]
public sealed class MaterialTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so a scene is loaded by the time the
    /// cubes are created.
    /// </summary>
    readonly HeadlessHost host = new HeadlessHost(new SceneList().Add("lot", _ => { })).Load("lot");
    readonly Material paint = new("Paint", Color.Red);
    readonly MeshRenderer first;
    readonly MeshRenderer second;

    public MaterialTests()
    {
        first = Primitives.CreateObject(PrimitiveType.Cube, "first", paint).GetComponent<MeshRenderer>()!;
        second = Primitives.CreateObject(PrimitiveType.Cube, "second", paint).GetComponent<MeshRenderer>()!;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Changing_a_shared_material_changes_every_renderer_that_uses_it()
    {
        first.SharedMaterial!.SetColor(Material.ColorProperty, Color.Blue);
        Assert.Equal(Color.Blue, second.SharedMaterial!.Color);
    }

    [Fact]
    public void The_instance_material_is_a_copy_made_once_and_changes_only_its_renderer()
    {
        // This read has a side effect: the first one copies the paint and puts the copy in the
        // renderer's SharedMaterial slot. Later reads return that same copy.
        var own = first.Material;
        Assert.NotSame(paint, own);
        Assert.Same(own, first.Material);
        Assert.Same(own, first.SharedMaterial);
        own.SetColor(Material.ColorProperty, Color.Green);
        Assert.Equal(Color.Green, first.Material.GetColor(Material.ColorProperty));
        Assert.Equal(Color.Red, second.SharedMaterial!.Color);
        Assert.Equal(Color.Red, paint.Color);
    }

    [Fact]
    public void Assigning_a_shared_material_again_ends_the_renderers_own_copy()
    {
        var own = first.Material;
        first.SharedMaterial = paint;
        // Assigning the paint drops the old copy, so this read makes a new one. It matches neither
        // the earlier copy nor the paint itself.
        Assert.NotSame(own, first.Material);
        Assert.NotSame(paint, first.Material);
    }

    [Fact]
    public void A_renderer_with_no_material_gets_a_white_one_of_its_own()
    {
        var bare = new GameObject("bare").AddComponent<MeshRenderer>();
        // Has to come before Material is read, because that read creates a material.
        Assert.Null(bare.SharedMaterial);
        Assert.Equal(Color.White, bare.Material.Color);
    }

    [Fact]
    public void Named_properties_read_back_what_was_set_and_the_copy_keeps_them()
    {
        var floor = ProceduralTextures.Solid(Color.Gray);
        paint.SetTexture(Material.MainTextureProperty, floor);
        paint.SetColor("_SpecColor", Color.Yellow);
        paint.SetFloat(Material.GlossinessProperty, 0.9f);
        // The copy takes over the property values but points to the same texture object. The
        // asserts below read some values both by name and by typed property, which must agree.
        var copy = new Material(paint);
        Assert.Same(floor, copy.MainTexture);
        Assert.Same(floor, copy.GetTexture(Material.MainTextureProperty));
        Assert.Equal(Color.Yellow, copy.GetColor("_SpecColor"));
        Assert.Equal(0.9f, copy.Smoothness);
        Assert.True(copy.HasProperty("_SpecColor"));
        // A name that was never set does not throw: a colour reads as black and a texture as null.
        Assert.False(copy.HasProperty("_Missing"));
        Assert.Equal(Color.Black, copy.GetColor("_Missing"));
        Assert.Null(copy.GetTexture("_Missing"));
    }
}
