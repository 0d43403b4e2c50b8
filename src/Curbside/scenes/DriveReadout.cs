/*
 * Shows the driving figures by choosing ready-made strings instead of formatting on each change.
 * Static tables hold the usual range of each number, and Show looks every figure up through Pick.
 * The two car captions depend on the template, so they are kept per instance and rebuilt only when
 * the template changes.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Ui;

namespace Curbside.Scenes;

/// <summary>
/// The drive test's read-out panel: the car and its gear; the speed and the gearbox's gear; the revs and the hits.
/// Each figure is a label of its own whose texts are made once, so that driving about allocates nothing.
/// </summary>
sealed class DriveReadout
{
    const float LineHeight = 43f;
    const float SecondColumn = 200f;

    /// <summary>
    /// Covers 0 to 299; each format here must match the one Show passes to Pick, or values beyond
    /// the table would read differently.
    /// </summary>
    static readonly string[] Speeds = Table(300, "{0} mph");
    static readonly string[] Gears = Table(10, "gear {0}");
    /// <summary>
    /// 101 entries, so that 100% is included.
    /// </summary>
    static readonly string[] Revs = Table(101, "revs {0}%");
    static readonly string[] Hits = Table(100, "hits {0}");

    readonly Text car;
    readonly Text speed;
    readonly Text gear;
    readonly Text revs;
    readonly Text hits;
    /// <summary>
    /// Null until the first Show, which therefore always builds the captions.
    /// </summary>
    CarTemplate? shownCar;
    string forward = string.Empty;
    string backward = string.Empty;

    /// <summary>Builds the panel at the top left of <paramref name="canvas"/>.</summary>
    public DriveReadout(Component canvas)
    {
        var panel = UiFactory.Image("Readout Panel", canvas, UiSprite.RoundedPanel, Theme.Colors.Panel, new Vector2(560f, 150f));
        panel.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(560f, 150f));
        car = Label(panel, "Readout Car", 0, 0f);
        speed = Label(panel, "Readout Speed", 1, 0f);
        gear = Label(panel, "Readout Gear", 1, SecondColumn);
        revs = Label(panel, "Readout Revs", 2, 0f);
        hits = Label(panel, "Readout Hits", 2, SecondColumn);
    }

    /// <summary>Shows the figures.</summary>
    public void Show(CarTemplate template, bool reverse, int mph, int gearNumber, int revsPercent, int hitCount)
    {
        // Compared by reference, so the two strings are joined once per change of car and then
        // reused for both gear directions.
        if (!ReferenceEquals(template, shownCar))
        {
            shownCar = template;
            forward = template.Name + "  D";
            backward = template.Name + "  R";
        }
        car.Value = reverse ? backward : forward;
        speed.Value = Pick(Speeds, mph, "{0} mph");
        gear.Value = Pick(Gears, gearNumber, "gear {0}");
        revs.Value = Pick(Revs, revsPercent, "revs {0}%");
        hits.Value = Pick(Hits, hitCount, "hits {0}");
    }

    /// <summary>
    /// A value outside the table, negative ones included, is formatted on the spot: 300 mph still
    /// reads correctly but allocates a new string.
    /// </summary>
    static string Pick(string[] table, int value, string format)
        => value >= 0 && value < table.Length ? table[value] : string.Format(CultureInfo.InvariantCulture, format, value);

    static string[] Table(int count, string format)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++)
            texts[i] = string.Format(CultureInfo.InvariantCulture, format, i);
        return texts;
    }

    static Text Label(Component panel, string name, int line, float column)
    {
        // Narrowing by the column offset makes both columns end at 540, 20 short of the panel's
        // right edge.
        var size = new Vector2(520f - column, LineHeight);
        var text = UiFactory.Label(name, panel, string.Empty, 34f, size, TextAlignment.MiddleLeft, Theme.Palette);
        text.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(20f + column, -10f - line * LineHeight), size);
        return text;
    }
}
