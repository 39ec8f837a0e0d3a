/*
 * Builds the text that explains a collection's passive ability. Describe puts the effect on the
 * first line and the trigger, use limit and cooldown on the second. Effect picks a sentence by
 * enhancement type, sometimes through a helper that words it by trigger, argument or strength, and
 * Chance fills it with the activation chance in front. All sentences are translated as templates
 * before their numbers go in, so placeholders must keep their numbers and meaning in each wording.
 * The static import lets enhancement types appear by bare name, so Hp, Ability or Cloak below are
 * enum members.
 */
using static Voidwright.Game.EnhancementType;

namespace Voidwright.Game;

/// <summary>Puts a collection's passive ability into words, at one activation chance and strength.</summary>
internal sealed class PassiveAbilityText(CollectionDesign design, int chance, int value)
{
    /// <summary>
    /// Converts the design's frame counts to seconds: 40 frames are one second. It is a double so
    /// that the division keeps fractions.
    /// </summary>
    private const double FramesPerSecond = 40;
    /// <summary>
    /// Limits above this are not mentioned at all, so 9999 is printed and 10000 reads as no limit.
    /// </summary>
    private const int HighestShownUseLimit = 9999;

    /// <summary>
    /// Takes a percentage and then seconds. DamageReductionSkill has the percentage in value and
    /// the frames in Argument, while DamageReductionTimeSkill has them the other way round. So
    /// value 20 with Argument 100, or value 100 with Argument 20, both read as 20% for 2.5 seconds.
    /// </summary>
    private const string DamageReduction =
        "{0}% chance to apply a {1}% damage reduction to self or friendly crew for {2:0.#} seconds.";
    /// <summary>
    /// Takes a number of hits and then the amount. The amount carries no unit here, because
    /// PreventDamageSkill passes a plain number, while the two ReduceFutureDamage types pass a text
    /// that already ends in a percent sign, such as "15%".
    /// </summary>
    private const string NextDamageReduction =
        "{0}% chance to reduce the next {1} instances of damage by {2}. This includes any damage that triggers this ability.";
    /// <summary>
    /// Takes a number of shots and then a percentage. RoomDamageBoost counts shots in Argument and
    /// RoomDamageBoostInstance counts them in value, so the effect arms swap the two to suit this
    /// order.
    /// </summary>
    private const string WeaponBoost =
        "{0}% chance to increase the damage of the next {1} weapon shots for the current room by {2}%.";

    /// <summary>
    /// What this number means depends on the enhancement type: frames, a count, a percentage, a
    /// design id, or an ability or module type to cast to.
    /// </summary>
    private int Argument => design.Argument;

    /// <summary>
    /// The line break is written even if the effect is empty. UseLimit and Cooldown bring their own
    /// leading space when they have something to say, so no stray blanks appear when they are
    /// empty.
    /// </summary>
    public string Describe() => $"{Effect()}\n{Trigger()}{UseLimit()}{Cooldown()}";

