using Curbside.Platform.Core;

namespace Curbside.Platform.UI.Widgets;

/// <summary>The named axes that on-screen controls feed (the steering wheel feeds "Horizontal", −1..1).</summary>
public static class InputAxes
{
    /// <summary>The axis the steering wheel feeds.</summary>
    public const string Horizontal = "Horizontal";

    /// <summary>The value of axis <paramref name="name"/>; 0 when nothing feeds it.</summary>
    public static float GetAxis(string name) => Devices.Input.GetAxis(name);

    /// <summary>Sets axis <paramref name="name"/>, clamped to −1..1.</summary>
    public static void SetAxis(string name, float value) => Devices.Input.SetAxis(name, Maths.Clamp(value, -1f, 1f));
}
