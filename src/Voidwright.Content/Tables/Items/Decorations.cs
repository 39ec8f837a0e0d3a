namespace Voidwright.Content;

/// <summary>Stickers and skins for the hull. An item's logo is what goes on the ship.</summary>
internal sealed class Decorations : ITableSource
{
    public IEnumerable<Row> Rows() =>
        [
            Sticker(500, "skull", "Grinning Skull", "It tells people what to expect."),
            Sticker(501, "star", "Gold Star", "For trying."),
            Sticker(502, "flower", "Moonflower", "The Oskari will wave as you pass."),
            Sticker(503, "duck", "Rubber Duck", "Nobody admits to losing to it."),
            Skin(520, "stripes", "Hazard Stripes", "The whole ship is the part to keep clear of."),
            Skin(521, "scales", "Dragon Scales", "No dragons were consulted."),
        ];

    private static ItemRow Sticker(int id, string slug, string name, string description) =>
        ItemDesigns.Make(id, slug, $"{name} Sticker", Rarity.Elite, 10, description) with
        {
            ItemSubType = ItemSubType.Sticker,
            Flags = ItemDesigns.Loot,
        };

    private static ItemRow Skin(int id, string slug, string name, string description) =>
        ItemDesigns.Make(id, slug, name, Rarity.Epic, 80, description) with
        {
            ItemSubType = ItemSubType.ShipSkin,
            Flags = ItemDesigns.Loot,
            LogoSpriteId = new($"skin.{slug}", 256, 128),
        };
}
