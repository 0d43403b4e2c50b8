namespace Curbside.Platform.Tweening;

/// <summary>How a repeating tween starts each new round.</summary>
public enum LoopType
{
    /// <summary>Each round starts again from the start value.</summary>
    Restart,
    /// <summary>Rounds alternate forward and backward.</summary>
    Yoyo,
}
