namespace Curbside.Controls.Views;

/// <summary>The driver's look to the left or right: a drag across the whole width turns the head by 180° times the camera turning speed, as far as a head turns.</summary>
public sealed class DragLook
{
    /// <summary>How far the head turns either way, in degrees.</summary>
    public const float Farthest = 110f;

    float startX;
    float startYaw;

    /// <summary>The head's turn now, in degrees (positive to the right).</summary>
    public float Yaw { get; private set; }

    /// <summary>A drag begins at <paramref name="x"/> pixels.</summary>
    public void Begin(float x)
    {
        startX = x;
        startYaw = Yaw;
    }

    /// <summary>The drag has reached <paramref name="x"/> pixels on a screen <paramref name="width"/> wide.</summary>
    public void Move(float x, float width, float speed) => Yaw = Math.Clamp(startYaw + (x - startX) * 180f / Math.Max(1f, width) * speed, -Farthest, Farthest);

    /// <summary>Faces ahead again.</summary>
    public void Reset() => Yaw = 0f;
}
