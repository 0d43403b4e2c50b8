namespace Curbside.Content.Props;

/// <summary>Every prop kind a level file can name.</summary>
public static class PropLibrary
{
    static readonly Dictionary<string, Prop> ByKind = new Prop[]
    {
        new Cone(), new Barrier(), new Bollard(), new Wall(), new Kerb(), new ParkedCar(), new Bay(), new PaintedLine(),
        new Pad(), new Ramp(), new Deck(), new LampPost(), new Tree(), new Bush(), new Building(), new Fence(),
    }.ToDictionary(prop => prop.Kind);

    /// <summary>The kinds' names, in library order.</summary>
    public static IReadOnlyList<string> Kinds { get; } = [.. ByKind.Keys];

    /// <summary>The prop of <paramref name="kind"/>, or null for a kind the library does not have.</summary>
    public static Prop? Find(string kind) => ByKind.GetValueOrDefault(kind);
}
