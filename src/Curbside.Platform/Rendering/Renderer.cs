using Curbside.Platform.Objects;

namespace Curbside.Platform.Rendering;

/// <summary>
/// A component that draws something with a material. <see cref="SharedMaterial"/> is the material as assigned
/// (possibly used by other renderers); <see cref="Material"/> gives this renderer its own copy on first access.
/// </summary>
public abstract class Renderer : Component
{
    Material? shared;
    bool ownsMaterial;

    /// <summary>The assigned material, shared with whatever else uses it; null draws plain white.</summary>
    public Material? SharedMaterial
    {
        get => shared;
        set
        {
            shared = value;
            ownsMaterial = false;
        }
    }

    /// <summary>
    /// This renderer's own material: a copy of the shared one made on first access, so changes stay here.
    /// Setting it makes the given material this renderer's own, as it is (no copy).
    /// </summary>
    public Material Material
    {
        get
        {
            if (ownsMaterial && shared is not null)
                return shared;
            shared = shared is null ? new Material("Default (Instance)") : new Material(shared) { Name = shared.Name + " (Instance)" };
            ownsMaterial = true;
            return shared;
        }
        set
        {
            shared = value;
            ownsMaterial = true;
        }
    }

    /// <summary>Whether this renderer casts a shadow from the sun.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Whether shadows fall on this renderer.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderWorld.Of(GameObject.Runtime).Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderWorld.Of(GameObject.Runtime).Remove(this);
}
