using System.Numerics;
using Curbside.Controls.Views;
using Curbside.LevelPlay;
using Curbside.Platform.Devices;
using Curbside.Scenes;
using Curbside.Scenes.Gameplay;
using Curbside.State;

namespace Curbside.Bench;

/// <summary>
/// The scripted drive of the night level in the driving scene, as the player's keys frame by frame at 60 frames a
/// second: the intro plays out, E starts the engine, then lap after lap of the lot — up the lane weaving left and
/// right through a few points, a handbrake stop, G into reverse, back down to the start, a stop, G forward again.
/// The keys follow the car as a driver's would: A and D turn it toward the next point (its tail toward the start
/// when backing up), and each leg ends where the car is, not after a count of frames, so every lap closes on the
/// last one and the car stays on the lot however long the drive goes on.
/// </summary>
static class GameplayDrive
{
    /// <summary>Frames before the engine is switched on: the intro and a little more.</summary>
    public const int StartFrame = (int)(IntroClip.ControlsIn * 60f) + 30;

    /// <summary>What the driver is doing.</summary>
    enum Leg { Ahead, StopAhead, IntoReverse, Back, StopBehind, IntoDrive, Pause }

    /// <summary>The points the car weaves through up the lane (x, z on the ground), the last where it stops.</summary>
    static readonly Vector2[] Up = [new(-2f, 4f), new(2f, 8.5f), new(0f, 11.5f)];

    /// <summary>Where the car backs down to: the start.</summary>
    static readonly Vector2 Home = new(0f, 0.5f);

    /// <summary>Degrees off the line to a point before the driver steers.</summary>
    const float Slack = 4f;

    /// <summary>Speeds, metres a second, the driver keeps under going forward and backing up.</summary>
    const float AheadSpeed = 6f;
    const float BackSpeed = 3.5f;

    /// <summary>Speed below which the car counts as stopped.</summary>
    const float Stopped = 0.3f;

    /// <summary>Frames the handbrake is held at least, G is held and the car waits before it drives off again.</summary>
    const int BrakeFrames = 20;
    const int ShiftFrames = 2;
    const int PauseFrames = 20;

    static readonly Key[] Used = [Key.W, Key.A, Key.D, Key.Space, Key.G, Key.E];

    static Leg leg;
    static int legFrames;
    static int point;

    /// <summary>Stores the keys the scene reads: the night level, its mode, the layout chooser already seen, and the view (the first chase view unless told).</summary>
    public static void StoreKeys() => StoreKeys(ViewKind.Chase);

    /// <summary>Stores the keys the scene reads: the level, its mode (night unless <paramref name="night"/> is false: the day look), the layout chooser already seen, and <paramref name="view"/>.</summary>
    public static void StoreKeys(ViewKind view, bool night = true)
    {
        PlayerState.CurrentLevel.Set(21);
        PlayerState.Mode.Set(night ? 3 : 1);
        PlayerState.LayoutChooserShown.Set(1);
        CameraViews.Chosen.Set(CameraViews.IndexOf(view, GameplayScene.CameraPresets.Length - CameraViews.Presets.Length));
    }

    /// <summary>Holds the keys of frame <paramref name="frame"/> (frames count from the scene's first) and releases the others.</summary>
    public static void Apply(InputState input, int frame)
    {
        foreach (var key in Used)
            input.SetKey(key, false);
        if (frame < StartFrame)
            return;
        if (frame == StartFrame)
        {
            input.SetKey(Key.E, true);
            Begin(Leg.Ahead);
            point = 0;
            return;
        }
        if (CarController.instance is not { } car || car.GetComponent<Platform.Physics.Rigidbody>() is not { } body)
            return;
        legFrames++;
        var position = new Vector2(body.Position.X, body.Position.Z);
        var forward = body.Transform.Forward;
        var heading = new Vector2(forward.X, forward.Z);
        var speed = body.Velocity.Length();
        switch (leg)
        {
            case Leg.Ahead:
                if (Vector2.Distance(position, Up[point]) < 2f || position.Y > Up[point].Y)
                    point++;
                if (point == Up.Length)
                {
                    Begin(Leg.StopAhead);
                    break;
                }
                Steer(input, Turn(heading, Up[point] - position));
                input.SetKey(Key.W, speed < AheadSpeed);
                break;
            case Leg.Back:
                if (position.Y < Home.Y)
                {
                    Begin(Leg.StopBehind);
                    break;
                }
                // Backing up, the tail leads and the wheels swing it the other way.
                Steer(input, -Turn(-heading, Home - position));
                input.SetKey(Key.W, speed < BackSpeed);
                break;
            case Leg.StopAhead or Leg.StopBehind:
                input.SetKey(Key.Space, true);
                if (legFrames >= BrakeFrames && speed < Stopped)
                    Begin(leg == Leg.StopAhead ? Leg.IntoReverse : Leg.IntoDrive);
                break;
            case Leg.IntoReverse or Leg.IntoDrive:
                input.SetKey(Key.G, true);
                if (legFrames >= ShiftFrames)
                    Begin(leg == Leg.IntoReverse ? Leg.Back : Leg.Pause);
                break;
            case Leg.Pause:
                if (legFrames < PauseFrames)
                    break;
                Begin(Leg.Ahead);
                point = 0;
                break;
        }
    }

    static void Begin(Leg next)
    {
        leg = next;
        legFrames = 0;
    }

    /// <summary>Degrees from <paramref name="facing"/> to <paramref name="toward"/> on the ground, positive to the right (clockwise seen from above).</summary>
    static float Turn(Vector2 facing, Vector2 toward)
    {
        var angle = MathF.Atan2(toward.X, toward.Y) - MathF.Atan2(facing.X, facing.Y);
        angle = MathF.IEEERemainder(angle, 2f * MathF.PI);
        return angle * 180f / MathF.PI;
    }

    static void Steer(InputState input, float turn)
    {
        if (turn > Slack)
            input.SetKey(Key.D, true);
        else if (turn < -Slack)
            input.SetKey(Key.A, true);
    }
}
