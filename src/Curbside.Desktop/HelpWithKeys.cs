/*
 * Prints the help of the wrapped action, then a list of scenes and a table of keys, to the output
 * of the same invocation. The scene names come from the caller and keep their order; the notes are
 * only looked up by name, so a note for a name the caller does not pass is not printed. The key
 * lines for the workshop, the adverts and sharing are built from lists those scenes expose, while
 * the others are plain text that has to be edited when a scene's keys change.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using Curbside.Scenes;

namespace Curbside.Desktop;

/// <summary>The usual help text, followed by the scenes of the build list and the keys the game answers to.</summary>
sealed class HelpWithKeys(HelpAction options, IReadOnlyList<string> scenes) : SynchronousCommandLineAction
{
    /// <summary>What each scene of the build list is, by name; a scene missing here is listed by its name alone.</summary>
    static readonly Dictionary<string, string> SceneNotes = new(StringComparer.Ordinal)
    {
        ["Boot"] = "the first scene: the game's name and a loading bar, then the main menu (the default)",
        ["New MainMenu"] = "the main menu: the screen menu (with --menu panels, not built yet: it says so)",
        ["Gameplay new"] = "a parking level being played: the level last chosen, with the player's car",
        ["Tutorial"] = "the tutorial (nothing built in it yet; it says so)",
        ["workshop"] = "a launcher of the scenes we try things in",
        [AdvertPreviewScene.Name] = "calls up each kind of advert",
        [LinksPreviewScene.Name] = "tries sharing the store page",
        [CarLookScene.Name] = "the four cars close up, as in the garage",
        ["showcase"] = "the parking lot by day",
        ["showcase-night"] = "the parking lot by night",
        ["drive-test"] = "a lot to drive the four cars in",
        ["ui-gallery"] = "the widget gallery",
        ["test-box"] = "a lit box, for checking the renderer",
        ["test-mirror"] = "a mirror camera, for checking the renderer",
        ["test-ui-order"] = "interface boxes over labels, for checking the order they are drawn in",
    };

    /// <summary>
    /// Built once, when the type is first used. Workshop numbers are the position in Destinations
    /// plus one, so reordering that list renumbers the help too. Keep the left-hand names under 16
    /// characters, the width they are padded to, or they run into the keys.
    /// </summary>
    static readonly (string Where, string Keys)[] Keys =
    [
        ("Everywhere", "F11 full screen on and off"),
        ("Boot", "R start the loading again"),
        ("Workshop", string.Join(", ", WorkshopScene.Destinations.Select((d, i) => $"{i + 1} {d.Label.ToLowerInvariant()}")) + ", Escape quit"),
        ("Other scenes", "Escape back to the workshop (not in Boot, the screen menu, Gameplay new and the test scenes)"),
        ("Screen menu", "Escape or the gamepad's B back to the screen before"),
        ("Parking level", "W or Up accelerate, S, Down or Space brake, A/D or Left/Right steer, G gear, E engine, C camera, M mirror, K floor, Escape close a panel or pause"),
        ("Drive test", "W or Up accelerate, S or Down brake and reverse, A/D or Left/Right steer, Space handbrake, G gear, 1-4 car, R reset"),
        ("Parking lot", "N day and night, Left/Right turn the camera, Up/Down or the wheel zoom, drag to orbit"),
        ("Widget gallery", "Space replay the easings, 1/2/3 time scale 1, 0.1 and 0"),
        ("Cars close up", "Left/Right or 1-4 another car, A/D turn round it, L the lights"),
        ("Advert preview", Listed(AdvertPreviewScene.TryOuts)),
        ("Sharing", Listed(LinksPreviewScene.TryOuts)),
    ];

    /// <inheritdoc/>
    public override bool ClearsParseErrors => true;

    /// <inheritdoc/>
    public override int Invoke(ParseResult parseResult)
    {
        // The usual help comes first so that the two lists follow it; its exit code is held back
        // and returned as the result of the whole action.
        var code = options.Invoke(parseResult);
        var output = parseResult.InvocationConfiguration.Output;
        output.WriteLine("Scenes:");
        // Names are matched with exact case. A known name is padded to 16 columns, so "Boot" is
        // followed by 12 spaces and "showcase-night" by 2 before the note starts.
        foreach (var scene in scenes)
            output.WriteLine(SceneNotes.TryGetValue(scene, out var note) ? $"  {scene,-16}{note}" : $"  {scene}");
        output.WriteLine();
        output.WriteLine("Keys:");
        foreach (var (where, keys) in Keys)
            output.WriteLine($"  {where,-16}{keys}");
        output.WriteLine();
        return code;
    }

    /// <summary>
    /// Joins the entries as key, space, lower-cased label: keys 1 and 2 labelled "Banner" and
    /// "Reward" would give "1 banner, 2 reward". An empty list gives an empty string.
    /// </summary>
    static string Listed(IEnumerable<TryOut> tryOuts) => string.Join(", ", tryOuts.Select(t => $"{t.Key} {t.Label.ToLowerInvariant()}"));
}
