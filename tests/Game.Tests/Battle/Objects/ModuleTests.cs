/*
 * Fits modules into a bridge of the defending ship, runs the battle frame by frame and checks hit
 * points, timings and reports. A test calls Fit first, then Start, and only afterwards reads Room
 * and Modules, which look up the battle's entities for the stored records. RunTo moves on to a
 * given frame, and RunUntil returns the frame in which its condition came true. The expected
 * numbers rest on 40 frames to a second and 100 inner hit points to a displayed one.
 */
namespace Voidwright.Game.Tests;

/// <summary>Barriers, sprinklers, mines and turrets in one room of the defender.</summary>
public sealed class ModuleTests : BattleTest
{
    private readonly VWRoom room;
    private readonly VWCharacter boarder;

    public ModuleTests()
    {
        // Ten points of power go with the 1000 hit points from which the barrier test counts down.
        room = Defender.Room(RoomType.Bridge, 0, 0, design => (design.Columns, design.ServerMaxSystemPower) = (4, 10));
        boarder = Attacker.Crew(Attacker.Room(RoomType.Bridge, 0, 0));
    }

    private RoomBattleEntity Room => View(room);

    /// <summary>
    /// A new list on each read, in the order of fitting. Exploded mines and a breached turret drop
    /// out of it, so a test that needs a module afterwards holds on to it in a variable.
    /// </summary>
    private List<ModuleBattleEntity> Modules => [.. Room.modules.Cast<ModuleBattleEntity>()];

    [Fact]
    public void Barriers_take_direct_damage_first_and_one_that_is_used_up_takes_none()
    {
        Fit(ModuleType.Sandbag, hp: 9).Flags = (int)ItemDesignFlagType.UsedItem;
        Fit(ModuleType.Sandbag, hp: 5);
        Fit(ModuleType.Sandbag, hp: 2);
        Start();

        Room.TakeDamage(100, 0, ignoreModules: true);
        // Both amounts count together: 600 takes the first usable barrier from 500 to -100, and
        // the 100 it could not absorb take the next from 200 to 100. The room stays at 900.
        Room.TakeDamage(400, 200, ignoreModules: false);
        Assert.Equal([900, -100, 100], Modules.Select(module => module.HpRemaining));
        Assert.Equal(900, Room.Hp);
        // The last barrier absorbs its remaining 100, so 150 reach the room.
        Room.TakeDamage(250, 0, ignoreModules: false);
        Assert.Equal(750, Room.Hp);

        var (report, item) = (Modules[1].ModuleReport!, Modules[1].VWBattleItem!.ItemReport!);
        Assert.Equal(
            (600, true, 1, 1),
            (report.damageHp, report.isDestroyed, item.quantityDeployed, item.quantityUsed)
        );
    }

    [Fact]
    public void A_hit_or_mended_barrier_shows_its_bar_for_five_seconds()
    {
        Fit(ModuleType.Sandbag, hp: 4);
        Start();
        var bag = Modules[0];

        Room.DamageAllBarrierModules(300);
        RunTo(50);
        // Mending starts the five seconds anew: 50 + 200 = 250, where the hit alone would have
        // hidden the bar at 200.
        bag.Repair(100);

        Assert.Equal((200, 0.5f), (bag.HpRemaining, bag.hpBar.Transform.LocalScale.X));
        Assert.Equal(250, RunUntil(() => !bag.hpBarFrame.IsActiveSelf));
    }

    [Fact]
    public void Sprinklers_damp_a_fire_unless_they_are_stunned()
    {
        Fit(ModuleType.WaterSprinkler, strength: 100);
        Fit(ModuleType.WaterSprinkler, strength: 50.9);
        Start();

        Room.TakeBurningLength(400);
        // The strengths add up, with 50.9 counting as 50: 400 / (1 + 1 + 0.5) = 160.
        Assert.Equal(160, Room.BurningCount);
        Room.AffectedByEMP(10);
        Room.TakeBurningLength(400);
        Assert.Equal(400, Room.BurningCount);
    }

