/*
 * Splits the close-up into input and motion. Show must come first: it supplies the cars and snaps
 * the camera to the first one. Update then turns key presses into a chosen car, an angle and a
 * light stage, and LateUpdate eases focus and distance towards what Target works out for that car
 * before Place sets the camera. The angle is applied directly, without easing.
 */
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Platform.Core;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;

namespace Curbside.Scenes;

/// <summary>
/// The camera and keys of the car close-up: the camera stands off one car at a three-quarter view and glides to the
/// next; A/D turn it round the car, L steps every car's lights through off, lit, braking and reversing.
/// </summary>
public sealed class CarLookControls : Component
{
    const float StartAngle = 35f;
    const float TurnSpeed = 70f;
    const float Glide = 5f;
    /// <summary>
    /// Rise per unit of horizontal distance, not an angle: 0.28 looks down at about 15.6 degrees.
    /// </summary>
    const float Elevation = 0.28f;
    const float DistanceOverLength = 1.35f;

    /// <summary>
    /// Must follow the order of CarTemplates.All, because one index is used for both. While it is
    /// empty, both update methods do nothing.
    /// </summary>
    IReadOnlyList<CarModel> cars = [];
    Text? label;
    int shown;
    int lightStage;
    float angle = StartAngle;
    Vector3 focus;
    float distance;

    /// <summary>Shows <paramref name="models"/>, naming the one looked at in <paramref name="name"/>.</summary>
    public void Show(IReadOnlyList<CarModel> models, Text name)
    {
        cars = models;
        label = name;
        // Pick comes before Target, which reads the shown index. Assigning focus and distance
        // outright skips the glide on the first view.
        Pick(0);
        (focus, distance) = Target();
        Place();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (cars.Count == 0)
            return;
        for (var i = 0; i < cars.Count; i++)
            if (Input.GetKeyDown(Key.Digit1 + i))
                Pick(i);
        if (Input.GetKeyDown(Key.Right))
            Pick((shown + 1) % cars.Count);
        // Adding Count - 1 steps back without a negative remainder: with four cars, index 0 gives
        // 3 % 4 = 3.
        if (Input.GetKeyDown(Key.Left))
            Pick((shown + cars.Count - 1) % cars.Count);
        if (Input.GetKeyDown(Key.L))
            StepLights();
        var turn = (Input.GetKey(Key.D) ? 1f : 0f) - (Input.GetKey(Key.A) ? 1f : 0f);
        angle += turn * TurnSpeed * Time.UnscaledDeltaTime;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (cars.Count == 0)
            return;
        // The exponential makes the glide independent of frame rate: at 60 frames a second each
        // frame closes about 8% of the remaining gap.
        var blend = 1f - MathF.Exp(-Glide * Time.UnscaledDeltaTime);
        var (wantedFocus, wantedDistance) = Target();
        focus = Vector3.Lerp(focus, wantedFocus, blend);
        distance += (wantedDistance - distance) * blend;
        Place();
    }

    void Pick(int index)
    {
        shown = index;
        if (label is not null)
            label.Value = $"{index + 1}  {Template(index).Name}";
    }

    void StepLights()
    {
        // Stages run 0 to 3 and add up: stage 2 shows headlights and brakes, stage 3 all three,
        // and the next press turns everything off.
        lightStage = (lightStage + 1) % 4;
        foreach (var car in cars)
        {
            car.Lights.Headlights = lightStage >= 1;
            car.Lights.Brakes = lightStage >= 2;
            car.Lights.Reversing = lightStage >= 3;
        }
    }

    CarTemplate Template(int index) => CarTemplates.All[index];

    (Vector3 Focus, float Distance) Target()
    {
        var template = Template(shown);
        var root = cars[shown].Body.Transform.Parent!;
        var height = template.Hull.Max(box => box.Center.Y + box.Size.Y / 2f);
        // Full extent along Z over all hull boxes, so a longer car is viewed from further off; a 4
        // m hull gives 5.4 m.
        var length = template.Hull.Max(box => box.Center.Z + box.Size.Z / 2f) - template.Hull.Min(box => box.Center.Z - box.Size.Z / 2f);
        return (root.Position + new Vector3(0f, 0.45f * height, 0f), DistanceOverLength * length);
    }

    void Place()
    {
        var yaw = Maths.Radians(angle);
        var direction = new Vector3(MathF.Sin(yaw), Elevation, MathF.Cos(yaw));
        Transform.Position = focus + Vector3.Normalize(direction) * distance;
        Transform.LookAt(focus);
    }
}