    /// <summary>
    /// The first arm covers a numeric range, from Hp to FireResistance, and so relies on the order
    /// of the EnhancementType members: one inserted between them gets the plain "increase"
    /// sentence. Only the chosen arm runs, so the item and crew lookups happen just for the types
    /// that need them. The strength is scaled by type: Seconds turns frames into seconds, and
    /// MedicalSkill divides by 100.0, so 250 shows as 2.5hp. A type without an arm gives an empty
    /// text.
    /// </summary>
    private string Effect() =>
        design.EnhancementType switch
        {
            >= Hp and <= FireResistance => Chance(
                "{0}% chance to increase {1} by {2}.",
                design.EnhancementType.ToShortString(),
                value
            ),
            SharpShooterSkill => Chance(
                "{0}% chance to deal {1}% of current attack damage to a target enemy crew or an enemy crew in current room.",
                value
            ),
            InstantKillSkill => Chance(
                "{0}% chance to reduce {1}% of the hp of the target or an enemy crew in current room.",
                value
            ),
            ResurrectSkill => Chance(ReviveSentence(), value),
            FreezeAttackSkill => Chance(
                "{0}% chance to inflict a {1:0.#} seconds freeze on a target enemy crew or an enemy crew in current room.",
                Seconds(value)
            ),
            EmpSkill => Chance(
                "{0}% chance to inflict a {1:0.#} seconds EMP stun on the current enemy room.",
                Seconds(value)
            ),
            BloodThirstSkill => Chance(LifeStealSentence(), value),
            MedicalSkill => Chance(
                "{0}% chance to heal the lowest hp target of other friendly crews in current room for {1:0.#}hp.",
                value / 100.0
            ),
            StaminaRegenSkill => Chance("{0}% chance to regenerate {1} stamina.", value),
            DamageReductionSkill => Chance(DamageReduction, value, Seconds(Argument)),
            DamageReductionTimeSkill => Chance(DamageReduction, Argument, Seconds(value)),
            FireSkill => Chance(
                "{0}% chance to inflict {1:0.#} seconds of fire on the current enemy room.",
                Seconds(value)
            ),
            PreventStatusSkill => Chance(StatusBlockSentence(), value),
            PreventDamageSkill => Chance(NextDamageReduction, Argument, value),
            SpawnModuleSkill => Chance(
                "{0}% chance to spawn a {1} in the current room if a slot is available.",
                Item().ItemDesignName
            ),
            SpawnCrewSkill => Chance(
                "{0}% chance to spawn a Lv.{1} {2} in the current room if a slot is available.",
                value,
                Crew().CharacterDesignName
            ),
            GainItemSkill => GainItem(Item()),
            CastAbilitySkill => CastAbility((SpecialAbilityType)Argument),
            CastAssignedAbilitySkill => Chance(AssignedAbilitySentence(), value, Ability.ToShortString()),
            MoveSpeedBoost => Chance(SpeedSentence(), value),
            ApplyArmorSkill => Chance(ArmorSentence(), value, Argument),
            ReduceRoomStatusSkill => Chance(RoomStatusSentence(), Seconds(value)),
            ReduceCrewStatusSkill => Chance(CrewStatusSentence(), Seconds(value)),
            RepairModuleSkill => Chance("{0}% chance to repair a module in the room by {1:0.#}hp.", value),
            ReduceActionCooldown => Chance(
                "{0}% chance to reduce the crew's action cooldown by {1:0.#} seconds.",
                Seconds(value)
            ),
            RefreshAbility => Chance("{0}% chance to refresh the crew's ability, allowing it to be activated again."),
            DirectDamage => Chance("{0}% chance to deal {1} damage to the target crew.", value / 100),
            Cloak => Chance("{0}% chance to become untargetable for {1:0.#} seconds.", Seconds(value)),
            RoomDamageBoost => Chance(WeaponBoost, Argument, value),
            RoomDamageBoostInstance => Chance(WeaponBoost, value, Argument),
            ReduceFutureDamage => Chance(NextDamageReduction, Argument, Fill("{0}%", value)),
            ReduceFutureDamageInstance => Chance(NextDamageReduction, value, Fill("{0}%", Argument)),
            DestroyModules => Chance(DestroyModulesSentence(), value),
            _ => "",
        };

    /// <summary>
    /// With AllyDeath the ability revives somebody else, so the sentence names the friendly crew;
    /// with other triggers it speaks of the crew member itself. Both use the same two placeholders,
    /// which lets Effect fill either one alike.
    /// </summary>
    private string ReviveSentence() =>
        design.TriggerType == CollectionTriggerType.AllyDeath
            ? "{0}% chance to revive a friendly crew in current room with {1}% hp when they are killed."
            : "{0}% chance to revive with {1}% hp when killed.";

    /// <summary>
    /// For the three attack triggers the strength is a share of the damage dealt. With any other
    /// trigger there is no attack to take a share of, so the same number is worded as a percentage
    /// of maximum hp.
    /// </summary>
    private string LifeStealSentence() =>
        design.TriggerType switch
        {
            CollectionTriggerType.AttackCrew =>
                "{0}% chance to convert {1}% of attack damage dealt to enemy crews to replenish own hp.",
            CollectionTriggerType.AttackAny =>
                "{0}% chance to convert {1}% of attack damage dealt to enemy crews or rooms to replenish own hp.",
            CollectionTriggerType.AttackRoom =>
                "{0}% chance to convert {1}% of attack damage dealt to enemy rooms to replenish own hp.",
            _ => "{0}% chance to restore {1}% of max hp.",
        };

    /// <summary>
    /// The argument decides what the strength counts: with 1 it is the number of effects prevented,
    /// otherwise the number of times that effects are blocked.
    /// </summary>
    private string StatusBlockSentence() =>
        Argument == 1
            ? "{0}% chance to prevent {1} negative status effects."
            : "{0}% chance to gain ability to block negative status effects from being inflicted {1} times.";

