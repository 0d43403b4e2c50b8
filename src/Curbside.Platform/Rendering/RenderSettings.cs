namespace Curbside.Platform.Rendering;

/// <summary>How distance fades into the fog colour.</summary>
public enum FogMode
{
    /// <summary>From none at the start distance to full at the end distance.</summary>
    Linear,
    /// <summary>1 − e^(−density · distance).</summary>
    Exponential,
    /// <summary>1 − e^(−(density · distance)²).</summary>
    ExponentialSquared,
}

/// <summary>The scene-wide look: ambient light, fog and the sky behind everything. Reset to defaults when a scene unloads.</summary>
public static class RenderSettings
{
    /// <summary>Light that reaches every surface from the sky (surfaces facing down get a little over half of it).</summary>
    public static Color AmbientLight { get; set; }

    /// <summary>Whether fog is drawn.</summary>
    public static bool Fog { get; set; }

    /// <summary>The colour distance fades to.</summary>
    public static Color FogColor { get; set; }

    /// <summary>How distance fades.</summary>
    public static FogMode FogMode { get; set; }

    /// <summary>Density for the exponential modes.</summary>
    public static float FogDensity { get; set; }

    /// <summary>Distance where linear fog begins.</summary>
    public static float FogStartDistance { get; set; }

    /// <summary>Distance where linear fog is complete.</summary>
    public static float FogEndDistance { get; set; }

    /// <summary>Sky colour overhead, for cameras that clear to the sky.</summary>
    public static Color SkyColor { get; set; }

    /// <summary>Sky colour at the horizon.</summary>
    public static Color HorizonColor { get; set; }

    /// <summary>The light that casts shadows; null uses the first directional light that has shadows on.</summary>
    public static Light? Sun { get; set; }

    static RenderSettings() => Reset();

    /// <summary>Back to the defaults: a soft grey-blue ambient, no fog, a pale blue sky.</summary>
    public static void Reset()
    {
        AmbientLight = new Color(0.42f, 0.45f, 0.52f);
        Fog = false;
        FogColor = new Color(0.62f, 0.70f, 0.80f);
        FogMode = FogMode.Linear;
        FogDensity = 0.01f;
        FogStartDistance = 40f;
        FogEndDistance = 300f;
        SkyColor = new Color(0.33f, 0.55f, 0.85f);
        HorizonColor = new Color(0.75f, 0.83f, 0.90f);
        Sun = null;
    }
}
