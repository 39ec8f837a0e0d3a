/*
 * Defines the crew collections as rows, each with a trigger, an effect and the numbers that go
 * with them. Group fills in what the collections have in common and derives the sprite keys from
 * the slug, and the "with" block after each call adds the rest. Crew join by id: Roster names a
 * collection for each recruit, and Captains gets one from CollectionIds.Of.
 */
namespace Voidwright.Content;

/// <summary>The groups of crew who fight better together.</summary>
internal sealed class Collections : ITableSource
{
    /// <summary>
    /// Each block sets only the numbers that its own effect is given, and the others stay at the
    /// row's defaults: MaxUse appears only on Menagerie, for example, and MaxCombo only on Sawbones
    /// and Door Kickers, which have four recruits each in Roster. The last three groups must keep
    /// their ids in faction order, because CollectionIds.Of adds the faction's value less one to
    /// Freebooters: 1 gives 6, 2 gives 7 and 3 gives 8.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            Group(
                CollectionIds.NightShift,
                "nightshift",
                "Night Shift",
                "Better Than New",
                Palette.Amber,
                "They keep the ship running while everyone else takes the credit."
            ) with
            {
                TriggerType = CollectionTriggerType.Repair,
                EnhancementType = EnhancementType.ApplyArmorSkill,
                BaseEnhancementValue = 4,
                StepEnhancementValue = 1,
                Argument = 40,
            },
            Group(
                CollectionIds.Sawbones,
                "sawbones",
                "Sawbones",
                "Bedside Manner",
                Palette.Teal,
                "Medics of every school, including the wrong ones."
            ) with
            {
                TriggerType = CollectionTriggerType.Constant,
                EnhancementType = EnhancementType.MedicalSkill,
                BaseEnhancementValue = 40,
                StepEnhancementValue = 20,
                MaxCombo = 4,
            },
            Group(
                CollectionIds.DoorKickers,
                "doorkickers",
                "Door Kickers",
                "Flashbang",
                Palette.Steel,
                "First aboard, and never by invitation."
            ) with
            {
                TriggerType = CollectionTriggerType.AttackCrew,
                EnhancementType = EnhancementType.FreezeAttackSkill,
                BaseEnhancementValue = 30,
                StepEnhancementValue = 10,
                CooldownTime = 120,
                MaxCombo = 4,
            },
            Group(
                CollectionIds.Menagerie,
                "menagerie",
                "Menagerie",
                "Nine Lives",
                Palette.Skin,
                "The regulations say nothing about a crew having to be people."
            ) with
            {
                TriggerType = CollectionTriggerType.Death,
                EnhancementType = EnhancementType.ResurrectSkill,
                BaseEnhancementValue = 30,
                StepEnhancementValue = 10,
                MaxUse = 1,
            },
            Group(
                CollectionIds.Freebooters,
                "freebooters",
                "Freebooters",
                "Take What You Can",
                Palette.Red,
                "Free captains of the scrap belts, and those who owe them money."
            ) with
            {
                TriggerType = CollectionTriggerType.AttackAny,
                EnhancementType = EnhancementType.BloodThirstSkill,
                BaseEnhancementValue = 40,
                StepEnhancementValue = 15,
            },
            Group(
                CollectionIds.Lamplighters,
                "lamplighters",
                "Lamplighters",
                "By The Book",
                Palette.Amber,
                "The Federation's own, drilled until it shows."
            ) with
            {
                TriggerType = CollectionTriggerType.Idle,
                EnhancementType = EnhancementType.RoomDamageBoost,
                BaseEnhancementValue = 15,
                StepEnhancementValue = 5,
                Argument = 1,
                CooldownTime = 240,
            },
            Group(
                CollectionIds.Gardeners,
                "gardeners",
                "Gardeners",
                "Thick Bark",
                Palette.Green,
                "The Oskari tend their ships, and their ships tend them."
            ) with
            {
                TriggerType = CollectionTriggerType.DamageTaken,
                EnhancementType = EnhancementType.DamageReductionSkill,
                BaseEnhancementValue = 25,
                StepEnhancementValue = 10,
                Argument = 120,
                CooldownTime = 200,
            },
        ];

    /// <summary>
    /// The chance figures are the same for all groups, so a group that needs other odds has to
    /// override them in its "with" block. ColorString is the third shade of the ramp, written as
    /// red, green and blue with commas between. The slug leads to two pictures, a 96 by 32 banner
    /// and a 16 by 16 icon, and the icon serves for both the group and its ability. The halo and
    /// trigger animations have fixed keys, so changing either changes it for every collection.
    /// </summary>
    private static CollectionRow Group(
        int id,
        string slug,
        string name,
        string ability,
        Ramp colour,
        string description
    ) =>
        new()
        {
            Id = id,
            CollectionName = name,
            CollectionDescription = description,
            AbilityName = ability,
            BaseChance = 25,
            StepChance = 10,
            ColorString = $"{colour[2].R},{colour[2].G},{colour[2].B}",
            SpriteId = new($"collection.{slug}.banner", 96, 32),
            IconSpriteId = new($"collection.{slug}", 16, 16),
            AbilityIconSpriteId = new($"collection.{slug}", 16, 16),
            HaloAnimationId = new("collection.halo", 24, 32),
            TriggerAnimationId = new("collection.trigger", 24, 32),
        };
}