    /// <summary>
    /// A strength below 1 means that the crew member's current power is used, so that wording skips
    /// {1} and goes on to {2}. Effect can still pass both details, because string.Format ignores
    /// arguments that no placeholder uses.
    /// </summary>
    private string AssignedAbilitySentence() =>
        value < 1
            ? "{0}% chance to activate assigned special ability skill using current {2} power."
            : "{0}% chance to activate assigned special ability with {1} {2} power.";

    /// <summary>
    /// An argument of 1 means walking and 2 means running; any other value, 0 included, means both.
    /// </summary>
    private string SpeedSentence() =>
        Argument switch
        {
            1 => "{0}% chance to gain {1} walk speed.",
            2 => "{0}% chance to gain {1} run speed.",
            _ => "{0}% chance to gain {1} to both walk and run speed.",
        };

    /// <summary>
    /// The argument is the cap on bonus armor, and below 1 there is no cap to mention. Effect
    /// passes it in either case, and the shorter sentence leaves it unused.
    /// </summary>
    private string ArmorSentence() =>
        Argument < 1
            ? "{0}% chance to increase the current room's armor by {1}."
            : "{0}% chance to increase the current room's armor by {1}, up to a maximum of {2} bonus armor(including bonuses from other sources).";

    /// <summary>
    /// An argument of 1 limits the effect to fire and 2 to EMP; any other value covers all negative
    /// effects. The strength arrives here already converted to seconds.
    /// </summary>
    private string RoomStatusSentence() =>
        Argument switch
        {
            1 => "{0}% chance to reduce any fire status duration on the current room by {1:0.#} seconds.",
            2 => "{0}% chance to reduce any EMP status duration on the current room by {1:0.#} seconds.",
            _ => "{0}% chance to reduce all negative status effects' duration on the current room by {1:0.#} seconds.",
        };

    /// <summary>
    /// For crew only the argument 1 is special and means freeze. A 2, which means EMP for rooms,
    /// falls under all negative effects here.
    /// </summary>
    private string CrewStatusSentence() =>
        Argument == 1
            ? "{0}% chance to reduce any freeze status duration on the crew by {1:0.#} seconds."
            : "{0}% chance to reduce all negative status effects' duration on the crew by {1:0.#} seconds.";

    /// <summary>
    /// The argument is read as a module type. A type without its own wording, or a number that is
    /// no ModuleType at all, gets the general sentence, because the cast itself does not fail on
    /// unknown numbers.
    /// </summary>
    private string DestroyModulesSentence() =>
        (ModuleType)Argument switch
        {
            ModuleType.Trap => "{0}% chance to destroy up to {1} enemy trap modules in the current room.",
            ModuleType.Sandbag => "{0}% chance to destroy up to {1} enemy barrier modules in the current room.",
            ModuleType.WaterSprinkler =>
                "{0}% chance to destroy up to {1} enemy fire-fighting modules in the current room.",
            ModuleType.Turret => "{0}% chance to destroy up to {1} enemy turret modules in the current room.",
            _ => "{0}% chance to destroy up to {1} enemy modules in the current room.",
        };

    /// <summary>
    /// The item is a parameter because its design is needed twice, for the name and for the kind of
    /// bonus. The inner Fill joins sign, strength and short enhancement name, so a strength of 5
    /// starts the last part with "+5".
    /// </summary>
    private string GainItem(ItemDesign item) =>
        Chance(
            "{0}% chance to gain a {1} with {2}.",
            item.ItemDesignName,
            Fill("+{0}{1}", value, item.EnhancementType.ToShortString())
        );

    private string CastAbility(SpecialAbilityType ability)
    {
        // Below 1 the sentence says that the crew member's current power is used. From 1 upwards
        // it names only the ability, since the strength goes into the description appended after
        // it.
        var sentence =
            value < 1
                ? "{0}% chance to activate {1} special ability using current {2} power."
                : "{0}% chance to activate {1}.";
        var description = SharedManager.GetAbilityDescriptionString(ability, false, value);
        // The name and the short label of the ability stat are passed for both wordings; the
        // second has no {2} and ignores the label.
        return $"{Chance(sentence, ability.ToNameString(), Ability.ToShortString())} {description}";
    }

    // A revival's own sentence already says when it happens.
    private string Trigger() =>
        design.EnhancementType == ResurrectSkill ? "" : TriggerSentence(design.TriggerType).Translate();

