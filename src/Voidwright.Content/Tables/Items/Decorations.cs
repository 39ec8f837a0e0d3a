/*
 * Makes the stickers and hull skins that a ship can wear, through one helper for each kind. The
 * helpers fix rarity, price and subtype, so an entry needs only an id, a slug and its texts. Skins
 * with a moving extra then override the item key, and mostly add a particle sprite, in a with
 * expression.
 */
namespace Voidwright.Content;

/// <summary>Stickers and skins for the hull. An item's logo is what goes on the ship.</summary>
internal sealed class Decorations : ITableSource
{
    /// <summary>The picture of the galaxy skin.</summary>
    public const string GalaxySkinKey = "VWR_Galaxy_Skin";

    /// <summary>
    /// The replaced ItemDesignKey values are names that the client looks for, so they must be kept
    /// letter for letter, however little they resemble the skin. Changing the key leaves the
    /// picture alone, because Skin has already built it from the slug: Snowfall has the key
    /// "SnowflakeWrap" but the logo "skin.snowfall". Ginger Fizz describes its effect in Metadata
    /// and sets no particle sprite.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            Sticker(500, "skull", "Grinning Skull", "It tells people what to expect."),
            Sticker(501, "star", "Gold Star", "For trying."),
            Sticker(502, "flower", "Moonflower", "The Oskari will wave as you pass."),
            Sticker(503, "duck", "Rubber Duck", "Nobody admits to losing to it."),
            Skin(520, "stripes", "Hazard Stripes", "The whole ship is the part to keep clear of."),
            Skin(521, "scales", "Dragon Scales", "No dragons were consulted."),
            // The client picks a skin's moving extra by its key.
            Skin(522, "snowfall", "Snowfall", "It has been snowing on this hull for years.") with
            {
                ItemDesignKey = "SnowflakeWrap",
                ParticleSpriteId = "particle.snowflake",
            },
            Skin(523, "festival", "Festival Lights", "Every day is somebody's new year.") with
            {
                ItemDesignKey = "YearoftheOxWrap",
                ParticleSpriteId = "particle.twinkle",
            },
            Skin(524, "ooze", "Ooze", "Mostly harmless. Wipe your boots.") with
            {
                ItemDesignKey = "Ooze_Wrap",
                ParticleSpriteId = "particle.drop",
            },
            Skin(525, "fizz", "Ginger Fizz", "Do not shake the ship.") with
            {
                ItemDesignKey = "Snowball_Wrap",
                Metadata = new()
                {
                    ["MetaSkinType"] = 1,
                    ["MetaLiquidFloatingCount"] = 70,
                    ["MetaLiquidFloatingColor"] = "255,245,210",
                    ["MetaLiquidFallingCount"] = 16,
                    ["MetaLiquidFallingColor"] = "255,224,138",
                },
            },
            Skin(526, "prism", "Prism", "For captains who could not choose.") with
            {
                ItemDesignKey = "RainbowWrap",
                ParticleSpriteId = "particle.twinkle",
            },
            Skin(527, "drift", "Deep Drift", "Camouflage, until it moves.") with
            {
                ItemDesignKey = "DriftParallax",
                ParticleSpriteId = "skin.drift.far",
            },
            // The client lights its flares by the key of the skin's picture, not of the item.
            Skin(528, "galaxy", "Spiral Arm", "Somewhere on it there is a ship just like yours.") with
            {
                LogoSpriteId = new(GalaxySkinKey, 256, 128),
            },
        ];

    /// <summary>
    /// Adds the word itself, so "Rubber Duck" becomes "Rubber Duck Sticker" and the entries must
    /// leave it out. The logo stays as ItemDesigns.Make leaves it.
    /// </summary>
    private static ItemRow Sticker(int id, string slug, string name, string description) =>
        ItemDesigns.Make(id, slug, $"{name} Sticker", Rarity.Elite, 10, description) with
        {
            ItemSubType = ItemSubType.Sticker,
            Flags = ItemDesigns.Loot,
        };

    /// <summary>
    /// The slug also names the hull picture, so "stripes" needs a sprite "skin.stripes" of 256 by
    /// 128. Spiral Arm replaces this logo afterwards and keeps the size.
    /// </summary>
    private static ItemRow Skin(int id, string slug, string name, string description) =>
        ItemDesigns.Make(id, slug, name, Rarity.Epic, 80, description) with
        {
            ItemSubType = ItemSubType.ShipSkin,
            Flags = ItemDesigns.Loot,
            LogoSpriteId = new($"skin.{slug}", 256, 128),
        };
}
