using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>Special powers, collections and the damage that crew take.</summary>
public sealed class CrewPowerTests : BattleTest
{
    private static readonly Command UsePower = new(ConditionIds.None, ActionIds.UseSpecialPower);

    private readonly VWRoom home;
    private readonly VWRoom abroad;

    public CrewPowerTests() =>
        (home, abroad) = (Attacker.Room(RoomType.Laser, 0, 4, Sturdy), Defender.Room(RoomType.Laser, 0, 4, Sturdy));

    [Fact]
    public void A_power_ordered_by_hand_is_cast_in_the_same_frame_live_and_in_the_replay()
    {
        var medic = Caster(SpecialAbilityType.HealSelfHp, 3);
        Start();
        View(medic).TakeDamage(500);
        RunTo(9);
        View(medic).SuperPowerPressed();

        var live = RunUntil(() => View(medic).Hp == 800);
        Replay();
        View(medic).TakeDamage(500);

        // The first frame after the press, in the replay too.
        Assert.Equal((10, 10), (live, RunUntil(() => View(medic).Hp == 800)));
    }

    /// <summary>
    /// A press that the crew member's own power AI answers in the same frame is carried out by that one cast: the power
    /// works once, the log holds it once, and the replay comes to the same.
    /// </summary>
    [Fact]
    public void A_press_that_the_power_AI_forestalls_uses_the_power_once()
    {
        var medic = Caster(SpecialAbilityType.HealSelfHp, 3, UsePower);

        (double, int) Fight(bool live)
        {
            RunTo(9);
            View(medic).TakeDamage(900);
            if (live)
                View(medic).SuperPowerPressed();
            RunTo(12);
            return (View(medic).Hp, View(medic).usePowerFrame);
        }

        Start();
        var fought = Fight(live: true);
        Assert.Single(Driver.allBattleCommands, command => command.CommandType == BattleCommandType.UseSpecialPower);
        Replay();

        Assert.Equal((400.0, 10), fought);
        Assert.Equal(fought, Fight(live: false));
    }

    /// <summary>
    /// A crew member's orders see its power unused until the power is cast, in the replay as in the battle: one that is to
    /// leave for the medical bay once its power is spent mends its room first, and then stays, in its player's hands.
    /// </summary>
    [Fact]
    public void The_frame_of_a_logged_cast_runs_as_it_did_in_the_battle()
    {
        Attacker.Room(RoomType.Medical, 4, 4, Sturdy);
        var mender = Caster(
            SpecialAbilityType.HealRoomHp,
            3,
            new Command(ConditionIds.SpentPower, ActionIds.GoToMedbay)
        );

        (double, int, bool) Fight(bool live)
        {
            RunTo(9);
            View(home).TakeDamage(500, 0, ignoreModules: true);
            if (live)
                View(mender).SuperPowerPressed();
            RunTo(12);
            return (View(home).Hp, View(mender).usePowerFrame, View(mender).TargetRoom == View(home));
        }

        Start();
        var fought = Fight(live: true);
        Replay();

        Assert.Equal((View(home).MaxHp - 200, 10, true), fought);
        Assert.Equal(fought, Fight(live: false));
    }

    [Fact]
    public void A_freeze_begun_while_frames_are_skipped_still_shows_its_ice_afterwards()
    {
        var member = Attacker.Crew(home, _ => { });
        Start();
        Driver.frameSkipping = true;
        View(member).PauseCount = 40;
        Driver.frameSkipping = false;

        Assert.True(View(member).freezeAnimation.Exists());
    }

