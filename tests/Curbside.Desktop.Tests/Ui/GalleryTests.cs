/*
 * Plays the widget gallery without a window by feeding it made-up input one frame at a time. The
 * constructor loads the scene and steps a first frame; Click and Keys then each go through Frame
 * twice, once with the input and once without. Results are read from the scene's Text objects and
 * the global time scale.
 */
using System.Numerics;
using Curbside.Platform.Devices;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;
using Curbside.Platform.UI;
using Curbside.Scenes;

namespace Curbside.Desktop.Tests.Ui;

/// <summary>The widget gallery run headless, driven by a synthetic mouse and keyboard in a 1920×1080 window.</summary>
[Collection("Engine")]
public sealed class GalleryTests : IDisposable
{
    readonly InputState input;
    readonly HeadlessHost host;

    public GalleryTests()
    {
        host = new HeadlessHost(GameScenes.Create());
        input = host.Runtime.Input;
        input.SetScreenSize(1920, 1080);
        host.Load("ui-gallery");
        Frame();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_gallery_answers_the_mouse_and_the_keyboard()
    {
        Click(new Vector2(66f, 225f));
        Click(new Vector2(66f, 225f));
        // This click comes before the typing so that the name field takes the letters.
        Click(new Vector2(200f, 905f));
        Keys(typed: "Ada");
        Keys(Key.Enter);
        Keys(Key.Digit2);

        Assert.Contains("Clicked 2 times", Labels());
        Assert.Contains("Hello, Ada!", Labels());
        Assert.Equal(0.1f, Time.TimeScale);
    }

    void Frame(ReadOnlySpan<PointerContact> contacts = default, string typed = "", Key key = Key.None)
    {
        // BeginFrame opens the new frame's input, so it comes before contacts, letters and keys,
        // and the step that reads them comes last. The key is let go only after the step.
        input.BeginFrame();
        input.SetContacts(contacts);
        foreach (var c in typed)
            input.AddTypedCharacter(c);
        if (key != Key.None)
            input.SetKey(key, true);
        host.StepFrames(1);
        if (key != Key.None)
            input.SetKey(key, false);
    }

    void Click(Vector2 position)
    {
        Frame([new PointerContact(0, position)]);
        // An empty frame lifts the pointer, so the next click counts as a new press.
        Frame();
    }

    void Keys(Key key = Key.None, string typed = "")
    {
        Frame(typed: typed, key: key);
        Frame();
    }

    static List<string> Labels()
    {
        var texts = new List<Text>();
        GameObject.FindObjectsOfType(texts);
        return texts.ConvertAll(t => t.Value);
    }
}
