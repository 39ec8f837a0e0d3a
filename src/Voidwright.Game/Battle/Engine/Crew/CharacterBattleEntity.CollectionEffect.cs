/*
 * Carries out the bonus of a character's complete collection. CheckCollectionAbility first tests
 * the trigger, uses, cooldown and chance, then builds one CollectionEffect for that attempt, seeds
 * Result and calls Apply. Apply picks the effect by enhancement type, and for types it does not
 * name it turns to HelpRoom or HarmRoom, depending on whose room it is. An effect checks that it
 * has something to work on before it calls Activate, which spends a use, so a false answer
 * normally costs nothing; Cast does its own spending. Afterwards the caller reads back Result, and
 * Target to know whose display to refresh.
 */
namespace Voidwright.Game;

public sealed partial class CharacterBattleEntity
{
    /// <summary>One turn of a collection's bonus. Each effect answers whether it was activated.</summary>
    /// <param name="amount">The damage or the frames that the trigger is about.</param>
    private sealed class CollectionEffect(
        CharacterBattleEntity owner,
        CollectionDesign design,
        double amount,
        CharacterBattleEntity? target,
        RoomBattleEntity room
    )
    {
        /// <summary>The bonus's strength, which grows with the collection.</summary>
        private readonly int value = owner.Character.collectionBonus.enhancementValue;

        /// <summary>The design's second figure: a variant, a count or a design's id, depending on the effect.</summary>
        private readonly int argument = design.Argument;

        /// <summary>
        /// Starts as the caller's own result, so an effect that leaves it alone hands the same
        /// number back. WardOff is what lowers it, to the damage that remains.
        /// </summary>
        public double Result { get; set; }

        /// <summary>
        /// Begins as the character that the trigger named, and is replaced by the one the effect
        /// settles on, through Ally or OnEnemy.
        /// </summary>
        public CharacterBattleEntity? Target { get; private set; } = target;

        /// <summary>
        /// Reading this has a side effect: an enemy or missing Target is replaced by the owner. An
        /// effect that needs the enemy must therefore not read Ally first.
        /// </summary>
        private CharacterBattleEntity Ally => Target = Target is not null && owner.IsOwn(Target) ? Target : owner;

        private bool IsOwnRoom => owner.IsOwn(room);

        /// <summary>
        /// Tests to the left of Activate come first, so that refreshing a power that is not yet
        /// used, for instance, costs neither a use nor the cooldown. The first arm depends on the
        /// enum's order, since it takes the whole range from Hp to FireResistance.
        /// PreventStatusSkill with argument 1 only answers true, which IsPreventedByCollection
        /// takes as a block; otherwise it also stores value charges for SpendPreventionCharge to
        /// use up later.
        /// </summary>
        public bool Apply() =>
            design.EnhancementType switch
            {
                >= EnhancementType.Hp and <= EnhancementType.FireResistance => Activate(RaiseStats),
                EnhancementType.SharpShooterSkill => OnEnemy(enemy =>
                    HitCritically(enemy, owner.Character.Attack * value / 100)
                ),
                EnhancementType.InstantKillSkill => OnEnemy(enemy => HitCritically(enemy, enemy.MaxHp * value / 100)),
                EnhancementType.FreezeAttackSkill => OnEnemy(enemy =>
                    enemy.TakeFreezeEffect(value, owner, ignoreCollection: false)
                ),
                EnhancementType.DirectDamage => OnEnemy(enemy => enemy.TakeDamage(owner, value)),
                EnhancementType.ResurrectSkill => amount <= 0
                    && Activate(() => Ally.Resurrect(Ally.MaxHp * value / 100)),
                EnhancementType.BloodThirstSkill => Activate(Drain),
                EnhancementType.MedicalSkill => room.friendlyCharactersInRoom.Exists(member => member.Hp < member.MaxHp)
                    && Activate(() => room.AffectedByMedicalSkill(owner, value, argument == 1)),
                EnhancementType.StaminaRegenSkill => Ally.Stamina >= 1 && Activate(() => Ally.Stamina += value),
                EnhancementType.DamageReductionSkill => Activate(() => Toughen(percent: value, frames: argument)),
                EnhancementType.DamageReductionTimeSkill => Activate(() => Toughen(percent: argument, frames: value)),
                EnhancementType.PreventStatusSkill => argument == 1
                    ? amount > 0 && Activate()
                    : Activate(() => Ally.Record._preventStatusCount = value),
                EnhancementType.PreventDamageSkill => Activate(() =>
                    WardOff(amount - value, direct: value, percent: 0, hits: argument)
                ),
                EnhancementType.ReduceFutureDamage => Activate(() => WardOffShare(percent: value, hits: argument)),
                EnhancementType.ReduceFutureDamageInstance => Activate(() =>
                    WardOffShare(percent: argument, hits: value)
                ),
                EnhancementType.ReduceCrewStatusSkill => Ally.IsPaused && Activate(() => Ally.PauseCount -= value),
                EnhancementType.ReduceActionCooldown => Activate(() =>
                    Ally.actionCounter += Math.Min(Ally.actionCounter + value, ACTION_FRAME)
                ),
                EnhancementType.MoveSpeedBoost => Activate(Hasten),
                EnhancementType.Cloak => Activate(() => owner.CloakingFrame += value),
                EnhancementType.RefreshAbility => owner.SpecialUsed && Activate(owner.RefreshSuperPower),
                EnhancementType.CastAbilitySkill => Cast((SpecialAbilityType)argument),
                EnhancementType.CastAssignedAbilitySkill => Cast(owner.PowerType),
                EnhancementType.SpawnModuleSkill => SpawnModule(),
                EnhancementType.SpawnCrewSkill => SpawnCrew(),
                EnhancementType.GainItemSkill => GainItem(),
                _ => IsOwnRoom ? HelpRoom() : HarmRoom(),
            };

        private static bool IsInService(ModuleBattleEntity module) =>
            module.Item?.ItemDesign is { } item && !item.HasFlag(ItemDesignFlagType.UsedItem);

        /// <summary>
        /// A type that only harms falls through to false here, so it spends nothing in a room of
        /// the owner's side. The two damage boosts swap the roles of value and argument: a value of
        /// 25 is a share of 0.25 in the first and a count of 25 in the second. Dividing by 100.0
        /// keeps the fraction that whole-number division would drop.
        /// </summary>
        private bool HelpRoom() =>
            design.EnhancementType switch
            {
                EnhancementType.ApplyArmorSkill => Activate(Reinforce),
                EnhancementType.ReduceRoomStatusSkill => RelieveRoom(),
                EnhancementType.RepairModuleSkill => DamagedBarrier() is { } barrier
                    && Activate(() => barrier.Repair(value)),
                EnhancementType.RoomDamageBoost => room is WeaponRoomEntity
                    && Activate(() => room.AddDamageModToQueue(value / 100.0, argument)),
                EnhancementType.RoomDamageBoostInstance => room is WeaponRoomEntity
                    && Activate(() => room.AddDamageModToQueue(argument / 100.0, value)),
                _ => false,
            };

        /// <summary>
        /// The counterpart for rooms that are not the owner's. DestroyModules first looks for a
        /// living module of the type in argument, so that no use goes on a room without one.
        /// </summary>
        private bool HarmRoom() =>
            design.EnhancementType switch
            {
                EnhancementType.EmpSkill => Activate(() => room.AffectedByEMP(value)),
                EnhancementType.FireSkill => Activate(() => room.TakeBurningLength(value)),
                EnhancementType.DestroyModules => room.modules.Exists(module =>
                    module.IsAlive && module.Item?.ItemDesign?.ModuleType == (ModuleType)argument
                ) && Activate(() => room.DestroyRoomModules(value, (ModuleType)argument)),
                _ => false,
            };

        private bool Activate(Action? effect = null)
        {
            // Must precede the effect, because damage dealt by it can lead back into
            // CheckCollectionAbility. With one use left, that inner check finds 0 and stops.
            owner.SpendCollectionUse();
            owner.ShowEffect(design.TriggerAnimation);
            effect?.Invoke();
            return true;
        }

        private bool OnEnemy(Action<CharacterBattleEntity> effect)
        {
            // An ally named by the trigger, such as a healer, is no valid victim, so the owner's
            // attackable enemy takes its place. If there is none, Target ends up null and no use
            // is spent.
            Target = Target is not null && !owner.IsOwn(Target) ? Target : owner.AttackableEnemy;
            return Target is { } enemy && Activate(() => effect(enemy));
        }

        private void HitCritically(CharacterBattleEntity enemy, double damage)
        {
            // The overload with a source lets the victim's collection react, and gives the owner's
            // its Kill trigger if the victim dies. Invulnerability and queued reductions still
            // apply.
            enemy.TakeDamage(owner, damage);
            owner.PlaySound("CriticalHit.ogg");
        }

        private void RaiseStats()
        {
            // Argument 1 leaves the owner out, 2 takes the room's whole friendly list, and other
            // values mean the owner alone. The use is already spent by now, even if the list turns
            // out empty.
            var gainers = argument switch
            {
                1 => room.friendlyCharactersInRoom.FindAll(member => member != owner),
                2 => room.friendlyCharactersInRoom,
                _ => [owner],
            };
            foreach (var member in gainers)
            {
                member.Character.GainTempStats(design.EnhancementType, value);
                ShowGain(member, design.EnhancementType.ToShortString());
            }
        }

        private void ShowGain(GameEntity gainer, string stat) =>
            BattleController.Effects?.ShowFloatingText(
                gainer.Transform.Position,
                string.Format(CultureInfo.InvariantCulture, "+{0:0.#}{1}", value, stat)
            );

        private void Drain()
        {
            // The gain is a percentage of the owner's maximum for 2, of the target's maximum for
            // 1, and otherwise of the trigger's amount. With value 25 and amount 250 the last
            // gives 62.5, which is floored to 62. Null, from a missing target or a value below 1,
            // means no healing.
            double? drained = argument switch
            {
                2 => owner.MaxHp * value / 100,
                1 => Target?.MaxHp * value / 100,
                _ => value >= 1 ? value / 100.0 * amount : null,
            };
            if (drained is { } gain)
                owner.Hp += Math.Floor(gain);
        }

        /// <summary>
        /// Replaces both figures instead of adding to them, so a second activation restarts the
        /// reduction. RunTimers counts the frames down.
        /// </summary>
        private void Toughen(int percent, int frames) =>
            (Ally.Record._damageReduction, Ally.Record._damageReductionTimeCount) = (percent, frames);

        private void WardOffShare(int percent, int hits) =>
            WardOff(amount * (1 - percent / 100.0), direct: 0, percent, hits);

        /// <summary>Lessens so many hits, of which the one that set the bonus off is the first.</summary>
        private void WardOff(double damageLeft, int direct, int percent, int hits)
        {
            // A positive amount means that a hit is under way, and it counts as the first. With
            // amount 300, direct 100 and 3 hits, Result becomes 200 and two charges are queued.
            // Without a hit, all three are queued and Result stays as it was.
            if (amount > 0)
                (Result, hits) = (Math.Max(0, damageLeft), hits - 1);
            owner.AddDamageReductionToQueue(direct, percent, hits);
        }

        private void Hasten()
        {
            // Argument 1 raises walking only, 2 running only, and anything else both. The bonuses
            // add up over repeated activations.
            if (argument != 2)
                Ally.Record._walkBonus += value;
            if (argument != 1)
                Ally.Record._runBonus += value;
        }

        /// <summary>A cast that fails gives its use back, but still starts the cooldown.</summary>
        private bool Cast(SpecialAbilityType power)
        {
            // Spent directly and not through Activate, so the trigger animation is not shown. It
            // still comes before the cast, as the cast may set off further checks.
            owner.SpendCollectionUse();
            if (Driver.CharacterCastSuperPower(owner, power, value))
                return true;
            // Adds one back instead of restoring a saved count, which would wipe out uses spent
            // during the cast.
            owner.Character.collectionBonus.usesRemaining++;
            return false;
        }

        private void Reinforce()
        {
            // An argument of 1 or more caps the total, not the gain: 8 plus 5 under a cap of 10
            // gives 10. Below 1 there is no such cap.
            room.TempDefense = Math.Min(room.TempDefense + value, argument >= 1 ? argument : int.MaxValue);
            ShowGain(room, "Defense".Translate());
        }

        private bool RelieveRoom()
        {
            // Argument 1 deals with fire only, 2 with the pause only, and other values with both.
            // One matching trouble is enough to go ahead.
            var (quenches, rouses) = (argument != 2, argument != 1);
            if (!(quenches && room.BurningCount > 0) && !(rouses && room.IsPaused))
                return false;
            Activate();
            // A value of 1 or more is subtracted, so 90 less 40 leaves 50, while 0 or less ends
            // the trouble outright. The pause below follows the same rule.
            if (quenches)
                room.BurningCount = value >= 1 ? room.BurningCount - value : 0;
            if (rouses)
                room.PauseCount = value >= 1 ? room.PauseCount - value : 0;
            return true;
        }

        /// <summary>
        /// Takes the first match in list order. Modules with less than 1 hit point left are passed
        /// over, so a destroyed one is not brought back, and so are undamaged ones.
        /// </summary>
        private ModuleBattleEntity? DamagedBarrier() =>
            room
                .modules.OfType<ModuleBattleEntity>()
                .FirstOrDefault(module =>
                    IsInService(module)
                    && module.Item?.ItemDesign?.Priority >= 1
                    && module.HpRemaining >= 1
                    && module.HpRemaining < module.ModuleMaxHp
                );

        private bool SpawnModule()
        {
            var place = room.modules.Count;
            // With 3 columns, a module may be added at counts 0 and 1 but not at 2. If the room
            // has no design, the comparison with null is false and does not refuse.
            if (
                owner.IsOnAnotherShip
                || place >= room.RoomDesign?.Columns - 1
                || room.shipEntity?.VWShip is not { } ship
            )
                return false;
            var item = ship.GetItemByItemDesignId(argument) ?? Conjure(ship);
            if (item.ItemDesign is not { } itemDesign)
                return false;

            Activate();
            // The use is gone by this point, so the answer is true even when no module could be
            // created.
            if (room.CreateModule(Templates.Get("ModuleTemplateBattle"), item) is not { } module)
                return true;
            module.SceneObject.Name =
                $"{room.SceneObject.Name}-{itemDesign.ItemDesignName}-{place}({itemDesign.Priority})";
            // The count taken before the module joins the list serves as its id and its place,
            // matching the index that Add gives it.
            module.SetId(place);
            module.InitializeModule(item, room, place);
            module.SetActive(true);
            room.modules.Add(module);
            return true;
        }

        /// <summary>
        /// The helper appears in the owner's current room, not in the room that the trigger named.
        /// A full room or an unknown design refuses before a use is spent.
        /// </summary>
        private bool SpawnCrew() =>
            owner is { CurrentRoom: { HasAvailableCrewSlots: true } post, ShipBattleEntity: { } ship }
            && CharacterManager.Instance.GetCharacterDesignByID(argument) is { } helper
            && Activate(() => Driver.CreateTemporaryCrew(0, post, helper, ship, value));

        private bool GainItem()
        {
            var wearer = Ally;
            // Gear already worn in the same subtype blocks the gift, so nothing is displaced.
            if (
                ItemManager.Instance.GetItemDesignByID(argument) is not { } gear
                || wearer.Character.GetFirstEquippedItemOfItemSubType(gear.ItemSubType) is not null
                || wearer.shipEntity?.VWShip is not { } ship
            )
                return false;

            // Always a new item, unlike in SpawnModule, because the bonus written to it next would
            // otherwise change one that the ship already holds.
            var item = Conjure(ship);
            (item.BonusEnhancementType, item.BonusEnhancementValue) = (gear.EnhancementType, value);
            Activate();
            VWCharacter.AnnounceStatsChange();
            wearer.Character.EquippedItems.Add(item);
            // Hit points are in hundredths, so a value of 5 adds 500. The Hp setter caps at MaxHp,
            // so the item has to be equipped before this.
            if (gear.EnhancementType == EnhancementType.Hp)
                wearer.Hp += value * 100;
            wearer.ShowGears();
            return true;
        }

        /// <summary>An item that exists only in this battle. It has no id, so it is added without looking for its like.</summary>
        private VWBattleItem Conjure(VWShip ship)
        {
            // Reads argument as an item design's id, so only effects that use it that way may call
            // this. A ship that is not a VWBattleShip gets no entry in its list, but the item is
            // still returned.
            var item = new VWBattleItem
            {
                Quantity = 1,
                ItemDesignId = argument,
                ShipId = ship.ShipId,
            };
            (ship as VWBattleShip)?.VWBattleItems.Add(item);
            return item;
        }
    }
}
