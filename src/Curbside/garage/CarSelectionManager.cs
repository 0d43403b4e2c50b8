using Curbside.Content.Cars;
using Curbside.Controls;
using Curbside.LevelPlay;
using Curbside.Platform.Diagnostics;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;
using Curbside.State;

namespace Curbside.Garage;

/// <summary>
/// Sets up the player's car when a level starts: reads the chosen car (the random car while that offer runs),
/// puts that one of the four variants under the "Player" root on the road with its wheels, tuning and centre of mass,
/// and paints it with the garage colour.
/// </summary>
public sealed class CarSelectionManager : Component
{
    /// <summary>The live manager.</summary>
    public static CarSelectionManager? instance;

    /// <summary>Garage colour 1.</summary>
    public Color color1 = GarageColours.All[0];

    /// <summary>Garage colour 2.</summary>
    public Color color2 = GarageColours.All[1];

    /// <summary>Garage colour 3.</summary>
    public Color color3 = GarageColours.All[2];

    /// <summary>Garage colour 4.</summary>
    public Color color4 = GarageColours.All[3];

    /// <summary>Garage colour 5.</summary>
    public Color color5 = GarageColours.All[4];

    /// <summary>Garage colour 6.</summary>
    public Color color6 = GarageColours.All[5];

    /// <summary>Garage colour 7.</summary>
    public Color color7 = GarageColours.All[6];

    /// <summary>Garage colour 8.</summary>
    public Color color8 = GarageColours.All[7];

    /// <summary>The player car's vehicle dynamics.</summary>
    public CarController? CarController;

    /// <summary>The player car's root object.</summary>
    public GameObject? Player;

    /// <summary>The body material of the car on the road.</summary>
    public Material? TruckBody;

    /// <summary>The wheel colliders of the car on the road.</summary>
    public WheelCollider?[] TruckColliders = new WheelCollider?[4];

    /// <summary>The wheel hubs of the car on the road.</summary>
    public GameObject?[] TruckWheelHubs = new GameObject?[4];

    /// <summary>The four cars under the root, cars 1 to 4 in order.</summary>
    public IReadOnlyList<CarVariant> variants = [];

    /// <summary>
    /// How far past the car's tail the mirror starts to see, in metres: it looks back from the car's middle, so it
    /// never shows the car itself, nor what lies past a wall the car has backed up to.
    /// </summary>
    public const float MirrorClearance = 0.15f;

    int carIndex = 99;
    bool reportedBadIndex;

    /// <summary>The car number chosen when the scene was created.</summary>
    public int CarIndex => carIndex;

    /// <summary>The car on the road.</summary>
    public CarVariant? Current { get; private set; }

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (PlayerState.TempCar.Get() == 1)
        {
            carIndex = PlayerState.TempCarIndex.Get();
            Log.Debug("SETTING RANDOM CAR");
        }
        else
        {
            carIndex = PlayerState.CarIndex.Get();
        }
        Player?.SetActive(false);
        instance = this;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        AssignCollidersAndWheels(carIndex);
        SetColor(PlayerState.CarColor.Get());
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Puts car <paramref name="i"/> (1 to 4; any other number gives car 1) on the road under the player's root.</summary>
    public void AssignCollidersAndWheels(int i)
    {
        if (variants.Count == 0 || CarController is null)
            return;
        if (i < 1 || i > variants.Count)
        {
            if (!reportedBadIndex)
                Log.Warning($"There is no car {i}; car 1 is used instead.");
            reportedBadIndex = true;
            i = 1;
        }
        var chosen = variants[i - 1];
        var paint = TruckBody?.Color;
        foreach (var variant in variants)
            variant.GameObject.SetActive(variant == chosen);
        Current = chosen;
        for (var w = 0; w < 4; w++)
        {
            TruckColliders[w] = chosen.Wheels[w];
            TruckWheelHubs[w] = chosen.Hubs[w];
            CarController.m_WheelColliders[w] = chosen.Wheels[w];
            CarController.m_WheelMeshes[w] = chosen.Hubs[w];
        }
        TruckBody = chosen.Body;
        if (paint is { } kept && TruckBody is not null)
            TruckBody.Color = kept;
        Tune(chosen);
        Player?.SetActive(true);
        if (FollowPlayer.instance is { } rig)
            rig.player = chosen.Transform;
    }

    /// <summary>Paints the car with garage colour <paramref name="index"/> (1 to 8); other numbers leave the paint.</summary>
    public void SetColor(int index)
    {
        Color? colour = index switch
        {
            1 => color1,
            2 => color2,
            3 => color3,
            4 => color4,
            5 => color5,
            6 => color6,
            7 => color7,
            8 => color8,
            _ => null,
        };
        if (colour is { } paint && TruckBody is not null)
            TruckBody.Color = paint;
    }

    void Tune(CarVariant chosen)
    {
        if (CarController is null || chosen.Template is not { } template)
            return;
        var steerAngle = CarController.m_MaximumSteerAngle;
        CarBuilder.Tune(CarController, template);
        if (steerAngle > 0f)
            CarController.m_MaximumSteerAngle = steerAngle;
        var body = CarController.GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.Mass = template.Mass;
            body.CenterOfMass = template.CentreOfMass;
        }
        if (CarController.GetComponent<CarUserControl>() is { } binding)
        {
            binding.releasedMass = template.Mass;
            binding.CarBreakLights = chosen.BrakeLights;
            binding.CarReverseLights = chosen.ReverseLights;
            if (binding.BackViewMirror?.GetComponent<Camera>() is { } mirror)
                mirror.NearClipPlane = chosen.Tail + MirrorClearance;
            chosen.ReverseLights?.SetActive(binding.InReverse);
        }
    }
}
