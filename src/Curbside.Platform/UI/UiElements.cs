using Curbside.Platform.Objects;

namespace Curbside.Platform.UI;

/// <summary>Shortcuts for reaching the rectangle of a user-interface object.</summary>
public static class UiElements
{
    /// <summary>The rectangle of the component's object (added when it has none).</summary>
    public static RectTransform Rect(this Component component)
        => component as RectTransform ?? component.GetComponent<RectTransform>() ?? component.GameObject.AddComponent<RectTransform>();

    /// <summary>The rectangle of the object (added when it has none).</summary>
    public static RectTransform Rect(this GameObject gameObject)
        => gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
}