    /// <summary>Someone who only watches sees the attacker's side as theirs, and its helpers in its green.</summary>
    [Fact]
    public void A_helper_made_for_the_battle_wears_the_green_of_the_watchers_side_even_to_a_spectator()
    {
        var member = Attacker.Crew(home, _ => { });
        Start();
        UserManager.Instance.user.Id = 424242;

        var helper = Driver.CreateTemporaryCrew(
            0,
            View(home),
            View(member).Character.CharacterDesign!,
            Driver.attackingShipEntity,
            1
        );
        var foe = Driver.CreateTemporaryCrew(
            0,
            View(abroad),
            View(member).Character.CharacterDesign!,
            Driver.defendingShipEntity,
            1
        );

        Assert.All(helper.parts, part => Assert.Equal(CharacterPartBorderColor.Green, part.borderColor));
        Assert.All(foe.parts, part => Assert.Equal(CharacterPartBorderColor.Red, part.borderColor));
    }

    /// <summary>
    /// An order that would do nothing is forgotten and leaves the power ready; one given on the way to another room is
    /// kept, for a power that waits for the room, until the crew member gets there. The replay casts where the battle did.
    /// </summary>
    [Fact]
    public void A_power_ordered_on_the_way_is_cast_on_arrival_and_one_ordered_in_vain_stays_ready()
    {
        var ward = Attacker.Room(RoomType.Bedroom, 4, 4, Sturdy);
        var mender = Caster(SpecialAbilityType.HealRoomHp, 3);

        int Fight(bool live)
        {
            RunTo(5);
            if (live)
                View(mender).SuperPowerPressed();
            RunTo(10);
            Assert.False(View(mender).SpecialUsed);
            View(ward).TakeDamage(500, 0, ignoreModules: true);
            if (live)
                Driver.AddCommand(View(mender), View(ward), BattleCommandType.SetTarget, updateServer: false);
            RunUntil(() => View(mender).TargetRoom == View(ward));
            if (live)
                View(mender).SuperPowerPressed();
            var wounded = View(ward).Hp;
            RunUntil(() => View(ward).Hp > wounded);
            Assert.Equal(View(ward), View(mender).CurrentRoom);
            return View(mender).usePowerFrame;
        }

        Start();
        var cast = Fight(live: true);
        Replay();

        Assert.Equal(cast, Fight(live: false));
        Assert.True(cast > 20, $"Cast at frame {cast}, before it could have walked to the ward.");
    }

    /// <summary>A tap on the large button while the crew member is stunned or on its way is kept until the power can act.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_large_power_button_passes_on_a_tap_that_must_wait(bool stunned)
    {
        var ward = Attacker.Room(RoomType.Bedroom, 4, 4, Sturdy);
        var mender = Caster(SpecialAbilityType.HealRoomHp, 3);
        var damaged = stunned ? home : ward;

        int Fight(bool live)
        {
            RunTo(10);
            View(damaged).TakeDamage(500, 0, ignoreModules: true);
            if (stunned)
                View(mender).PauseCount = 60;
            else if (live)
                Driver.AddCommand(View(mender), View(ward), BattleCommandType.SetTarget, updateServer: false);
            RunUntil(() => View(mender).TargetRoom == View(damaged));
            if (live)
            {
                View(mender).SetFlashyBorderSpriteColour(Color.White);
                View(mender).bigPowerButton!.RequireComponent<SpriteRendererButton>().ClickEvent!();
            }
            RunTo(300);
            Assert.True(View(damaged).Hp > View(damaged).MaxHp - 500);
            return View(mender).usePowerFrame;
        }

        Start();
        var cast = Fight(live: true);
        Replay();

        Assert.Equal(cast, Fight(live: false));
        Assert.True(cast > 20, $"Cast at frame {cast}, before it could have reached the room.");
    }

    [Fact]
    public void The_AI_keeps_a_power_until_it_works_and_uses_it_once_and_not_below_level_ten()
    {
        var (medic, novice) = (
            Caster(SpecialAbilityType.HealSelfHp, 3, UsePower),
            Caster(SpecialAbilityType.HealSelfHp, 3, UsePower)
        );
        novice.Level = 9;
        Start();
        RunTo(20);
        Assert.False(View(medic).SpecialUsed);

        View(medic).TakeDamage(900);
        View(novice).TakeDamage(900);
        RunTo(30);

        Assert.Equal((400, 21, 100), (View(medic).Hp, View(medic).usePowerFrame, View(novice).Hp));
    }

