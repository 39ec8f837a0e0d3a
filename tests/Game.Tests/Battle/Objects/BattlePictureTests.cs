using System.Reflection;
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>Draws what befalls a real ship in a real battle, and leaves the pictures for a person to look at.</summary>
public sealed class BattlePictureTests : LocalServerTest
{
    private readonly List<string> missing = [];
    private readonly ShipStage stage;
    private readonly ShipBattleEntity ship;

    public BattlePictureTests()
    {
        LoadEverything(Opponents.Generate(6, seed: 5, Content.Faction.Federation));
        Download(done => BattleManager.Instance.CreateBattle(done, 100, isTournamentMatch: false));
        var battle = BattleManager.Instance.currentBattle!;
        stage = ShipStage.Load();
        Resources.Missed += missing.Add;
        ship = BattleSetup.WithoutScene(battle).attackingShipEntity;
        Step(BattleSetup.PreStartSeconds);
        stage.LookAt(ship, zoom: 0.75f);
    }

    public override void Dispose()
    {
        Resources.Missed -= missing.Add;
        base.Dispose();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_affliction_of_a_room_shows_and_goes_with_its_cause()
    {
        var rooms = ship.TargetableRoomEntities.OrderBy(room => room.Position.magnitude).ToList();
        var healthy = CountAnimations();

        rooms[0].TakeBurningLength(100);
        rooms[1].AffectedByBreach(100);
        rooms[2].AffectedByEMP(100);
        rooms[2].SetStunAnimation(true);
        rooms[3].TakePoisonLength(100);
        rooms[4].InvulnerableCount = 100;
        rooms[5].TakeDamage(0, 5000, ignoreModules: true);
        rooms[6].TempDefense = 5;
        rooms[6].CharacterUsedSuperPower(ship.LivingCrew[0], SpecialAbilityType.AddReload, 1);
        rooms[7].CharacterUsedSuperPower(ship.LivingCrew[0], SpecialAbilityType.XmasExplosion, 1);
        rooms[8].InitializeAsSuperweapon();
        rooms[8].StartCharging();
        rooms.ForEach(room => room.UpdateRoomStatusOverlay());
        Step(0.85f);
        stage.LookAt(ship, zoom: 1.9f);
        SavePicture("battle-rooms");
        Assert.True(CountAnimations() >= healthy + 8);

        rooms[8].EndCharging();
        BattleController.Driver.currentFrame = 101;
        foreach (var room in rooms)
        {
            room.BurningCount =
                room.PauseCount =
                room.DisableCount =
                room.PoisonCount =
                room.InvulnerableCount =
                room.TempDefense =
                    0;
            room.RepairRoom(5000);
            BattleController.Driver.UpdateBattleObject(room);
        }
        Step(2);
        SavePicture("battle-rooms-mended");
        Assert.Equal(healthy, CountAnimations());

        int CountAnimations() =>
            ship.GetComponentsInChildren<AnimationObjectNew>()
                .Count(player => player.animating && player.SceneObject.Origin?.Name == "AnimationObjectNew");
    }

    /// <summary>
    /// The ship combines its rooms, overlays and frames into static batches as it is prepared, and they look as they would
    /// uncombined through what befalls them in a fight: in the picture after each change and in the next, which draws
    /// from the batches gathered again.
    /// </summary>
    [Fact]
    public void The_combined_room_layers_look_as_uncombined_ones_through_a_fight()
    {
        var layers = new[] { ship.roomLayer, ship.overlayLayer, ship.frameLayer };
        var batch = typeof(Transform).GetProperty("Batch", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var batches = layers.Select(layer => batch.GetValue(layer.Transform)).ToList();
        Assert.All(batches, Assert.NotNull);
        Assert.Null(batch.GetValue(ship.characterLayer.Transform));

        var rooms = ship.TargetableRoomEntities.OrderBy(room => room.Position.magnitude).ToList();
        var steps = new (string Change, Action Make)[]
        {
            ("nothing", () => { }),
            ("a room destroyed", () => rooms[0].TakeDamage(0, 5000, ignoreModules: true)),
            ("a room set burning", () => rooms[1].TakeBurningLength(100)),
            ("a room stunned", () => rooms[2].SetStunAnimation(true)),
            ("the overlays refreshed", () => rooms.ForEach(room => room.UpdateRoomStatusOverlay())),
            ("the rooms faded", () => ship.SetRoomLayersOpacity(0.4f)),
            ("the rooms shown again", () => ship.SetRoomLayersOpacity(1)),
            ("the ship mirrored", () => ship.FlipShip()),
            (
                "the rooms repaired",
                () =>
                {
                    BattleController.Driver.currentFrame = 101;
                    rooms[0].RepairRoom(5000);
                    rooms[1].BurningCount = 0;
                    rooms[2].SetStunAnimation(false);
                    rooms.ForEach(room => BattleController.Driver.UpdateBattleObject(room));
                }
            ),
            ("the ship moved", () => ship.Transform.LocalPosition += new Vector3(3.3f, -1.7f, 0)),
            ("the camera moved", () => stage.LookAt(ship, zoom: 1.9f)),
        };
        foreach (var (change, make) in steps)
        {
            make();
            Step(0.25f);
            var (drawn, again) = (Shot(), Shot());
            foreach (var layer in layers)
                batch.SetValue(layer.Transform, null);
            var expected = Shot();
            foreach (var (layer, kept) in layers.Zip(batches))
                batch.SetValue(layer.Transform, kept);

            Assert.True(drawn.SequenceEqual(expected), $"Drawn after: {change}");
            Assert.True(again.SequenceEqual(expected), $"Drawn again after: {change}");
        }

        // As a window draws it.
        static byte[] Shot()
        {
            using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(Screen.Width, Screen.Height));
            Picture.Draw(surface.Canvas, isSoftware: false);
            using var image = surface.Snapshot();
            return image.PeekPixels().GetPixelSpan().ToArray();
        }
    }

    /// <summary>
    /// Flames line the floor from half a cell in, at most half a cell apart, the last of them near the right wall; the
    /// sparks of a wreck fly right of and below the middles of its cells; a breach's hole and a poison cloud stand at the
    /// room's own place, the cloud at its own size.
    /// </summary>
    [Fact]
    public void Flames_sparks_a_hole_and_a_cloud_stand_where_the_room_puts_them()
    {
        var rooms = ship
            .TargetableRoomEntities.Where(room => room.RoomDesign is { Columns: > 1 })
            .OrderBy(room => room.Position.magnitude)
            .ToList();
        var (burning, wrecked, breached) = (rooms[0], rooms[1], rooms[2]);
        var (width, fromLeft) = (burning.Transform.Width, burning.Transform.Width / 2);
        var pastTheLastStop = 0;
        for (var seed = 0; seed < 30; seed++)
        {
            Rng.Seed(seed);
            burning.FireAnimation();
            var places = burning.Flames.Select(flame => flame.Transform.LocalPosition.X + fromLeft).ToList();
            Assert.Equal(12.5f, places[0], 3);
            Assert.All(places.Zip(places.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 6.25f, 12.5f));
            Assert.InRange(places[^1], width - 12.5f, width + 6.25f);
            pastTheLastStop += places[^1] > width - 6.25f ? 1 : 0;
            burning.BurningCount = 0;
            burning.PassiveStatusCheck();
        }
        Assert.True(pastTheLastStop > 0);

        wrecked.TakeDamage(0, 99999, ignoreModules: true);
        Step(3);
        var middles = wrecked.occupiedGrids.Select(cell => cell.localPos - wrecked.Transform.LocalPosition.XY).ToList();
        var sparks = wrecked
            .Transform.Children.Where(child => child.SceneObject.Name == wrecked.SceneObject.Name + "DestroySpark")
            .ToList();
        Assert.NotEmpty(sparks);
        Assert.All(
            sparks,
            spark =>
                Assert.Contains(
                    middles,
                    middle =>
                        spark.LocalPosition.X - middle.X is >= 6.25f and <= 18.75f
                        && middle.Y - spark.LocalPosition.Y is >= 6.25f and <= 18.75f
                )
        );

        breached.AffectedByBreach(100);
        breached.TakePoisonLength(100);
        var hole = breached.Transform.Find(BattleCues.BreachHoleKey)!;
        var cloud = breached.Transform.Find("PoisonGas")!;
        var design = breached.RoomDesign!;
        Assert.Equal(
            (SpriteDrawMode.Sliced, new Vector2(25 * design.Columns, 25 * design.Rows - 10), 1f, 1f),
            (
                hole.SceneObject.RequireComponent<SpriteRenderer>().DrawMode,
                hole.Size,
                hole.LocalScale.X,
                hole.LocalScale.Y
            )
        );
        Assert.Equal((0f, 0f), (hole.LocalPosition.X, hole.LocalPosition.Y));
        Assert.Equal(
            (0f, 0f, 1f, 1f),
            (cloud.LocalPosition.X, cloud.LocalPosition.Y, cloud.LocalScale.X, cloud.LocalScale.Y)
        );
    }

    /// <summary>
    /// The overlay is drawn for the room as it is at each call: a stunned room that was shown clear while it was being
    /// built is dimmed, with the stun mark, as soon as it no longer is.
    /// </summary>
    [Fact]
    public void A_stunned_room_is_dimmed_once_it_is_no_longer_being_built()
    {
        var room = ship.TargetableRoomEntities.First(room =>
            room.overlay.Exists() && room.RoomDesign is { MaxSystemPower: >= 1 } or { MaxPowerGenerated: >= 1 }
        );
        var status = room.Room!.RoomStatus;
        room.Room.RoomStatus = RoomStatus.Building;
        room.PauseCount = 100;
        room.SetStunAnimation(true);
        Assert.False(room.overlay!.IsActiveSelf);

        room.Room.RoomStatus = status;
        room.SetStunAnimation(true);
        Assert.True(room.overlay.IsActiveSelf);
        Assert.True(room.overlayIcon!.IsActiveSelf);
    }

    /// <summary>
    /// A charging glow is put back every twentieth of a second half its gun's width to the right of a room of the player's
    /// own and to the left of anybody else's, whichever way the ship is drawn; the charge's end stops that and every other
    /// routine of the room's view.
    /// </summary>
    [Theory]
    [InlineData("attacker")]
    [InlineData("defender")]
    [InlineData("onlooker")]
    public void A_charging_glow_keeps_beside_its_room_until_the_charge_ends(string viewer)
    {
        var defender = BattleController.Driver.defendingShipEntity;
        UserManager.Instance.user.Id = viewer switch
        {
            "attacker" => ship.VWShip!.UserId,
            "defender" => defender.VWShip!.UserId,
            _ => 424242,
        };
        var glowOf = typeof(RoomBattleEntity).GetField(
            "_chargingEffect",
            BindingFlags.Instance | BindingFlags.NonPublic
        )!;
        foreach (var side in (ReadOnlySpan<ShipBattleEntity>)[ship, defender])
        {
            var room = side.TargetableRoomEntities.First(room => room.exteriorSprite is { Width: > 0 });
            room.InitializeAsSuperweapon();
            room.StartCharging();
            var glow = ((SceneObject)glowOf.GetValue(room)!).Transform;
            var towards = side.VWShip!.UserId == UserManager.Instance.user.Id ? 0.5f : -0.5f;
            float Beside() => room.Transform.Position.X + room.exteriorSprite!.Width * towards;

            glow.Position = new(Beside() + 40, room.Transform.Position.Y + 40, 7);
            Step(0.1f);
            Assert.Equal(Beside(), glow.Position.X, 3);
            Assert.Equal((room.Transform.Position.Y, 0f), (glow.Position.Y, glow.Position.Z));

            var other = room.RunRoutine(Endless());
            room.EndCharging();
            Assert.True(other.IsDone);
            glow.Position = new(Beside() + 40, room.Transform.Position.Y, 0);
            Step(0.1f);
            Assert.True(Math.Abs(glow.Position.X - Beside()) > 20);
        }

        static IEnumerator Endless()
        {
            while (true)
                yield return null;
        }
    }

    [Fact]
    public void Every_module_can_be_set_off_hit_and_blown_up()
    {
        var designs = ItemManager
            .Instance.GetItemDesignsList()
            .FindAll(design => design.ModuleType != ModuleType.None && !design.HasFlag(ItemDesignFlagType.UsedItem));
        var rooms = ship
            .roomEntities.OfType<RoomBattleEntity>()
            .Where(room => room is { RoomDesign.Columns: > 1, friendlyCharactersInRoom: [] })
            .OrderBy(room => room.Position.magnitude)
            .Take(designs.Count)
            .ToList();
        foreach (var (room, design) in rooms.Zip(designs))
        {
            room.Room!.ModuleItems =
            [
                .. Enumerable.Range(0, 2).Select(_ => new VWBattleItem { ItemDesignId = design.ItemDesignId }),
            ];
            room.ArrangeModules();
            room.TriggerModules(ship.LivingCrew[0]);
            room.DamageAllBarrierModules(80);
            room.DestroyRoomModules(1, ModuleType.None);
        }
        Step(1);
        rooms.SelectMany(room => room.modules).OfType<TrapModuleEntity>().First().Explode();
        Step(0.15f);
        stage.LookAt(ship, zoom: 1.9f);
        SavePicture("battle-modules");

        Assert.Equal(designs.Count - 1, rooms.Sum(room => room.modules.Count));
    }

    /// <summary>
    /// As the fade step climbs the veil settles at 0.3 and the overlay at 1. As it falls, both are blended from what the
    /// veil was at the last cloaking step towards nothing by the falling step: they drop away at the first step down and
    /// come back towards that opacity until the overlay goes off at the step's end.
    /// </summary>
    [Fact]
    public void A_cloak_thickens_with_the_rising_step_and_is_blended_away_by_the_falling_one()
    {
        var cloak = ship.cloakEntity;
        var overlay = ship.cloakOverlayLayer.RequireComponent<ControlGroup>();
        float Veil() => SpriteRendererOverride.GetColor(cloak.OuterCloak.SceneObject).A;
        List<(float Veil, float Overlay)> Run(Action<float> give, IEnumerable<int> steps) =>
            [
                .. steps.Select(step =>
                {
                    give(step / 20f);
                    Step();
                    return (Veil(), overlay.alpha);
                }),
            ];

        // Never cloaked: nothing shows and the opacities are those it was made with.
        Assert.False(cloak.InnerCloak.SceneObject.IsActiveInHierarchy);
        Assert.Equal((0.25f, 0.25f), (Veil(), overlay.alpha));
        Assert.Equal((0.75f, 0.5f), (cloak.OuterCloak.Material.Color.A, cloak.InnerCloak.Material.Color.A));

        var rising = Run(cloak.EnableCloak, Enumerable.Range(1, 20));
        Assert.Equal((0.3f, 1f), rising[^1]);
        Assert.True(cloak.InnerCloak.SceneObject.IsActiveInHierarchy);

        // A zoom asking for less than the veil has keeps the veil and thins only the outer material.
        cloak.SetMaxOpacity(0.2f);
        Assert.Equal(0.3f, Veil(), 4);
        Assert.Equal(0.15f, cloak.OuterCloak.Material.Color.A, 4);

        var falling = Run(cloak.DisableCloak, Enumerable.Range(1, 19).Reverse());
        Assert.False(cloak.InnerCloak.SceneObject.IsActiveInHierarchy);
        Assert.Equal(0.3f * 0.05f, falling[0].Veil, 3);
        Assert.Equal(0.3f * 0.05f, falling[0].Overlay, 3);
        Assert.All(falling.Zip(falling.Skip(1)), pair => Assert.True(pair.Second.Veil > pair.First.Veil));
        Assert.All(falling.Zip(falling.Skip(1)), pair => Assert.True(pair.Second.Overlay > pair.First.Overlay));
        Assert.Equal(0.3f * 0.95f, falling[^1].Veil, 3);
        Assert.True(ship.cloakOverlayLayer.IsActiveSelf);
        cloak.DisableCloak(0);
        Assert.False(ship.cloakOverlayLayer.IsActiveSelf);
    }

    [Fact]
    public void A_hit_shield_flares_for_ten_frames()
    {
        var bubble = ship.shipShield.RequireComponent<SpriteRenderer>();
        var calm = bubble.Sprite;
        SavePicture("battle-shield");

        ship.ShieldDamage(1);
        Step(0.15f);
        SavePicture("battle-shield-hit");

        for (var frame = 0; frame < 10; frame++)
        {
            Assert.NotSame(calm, bubble.Sprite);
            ship.RunActions();
        }
        Step(2);
        Assert.Same(calm, bubble.Sprite);
        Assert.Null(ship.shipShield.Transform.GetChild(0).SceneObject.RequireComponent<SpriteRenderer>().Sprite);
    }

    [Fact]
    public void The_cloak_thickens_while_it_lasts_and_goes_when_its_step_runs_out()
    {
        var overlay = ship.cloakOverlayLayer.RequireComponent<ControlGroup>();
        List<float> opacities = [];
        ship.CloakingFrame = 31;

        for (var frame = 0; frame < 50; frame++)
        {
            ship.UpdateCloaking();
            Step();
            opacities.Add(overlay.SceneObject.IsActiveSelf ? overlay.alpha : 0);
            if (frame == 25)
                SavePicture("battle-cloak");
        }

        Assert.Equal(opacities[..30].Order(), opacities[..30]);
        Assert.Equal(1, opacities[29]);

        // Once the cloak has run out the overlay is blended from the hull's ghost at the last cloaking step (0.3), not
        // from its own 1, towards nothing by the falling step, and the layer goes off when the step reaches 0.
        Assert.Equal(0.3f * 0.05f, opacities[30], 3);
        Assert.Equal(opacities[30..^1].Order(), opacities[30..^1]);
        Assert.Equal(0.3f * 0.95f, opacities[^2], 3);
        Assert.Equal(0, opacities[^1]);
    }

    /// <summary>A poisoning that begins while frames are run at once brings no cloud, even when it is prolonged later.</summary>
    [Fact]
    public void A_poison_cloud_comes_only_with_a_poisoning_that_is_seen_to_begin()
    {
        var room = ship.TargetableRoomEntities[0];
        bool Clouded() => room.Transform.Find("PoisonGas") is not null;

        BattleController.Driver.frameSkipping = true;
        room.PoisonCount = 100;
        BattleController.Driver.frameSkipping = false;
        room.PoisonCount = 99;
        Assert.False(Clouded());

        room.PoisonCount = 0;
        room.PoisonCount = 50;
        Assert.True(Clouded());
    }

    [Fact]
    public void A_turret_kicks_back_within_its_reach_and_returns()
    {
        var gun = ship.RoomsWithExterior.First(room => room.Room!.RoomType == RoomType.Laser);
        float Kick() => gun.exterior!.Transform.Position.X - gun.Transform.Position.X;

        ship.RecoilRoom(gun);
        Step();
        Assert.InRange(Kick(), -6.25f, -3);
        Step(0.5f);
        Assert.Equal(0, Kick(), 0.01);

        // Each frame moves it by a speed, whatever the frame's length: the kick's while it is young, then the return's.
        ship.RecoilRoom(gun);
        var kicks = new List<float> { Kick() };
        foreach (var frame in new[] { 0.01f, 0.05f, 0.05f })
        {
            Runtime.Step(frame);
            kicks.Add(Kick());
        }
        Runtime.Step(0.1f);
        kicks.Add(Kick());
        float[] expected = [-6.25f, -5.9375f, -4.375f, -2.8125f, 0.3125f];
        Assert.All(expected.Zip(kicks), pair => Assert.Equal(pair.First, pair.Second, 0.001));
        // Past its time it is put back on its room.
        Runtime.Step(0.02f);
        Assert.Equal(0, Kick(), 0.001);
    }

    [Fact]
    public void Every_room_with_a_frame_carries_a_segment_for_each_hit_point_left_along_its_floor()
    {
        var rooms = ship.TargetableRoomEntities.Where(room => room.frame.Exists()).ToList();
        Assert.NotEmpty(rooms);
        Assert.All(
            rooms,
            room =>
            {
                var bar = Assert.IsType<RoomHealthBar>(room.healthBar);
                Assert.Same(room.frame, bar.Transform.Parent?.SceneObject);
                Assert.Equal((int)Math.Ceiling(room.MaxHp / 100), bar.Transform.Children.Count);
                // The row stays on the room, below the banner that shows the same points.
                var frame = room.frame!.Transform;
                var segments = bar.Transform.Children.Select(child => child.Position).ToList();
                Assert.All(
                    segments,
                    spot =>
                        Assert.InRange(spot.X, frame.Position.X - frame.Width / 2, frame.Position.X + frame.Width / 2)
                );
                Assert.All(
                    segments,
                    spot =>
                        Assert.InRange(spot.Y, frame.Position.Y - frame.Height / 2, frame.Position.Y - frame.Height / 4)
                );
            }
        );

        var (hit, mended) = (rooms[0], rooms[1]);
        hit.TakeDamage(0, (int)hit.MaxHp - 150, ignoreModules: true);
        mended.TakeDamage(0, (int)mended.MaxHp, ignoreModules: true);
        Step(0.1f);
        stage.LookAt(hit, zoom: 0.8f);
        SavePicture("battle-room-health");
        Assert.Equal((2, 0), (hit.healthBar!.Transform.Children.Count, mended.healthBar!.Transform.Children.Count));

        mended.RepairRoom(250);
        Step(0.1f);
        Assert.InRange(mended.Hp, 1, 250);
        Assert.Equal((int)Math.Ceiling(mended.Hp / 100), mended.healthBar.Transform.Children.Count);
    }

    [Fact]
    public void A_defeated_ship_blows_apart_as_it_sinks()
    {
        var height = ship.Transform.Position.Y;
        ship.ShieldDamage(1e6);

        ship.Defeated();
        Step(4.3f);
        stage.LookAt(ship, zoom: 0.9f);
        SavePicture("battle-defeat");

        Assert.True(ship.Transform.Position.Y < height - 60);
        Assert.Equal((0, 0), (ship.Hp, ship.VWShip!.Hp));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_defeated_ships_blasts_are_only_explosions_on_its_decks_as_world_sprites_or_as_canvas_pictures(
        bool world
    )
    {
        if (world)
            ship.AnimateShipDefeatExplosionsNew();
        else
            ship.AnimateShipDefeatExplosions();
        Step(1);

        var blasts = ship.templateLayer.Transform.Children.Select(child => child.SceneObject).ToList();
        Assert.NotEmpty(blasts);
        Assert.All(
            blasts,
            blast =>
            {
                AnimationPlayer player = world
                    ? blast.RequireComponent<AnimationObjectNew>()
                    : blast.RequireComponent<AnimationObject>();
                Assert.Equal("ShipDestroy", player.anim?.Key);
            }
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_escape_takes_the_ship_away_or_leaves_it_where_it_was_without_its_shield(bool success)
    {
        var place = ship.Transform.Position;

        ship.EscapeShake(success);
        Step(3.1f);
        SavePicture($"battle-escape-{success}");

        Assert.Equal((!success, false), (ship.SceneObject.IsActiveSelf, ship.shipShield.IsActiveInHierarchy));
        // Where it was, only the beam that took it away is left.
        var left = ship.Transform.Parent!.Children.Where(part =>
            part.SceneObject.IsActiveSelf && part != ship.Transform
        );
        Assert.Equal(
            success ? ["ShipTeleportAnimationNew"] : [],
            left.Select(part => part.SceneObject.Name).Where(name => name.StartsWith("Ship") || name.Contains("Jump"))
        );
        Assert.Equal(place.X, ship.Transform.Position.X, 0.01);
    }
}
