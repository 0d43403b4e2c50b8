namespace Curbside.Platform.Rendering;

/// <summary>The scene-wide look of one engine: ambient light, fog and the sky behind everything.</summary>
public sealed class SceneLook
{
    /// <summary>Starts from the defaults of <see cref="Reset"/>.</summary>
    public SceneLook() => Reset();

    /// <summary>Light that reaches every surface from the sky (surfaces facing down get a little over half of it).</summary>
    public Color AmbientLight { get; set; }

    /// <summary>Whether fog is drawn.</summary>
    public bool Fog { get; set; }

    /// <summary>The colour distance fades to.</summary>
    public Color FogColor { get; set; }

    /// <summary>How distance fades.</summary>
    public FogMode FogMode { get; set; }

    /// <summary>Density for the exponential modes.</summary>
    public float FogDensity { get; set; }

    /// <summary>Distance where linear fog begins.</summary>
    public float FogStartDistance { get; set; }

    /// <summary>Distance where linear fog is complete.</summary>
    public float FogEndDistance { get; set; }

    /// <summary>Sky colour overhead, for cameras that clear to the sky.</summary>
    public Color SkyColor { get; set; }

    /// <summary>Sky colour at the horizon.</summary>
    public Color HorizonColor { get; set; }

    /// <summary>The light that casts shadows; null uses the first directional light that has shadows on.</summary>
    public Light? Sun { get; set; }

    /// <summary>Back to the defaults: a soft grey-blue ambient, no fog, a pale blue sky.</summary>
    public void Reset()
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
