using System.Numerics;
using Curbside.Platform.Devices;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Icons;

namespace Curbside.Platform.Tests.UI;

/// <summary>An engine on an empty scene with a window of a given size and fingers driven by the test.</summary>
sealed class UiHost : IDisposable
{
    readonly InputState input;
    readonly Dictionary<int, Vector2> fingers = [];

    public UiHost(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost(new SceneList().Add("empty", _ => { }), 0.125f);
        input = Host.Runtime.Input;
        input.SetScreenSize(width, height);
        Host.Load("empty");
    }

    /// <summary>A one-shape icon for controls that need a face.</summary>
    public static Icon Dot { get; } = new("dot", new IconCircle(new Vector2(0.5f), 0.5f));

    public HeadlessHost Host { get; }

    public InputState Input => input;

    public UiSystem Ui => UiSystem.Current;

    /// <summary>A canvas over the whole window, scaled from 1920×1080.</summary>
    public Canvas Canvas(CanvasMatch match = CanvasMatch.Width) => UiFactory.Canvas("canvas", match: match);

    public void Resize(int width, int height) => input.SetScreenSize(width, height);

    public void Down(int finger, Vector2 position) => fingers[finger] = position;

    public void Move(int finger, Vector2 position) => fingers[finger] = position;

    public void Up(int finger) => fingers.Remove(finger);

    public void Mouse(Vector2 position) => input.SetMouse(position, 0f);

    /// <summary>Runs one frame with the fingers where the test put them.</summary>
    public void Frame(int count = 1)
    {
        Span<PointerContact> contacts = stackalloc PointerContact[InputState.MaxContacts];
        for (var i = 0; i < count; i++)
        {
            input.BeginFrame();
            var n = 0;
            foreach (var (id, position) in fingers)
                contacts[n++] = new PointerContact(id, position);
            input.SetContacts(contacts[..n]);
            Host.StepFrames(1);
        }
    }

    /// <summary>Presses and releases finger 0 at <paramref name="position"/> over two frames.</summary>
    public void Tap(Vector2 position)
    {
        Down(0, position);
        Frame();
        Up(0);
        Frame();
    }

    /// <summary>The middle of an element in window pixels, after a layout.</summary>
    public Vector2 CenterOf(Component element)
    {
        Ui.Layout(new Vector2(input.ScreenWidth, input.ScreenHeight));
        var rect = element.GetComponent<RectTransform>()!;
        return rect.LocalToScreen(rect.Rect.Center);
    }

    public void Dispose() => Host.Dispose();
}
