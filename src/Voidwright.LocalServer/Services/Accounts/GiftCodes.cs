namespace Voidwright.LocalServer;

/// <summary>The gift codes that this server honours: each with its reward, the days it runs and a word of thanks.</summary>
internal static class GiftCodes
{
    private static readonly GiftCode[] Codes =
    [
        new("WELCOMEABOARD", "glint:50|item:130x2", DateTime.MinValue, DateTime.MaxValue, "welcome aboard, captain."),
        new("FIRSTLIGHT", "mineral:5000|gas:5000", DateTime.MinValue, DateTime.MaxValue, "fuel for the first voyage."),
        new("LONGHAUL", "item:132x1", DateTime.MinValue, DateTime.MaxValue, "an officer's crate for the long haul."),
    ];

    /// <summary>The running code of that text, which is compared in capitals.</summary>
    public static GiftCode? Find(string code, DateTime now) =>
        Array.Find(Codes, gift => gift.Code == code.Trim().ToUpperInvariant() && gift.From <= now && now < gift.Until);
}

internal sealed record GiftCode(string Code, string Reward, DateTime From, DateTime Until, string Message);

/// <summary>The codes that a captain has redeemed.</summary>
internal sealed class RedeemedCodes
{
    public List<string> Codes { get; set; } = [];
}
