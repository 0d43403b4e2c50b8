using System.Numerics;
using Curbside.LevelPlay;
using Curbside.Platform.Animation;
using Curbside.Platform.Core;
using Curbside.Scenes;

namespace Curbside.Scenes.Gameplay;

/// <summary>
/// The intro's camera move, about four seconds: a sweep round the car from ahead to behind it, with "3", "2", "1" and
/// "Go" a second apart, the driving camera taking over at "Go" and the controls coming in just after.
/// </summary>
public static class IntroClip
{
    /// <summary>When the driving camera takes over, in seconds from the start.</summary>
    public const float HandOver = 3.4f;

    /// <summary>When the controls come in.</summary>
    public const float ControlsIn = 4.1f;

    /// <summary>The intro camera's name under the animated rig, which stays active when the camera is switched off.</summary>
    public const string CameraPath = "CutsceneCamera";

    static readonly Vector3 Focus = new(0f, 1f, 0f);

    /// <summary>The animator's controller for the intro camera (on a rig at the car's start pose, moving its camera child), calling <paramref name="intro"/> on its cues.</summary>
    public static AnimatorController Create(StartCutScene intro)
    {
        ReadOnlySpan<(float Time, Vector3 Position)> path =
        [
            (0f, new Vector3(10f, 5.5f, 13f)),
            (1.4f, new Vector3(-10f, 4.5f, 7f)),
            (2.6f, new Vector3(-6f, 3.4f, -7f)),
            (HandOver, GameplayScene.ChaseCameraPosition),
        ];
        Span<(float, Vector3)> positions = stackalloc (float, Vector3)[path.Length];
        Span<(float, Vector3)> turns = stackalloc (float, Vector3)[path.Length];
        for (var i = 0; i < path.Length; i++)
        {
            positions[i] = (path[i].Time, path[i].Position);
            turns[i] = (path[i].Time, Facing(path[i].Position, i > 0 ? turns[i - 1].Item2.Y : float.NaN));
        }
        turns[^1] = (HandOver, new Vector3(GameplayScene.ChaseCameraPitch, 0f, 0f));
        var clip = new AnimationClip("Intro")
            .Add(AnimationTrack.Vector(CameraPath, AnimatedProperty.LocalPosition, smooth: true, positions))
            .Add(AnimationTrack.Vector(CameraPath, AnimatedProperty.LocalRotation, smooth: true, turns))
            .AddEvent(0.4f, intro.Play3Sound)
            .AddEvent(1.4f, intro.Play2Sound)
            .AddEvent(2.4f, intro.Play1Sound)
            .AddEvent(HandOver, intro.PlayGoSound)
            .AddEvent(HandOver, intro.ShowRCCCamera)
            .AddEvent(ControlsIn, intro.ShowButtons);
        return new AnimatorController().AddState("Intro", clip);
    }

    /// <summary>Euler angles that look from <paramref name="position"/> at the car, the yaw unwound next to <paramref name="previousYaw"/>.</summary>
    static Vector3 Facing(Vector3 position, float previousYaw)
    {
        var to = Focus - position;
        var yaw = Maths.Degrees(MathF.Atan2(to.X, to.Z));
        if (float.IsFinite(previousYaw))
        {
            while (yaw - previousYaw > 180f)
                yaw -= 360f;
            while (yaw - previousYaw < -180f)
                yaw += 360f;
        }
        var pitch = Maths.Degrees(MathF.Atan2(-to.Y, new Vector2(to.X, to.Z).Length()));
        return new Vector3(pitch, yaw, 0f);
    }
}
