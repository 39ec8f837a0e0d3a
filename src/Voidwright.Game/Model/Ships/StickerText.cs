namespace Voidwright.Game;

/// <summary>The text in which a hull's stickers travel: design@x-y-scale entries joined by "|".</summary>
internal static class StickerText
{
    // A minus sign and the separator are the same character, so signs are masked while an entry is split.
    private const char MaskedSign = '|';

    public static string Write(IEnumerable<VWSticker>? stickers) =>
        string.Join(
            '|',
            (stickers ?? []).Select(sticker =>
                $"{sticker.itemDesignId}@{Number(sticker.xPos)}-{Number(sticker.yPos)}-{Number(sticker.Scale)}"
            )
        );

    public static List<VWSticker> Read(string? text) =>
        string.IsNullOrWhiteSpace(text) ? [] : [.. text.Replace(" ", "").Split('|').Select(ReadSticker)];

    private static VWSticker ReadSticker(string entry)
    {
        var masked = entry
            .Replace("@-", $"@{MaskedSign}")
            .Replace("--", $"-{MaskedSign}")
            .Replace("E-", $"E{MaskedSign}");
        if (masked.Split('@', '-') is not [var id, var x, var y, .. var rest])
            throw new FormatException($"A sticker needs a design and a position: {entry}");
        return new()
        {
            itemDesignId = SafeParse.IntParse(id),
            xPos = Unmask(x),
            yPos = Unmask(y),
            Scale = rest is [var scale, ..] ? Unmask(scale) : 1,
        };
    }

    private static float Unmask(string number) => SafeParse.FloatParse(number.Replace(MaskedSign, '-'));

    // Other readers would split a tiny value's negative exponent, so such a value is written out in full.
    private static string Number(float value) =>
        value.ToString(Math.Abs(value) < 0.001f ? "0.#########" : "R", CultureInfo.InvariantCulture);
}
