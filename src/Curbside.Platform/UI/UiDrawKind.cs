namespace Curbside.Platform.UI;

/// <summary>What a draw command draws.</summary>
public enum UiDrawKind
{
    /// <summary>A picture (<see cref="Image"/>).</summary>
    Image,
    /// <summary>A text (<see cref="UI.Text"/>).</summary>
    Text,
}
