namespace Voidwright.Content;

/// <summary>The daily Glint store: a handful of wares, each sold a few times a day, restocked at midnight UTC.</summary>
public static class DailyStoreEdition
{
    public const string Title = "Quartermaster's Counter";

    public static readonly Ware[] Wares =
    [
        new(101, "Gas Canisters", "gas:6000", 20, 3, "", "activity.store.gas", "Blue"),
        new(102, "Ore Sacks", "mineral:6000", 20, 3, "", "activity.store.ore", "Blue"),
        new(103, "Salvage Crate", $"item:{ItemIds.SalvageCrate}x1", 45, 2, "", "activity.store.crate", "Purple"),
        new(104, "Power Cells", $"item:{ItemIds.PowerCell}x4", 25, 2, "", "activity.store.cells", "Purple"),
        new(105, "Stardust Pouch", $"item:{ItemIds.Stardust}x6", 60, 1, "shiplevel>=3", "activity.store.dust", "Red"),
        new(
            106,
            "Officers' Crate",
            $"item:{ItemIds.OfficersCrate}x1",
            150,
            1,
            "shiplevel>=5",
            "activity.store.officers",
            "Golden"
        ),
    ];

    /// <param name="Limit">How many a captain may buy in one UTC day.</param>
    /// <param name="Colour">The frame colour, by its client name.</param>
    public sealed record Ware(
        int Id,
        string Title,
        string Reward,
        int Price,
        int Limit,
        string Requirement,
        SpriteRef Icon,
        string Colour
    );
}
