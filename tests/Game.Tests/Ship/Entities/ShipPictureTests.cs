/*
 * Draws ships on a test stage and judges them by their pixels, by the state of their parts and by
 * whether any picture was missing. Each test loads a ship, then listens to Resources.Missed while
 * it draws, and stops listening before it asserts that nothing was missed. Draw takes the same
 * ship with its rooms showing and then with its exterior opaque, and ShareThatDiffers compares two
 * such pictures. KeepBusy changes the ship on the server's side before it is loaded, while
 * Decorate paints the client's record afterwards, so a ship must be drawn again to show its paint.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>Draws whole ships, and leaves the pictures for a person to look at.</summary>
public sealed class ShipPictureTests : LocalServerTest
{
    /// <summary>
    /// Decorate puts this sticker on every ship and adds the variant to it for the other one, so
    /// variants 1 to 3 also need designs 501 to 503.
    /// </summary>
    private const int FirstSticker = 500;

    /// <summary>
    /// Two comparisons isolate one change each: interior against unpainted exterior, then unpainted
    /// against painted exterior.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 6)]
    [InlineData(3, 4)]
    public void AShipShowsItsRoomsInsideAndItsPaintOutside(int faction, int level)
    {
        LoadEverything(Opponents.Generate(level, seed: 5, (Content.Faction)faction));
        List<string> missing = [];
        // Listening starts after loading, so only pictures missed from here on count.
        Resources.Missed += missing.Add;
        var (inside, plain) = Draw($"ship-{faction}");

        Decorate(ShipManager.Instance.PlayerShip!, faction);
        var (_, painted) = Draw($"ship-{faction}-painted");
        // This delegate equals the one added above, having the same list and method, so it removes
        // that handler.
        Resources.Missed -= missing.Add;

        Assert.Empty(missing);
        // Under a tenth would mean that the exterior hardly showed, and over seven tenths that
        // more than the ship had changed.
        Assert.InRange(ShareThatDiffers(inside, plain), 0.1, 0.7);
        Assert.InRange(ShareThatDiffers(plain, painted), 0.1, 0.7);
    }

    [Fact]
    public void ABusyShipAndItsRoomsOnACanvasLackNoPicture()
    {
        LoadEverything(SeededCaptains.Veteran(), captain => KeepBusy(captain.Ship));
        List<string> missing = [];
        Resources.Missed += missing.Add;
        var (stage, record) = (ShipStage.Load(), ShipManager.Instance.PlayerShip!);
        var ship = stage.StandHomeShip();
        var reactor = ship.GetFirstRoomEntityOfType(RoomType.Reactor)!;
        var shelf = Kit.Row().Gap(8).Pad(4).Dock(Side.Top, 58).Under(stage.GetUICanvas().Transform).Transform;
        // The plain preview comes first and the ghost second; the checks on previews[0] below
        // depend on that order.
        var previews = ((bool[])[false, true])
            .Select(isGhost => RoomManager.Instance.CreateRoomTemplate(reactor.RoomDesign!, record, isGhost))
            .ToList();
        previews.ForEach(preview => preview.container!.Transform.SetParent(shelf));
        var building = ship.GetRoomWithShortestConstructionTime()!;
        building.CreateBuildSmokeParticles();
        var grey = new Color(0.5f, 0.5f, 0.5f);
        Assert.All(
            building.SceneObject.GetComponentsInChildren<ParticleEmitter>(),
            smoke => Assert.Equal((grey, grey), (smoke.StartColor.At(0.5f), smoke.ColorOverLifetime.At(0.5f)))
        );
        ship.GetFirstRoomEntityOfType(RoomType.Shield)!.roomTargetingOverlay!.SetActive(true);
        stage.LookAt(ship, zoom: 1.2f);
        Step(0.7f);
        SavePicture("ship-busy");
        // A preview's logo hangs from its banner's corner, its name stands 15 in, and its bars are drawn whole.
        var preview = previews[0];
        Assert.Equal(
            (EntityParts.TopLeft, new Vector2(3, -2), 15f),
            (
                preview.logo!.Transform.Pivot,
                preview.logo.Transform.AnchoredPosition,
                preview.text!.Transform.AnchoredPosition.X
            )
        );
        // In the world the logo is centred (3, -2) from its banner's origin and the name stands 15 from the banner's
        // left end; the logo still keeps inside the frame and the name begins just past it, to leave it room to read.
        var (logo, name, frame) = (reactor.logo!.Transform, reactor.text!.Transform, reactor.frame!.Transform);
        Assert.Equal((new Vector3(3, -2, 0), new Vector2(15, 0)), (logo.LocalPosition, name.AnchoredPosition));
        // Rect.X is the frame's left edge in its own space, so subtracting it gives the distance
        // from that edge.
        float InFrame(Vector3 point) => frame.InverseTransformPoint(point).X - frame.Rect.X;
        var logoEnds = (InFrame(logo.WorldRect.Min.WithZ(0)), InFrame(logo.WorldRect.Max.WithZ(0)));
        // The logo runs from 1.5 to 11.5, which is 10 wide, and the name begins half a unit after
        // it.
        Assert.Equal((1.5f, 11.5f, 12f), (logoEnds.Item1, logoEnds.Item2, InFrame(name.Position)));
        Assert.NotEmpty(preview.hpBars);
        Assert.All(preview.hpBars, bar => Assert.Equal(ImageMode.Simple, bar.GetComponent<Image>()!.Mode));

        record.UpgradeShipDesignId = ShipIds.Of(Content.Faction.Pirate, 5);
        // A start one third of the upgrade time ago leaves the timer partly run. The design id is
        // set first because the design is read here.
        record.UpgradeStartDate = SharedManager.CurrentTime().AddSeconds(-record.UpgradeShipDesign!.UpgradeTime / 3);
        ship.DisplayShipUpgradeTimer();
        ship.StartShipUpgradeTimer();
        ship.GetFirstRoomEntityOfType(RoomType.AntiCraft)!.ToggleRangeMarker();
        // Single also checks that exactly one room shows salvage, the launcher that KeepBusy gave
        // some.
        ship.roomEntities.Select(view => view.resourceObject?.GetComponent<SalvageEntity>())
            .OfType<SalvageEntity>()
            .Single()
            .CollectSalvage(true);
        ((RoomMainEntity)ship.GetFirstRoomEntityOfType(RoomType.Laser)!).CollectResources(true, false, true, true);
        Step(0.5f);
        SavePicture("ship-upgrading");

        reactor.Room!.Hp = 345;
        reactor.UpdateHPBars();
        // The values fit bars of 100 points whose opacity runs from 0.1 when empty to 1 when full:
        // 345 fills three, gives the fourth 0.1 + 0.45 * 0.9 = 0.505, and leaves the fifth at 0.1.
        Assert.Equal(
            [1, 1, 1, 0.505, 0.1],
            reactor.hpBars[..5].Select(bar => Math.Round(SpriteRendererOverride.GetColor(bar).A, 3))
        );

        Decorate(record, 1);
        stage = ShipStage.Load();
        var enemy = stage.StandLightShip(record, flip: true);
        enemy.shipShield.SetActive(true);
        enemy.SetShipExteriorOpacity(1);
        stage.LookAt(enemy, zoom: 0.55f);
        ShipManager.Instance.CreateCanvasShip(record, stage.GetUICanvas(), null, ShowInCorner, false);
        Step(0.7f);
        SavePicture("ship-mirrored");
        var menuShip = stage.GetUICanvas().GetComponentsInChildren<ShipCanvasEntity>().Single();
        Assert.Null(menuShip.shipInterior.GetComponent<Image>()!.Material);
        Assert.NotNull(menuShip.shipExterior.GetComponent<Image>()!.Material);
        Resources.Missed -= missing.Add;

        Assert.Empty(missing);
    }

    /// <summary>
    /// Lays out the canvas ship without grid objects, gives it exterior rooms only, and shrinks it
    /// to a quarter so that it fits beside the mirrored ship.
    /// </summary>
    private static void ShowInCorner(ShipEntity ship)
    {
        ship.CreateGridsNew(null, flip: false, createGridObjects: false);
        RoomManager.Instance.CreateCanvasRooms(ship, null, createExteriorOnly: true);
        (ship.Transform.LocalPosition, ship.Transform.LocalScale) = (new(-200, 130, 0), new(0.25f, 0.25f, 1));
    }

    /// <summary>Gives the ship an upgrade under way, modules, salvage, full crates and stored rooms.</summary>
    private static void KeepBusy(LocalServer.Ship ship)
    {
        Room First(int rootId) => ship.Rooms.First(room => room.Design.RootRoomDesignId == rootId);
        RoomRow Design(int rootId, int level) => Catalog.Starter.Get<RoomRow>(RoomIds.Of(rootId, level));

        // Moving the start back an hour lets production pile up, which is what fills the crates.
        ship.Rooms.ForEach(room => room.ManufactureStartDate -= TimeSpan.FromHours(1));
        ship.BeginUpgrade(First(RoomIds.Quarters), Design(RoomIds.Quarters, First(RoomIds.Quarters).Design.Level + 1));
        First(RoomIds.Shield).ItemIds = [ship.Stack(ItemIds.Barricade).ItemId, ship.Stack(ItemIds.Sprinkler).ItemId];
        First(RoomIds.MissileLauncher).SalvageString = "gas:500";
        ship.Minerals.Quantity = 0;
        // A repeated id adds another room, so storage receives two armours, one engine and three
        // radars.
        foreach (
            var rootId in (int[])
                [RoomIds.Armor, RoomIds.Armor, RoomIds.Engine, RoomIds.Radar, RoomIds.Radar, RoomIds.Radar]
        )
            ship.AddRoom(Design(rootId, 1), LocalServer.RoomStatus.Inventory);
    }

    /// <summary>
    /// Derives each paint value from the variant, so different variants look different. Variant 3
    /// gives hue 0.75 and skin opacity 0.9; a variant of 4 would push the opacity to 1.2.
    /// </summary>
    private static void Decorate(VWShip ship, int variant)
    {
        var skins = Catalog
            .Starter.All<ItemRow>()
            .Where(item => item.LogoSpriteId.Key.StartsWith("skin.", StringComparison.Ordinal))
            .ToList();
        (ship.HueValue, ship.SaturationValue, ship.BrightnessValue) = (0.25f * variant, 0.3f, 0);
        (ship.SkinItemDesignId, ship.SkinOpacityValue) = (skins[variant % skins.Count].Id, 0.3f * variant);
        (ship.AllianceId, ship.AllianceSpriteId) = (1, ship.ShipDesign!.LogoSpriteId);
        ship.UsedStickers =
        [
            new()
            {
                itemDesignId = FirstSticker + variant,
                xPos = 90,
                Scale = 2,
            },
            new()
            {
                itemDesignId = FirstSticker,
                xPos = -60,
                yPos = -70,
                Scale = 3,
            },
        ];
    }

    /// <summary>
    /// Zip stops at the shorter array while the division uses the first one's length, so both
    /// pictures must have the same size.
    /// </summary>
    private static double ShareThatDiffers(Color[] first, Color[] second) =>
        first.Zip(second).Count(pair => pair.First != pair.Second) / (double)first.Length;

    /// <summary>
    /// Loads a new stage each time, so changes made to the ship's record since the last drawing
    /// appear. The inside must be taken before the exterior is made opaque over it.
    /// </summary>
    private (Color[] Inside, Color[] Outside) Draw(string name)
    {
        var ship = ShipStage.Load().StandHomeShip();
        ship.UpdateAllRoomExteriorSkins(ship.VWShip?.SkinItemDesign?.LogoSprite);
        var inside = Take("inside");
        ship.SetShipExteriorOpacity(1);
        return (inside, Take("outside"));

        Color[] Take(string side)
        {
            Step(0.6f);
            SavePicture($"{name}-{side}");
            return Picture.Take().GetPixels();
        }
    }
}
