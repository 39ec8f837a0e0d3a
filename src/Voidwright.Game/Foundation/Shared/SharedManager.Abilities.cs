/*
 * Builds the sentence that tells a player what a special ability does at a given strength.
 * GetAbilityDescriptionString picks a template and the number to show from one of two tables, the
 * adventure one first where it applies and the ship one otherwise. It then translates the
 * template, colours the number and puts it into the placeholder. The tables do the arithmetic that
 * turns a strength into a shown value, so the formatting step only rounds. Nothing is stored
 * between calls.
 */
using static Voidwright.Game.SpecialAbilityType;

namespace Voidwright.Game;

// The sentences that describe the crew's special abilities.
public sealed partial class SharedManager
{
    /// <summary>
    /// Shared by the ship texts of SetFire and FireWalk. Their adventure texts name the damage
    /// themselves and carry no note.
    /// </summary>
    private const string FireDamageNote = "Fire damage dealt is proportional to the remaining fire duration.";
    /// <summary>
    /// Kept as text because it goes into the XmasExplosion sentence as it stands, without the
    /// rounding and colour that the ability's own number gets.
    /// </summary>
    private const string GiftDelaySeconds = "0.5";

    /// <summary>What an ability does at this strength, with the number in colour. Empty for an ability without a description.</summary>
    public static string GetAbilityDescriptionString(SpecialAbilityType ability, bool adventure, double abilityStat)
    {
        // Worked out for every ability, though only the sentences that speak of a duration use it.
        // The others show the strength itself or a value scaled from it.
        var seconds = abilityStat / BattleFrameController.FRAME_SIZE;
        // The adventure table answers null for Bloodlust, PoisonRoom,
        // RemoveDebuffsFromSameRoomCharacters, SelfDestruct and XmasExplosion, so these fall
        // through to their ship sentence. An ability missing from both tables leaves null here.
        var text =
            (adventure ? AdventureAbilityText(ability, abilityStat, seconds) : null)
            ?? ShipAbilityText(ability, abilityStat, seconds);
        if (text is null)
            return "";

        // The three healing abilities are lime in both modes, even HealRoomHp on an adventure,
        // where the number is a percentage of damage reduction.
        var colour = ability is HealSelfHp or HealSameRoomCharacters or HealRoomHp ? "lime" : "yellow";
        // Both formats round to one decimal and differ only below 1: "0.0" writes a half as 0.5,
        // "##.0" writes it as .5. The invariant culture keeps the decimal point the same whatever
        // the device's language.
        var number = text.Value.ToString(
            adventure && ability == HealRoomHp ? "##.0" : "0.0",
            CultureInfo.InvariantCulture
        );
        var value = $"<color={colour}>{number}</color>";
        // Translation comes before the number is filled in, so the lookup key is the whole
        // template with its placeholders, and a translated text must keep them. The note is
        // translated on its own and then joined, which means it also passes through string.Format
        // and must hold no stray braces.
        var sentence = text.Note is null
            ? text.Sentence.Translate()
            : $"{text.Sentence.Translate()} {text.Note.Translate()}";
        // Only this template has two placeholders, the delay first and the damage second. Passing
        // the value alone would make string.Format throw, since {1} would have no argument.
        return ability == XmasExplosion
            ? string.Format(sentence, GiftDelaySeconds, value)
            : string.Format(sentence, value);
    }

