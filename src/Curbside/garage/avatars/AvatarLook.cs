using Curbside.Platform.Rendering;

namespace Curbside.Garage.Avatars;

/// <summary>How a hairstyle frames the face.</summary>
public enum HairStyle
{
    /// <summary>Short hair over the top of the head.</summary>
    Short,

    /// <summary>A high, rounded crop.</summary>
    Crop,

    /// <summary>Hair falling behind the face to the shoulders.</summary>
    Long,

    /// <summary>Hair tied up in a bun on top.</summary>
    Bun,
}

/// <summary>One avatar picture, drawn from circles and rounded boxes: skin, hair, the backdrop disc and a beard or none.</summary>
public sealed record AvatarLook(string Name, Color Backdrop, Color Skin, Color Hair, HairStyle Style, bool Beard = false);