    // The caster has boarded a room of 10 points in which two guards of 10 points stand. Its ability is 3.
    [Theory]
    [InlineData(SpecialAbilityType.DamageToCurrentEnemy, true, 700, 1000, 1000)]
    [InlineData(SpecialAbilityType.DamageToSameRoomCharacters, true, 700, 700, 1000)]
    [InlineData(SpecialAbilityType.DamageToRoom, true, 1000, 1000, 700)]
    [InlineData(SpecialAbilityType.SelfDestruct, true, 700, 700, 700)]
    [InlineData(SpecialAbilityType.HealRoomHp, false, 1000, 1000, 1000)]
    [InlineData(SpecialAbilityType.Teleport, false, 1000, 1000, 1000)]
    [InlineData(SpecialAbilityType.Clone, false, 1000, 1000, 1000)]
    public void A_power_used_aboard_the_enemy(
        SpecialAbilityType power,
        bool isUsed,
        double firstGuard,
        double secondGuard,
        double room
    )
    {
        var (caster, first, second) = (Caster(power, 3), Defender.Crew(abroad), Defender.Crew(abroad));
        Start();
        Board(caster);

        Assert.Equal(isUsed, Driver.CharacterCastSuperPower(View(caster)));

        Assert.Equal((firstGuard, secondGuard, room), (View(first).Hp, View(second).Hp, View(abroad).Hp));
        Assert.Equal(power != SpecialAbilityType.SelfDestruct, View(caster).IsAlive);
    }

    /// <summary>
    /// A guard who has died where it stood, and whom the room's list of those who come for it still holds, as a target
    /// taken without the lists leaves them, is struck off by a cast at the room's current foe, which then finds nobody to
    /// hit: that cast is not told beforehand to come to nothing.
    /// </summary>
    [Fact]
    public void A_cast_at_the_current_foe_that_would_strike_off_a_dead_guard_is_not_told_to_come_to_nothing()
    {
        var (caster, guard) = (Caster(SpecialAbilityType.DamageToCurrentEnemy, 3), Defender.Crew(abroad));
        Start();
        Board(caster);
        var (room, dead) = (View(abroad), View(guard));
        dead.TakeDamage(5000);
        room.CharacterTargeting(dead);
        Assert.False(dead.IsAlive);

        Assert.False(Driver.CastComesToNothing(View(caster)));
        Assert.False(Driver.CharacterCastSuperPower(View(caster)));
        Assert.DoesNotContain(dead, room.friendlyTargetingCharacters);
    }

    /// <summary>The healer and a comrade at full health are passed by, and of two equally hurt the first is chosen.</summary>
    [Fact]
    public void A_medic_heals_the_first_of_its_most_wounded_comrades_in_the_room()
    {
        var (medic, hurt, worst, asWorst, whole) = (
            Attacker.Crew(home),
            Attacker.Crew(home),
            Attacker.Crew(home),
            Attacker.Crew(home),
            Attacker.Crew(home)
        );
        Start();
        View(medic).TakeDamage(800);
        View(hurt).TakeDamage(400);
        View(worst).TakeDamage(600);
        View(asWorst).TakeDamage(600);

        View(home).AffectedByMedicalSkill(View(medic), 100, percentBased: false);

        Assert.Equal(
            (200, 600, 500, 400, 1000),
            (View(medic).Hp, View(hurt).Hp, View(worst).Hp, View(asWorst).Hp, View(whole).Hp)
        );
    }

