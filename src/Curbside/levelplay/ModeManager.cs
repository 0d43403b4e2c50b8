using Curbside.Content.Levels;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.State;

namespace Curbside.LevelPlay;

/// <summary>
/// Dresses the driving scene for the stored mode on its first frame: which level groups and buttons exist, the day
/// or night look, the cars' headlights, and a floor texture drawn at random (again with the K key).
/// </summary>
public sealed class ModeManager : Component
{
    readonly Random random = new();

    /// <summary>The three floor textures.</summary>
    public Texture2D? floortexture1, floortexture2, floortexture3;

    /// <summary>The floor that gets a random texture.</summary>
    public Material? floor;

    /// <summary>The headlight beams of the four cars, cars 1 to 4.</summary>
    public IReadOnlyList<GameObject?> headlights = [];

    /// <summary>The level's day and night: sky, ambient light, sun, camera backgrounds and night lights.</summary>
    public LevelLook? look;

    /// <summary>The level number display.</summary>
    public GameObject? CurrentLevel;

    /// <summary>The skip button.</summary>
    public GameObject? SkipButton;

    /// <summary>The parent of the numbered levels.</summary>
    public GameObject? Levels;

    /// <summary>Controls of the practice course.</summary>
    public GameObject? PracticeModeButtons;

    /// <summary>The practice course.</summary>
    public GameObject? ParingLevel;

    /// <summary>The revive buttons.</summary>
    public GameObject? revivebuttons;

    /// <summary>The object that carries the level timer.</summary>
    public GameObject? TimerMode;

    /// <summary>The timer display.</summary>
    public GameObject? TimerClock;

    /// <summary>Whether the night look was applied.</summary>
    public bool Night { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        SetHeadlights(false);
        var mode = PlayerState.Mode.Get();
        if (mode is >= 1 and <= 5)
            Apply(mode);
        SetFloorTexture();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.K))
            SetFloorTexture();
    }

    /// <summary>Gives the floor one of the three textures, drawn at random.</summary>
    public void SetFloorTexture()
    {
        var texture = random.Next(3) switch
        {
            0 => floortexture1,
            1 => floortexture2,
            _ => floortexture3,
        };
        if (floor is not null && texture is not null)
            floor.MainTexture = texture;
    }

    void Apply(int mode)
    {
        var practice = mode == 2;
        CurrentLevel?.SetActive(!practice);
        SkipButton?.SetActive(!practice);
        Levels?.SetActive(!practice);
        ParingLevel?.SetActive(practice);
        PracticeModeButtons?.SetActive(practice);
        revivebuttons?.SetActive(mode != 5);
        TimerMode?.SetActive(mode == 4);
        TimerClock?.SetActive(mode == 4);
        Night = mode == 3;
        look?.Apply(Night);
        SetHeadlights(Night);
    }

    void SetHeadlights(bool on)
    {
        foreach (var beam in headlights)
            beam?.SetActive(on);
    }
}
