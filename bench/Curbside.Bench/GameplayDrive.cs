using Curbside.Controls.Views;
using Curbside.Platform.Devices;
using Curbside.Scenes;
using Curbside.Scenes.Gameplay;
using Curbside.State;

namespace Curbside.Bench;

/// <summary>
/// The scripted drive of the night level in the driving scene, as the player's keys frame by frame at 60 frames a
/// second: the intro plays out, E starts the engine, then the car drives up the lot weaving left and right, shifts
/// into reverse, backs down and shifts back, over and over.
/// </summary>
static class GameplayDrive
{
    /// <summary>Frames before the engine is switched on: the intro and a little more.</summary>
    public const int StartFrame = (int)(IntroClip.ControlsIn * 60f) + 30;

    static readonly (int Frames, Key[] Keys)[] Lap =
    [
        (90, [Key.W]),
        (60, [Key.W, Key.A]),
        (60, [Key.W, Key.D]),
        (40, [Key.Space]),
        (2, [Key.G]),
        (150, [Key.W]),
        (40, [Key.Space]),
        (2, [Key.G]),
        (20, []),
    ];

    static readonly Key[] Used = [Key.W, Key.A, Key.D, Key.Space, Key.G, Key.E];

    static readonly int LapFrames = Lap.Sum(segment => segment.Frames);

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

    /// <summary>Holds the keys of frame <paramref name="frame"/> and releases the others.</summary>
    public static void Apply(InputState input, int frame)
    {
        foreach (var key in Used)
            input.SetKey(key, false);
        if (frame < StartFrame)
            return;
        if (frame == StartFrame)
        {
            input.SetKey(Key.E, true);
            return;
        }
        var at = (frame - StartFrame - 1) % LapFrames;
        foreach (var (frames, keys) in Lap)
        {
            if (at < frames)
            {
                foreach (var key in keys)
                    input.SetKey(key, true);
                return;
            }
            at -= frames;
        }
    }
}
