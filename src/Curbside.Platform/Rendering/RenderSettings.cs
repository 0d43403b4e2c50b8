using Curbside.Platform.Core;

namespace Curbside.Platform.Rendering;

/// <summary>The running engine's scene-wide look (<see cref="Runtime.Look"/>); back to defaults when a scene unloads.</summary>
public static class RenderSettings
{
    static SceneLook Look => Runtime.Current.Look;

    /// <summary>Light that reaches every surface from the sky (surfaces facing down get a little over half of it).</summary>
    public static Color AmbientLight { get => Look.AmbientLight; set => Look.AmbientLight = value; }

    /// <summary>Whether fog is drawn.</summary>
    public static bool Fog { get => Look.Fog; set => Look.Fog = value; }

    /// <summary>The colour distance fades to.</summary>
    public static Color FogColor { get => Look.FogColor; set => Look.FogColor = value; }

    /// <summary>How distance fades.</summary>
    public static FogMode FogMode { get => Look.FogMode; set => Look.FogMode = value; }

    /// <summary>Density for the exponential modes.</summary>
    public static float FogDensity { get => Look.FogDensity; set => Look.FogDensity = value; }

    /// <summary>Distance where linear fog begins.</summary>
    public static float FogStartDistance { get => Look.FogStartDistance; set => Look.FogStartDistance = value; }

    /// <summary>Distance where linear fog is complete.</summary>
    public static float FogEndDistance { get => Look.FogEndDistance; set => Look.FogEndDistance = value; }

    /// <summary>Sky colour overhead, for cameras that clear to the sky.</summary>
    public static Color SkyColor { get => Look.SkyColor; set => Look.SkyColor = value; }

    /// <summary>Sky colour at the horizon.</summary>
    public static Color HorizonColor { get => Look.HorizonColor; set => Look.HorizonColor = value; }

    /// <summary>The light that casts shadows; null uses the first directional light that has shadows on.</summary>
    public static Light? Sun { get => Look.Sun; set => Look.Sun = value; }

    /// <summary>Back to the defaults: a soft grey-blue ambient, no fog, a pale blue sky.</summary>
    public static void Reset() => Look.Reset();
}
