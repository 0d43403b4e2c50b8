using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Platform.UI;

/// <summary>Whether pointers are over the user interface, for scene controls that must leave such pointers alone.</summary>
public static class UiRaycast
{
    /// <summary>Whether window pixel <paramref name="position"/> (origin top-left) is over an element that takes pointers.</summary>
    public static bool IsPointerOverUi(Vector2 position) => Raycast(position) is not null;

    /// <summary>Whether the current pointer (the first finger, else the mouse) is over an element that takes pointers.</summary>
    public static bool IsPointerOverUi()
    {
        var input = Devices.Input.State;
        return IsPointerOverUi(input.TouchCount > 0 ? input.GetTouch(0).Position : input.MousePosition);
    }

    /// <summary>The topmost element that takes pointers at window pixel <paramref name="position"/>, or null.</summary>
    public static Graphic? Raycast(Vector2 position) => System?.Raycast(position);

    /// <summary>Whether finger <paramref name="fingerId"/> went down on the user interface; such a finger does not belong to the scene.</summary>
    public static bool IsCapturedByUi(int fingerId) => System?.IsCapturedByUi(fingerId) ?? false;

    static UiSystem? System => Runtime.IsRunning ? Runtime.Current.GetSystem<UiSystem>() : null;
}