    /// <summary>
    /// Gives the sentence and the number ready to show, or null for an ability it does not know.
    /// AddReload turns a strength of 25 into (25 / 50 + 1) * 100 = 150 percent; the strength is a
    /// double, so the division keeps its fraction. A new ability needs an entry here to be
    /// described aboard a ship, and one in the adventure table only if it reads differently there.
    /// </summary>
    private static AbilityText? ShipAbilityText(SpecialAbilityType ability, double stat, double seconds) =>
        ability switch
        {
            HealSelfHp => new("Restores {0} hp to self.", stat),
            HealSameRoomCharacters => new("Restores {0} hp to all friendly crews in the current room.", stat),
            AddReload => new(
                "Instantly increases reload progress of the current room by {0}% divided by the room's max power.",
                (stat / 50 + 1) * 100
            ),
            DeductReload => new(
                "Delays the current room's reload progress by {0} seconds. Will not trigger on unpowered rooms.",
                seconds
            ),
            HealRoomHp => new("Repairs current room for {0} damage.", stat),
            DamageToRoom => new("Deals {0} damage to the current room and all of its barrier modules and mines.", stat),
            DamageToSameRoomCharacters => new("Deals {0} damage to all enemy crews in the current room.", stat),
            DamageToCurrentEnemy => new("Deals {0} damage to the current targeted enemy crew.", stat),
            SetFire => new("Sets the current room on fire for {0} seconds.", seconds, FireDamageNote),
            Freeze => new("Stops the actions of all enemy crews in the current room for {0} seconds.", seconds),
            FireWalk => new("Automatically sets the current room on fire for {0} seconds.", seconds, FireDamageNote),
            Invulnerability => new(
                "Forms a shield that prevents status effects from affecting this crew for {0} seconds.",
                seconds
            ),
            ProtectRoom => new(
                "Shields the current room from all attacks and abilities for {0} seconds. The affected room cannot be activated for the duration of the ability.",
                seconds
            ),
            Bloodlust => new("Doubles combat speed for {0} seconds.", seconds),
            PoisonRoom => new(
                "Inflicts a lingering cloud of poison on the room that will in turn inflict a poisoned state on passing crews over time for {0} seconds.",
                seconds,
                "Poison damage dealt is proportional to the remaining poison duration on the poisoned crew."
            ),
            RemoveDebuffsFromSameRoomCharacters => new(
                "Reduces the duration of all negative status effects by {0} seconds on all friendly crews in the current room.",
                seconds
            ),
            SelfDestruct => new(
                "Instantly reduces current hp to 0 and immediately deals {0} damage to all enemy crews in the current room.",
                stat
            ),
            XmasExplosion => new(
                "Drops a special gift for your enemies, which will explode after a {0} seconds delay, dealing {1} damage to all enemy crews in the current room.",
                stat
            ),
            _ => null,
        };

    /// <summary>Null where an ability works on the ground as it does aboard a ship.</summary>
    private static AbilityText? AdventureAbilityText(SpecialAbilityType ability, double stat, double seconds) =>
        ability switch
        {
            HealSelfHp => new("Restores {0} hp to friendly target.", stat),
            HealSameRoomCharacters => new("Restores {0} hp to all friendly targets.", stat * 0.5),
            AddReload => new("Increases friendly target's speed by {0}% for 3 turns.", stat),
            DeductReload => new("Delays target enemy's speed by {0} seconds for 3 turns.", seconds / 10),
            HealRoomHp => new(
                "Removes all debuffs and decreases the damage taken by all friendly targets by {0}% for 3 turns.",
                stat
            ),
            DamageToRoom => new("Increases damage taken by target enemy by {0}% for 3 turns.", stat),
            DamageToSameRoomCharacters => new("Deals {0} damage to all enemies.", stat * 0.5),
            DamageToCurrentEnemy => new("Deals {0} damage to the targeted enemy.", stat),
            SetFire => new("Sets all enemy targets on fire, dealing 1 damage per second for {0} seconds.", seconds),
            Freeze => new("Stops all enemy targets for {0} seconds.", seconds),
            FireWalk => new("Automatically sets everyone on fire, dealing {0} damage every turn.", stat / 100),
            Invulnerability => new(
                "Forms a shield that prevents status effects from affecting this crew. The shield will last for {0} seconds.",
                seconds
            ),
            ProtectRoom => new(
                "Creates a shield on all other friendly targets that prevents the next attack or ability targeting them. The effect will last for {0} seconds.",
                seconds
            ),
            _ => null,
        };

    /// <summary>
    /// One table entry: a template still to be translated, the number for its placeholder, and an
    /// optional second sentence. Being a class, it can be null to mean that a table has no entry,
    /// and Value is the number itself.
    /// </summary>
    private sealed record AbilityText(string Sentence, double Value, string? Note = null);
}
