/*
 * Builds the rows of five room modules and, for each, a second row for its used-up form. Module
 * fills the columns that the five share, Rows sets the effect of each one, and Spent then copies
 * the finished row and overrides what changes. Because the copy comes last, a column added in
 * Module or Rows also reaches the spent row unless Spent replaces it.
 */
namespace Voidwright.Content;

/// <summary>What can be fitted in a room, each with the spent form that it takes once a battle has used it.</summary>
internal sealed class Modules : ITableSource
{
    private const int Width = 20;
    private const int Height = 14;

    /// <summary>
    /// Yields each module followed by its spent row: 400, 401, 402, 403 and so on to 409. Spent
    /// takes the next id, so the modules sit on even ids and a new one needs two free ids in a row.
    /// The descriptions repeat some effect numbers as plain text, such as the Barricade's 3 points,
    /// so change both together.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        new[]
        {
            Module(
                ItemIds.Barricade,
                "barricade",
                "Barricade",
                ModuleType.Sandbag,
                "Takes the first 3 points of damage that its room would."
            ) with
            {
                ModuleArgument = 3,
                Priority = 2,
            },
            Module(
                ItemIds.Sprinkler,
                "sprinkler",
                "Sprinkler",
                ModuleType.WaterSprinkler,
                "Halves how long fires burn in its room."
            ) with
            {
                EnhancementType = EnhancementType.FireResistance,
                EnhancementValue = 100,
            },
            Module(
                ItemIds.Mine,
                "mine",
                "Welcome Mat",
                ModuleType.Trap,
                "Explodes a second after a boarder steps in. It does not check who else is there."
            ) with
            {
                EnhancementType = EnhancementType.Attack,
                EnhancementValue = 4,
            },
            Module(
                ItemIds.FrostMine,
                "frostmine",
                "Frost Mine",
                ModuleType.Trap,
                "Freezes everyone in its room for four seconds when a boarder steps in."
            ) with
            {
                EnhancementType = EnhancementType.FreezeAttackSkill,
                EnhancementValue = 160,
                ActiveAnimationId = "hit.frost",
            },
            // A turret's damage is in hundredths.
            Module(
                ItemIds.SentryGun,
                "sentrygun",
                "Sentry Gun",
                ModuleType.Turret,
                "Shoots boarders once a second, and shields its room a little."
            ) with
            {
                EnhancementType = EnhancementType.Attack,
                EnhancementValue = 70,
                ModuleArgument = 2,
                Priority = 1,
                AnimationId = new("item.sentrygun.fire", Width, Height),
            },
        }.SelectMany(module => new[] { module, Spent(module) });

    private static ItemRow Module(int id, string slug, string name, ModuleType type, string description)
    {
        // The border is two pixels larger each way, 22 by 16 around a 20 by 14 picture. The
        // ingredients come out as "10x2|11x2".
        return ItemDesigns.Make(id, slug, name, Rarity.Elite, 15, description, Width, Height) with
        {
            ItemSubType = ItemSubType.Module,
            ModuleType = type,
            Flags = ItemDesigns.Loot | ItemFlags.UseOnRoom,
            Ingredients = $"{ItemIds.ScrapPlate}x2|{ItemIds.CopperCoil}x2",
            ManufactureCost = "mineral:150",
            BorderSpriteId = new($"item.{slug}.border", Width + 2, Height + 2),
            EquipSoundFileId = "EquipModule.ogg",
            Metadata = new() { ["DestroyedSpriteId"] = Wreck(slug) },
        };
    }

    /// <summary>
    /// Columns not named here keep the working module's values, including prices, ManufactureCost
    /// and RootItemDesignId: Sentry Gun 408 gives row 409 with root and parent both 408. Flags are
    /// replaced outright, which drops the loot flags and UseOnRoom. Inside the braces, module is
    /// still the unchanged source, so its key has no ".spent" yet when Wreck adds it.
    /// </summary>
    private static ItemRow Spent(ItemRow module) =>
        module with
        {
            Id = ItemIds.Spent(module.Id),
            ItemDesignKey = $"{module.ItemDesignKey}.spent",
            ItemDesignName = $"Spent {module.ItemDesignName}",
            ItemDesignNameEN = $"Spent {module.ItemDesignName}",
            ItemDesignDescription = "Repair it to use it again.",
            Flags = ItemFlags.UsedItem,
            ParentItemDesignId = module.Id,
            Ingredients = "",
            ImageSpriteId = Wreck(module.ItemDesignKey),
            LogoSpriteId = Wreck(module.ItemDesignKey),
        };

    private static SpriteRef Wreck(string slug) => new($"item.{slug}.spent", Width, Height);
}
