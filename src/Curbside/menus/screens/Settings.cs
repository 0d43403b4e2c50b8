using Curbside.Platform.Objects;

namespace Curbside.Menus.Screens;

/// <summary>The tabs of the settings screen: Sound, Music and About Us.</summary>
public sealed class Settings : Component
{
    /// <summary>The live settings screen.</summary>
    public static Settings? Instance { get; private set; }

    /// <summary>The three tabs in the order Sound, Music, About Us.</summary>
    public TabStrip? Tabs { get; set; }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Selects the Sound tab.</summary>
    public void SoundBtn() => Tabs?.Select(0);

    /// <summary>Selects the Music tab.</summary>
    public void MusicBtn() => Tabs?.Select(1);

    /// <summary>Selects the About Us tab.</summary>
    public void AboutUsBtn() => Tabs?.Select(2);
}
