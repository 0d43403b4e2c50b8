namespace Curbside.Platform.Physics;

/// <summary>The three moments of a contact or trigger overlap that components hear about.</summary>
internal enum ContactEvent
{
    Enter,
    Stay,
    Exit,
}
