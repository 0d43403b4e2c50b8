namespace Curbside.Controls.Motion;

/// <summary>The axes a turn is made about.</summary>
public enum TurnSpace
{
    /// <summary>The world's axes.</summary>
    World,
    /// <summary>The object's own axes.</summary>
    Self,
}
