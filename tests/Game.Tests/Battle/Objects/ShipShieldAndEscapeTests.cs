/*
 * Checks figures that belong to a whole ship but come from its rooms: shield and overcharge, the
 * chance of escape, dodge, and the position as the ship hovers. Rooms, crew and settings are put
 * in place before Start, then the tests damage rooms or the shield directly and step frames where
 * time matters. Shield figures are in hundredths, so a capacity of 10 gives 1000, while chances
 * are whole percentages rounded down. Some answers of the ship are kept once asked for, so the
 * order of the calls matters in the hovering test.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The shield, the engines and the chance of escape of a whole ship.</summary>
public sealed class ShipShieldAndEscapeTests : BattleTest
{
    private static readonly Command FullPower = new(ConditionIds.None, ActionIds.FullPower);

    private static ShipBattleEntity Ship => Driver.attackingShipEntity;

    private static (double Shield, double Overcharge) Charge => (Ship.Shield, Ship.overchargedShields);

    [Fact]
    public void A_generator_overcharges_a_full_shield_waits_for_a_hit_and_then_tops_it_up()
    {
        var generator = ShieldRoom(0, capacity: 10);
        Start();
        Assert.Equal((1000, 0), Charge);

        // The first load of 400 finds the shield full and goes into the overcharge, which stops at
        // 250.
        Assert.Equal(50, RunUntil(() => Ship.overchargedShields > 0));
        Assert.Equal((1000, 250), Charge);

        // It has cooled down and reloaded by frame 109, but has nothing to do.
        RunTo(150);
        // The report already counts the second activation, although its load is held back until
        // the shield is hit.
        Assert.Equal((1, 2), (View(generator).ReloadProgress, View(generator).VWBattleRoom!.RoomReport!.activations));
        // The overcharge goes first: 900 - 250 leaves 650 to take from the 1000.
        Ship.ShieldDamage(900);
        Assert.Equal((350, 0), Charge);
        // The waiting load is released in the very next frame, 350 + 400. The one after it brings
        // 750 to 1150, of which 150 becomes overcharge.
        Assert.Equal(151, RunUntil(() => Ship.Shield == 750));
        Assert.Equal(210, RunUntil(() => Ship.Shield == 1000));
        Assert.Equal((1000, 150), Charge);

        // Only the 1150 still there counts as shield damage, not the 5000 that was dealt.
        Ship.ShieldDamage(5000);
        Assert.Equal((900 + 1150, false), (Ship.VWBattleShip!.ShipReport!.shieldDamage, Ship.shipShield.IsActiveSelf));
    }

    [Fact]
    public void The_shield_shrinks_with_each_wrecked_room_and_the_last_takes_the_overcharge_too()
    {
        var (generator, battery) = (
            ShieldRoom(0, capacity: 10),
            Attacker.Room(RoomType.Shield, 2, 0, design => design.Capacity = 4)
        );
        Start();
        RunTo(50);
        // The battery is not among battleRooms, yet its loss must still shrink the shield.
        Assert.DoesNotContain(View(battery), Ship.battleRooms);

        // The generator's wreck takes its 1000 from the 1400 and leaves the overcharge alone.
        // MaxShield keeps the full 1400 even after both rooms are gone.
        View(generator).TakeDamage(200, 0, ignoreModules: false);
        Assert.Equal((400, 250), Charge);
        View(battery).TakeDamage(200, 0, ignoreModules: false);
        Assert.Equal((0, 0), Charge);
        Assert.Equal((1400, false), (Ship.MaxShield, Ship.shipShield.IsActiveSelf));
    }

    [Fact]
    public void A_shot_stops_short_only_if_its_line_meets_a_raised_shield()
    {
        ShieldRoom(0, capacity: 1);
        Start();
        var (x, y) = (Ship.Position.x, Ship.Position.y);
        (double, double) EndOfShot(double above) =>
            Ship.GetShieldHitPosition(new(x, y + above), new(x + 900, y + above)) is var end
                ? (Math.Round(end.x - x, 3), end.y - y)
                : default;

        // The ship is 150 high, so its shield reaches 90 above its middle.
        Assert.Equal((600, 89), EndOfShot(89));
        Assert.Equal((0, 90), EndOfShot(90));
        Ship.ShieldDamage(100);
        Assert.Equal((0, 89), EndOfShot(89));
    }

    /// <summary>
    /// The pilot raises the bridge from 20 to 30, and 30 / (30 + 10) is 75 percent. The reactor
    /// holds 900: with 301 left it still counts as sound, while exactly 300, a third, is critical
    /// and ends the chance.
    /// </summary>
    [Theory]
    [InlineData(0, 75)]
    [InlineData(599, 75)]
    [InlineData(600, 0)]
    public void The_chance_of_escape_is_the_bridges_share_until_the_reactors_are_down_to_a_third(
        int reactorDamage,
        int chance
    )
    {
        var reactor = Attacker.Reactor(0, 0, power: 9);
        Attacker.Crew(Bridge(Attacker, rating: 20), design => design.Pilot = 50);
        Bridge(Defender, rating: 10);
        Start();

        View(reactor).TakeDamage(reactorDamage, 0, ignoreModules: false);

        Assert.Equal(
            (chance, chance == 0),
            (Ship.GetEscapeProbability(Driver.defendingShipEntity), Ship.CheckReactorsCritical())
        );
    }

    [Fact]
    public void A_breached_bridge_counts_for_nothing_and_a_ship_without_reactors_is_never_critical()
    {
        var (own, foe) = (Bridge(Attacker, rating: 1), Bridge(Defender, rating: 2));
        Start();
        int Chance() => Ship.GetEscapeProbability(Driver.defendingShipEntity);

        // The share is 1 / (1 + 2), rounded down. With the foe's bridge out it is 1 / 1, and with
        // both out the answer is 0 rather than a division by zero.
        Assert.Equal(33, Chance());
        View(foe).AffectedByBreach(0);
        Assert.Equal(100, Chance());
        View(own).AffectedByBreach(0);
        Assert.Equal(0, Chance());
    }

    [Fact]
    public void Engines_dodge_by_their_power_and_crew_and_each_further_one_counts_for_less()
    {
        // Three units do not fill two engines that take 2 each. The first gets 2 and reaches 40 *
        // 1.25 = 50 with its crew, and the second gets 1 and only half of its 40.
        Attacker.Reactor(0, 4, power: 3);
        var (manned, starved) = (Engine(0), Engine(2));
        Attacker.Crew(manned, design => design.Engine = 25);
        SettingsManager.Instance.settings.EngineEfficiencyLoss = 0.25;
        Start();
        RunTo(1);
        var (first, second) = ((EngineRoomEntity)View(manned), (EngineRoomEntity)View(starved));

        // 50 and 20 make 70, and 1 - 0.25^0.7 is 0.621. Alone they would give 50 and 24.
        Assert.Equal((50, 20, 62, 3), (first.Dodge, second.Dodge, Ship.TotalDodge, Ship.TotalEnginePower));
        // The yellow figure is the engine's part of the total of 62, split by what each would give
        // alone: 62 * 50 / 74 is 41 and 62 * 24 / 74 is 20, both rounded down.
        Assert.Equal("50(<color=yellow>41</color>)%", first.DisplayedDodge);
        Assert.Equal("24(<color=yellow>20</color>)%", second.DisplayedDodge);

        // The HUD asks for the texts in every frame; the second engine's share changes while its own chance does not.
        first.AffectedByEMP(5);
        Assert.Equal(
            (24, "0%", "24(<color=yellow>24</color>)%"),
            (Ship.TotalDodge, first.DisplayedDodge, second.DisplayedDodge)
        );

        VWRoom Engine(int column) =>
            Attacker.Room(
                RoomType.Engine,
                column,
                0,
                design => (design.Capacity, design.EnhancementType) = (40, EnhancementType.Engine),
                FullPower
            );
    }

    [Fact]
    public void The_ships_hover_against_each_other_and_keep_their_first_answers()
    {
        Attacker.Reactor(0, 0);
        Attacker.Room(RoomType.Bedroom, 2, 0, design => design.ServerMaxSystemPower = 0);
        Start();
        var level = Ship.Position.y;

        // The sine runs on frame / 100, so it is Sin(1) here. The two ships swing in opposite
        // directions about the same height, 7.5 above the start.
        RunTo(100);
        Assert.Equal(
            (level + 15 * (0.5 + Math.Sin(1)), level + 15 * (0.5 - Math.Sin(1))),
            (Ship.Position.y, Driver.defendingShipEntity.Position.y)
        );
        var (centre, asked) = (Ship.InnerCenterPosition, Ship.Position);
        // The bedroom has no system power and so no hit points, which leaves one room. This answer
        // is kept, so the later call with includeNoHp set to true still finds one.
        Assert.Single(Ship.GetRoomEntitiesByType(RoomType.None, includeNoHp: false));

        RunTo(200);
        // The ship has moved on by frame 200, but its centre keeps the height worked out when it
        // was first asked for in frame 100.
        Assert.Equal((asked.x - 12.5, asked.y + 12.5), (centre.x, Ship.InnerCenterPosition.y));
        // The path runs 10 beyond half the ship's height of 150, on the side given by the sign.
        Assert.Equal(centre.y - (75 + 10), Ship.GetInnerCraftFlightPathMiddlePosition(-1, 10).y);
        Assert.Single(Ship.GetRoomEntitiesByType(RoomType.None, includeNoHp: true));
    }

    private static VWRoom Bridge(TestShip ship, int rating) =>
        ship.Room(RoomType.Bridge, 4, 0, design => design.Capacity = rating);

    /// <summary>Makes 4 points every 50 frames, with 10 frames of cooling, and may overcharge by 2.5.</summary>
    private VWRoom ShieldRoom(int column, int capacity)
    {
        Attacker.Reactor(0, 4);
        return Attacker.Room(
            RoomType.Shield,
            column,
            0,
            design =>
                (design.Capacity, design.ManufactureCapacity, design.Range, design.ReloadTime, design.CooldownTime) = (
                    capacity,
                    400,
                    250,
                    50,
                    10
                ),
            FullPower
        );
    }
}
