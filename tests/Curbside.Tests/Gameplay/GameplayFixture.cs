using System.Numerics;
using Curbside.Ads;
using Curbside.Controls;
using Curbside.LevelPlay;
using Curbside.Menus;
using Curbside.Platform.Devices;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.UI.Widgets;
using Curbside.Scenes;
using Curbside.Scenes.Gameplay;

namespace Curbside.Tests.Gameplay;

/// <summary>
/// The driving scene on an engine of its own, opened with the preference keys a test stores first, as launched by
/// the panel menu unless told otherwise; one physics step per frame.
/// </summary>
public sealed class GameplayFixture : IDisposable
{
    public const float Step = 0.02f;

    public GameplayFixture(MenuFrontEnd frontEnd = MenuFrontEnd.Panels)
    {
        FrontEnd.Current = frontEnd;
        AdvertsSetup.TurnedOff = true;
        Host = new HeadlessHost(GameScenes.Create(), Step);
        Input = Host.Runtime.Input;
        Input.SetScreenSize(1280, 720);
    }

    public HeadlessHost Host { get; }

    public InputState Input { get; }

    public CarUserControl Binding => CarUserControl.instance!;

    public CarController Car => CarController.instance!;

    public Rigidbody Body => Car.GetComponent<Rigidbody>()!;

    public ControlsManager Controls => ControlsManager.instance!;

    public LevelManager Run => LevelManager.instance!;

    public Vector3 Position => Body.Position;

    /// <summary>Opens the driving scene and lets the intro play out.</summary>
    public GameplayFixture Open(bool skipIntro = true)
    {
        Host.Load(GameScenes.Gameplay);
        Frames(2);
        if (skipIntro)
            Seconds(IntroClip.ControlsIn + 0.3f);
        return this;
    }

    /// <summary>One frame with the given keys held (the others let go).</summary>
    public void Frame(params Key[] held) => Feed(() =>
    {
        foreach (var key in held)
            Input.SetKey(key, true);
    });

    /// <summary>One frame with everything let go, then what <paramref name="feed"/> holds.</summary>
    public void Feed(Action feed, bool letGo = true)
    {
        Input.BeginFrame();
        if (letGo)
            Input.ReleaseAll();
        feed();
        Host.StepFrames(1);
    }

    public void Frames(int count, params Key[] held)
    {
        for (var i = 0; i < count; i++)
            Frame(held);
    }

    public void Seconds(float seconds, params Key[] held) => Frames((int)MathF.Round(seconds / Step), held);

    /// <summary>Steps with <paramref name="held"/> held until <paramref name="done"/> holds or <paramref name="limit"/> seconds pass.</summary>
    public void SecondsUntil(Func<bool> done, float limit, params Key[] held)
    {
        for (var t = 0f; t < limit && !done(); t += Step)
            Frame(held);
    }

    /// <summary>Taps a key: one frame down, one frame up.</summary>
    public void Tap(Key key)
    {
        Frame(key);
        Frame();
    }

    /// <summary>One finger pressed at <paramref name="from"/>, moved to <paramref name="to"/> and lifted, a frame each.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Feed(() => Input.SetContacts([new PointerContact(0, from)]), letGo: false);
        Feed(() => Input.SetContacts([new PointerContact(0, to)]), letGo: false);
        Feed(() => Input.SetContacts([]), letGo: false);
    }

    public T Find<T>(string name) where T : Component => Host.FindObject(name).GetComponent<T>()!;

    public void Dispose()
    {
        Host.Dispose();
        AdvertsSetup.TurnedOff = false;
        FrontEnd.Current = MenuFrontEnd.Screens;
    }
}