    /// <summary>Between rooms, as on a lift, the powers that work on the caster alone still work, and the others wait.</summary>
    [Theory]
    [InlineData(SpecialAbilityType.HealSelfHp, true, 800)]
    [InlineData(SpecialAbilityType.Invulnerability, true, 500)]
    [InlineData(SpecialAbilityType.HealRoomHp, false, 500)]
    [InlineData(SpecialAbilityType.DamageToCurrentEnemy, false, 500)]
    public void A_power_used_between_rooms(SpecialAbilityType power, bool isUsed, double hp)
    {
        var caster = Caster(power, 3);
        Start();
        var crew = View(caster);
        crew.TakeDamage(500);
        crew.ShipBattleEntity!.SetCharacterCurrentRoom(crew, null);

        Assert.Equal(isUsed, Driver.CanCharacterCastSuperPower(crew));
        Assert.Equal(isUsed, Driver.CharacterCastSuperPower(crew));
        Assert.Equal(hp, crew.Hp);
    }

    [Fact]
    public void The_power_to_teleport_is_kept_while_the_target_is_at_home()
    {
        var blinker = Caster(SpecialAbilityType.Teleport, 1, UsePower);
        Start();

        RunTo(10);

        Assert.Equal((false, false), (View(blinker).SpecialUsed, View(blinker).IsOnAnotherShip));
    }

    [Fact]
    public void Freezing_holds_the_guards_and_bloodlust_halves_the_time_between_blows()
    {
        var (caster, guard) = (Caster(SpecialAbilityType.Freeze, 200), Defender.Crew(abroad));
        Start();
        Board(caster);

        Assert.True(Driver.CharacterCastSuperPower(View(caster)));
        Assert.True(Driver.CharacterCastSuperPower(View(caster), SpecialAbilityType.Bloodlust, 70));
        RunTo(120);

        // Dazed until frame 20, it strikes in frames 40 and 60, and with the lust gone in frame 100.
        Assert.Equal((700, 1000, 80), (View(guard).Hp, View(caster).Hp, View(guard).PauseCount));
    }

    [Theory]
    [InlineData(0, 50, 500, 500)]
    [InlineData(0, 100, 500, 750)]
    [InlineData(500, 0, 300, 950)]
    [InlineData(0, 0, 5000, 0)]
    public void A_charge_lessens_one_hit(int direct, int percent, double damage, double hpLeft)
    {
        var member = Attacker.Crew(home);
        Start();
        var crew = View(member);
        crew.TakeDamage(250);

        crew.AddDamageReductionToQueue(direct, percent, 1);
        crew.TakeDamage(damage);

        Assert.Equal((hpLeft, 1000 - hpLeft), (crew.Hp, crew.VWBattleCharacter!.CharacterReport!.damageHp));
    }

    [Fact]
    public void Only_one_resurrection_is_spent_on_a_death_and_each_has_its_uses()
    {
        var collection = Collection(
            CollectionTriggerType.AllyDeath,
            EnhancementType.ResurrectSkill,
            value: 40,
            uses: 1
        );
        var (victim, _, _) = (Attacker.Crew(home), Member(collection), Member(collection));
        Start();
        var crew = View(victim);

        var lives = Enumerable.Range(0, 3).Select(_ => (crew.TakeDamage(5000), crew.Hp).Hp).ToList();

        Assert.Equal([400, 400, 0], lives);
        Assert.False(crew.IsAlive);
    }

    [Fact]
    public void A_collection_waits_out_its_cooldown()
    {
        var collection = Collection(
            CollectionTriggerType.Constant,
            EnhancementType.Attack,
            value: 2,
            uses: 9,
            cooldown: 100
        );
        var member = Member(collection);
        Start();

        RunTo(280);

        // Of the whole seconds, frames 40, 160 and 280 are far enough apart.
        Assert.Equal(700, View(member).Character.Attack);
    }

