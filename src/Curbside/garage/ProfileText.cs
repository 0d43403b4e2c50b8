namespace Curbside.Garage;

/// <summary>The bounds of the player's name and age: they are only ever shown as text, and kept short and printable.</summary>
public static class ProfileText
{
    /// <summary>The longest name kept.</summary>
    public const int NameLimit = 16;

    /// <summary>The most digits an age keeps.</summary>
    public const int AgeLimit = 3;

    /// <summary><paramref name="name"/> without control characters, cut to <see cref="NameLimit"/> characters.</summary>
    public static string Name(string? name)
    {
        var printable = string.Concat((name ?? string.Empty).Where(c => !char.IsControl(c)));
        if (printable.Length <= NameLimit)
            return printable;
        var cut = char.IsHighSurrogate(printable[NameLimit - 1]) ? NameLimit - 1 : NameLimit;
        return printable[..cut];
    }

    /// <summary>The digits of <paramref name="age"/>, at most <see cref="AgeLimit"/> of them.</summary>
    public static string Age(string? age)
    {
        var digits = string.Concat((age ?? string.Empty).Where(char.IsAsciiDigit));
        return digits.Length <= AgeLimit ? digits : digits[..AgeLimit];
    }
}
