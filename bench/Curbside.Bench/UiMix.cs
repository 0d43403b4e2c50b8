using System.Numerics;
using Curbside.Platform.UI;

namespace Curbside.Bench;

/// <summary>What a draw list holds: how many elements of each kind and how many window pixels their boxes cover.</summary>
sealed class UiMix
{
    readonly Dictionary<string, (int Count, double Pixels)> kinds = [];

    /// <summary>Counts the commands of <paramref name="list"/>.</summary>
    public static UiMix Of(UiDrawList list)
    {
        var mix = new UiMix();
        foreach (ref readonly var command in list.Commands)
            mix.Add(KindOf(command), Area(command));
        return mix;
    }

    /// <summary>One line: each kind's count and its pixels in thousands, the largest share first.</summary>
    public override string ToString()
        => string.Join(", ", kinds.OrderByDescending(k => k.Value.Pixels).Select(k => $"{k.Key} {k.Value.Count} ({k.Value.Pixels / 1000:F0}k px)"));

    void Add(string kind, double pixels)
    {
        var (count, sum) = kinds.GetValueOrDefault(kind);
        kinds[kind] = (count + 1, sum + pixels);
    }

    static string KindOf(in UiDrawCommand command) => command switch
    {
        { Kind: UiDrawKind.Text } => "text",
        { Icon: not null } => "icon",
        { Sprite: var sprite } => sprite.ToString().ToLowerInvariant(),
    };

    static double Area(in UiDrawCommand command)
    {
        var box = command.Box;
        var x = new Vector2(box.M11, box.M12).Length();
        var y = new Vector2(box.M21, box.M22).Length();
        return Math.Abs(command.Width * x * command.Height * y);
    }
}
