using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>Fits guns to the attacker and gives the defender one room to be shot at, 1,050 units away and level with them.</summary>
/// <remarks>A gun reloads in 100 frames. The two ships hover against each other by 15 sin(frame / 100) units.</remarks>
public abstract class WeaponTest : BattleTest
{
    protected static readonly Command FullPower = new(ConditionIds.None, ActionIds.FullPower);
    protected static readonly Command AnyTarget = new(ConditionIds.None, ActionIds.TargetRandomRoom);

    protected WeaponTest()
    {
        Attacker.Reactor(0, 0);
        Target = Defender.Room(RoomType.Bridge, 8, 2);
    }

    protected static ShipBattleEntity Enemy => Driver.defendingShipEntity;

    protected static List<MissileEntity> InFlight => [.. Driver.missileObjects.OfType<MissileEntity>()];

    protected static BattleReport.ShipReport Report => Driver.attackingShipEntity.VWBattleShip!.ShipReport!;

    protected VWBattleRoom Target { get; }

    protected static WeaponRoomEntity Weapon(VWRoom room) => (WeaponRoomEntity)View(room);

    /// <summary>The frames in which missiles are fired from now up to that one, once for each missile.</summary>
    protected static List<int> ShotFrames(int until)
    {
        List<int> frames = [];
        while (Frame < until)
        {
            var before = Driver.missileId;
            Driver.UpdateNextFrame();
            frames.AddRange(Enumerable.Repeat(Frame, Driver.missileId - before));
        }
        return frames;
    }

    protected static void AssertAt(double x, double y, GameEntity entity)
    {
        Assert.Equal(x, entity.Position.x, 1e-9);
        Assert.Equal(y, entity.Position.y, 1e-9);
    }

    /// <summary>A single beam that does 0.8 to a room, 0.4 to the hull and 1.5 to a shield.</summary>
    protected MissileDesign Beam(Action<MissileDesign>? adjust = null)
    {
        var design = new MissileDesign
        {
            MissileDesignId = Attacker.NextId(),
            Volley = 1,
            SystemDamage = 0.8,
            HullDamage = 0.4,
            ShieldDamage = 1.5,
        };
        adjust?.Invoke(design);
        RoomManager.Instance.GetMissileDesignList().Add(design);
        return design;
    }

    /// <summary>The same damage in a rocket that flies 20 units a frame.</summary>
    protected MissileDesign Rocket(Action<MissileDesign>? adjust = null) =>
        Beam(design =>
        {
            (design.MissileType, design.FlightType, design.Speed) = (MissileType.Rocket, FlightType.Linear, 20);
            adjust?.Invoke(design);
        });

    /// <param name="orders">What follows its order for full power; by default, to aim at any room.</param>
    protected VWBattleRoom Gun(
        MissileDesign? missile,
        Action<RoomDesign>? adjust = null,
        RoomType type = RoomType.Laser,
        params Command[] orders
    ) =>
        Attacker.Room(
            type,
            8,
            2,
            design =>
            {
                (design.MissileDesignId, design.ReloadTime, design.Flags) = (
                    missile?.MissileDesignId ?? 0,
                    100,
                    (int)RoomFlags.RequireTarget
                );
                adjust?.Invoke(design);
            },
            [FullPower, .. orders.DefaultIfEmpty(AnyTarget)]
        );

    /// <summary>Gives the defender a powered engine, and with it that chance in percent of dodging.</summary>
    protected void Engine(int dodge)
    {
        SettingsManager.Instance.settings.EngineEfficiencyLoss = 0;
        Defender.Reactor(0, 0);
        Defender.Room(RoomType.Engine, 2, 0, design => design.Capacity = dodge, FullPower);
    }

    protected void Aim(VWRoom gun, VWRoom? target) =>
        Driver.AddCommand(
            View(gun),
            target is null ? null : View(target),
            BattleCommandType.SetTarget,
            updateServer: false
        );
}
