namespace Voidwright.Content;

/// <summary>What each character of a pixel grid stands for.</summary>
public sealed class Legend
{
    /// <summary>
    /// The whole palette, dark to light: 0-3 void, 4-8 steel, a-d amber, e-h green, i-l teal, m-p skin, q-t red and
    /// u-x violet. A dot or a space is clear.
    /// </summary>
    public static readonly Legend Standard = new Legend([])
        .With('.', Ink.Clear)
        .With(' ', Ink.Clear)
        .With("012345678", Palette.Grey)
        .With("abcd", Palette.Amber)
        .With("efgh", Palette.Green)
        .With("ijkl", Palette.Teal)
        .With("mnop", Palette.Skin)
        .With("qrst", Palette.Red)
        .With("uvwx", Palette.Violet);

    private readonly Dictionary<char, Ink> inks;

    private Legend(Dictionary<char, Ink> inks) => this.inks = inks;

    public Ink this[char symbol] =>
        inks.TryGetValue(symbol, out var ink)
            ? ink
            : throw new ContentException($"The grid's legend has no '{symbol}'.");

    public Legend With(char symbol, Ink ink) => new(new(inks) { [symbol] = ink });

    /// <summary>Gives a run of characters the tones of a ramp, darkest first.</summary>
    public Legend With(string symbols, Ramp ramp)
    {
        var extended = new Dictionary<char, Ink>(inks);
        for (var step = 0; step < symbols.Length; step++)
            extended[symbols[step]] = ramp[step];
        return new(extended);
    }
}
