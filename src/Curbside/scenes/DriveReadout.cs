using System.Globalization;
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Ui;

namespace Curbside.Scenes;

/// <summary>
/// The drive test's read-out panel: the car and its gear, the speed and the gearbox's gear, the revs and the hits,
/// one line each. Every line is made once per value and kept, so that driving about allocates nothing.
/// </summary>
sealed class DriveReadout
{
    const float LineHeight = 43f;
    const int MostCachedHits = 99;

    readonly Text car;
    readonly Text speed;
    readonly Text engine;
    readonly Dictionary<(CarTemplate, bool), string> carLines = [];
    readonly Dictionary<int, string> speedLines = [];
    readonly Dictionary<int, string> engineLines = [];

    /// <summary>Builds the panel at the top left of a canvas of its own.</summary>
    public DriveReadout(Component canvas)
    {
        var panel = UiFactory.Image("Readout Panel", canvas, UiSprite.RoundedPanel, Theme.Colors.Panel, new Vector2(560f, 150f));
        panel.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(560f, 150f));
        car = Line(panel, "Readout Car", 0);
        speed = Line(panel, "Readout Speed", 1);
        engine = Line(panel, "Readout Engine", 2);
    }

    /// <summary>Shows the figures; a line whose figures have been shown before takes its kept text.</summary>
    public void Show(CarTemplate template, bool reverse, int mph, int gearNumber, int revs, int hits)
    {
        if (!carLines.TryGetValue((template, reverse), out var carLine))
            carLines[(template, reverse)] = carLine = template.Name + (reverse ? "  R" : "  D");
        car.Value = carLine;
        var speedKey = mph * 100 + gearNumber;
        if (!speedLines.TryGetValue(speedKey, out var speedLine))
            speedLines[speedKey] = speedLine = string.Create(CultureInfo.InvariantCulture, $"{mph} mph   gear {gearNumber}");
        speed.Value = speedLine;
        var engineKey = revs * 1000 + hits;
        if (!engineLines.TryGetValue(engineKey, out var engineLine))
        {
            engineLine = string.Create(CultureInfo.InvariantCulture, $"revs {revs}%   hits {hits}");
            if (hits <= MostCachedHits)
                engineLines[engineKey] = engineLine;
        }
        engine.Value = engineLine;
    }

    static Text Line(Component panel, string name, int index)
    {
        var text = UiFactory.Label(name, panel, string.Empty, 34f, new Vector2(520f, LineHeight), TextAlignment.MiddleLeft, Theme.Palette);
        text.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(20f, -10f - index * LineHeight), new Vector2(520f, LineHeight));
        return text;
    }
}
