using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Garage;

/// <summary>The ratings panel of the car store: four sliders that follow the ratings of the car on show.</summary>
public sealed class CarStore : Component
{
    CarItem? c;

    /// <summary>The live ratings panel.</summary>
    public static CarStore? Instance { get; private set; }

    /// <summary>The name of the car on show.</summary>
    public Text? Title { get; set; }

    /// <summary>The speed rating.</summary>
    public Slider? Speed { get; set; }

    /// <summary>The power rating.</summary>
    public Slider? Power { get; set; }

    /// <summary>The brake rating.</summary>
    public Slider? Break { get; set; }

    /// <summary>The handling rating.</summary>
    public Slider? Handling { get; set; }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void Start() => UpdateSpecs();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (c is null || c.IsDestroyed || !c.IsActiveAndEnabled)
            UpdateSpecs();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Shows the ratings of the car on show (the first active car item).</summary>
    public void UpdateSpecs()
    {
        c = GameObject.FindObjectOfType<CarItem>();
        if (c is null)
            return;
        if (Title is not null)
            Title.Value = c.CarName ?? string.Empty;
        Set(Speed, c.CarSpeed);
        Set(Power, c.CarPower);
        Set(Break, c.CarBreak);
        Set(Handling, c.CarHandling);
    }

    static void Set(Slider? slider, int rating)
    {
        if (slider is not null)
            slider.Value = rating;
    }
}
