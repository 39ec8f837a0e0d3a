/*
 * Fires weapons, crafts and a station torpedo in a staged battle, saves pictures of them and
 * checks what they leave on the field. The constructor sets up two generated ships, lets the
 * pre-start time pass and starts the battle, so every test begins with a running driver. Tests
 * then launch shots straight through the effects controller or the support station, step time to
 * the moment of interest and call Look, which points the stage's camera and saves a picture.
 * Resource lookups that fail after the stage has loaded are gathered in one list, and Dispose
 * fails the test if it holds anything.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>Has a real ship fire each of the starter pack's shots, and leaves the pictures for a person to look at.</summary>
public sealed class WeaponPictureTests : LocalServerTest
{
    /// <summary>
    /// Filled by the Resources.Missed event from the constructor until Dispose, which requires it
    /// to be empty.
    /// </summary>
    private readonly List<string> missing = [];
    private readonly ShipStage stage;

    public WeaponPictureTests()
    {
        // Fixed seeds, 5 here and 6 for the opponent, give the same two ships on every run, so
        // pictures can be compared.
        LoadEverything(Opponents.Generate(6, seed: 5));
        var record = Controls.Edit(
            CaptainId,
            captain => Wire.Xml(captain.Attack(captain.World.AddCaptain(Opponents.Generate(6, seed: 6))))
        );
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.StationShipDesignId) = (true, StarterShips.Starbase().Design.Id);
        stage = ShipStage.Load();
        // Subscribed only after the general loading and the stage's own, so misses during those
        // are not counted, while those of the battle's setup are.
        Resources.Missed += missing.Add;
        StoredSettings.SetInt("BattleShowingDamageText", 1);
        BattleSetup.WithoutScene(battle);
        Step(BattleSetup.PreStartSeconds);
        Driver.StartBattle();
    }

    private static BattleFrameController Driver => BattleController.Driver;

    private static BattleEffectsController Effects => BattleController.Effects!;

    public override void Dispose()
    {
        // The two method groups make separate delegates, but they compare equal by target and
        // method, so this removes the handler added in the constructor.
        Resources.Missed -= missing.Add;
        base.Dispose();
        // Checked last, so that a failure here cannot keep the base class from tearing down.
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_shot_is_seen_and_leaves_nothing_behind()
    {
        var (ship, enemy) = (Driver.attackingShipEntity, Driver.defendingShipEntity);
        Driver.roomObjects.Clear();
        var (guns, targets) = (ship.battleRooms.OfType<WeaponRoomEntity>().ToList(), enemy.TargetableRoomEntities);
        // One design is kept for each name, the first in the list. The bare design joins after the
        // volley filter and so is fired whatever that filter would say of it.
        var designs = RoomManager
            .Instance.GetMissileDesignList()
            .DistinctBy(design => design.MissileDesignName)
            // A beam held through a volley lasts until the volley's last shot: the burst's own test fires it whole.
            .Where(design => design.Metadata?.VolleyAnimation is null)
            .Append(new() { Volley = 1 });
        // Without a shield the shots reach the rooms and the hull.
        enemy.Shield = 0;

        // Guns are reused in turn: with three guns, designs 0 to 3 leave from guns 0, 1, 2 and 0.
        // Targets do not wrap, so the enemy needs at least as many targetable rooms as there are
        // designs, or the index runs out of range.
        foreach (var (index, design) in designs.Index())
            Effects.AttackFromRoomWithMissile(
                guns[index % guns.Count],
                targets[index],
                design,
                1,
                1,
                null,
                damageMod: 0.3
            );
        // Launch flashes and beams are short, so both are photographed 0.08 s after firing; the
        // flight picture follows at 0.78 s.
        Step(0.08f);
        Look("weapons-launch", ship);
        Look("weapons-beams", enemy);
        Step(0.7f);
        Look("weapons-flight", ship, ahead: 650);
        // Taken while it is still in flight, because the impact picture is timed from the moment
        // this one rocket is done.
        var rocket = Driver
            .missileObjects.OfType<RocketMissileEntity>()
            .First(missile => missile.missileDesign!.MissileDesignName == "Rocket");
        StepUntil(() => !rocket.InUse);
        Step(0.2f);
        Look("weapons-impact", enemy);

        // An empty missile list says only that nothing flies any more; the further 2.5 s let the
        // last impact effects run out.
        StepUntil(() => Driver.missileObjects.Count == 0);
        Step(2.5f);
        // Pooled objects that are not in use are parked far to the left, below x = -9000. Anything
        // to the right of that was never returned.
        Assert.DoesNotContain(
            Effects
                .missilePool.Concat(Effects.effectPool)
                .Concat(Effects.laserBeamPool)
                .Concat(Effects.laserExplosionPool),
            member => member.Transform.Position.X > -9000
        );
    }

    /// <summary>
    /// A flak burst opens with a flash beside the turret and holds a tracer from there to its mark until its last shot;
    /// the Sunspear lets out a column of starlight as tall as the ship it is thrown at, and neither leaves anything behind.
    /// </summary>
    [Fact]
    public void A_flak_burst_holds_its_tracer_and_the_sunspear_flares_as_they_fire()
    {
        var (ship, enemy) = (Driver.attackingShipEntity, Driver.defendingShipEntity);
        Driver.roomObjects.Clear();
        var designs = RoomManager.Instance.GetMissileDesignList();
        var (flak, sunspear) = (
            designs.First(design => design.MissileDesignName == "Flak Burst"),
            designs.First(design => design.MissileDesignName == "Sunspear")
        );
        var guns = ship.battleRooms.OfType<WeaponRoomEntity>().ToList();
        var (gun, target) = (guns[0], enemy.TargetableRoomEntities[0]);
        enemy.Shield = 0;
        // Finds an effect by the end of its object's name, such as
        // "-Sunspear-VolleyAnimationObject", among active objects only.
        bool Shown(string effect) =>
            Scenes.ActiveObjects().Any(found => found.Name.EndsWith($"-{effect}-VolleyAnimationObject"));

        // The number before the volley size says which shot of the volley this is. Only the first
        // is fired here, so the volley stays open and the tracer has to hold.
        Effects.AttackFromRoomWithMissile(gun, target, flak, 1, flak.Volley, null, damageMod: 0.3);
        Effects.AttackFromRoomWithMissile(guns[1], target, sunspear, 1, sunspear.Volley, null, damageMod: 0.3);
        Step(0.1f);
        Look("weapons-volley", ship, ahead: 300, zoom: 0.6f);
        var tracer = gun.volleyAnimation!;
        // Width times scale is the tracer's length on the field; above 400 units it has been
        // stretched from the gun towards its target.
        Assert.Equal(
            (flak.Metadata!.VolleyAnimation, true, true),
            (tracer.anim, tracer.animating, tracer.Transform.Width * tracer.Transform.LocalScale.X > 400)
        );
        Assert.NotNull(flak.Metadata.VolleyLaunchAnimation);
        Assert.True(Shown("Sunspear"));

        // Shot number equal to volley size marks the last shot. The gun must let go of its tracer
        // within this very call, before any time passes.
        Effects.AttackFromRoomWithMissile(gun, target, flak, flak.Volley, flak.Volley, null, damageMod: 0.3);
        Assert.Null(gun.volleyAnimation);
        // Gives the flash and the column time to play to their end before the check that neither
        // is shown.
        Step(1.5f);
        Assert.False(Shown("Flak Burst") || Shown("Sunspear"));
        Assert.DoesNotContain(Effects.laserBeamPool, member => member.Transform.Position.X > -9000);
    }

    [Fact]
    public void Crafts_circle_the_enemy_with_their_bars_and_burst_when_shot_down()
    {
        var (ship, enemy) = (Driver.attackingShipEntity, Driver.defendingShipEntity);
        Driver.roomObjects.Clear();
        var carrier = ship.battleRooms.OfType<CarrierRoomEntity>().First();
        List<CraftEntity> crafts = [];
        foreach (var row in Catalog.Starter.All<CraftRow>())
        {
            // Advanced by hand before each launch, so that no two crafts leave with the same
            // index.
            carrier.launchIndex++;
            crafts.Add(
                Effects.AttackFromRoomWithCraft(
                    carrier,
                    enemy.TargetableRoomEntities[0],
                    RoomManager.Instance.GetCraftDesignById(row.Id)!,
                    1,
                    1,
                    null,
                    1
                )
            );
        }

        Step(1.2f);
        Look("crafts-launch", ship, ahead: 300);
        // A craft already shot down counts as arrived, or the wait could never end.
        StepUntil(() => crafts.TrueForAll(craft => !craft.IsAlive || craft.states == CraftStates.Attack));
        // The first craft must survive its 120 damage and show .8 on its bar; the second cannot
        // survive 9999 and must be parked with the unused objects.
        crafts[0].TakeDamage(120);
        crafts[1].TakeDamage(9999);
        Step(0.25f);
        Look("crafts-attack", enemy, zoom: 0.55f);

        Assert.Equal(".8", crafts[0].GetComponentInChildren<WorldText>()!.Text);
        Assert.True(crafts[1].Transform.Position.X < -9000);
    }

    [Fact]
    public void A_stations_torpedo_comes_in_from_afar_nose_first()
    {
        Driver.roomObjects.Clear();
        var battery = RoomManager.Instance.GetRoomDesignList().First(room => room.RoomType == RoomType.StationMissile);

        Driver.supportStationShipEntity!.FireMissile(battery);
        var torpedo = Assert.IsType<StationMissileEntity>(Assert.Single(Driver.missileObjects));
        // Stops in the last twentieth of the flight, when the torpedo is close to the ship but has
        // not yet struck.
        StepUntil(() => torpedo.progress > 0.95f);
        Look("weapons-station", Driver.attackingShipEntity, zoom: 0.6f);

        // A negative x scale means the picture is mirrored, and the angle has to agree with that
        // for the nose to lead.
        Assert.True(torpedo.Transform.LocalScale.X < 0);
        Assert.InRange(torpedo.Transform.LocalRotation, 10, 45);
        StepUntil(() => !torpedo.InUse);
        Assert.True(Driver.attackingShipEntity.Hp < Driver.attackingShipEntity.StartingHp);
    }

    private void Look(string name, ShipEntity ship, float ahead = 0, float zoom = 0.85f)
    {
        stage.LookAt(ship, zoom);
        // Moved after LookAt has framed the ship, so the shift of ahead units along x is relative
        // to that view.
        stage.Camera.Transform.Position += new Vector3(ahead, 0, 0);
        SavePicture(name);
    }
}
