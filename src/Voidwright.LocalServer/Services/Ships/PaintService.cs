/*
 * Changes how the caller's ship looks, after checking that the captain may have what was asked
 * for. Paint needs its research, while skins and stickers must be among the ship's items, which
 * Owned counts. Sticker text is parsed only to check it and is then stored unchanged.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The hull's paint, skin and stickers.</summary>
internal static partial class PaintService
{
    private const int LongestStickerText = 4096;
    /// <summary>
    /// The exponent can only be negative: -12.5 and 3E-05 match, but 1E+10 does not.
    /// </summary>
    private const string Number = @"-?[0-9]{1,9}(\.[0-9]+)?(E-[0-9]+)?";

    [Operation("/ShipService/CustomiseShip3")]
    private static Reply Paint(Call call)
    {
        var ship = call.OwnShip();
        Refuse.Unless(ship.HasResearched(ResearchIds.Paint), "You have not researched paint.");
        // Values out of range are pulled to the nearest limit, not refused: a brightness of 0.5 is
        // stored as 0.1.
        ship.BrightnessValue = Math.Clamp(call.Double("brightnessValue"), -0.1, 0.1);
        ship.SaturationValue = Math.Clamp(call.Double("saturationValue"), -1, 1);
        ship.HueValue = Math.Clamp(call.Double("hueValue"), -180, 180);
        ship.SkinOpacityValue = Math.Clamp(call.Double("skinOpacityValue"), 0, 1);
        return new();
    }

    [Operation("/ShipService/UpdateShipSkin")]
    private static Reply SetSkin(Call call)
    {
        var (ship, designId) = (call.OwnShip(), call.Int("skinItemDesignId"));
        // Design 0 means no skin, so it needs no ownership.
        Refuse.Unless(designId == 0 || Owned(ship, ItemSubType.ShipSkin, designId) > 0, "You do not own that skin.");
        ship.SkinItemDesignId = designId;
        return new();
    }

    [Operation("/ShipService/UpdateShipStickers")]
    private static Reply SetStickers(Call call)
    {
        var (ship, text) = (call.OwnShip(), call.Text("stickerString", LongestStickerText));
        // Empty text removes all stickers and must skip the split, which would yield one empty
        // entry that DesignOf refuses. ToList makes the parsing run here, before the counts are
        // checked.
        var designIds = text.Length == 0 ? [] : text.Split('|').Select(DesignOf).ToList();
        Refuse.If(
            designIds.Count > ship.ResearchArgument(ResearchDesignType.StickerCapacity),
            "Your ship cannot carry that many stickers."
        );
        // Each use needs its own copy: a text that uses design 7 twice and design 9 once needs two
        // of 7 and one of 9.
        Refuse.Unless(
            designIds.CountBy(id => id).All(used => used.Value <= Owned(ship, ItemSubType.Sticker, used.Key)),
            "You do not own those stickers."
        );
        ship.StickerString = text;
        return new();
    }

    /// <summary>
    /// Sums over separate stacks of the design, and gives 0 when the design is of another kind.
    /// </summary>
    private static int Owned(Ship ship, ItemSubType kind, int designId) =>
        ship
            .Items.Where(item => item.ItemDesignId == designId && item.Design.ItemSubType == kind)
            .Sum(item => item.Quantity);

    // The text is stored as it came and read by everyone who sees the ship, so it must be one that they can read.
    private static int DesignOf(string sticker) =>
        Sticker().Match(sticker) is { Success: true } match
            ? int.Parse(match.Groups["id"].Value, CultureInfo.InvariantCulture)
            : throw new Refusal("Those stickers cannot be read.");

    [GeneratedRegex($@"^(?<id>[1-9][0-9]{{0,8}})@{Number}-{Number}-{Number}\z")]
    private static partial Regex Sticker();
}