    [Theory]
    [InlineData(0, 51)]
    [InlineData(5, 56)]
    [InlineData(30, 81)] // The room's stun ends first, and only then does the mine's own run down.
    public void Mines_go_off_together_a_second_after_a_boarder_came_and_spare_nobody(int stun, int frame)
    {
        Fit(ModuleType.Trap, strength: 2.9);
        Fit(ModuleType.Trap, strength: 1);
        var guard = Defender.Crew(room);
        Start();
        RunTo(10);

        Room.CharacterEnter(View(boarder));
        RunTo(12);
        // A second trigger must not restart the fuse: without a stun the blast still comes in
        // frame 10 + 40 + 1 = 51, not 53.
        Room.TriggerModules(View(boarder));
        Room.AffectedByEMP(stun);

        Assert.Equal(frame, RunUntil(() => View(boarder).Hp < 1000));
        // The strength of 2.9 counts as 2, so boarder and guard both lose (2 + 1) * 100.
        Assert.Equal((700, 700), (View(boarder).Hp, View(guard).Hp));
        Assert.Empty(Modules);
    }

    [Fact]
    public void A_stun_stops_a_module_and_its_end_plays_what_it_played_once_more_without_a_loop()
    {
        Fit(ModuleType.Sandbag, hp: 4);
        Start();
        var bag = Modules[0];
        bag.idleAnimation = AnimationManager.Instance.GetAnimationByKey("FireSpot01");
        bag.PlayIdleAnimation();

        bag.PauseCount = 10;
        Assert.False(bag.animationObjectNew!.animating);

        bag.PauseCount = 0;
        var player = bag.animationObjectNew!;
        Assert.Equal((true, false, bag.idleAnimation), (player.animating, player.isLoop, player.anim));
    }

    [Fact]
    public void A_cloaked_boarder_passes_mines_and_turrets_but_not_gas()
    {
        Fit(ModuleType.Trap, strength: 2);
        Fit(ModuleType.Turret, hp: 1, strength: 50);
        Start();
        // The cloak outlasts the 100 frames of the test, which are long enough for both the
        // turret's shots and the mine's fuse.
        View(boarder).CloakingFrame = 500;
        Room.TakePoisonLength(30);

        Room.CharacterEnter(View(boarder));
        RunTo(100);

        // Twice the gas is 60, and half of that is lost each second.
        Assert.Equal(1000 - 2 * 30, View(boarder).Hp);
    }

    [Fact]
    public void A_turret_shoots_at_once_and_then_every_second_until_a_breach_removes_it()
    {
        Fit(ModuleType.Turret, hp: 1, strength: 150);
        Start();
        var turret = Modules[0];
        RunTo(60);

        Room.CharacterEnter(View(boarder));

        Assert.Equal(61, RunUntil(() => View(boarder).Hp == 850));
        Assert.Equal(101, RunUntil(() => View(boarder).Hp == 700));
        Room.AffectedByBreach(1);
        // Further shots would have fallen due in frames 141 and 181.
        RunTo(200);
        Assert.Equal(
            (700, false, 0),
            (View(boarder).Hp, turret.IsAlive, turret.VWBattleItem!.ItemReport!.quantityUsed)
        );
        Assert.Empty(Modules);
    }

    /// <param name="hp">In displayed points. A module that has any is a barrier.</param>
    private ItemDesign Fit(ModuleType type, int hp = 0, double strength = 0)
    {
        var design = new ItemDesign
        {
            ModuleType = type,
            ModuleArgument = hp,
            Priority = Math.Sign(hp),
            EnhancementType = EnhancementType.Attack,
            EnhancementValue = strength,
        };
        // The item has to be in the room's list before Start. The design is returned so that a
        // test can still alter it until then, as the barrier test does with Flags.
        room.ModuleItemIds.Add(Defender.Item(design).ItemId);
        return design;
    }
}