    /// <summary>
    /// Returns the untranslated sentence, which Trigger then translates. None and unknown values
    /// give an empty text, so the second line of the description then starts without a trigger.
    /// </summary>
    private static string TriggerSentence(CollectionTriggerType trigger) =>
        trigger switch
        {
            CollectionTriggerType.Constant => "Triggers once every second.",
            CollectionTriggerType.DamageTaken => "Triggers when receiving damage.",
            CollectionTriggerType.Kill => "Triggers on successful crew kill.",
            CollectionTriggerType.Death => "Triggers on death.",
            CollectionTriggerType.AttackCrew => "Triggers on crew attack.",
            CollectionTriggerType.AttackRoom => "Triggers on room attack.",
            CollectionTriggerType.AttackAny => "Triggers on any attack.",
            CollectionTriggerType.Stun => "Triggers when stunned.",
            CollectionTriggerType.Walk => "Triggers once every movement step.",
            CollectionTriggerType.AllyDeath => "Triggers on death of friendly crew in the current room.",
            CollectionTriggerType.EnemyEncounter => "Triggers when encountering a new enemy.",
            CollectionTriggerType.Repair => "Triggers on room repair.",
            CollectionTriggerType.HealingReceived => "Triggers when receiving healing.",
            CollectionTriggerType.AbilityUsed => "Triggers on special ability activation.",
            CollectionTriggerType.ChangeRoom => "Triggers when entering a new room.",
            CollectionTriggerType.Teleport => "Triggers after teleporting.",
            CollectionTriggerType.RoomDestruction => "Triggers when current room is destroyed.",
            CollectionTriggerType.Idle => "Triggers once every second when idling.",
            CollectionTriggerType.Start => "Triggers at the start of battle in the origin room.",
            CollectionTriggerType.TakeFireDamage => "Triggers when receiving fire damage.",
            CollectionTriggerType.TakeCrewDamage => "Triggers when receiving crew damage.",
            CollectionTriggerType.TakeDamageFromRoom => "Triggers when receiving damage from a weapon room attack.",
            CollectionTriggerType.FriendlyAbilityUsed =>
                "Triggers when a friendly crew activates an ability in the same room.",
            CollectionTriggerType.EnemyAbilityUsed =>
                "Triggers when an enemy crew activates an ability in the same room.",
            CollectionTriggerType.ModuleTrigger =>
                "Triggers when the crew causes a module in the current room to trigger.",
            _ => "",
        };

    /// <summary>
    /// A single use has its own sentence to avoid "1 times". Zero and negative limits print
    /// nothing, just like those above the highest shown.
    /// </summary>
    private string UseLimit() =>
        design.MaxUse switch
        {
            1 => " " + "Can only be activated once.".Translate(),
            > 1 and <= HighestShownUseLimit => " " + Fill("Can only be activated {0} times.", design.MaxUse),
            _ => "",
        };

    /// <summary>
    /// Zero or less means that no cooldown is mentioned. Otherwise frames become seconds with up to
    /// two decimals: 90 frames show as 2.25.
    /// </summary>
    private string Cooldown() =>
        design.CooldownTime > 0 ? " " + Fill("Has a {0:0.##} seconds cooldown.", Seconds(design.CooldownTime)) : "";

    private ItemDesign Item() => ItemManager.Instance.GetItemDesignByID(Argument) ?? new ItemDesign(Argument);

    private CharacterDesign Crew() =>
        CharacterManager.Instance.GetCharacterDesignByID(Argument) ?? new CharacterDesign(Argument);

    /// <summary>
    /// Puts the activation chance in front of the details, so {0} is the chance in each sentence
    /// passed here and the details count from {1}. With a chance of 30 and one detail of 5, {0}
    /// becomes 30 and {1} becomes 5.
    /// </summary>
    private string Chance(string sentence, params object[] details) => Fill(sentence, [chance, .. details]);

    /// <summary>
    /// The constant is a double, so this is no integer division: 100 frames give 2.5 and not 2.
    /// </summary>
    private static double Seconds(int frames) => frames / FramesPerSecond;

    /// <summary>
    /// Translation comes first, so the lookup sees the same template whatever the numbers are. The
    /// invariant culture keeps the decimal sign a point in all languages. A template that uses a
    /// higher placeholder number than there are details makes string.Format throw.
    /// </summary>
    private static string Fill(string sentence, params object[] details) =>
        string.Format(CultureInfo.InvariantCulture, sentence.Translate(), details);
}