    [Fact]
    public void A_summoned_helper_gets_the_ships_own_id_and_is_stepped_before_the_defenders()
    {
        var collection = Collection(
            CollectionTriggerType.Constant,
            EnhancementType.SpawnCrewSkill,
            value: 1,
            uses: 9,
            argument: CrewIds.GuardAndroid
        );
        var (summoner, first, second) = (Member(collection), Defender.Crew(abroad), Defender.Crew(abroad));
        Start();

        RunTo(400);

        // The room has four places, and the ship's own AI sends nobody away.
        Assert.Equal(
            [summoner.CharacterId, 2000000000, 2000000001, 2000000002, first.CharacterId, second.CharacterId],
            Driver.characterObjects.Cast<GameEntity>().Select(member => member.Id)
        );
        Assert.True(
            BattleManager
                .Instance.currentBattleReport!.GetCharacterReport(Attacker.Record.ShipId, 2000000001)!
                .isAndroid
        );
    }

    [Fact]
    public void An_item_gained_in_the_fight_counts_in_its_wearers_room_from_the_frame_it_is_gained()
    {
        var gear = Attacker.NextId();
        TestDesigns.Add(
            new ItemDesign
            {
                ItemDesignId = gear,
                ItemType = ItemType.Equipment,
                ItemSubType = ItemSubType.EquipmentHead,
                EnhancementType = EnhancementType.Weapon,
            }
        );
        var post = Attacker.Room(RoomType.Laser, 4, 4, design => design.EnhancementType = EnhancementType.Weapon);
        var collection = Collection(
            CollectionTriggerType.Constant,
            EnhancementType.GainItemSkill,
            value: 3,
            uses: 1,
            argument: gear
        );
        var wearer = Attacker.Crew(post, design => design.CollectionDesignId = collection);
        Start();
        var room = View(post);
        var bonuses = new List<double>();
        Driver.FrameEnded += _ => bonuses.Add(room.CharacterBonus);

        RunTo(60);

        // Constant collections first fire at frame 40.
        Assert.Equal(3, View(wearer).Character.GetItemEnhancementValue(EnhancementType.Weapon));
        Assert.Equal((0.0, 3.0), (bonuses[0], bonuses[^1]));
        Assert.Equal(room.CrewBonusAfresh(EnhancementType.Weapon, out _), room.CharacterBonus);
    }

    private static void Sturdy(RoomDesign design) => (design.Columns, design.ServerMaxSystemPower) = (4, 10);

    private VWCharacter Caster(SpecialAbilityType power, int ability, params Command[] orders) =>
        Attacker.Crew(
            home,
            design => (design.SpecialAbilityType, design.SpecialAbilityArgument) = (power, ability),
            orders
        );

    private int Collection(
        CollectionTriggerType trigger,
        EnhancementType effect,
        int value,
        int uses,
        int cooldown = 0,
        int argument = 0
    )
    {
        var id = Attacker.NextId();
        TestDesigns.Add(
            new CollectionDesign
            {
                CollectionDesignId = id,
                MinCombo = 1,
                MaxCombo = 1,
                BaseChance = 100,
                TriggerType = trigger,
                EnhancementType = effect,
                BaseEnhancementValue = value,
                MaxUse = uses,
                CooldownTime = cooldown,
                Argument = argument,
            }
        );
        return id;
    }

    private VWCharacter Member(int collectionId) =>
        Attacker.Crew(home, design => design.CollectionDesignId = collectionId);

    /// <summary>Puts a crew member in the enemy's room at once, as a teleport would.</summary>
    private void Board(VWCharacter member)
    {
        var crew = View(member);
        crew.GoToRoom(View(abroad));
        Driver.attackingShipEntity.CharacterChangeTargetRoom(View(abroad), crew);
        (crew.TargetRoom, crew.preferredTargetRoom, crew.targetGrid) = (
            View(abroad),
            null,
            View(abroad).GetGridByPositionNum(3)
        );
        Driver.TeleportToNotShip(Driver.attackingShipEntity, crew);
    }
}
