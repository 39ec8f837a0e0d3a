/*
 * Checks the life of a captain's ship: naming and first choice, upgrades, rushing, repair,
 * decoration, and looking at another captain's ship. Tests sign in a captain, adjust the server's
 * state, send requests through Ships and move the clock where time counts. Results are read from a
 * fresh download, from OnServer or after RestartBoth, so that they show what was stored. The
 * private helpers turn callbacks into plain return values.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class HullTests : OwnShipTest
{
    private static readonly int ThirdHull = ShipIds.Of(Content.Faction.Federation, 3);

    [Fact]
    public void ANewCaptainIsNamedAndChoosesAFirstShipOnce()
    {
        // The seeded captain takes the name Veteran, so the request for it below meets a name
        // already in use.
        Controls.Seed(SeededCaptains.Veteran());
        SignInNew();
        Download(Ships.DownloadShipDesigns);
        Assert.Equal(0, DownloadShip().ShipId);

        Assert.NotNull(Name("<b>x</b>").Error);
        // A taken name is no error: the answer is a free one to suggest. The match ignores the
        // spaces around the name and its case.
        Assert.Equal((null, "veteran2"), Name(" veteran "));
        // No error and an empty suggestion mean that the name was accepted as it stands.
        Assert.Equal((null, ""), Name("errorMessage"));
        Assert.Equal("errorMessage", UserManager.Instance.user.Name);
        // A hull of level 2 is refused as a first ship. Once the level 1 hull has been chosen, a
        // second choice fails even for another faction's level 1 hull.
        Assert.False(Choose(ShipIds.Of(Content.Faction.Oskari, 2)));
        Assert.True(Choose(ShipIds.Of(Content.Faction.Oskari, 1)));
        Assert.False(Choose(ShipIds.Of(Content.Faction.Pirate, 1)));

        var ship = DownloadShip();
        Assert.Equal((ShipIds.Of(Content.Faction.Oskari, 1), "errorMessage"), (ship.ShipDesignId, ship.ShipName));
        // A mask value of 1 at a room's column and row shows that the room stands on a usable cell
        // of the hull.
        Assert.All(ship.Rooms, room => Assert.Equal(1, ship.mask[room.Column, room.Row]));
        Assert.Equal(StarterShips.StartingGlint, OnServer.Credits);
        Assert.NotNull(Name("Another").Error);
    }

    [Theory]
    [InlineData(Content.Faction.Pirate)]
    [InlineData(Content.Faction.Federation)]
    [InlineData(Content.Faction.Oskari)]
    public void EveryUpgradeIsPaidForTakesItsTimeAndKeepsTheRoomsAboard(Content.Faction faction)
    {
        SignIn(
            new CaptainBlueprint("Climber", StarterShips.For(faction, Content.GenderType.Male, Content.RaceType.White))
        );
        // Climbs one hull at a time until no next design is found, and the check after the loop
        // makes sure that this was the top level.
        while (Ships.GetUpgradeShipDesignFromShipDesignId(Ship.ShipDesignId) is { } next)
        {
            // Exactly the price is put in store, so the zero minerals checked below prove that the
            // full cost was taken.
            Arrange(ship => ship.Minerals.Quantity = next.UpgradeCost[0].quantity);
            Accepted(done => Ships.UpgradeShip(next.ShipDesignId, done));
            // Stops three seconds short to show that the hull does not change early, then waits
            // out the rest.
            Wait(next.UpgradeTime - 3);
            Assert.NotEqual(next.ShipDesignId, DownloadShip().ShipDesignId);
            Wait(3);

            // The loop's condition reads Ship, so the finished hull has to be installed here
            // before the next pass can move on.
            Ships.ResetPlayerShip(DownloadShip());
            Assert.Equal(
                (next.ShipDesignId, 0, 0, next.ServerHp),
                (Ship.ShipDesignId, Ship.UpgradeShipDesignId, Ship.TotalMinerals, Ship.Hp)
            );
            Assert.All(
                Ship.Rooms,
                room => Assert.Equal((RoomStatus.Normal, 1), (room.RoomStatus, Ship.mask[room.Column, room.Row]))
            );
        }
        Assert.Equal(Ships.HighestLevelForShipDesigns, Ship.ShipDesign?.ShipLevel);
    }

    [Fact]
    public void AHullMustFollowTheOneFlownAndBeAffordable()
    {
        SignIn(SeededCaptains.Graduate());

        // The right hull is refused first for its price alone. Once minerals are plentiful, the
        // later refusals must have other reasons: a hull that skips a step, another faction's hull
        // and an upgrade already running.
        Assert.Contains("enough minerals", Refused(done => Ships.UpgradeShip(ThirdHull, done)));
        Arrange(ship => ship.Minerals.Quantity = 1_000_000);
        Refused(done => Ships.UpgradeShip(ThirdHull + 1, done));
        Refused(done => Ships.TransformShip(ShipIds.Of(Content.Faction.Pirate, 2), done));
        Accepted(done => Ships.UpgradeShip(ThirdHull, done));
        Assert.Contains("under construction", Refused(done => Ships.UpgradeShip(ThirdHull, done)));
    }

    [Fact]
    public void TheGaugeShortensAnUpgradeAndGlintEndsIt()
    {
        Controls.Settings.BoostGaugeMobile = 300;
        SignIn(Opponents.Generate(5, 1, Content.Faction.Pirate) with { Glint = 100 });
        // Leaves no recent boost on record, so the gauge can be used at once.
        EditOnServer(captain => captain.LastBoostDate = default);
        Arrange(ship => ship.Minerals.Quantity = 1_000_000);
        Accepted(done => Ships.UpgradeShip(ShipIds.Of(Content.Faction.Pirate, 6), done));
        LoadShip();
        var remaining = Ship.UpgradeTimeRemaining;

        // The callback's flag is false because time remains on the upgrade. The range allows one
        // second beyond the gauge's 300.
        Assert.False(Await<bool>(done => Ships.RushShipBoostGaugeUpgrade(Ship.ShipId, (_, restart) => done(restart))));
        Assert.InRange(remaining - Ship.UpgradeTimeRemaining, 300, 301);

        // Priced after the gauge has cut the time and before the rush ends it, since the cost
        // depends on the time still remaining.
        var price = SharedManager.GetSpeedUpCostWithConstructionTime(Ship.UpgradeTimeRemaining, true);
        Accepted(done => Ships.RushShipUpgrade(Ship.ShipId, done));
        RestartBoth();
        Assert.Equal((6, 100 - price), (Ship.ShipDesign?.ShipLevel, UserManager.Glint));
    }

    [Fact]
    public void ARepairCostsAGlintForEachPointThatHasNotMended()
    {
        SignIn(SeededCaptains.Veteran());
        Arrange(ship => ship.SetHp(ship.MaxHp - 40));
        // After 10.25 repair times, 10 of the 40 missing points have mended. The started quarter
        // does not count, so 30 points are left to pay for at one Glint apiece.
        Clock.SetUtcNow(new(Ship.UpdateDate.AddSeconds(10.25 * OnServer.Ship.Design.RepairTime), TimeSpan.Zero));
        var glint = UserManager.Glint;

        Accepted(Ships.RushShipRepair);

        Assert.Equal((glint - 30, glint - 30), (UserManager.Glint, OnServer.Credits));
        Assert.Equal(OnServer.Ship.MaxHp, OnServer.Ship.Hp);
    }

    [Fact]
    public void PaintSkinAndStickersAreKeptIfTheyAreOwned()
    {
        const int Sticker = 500;
        const int Skin = 520;
        SignIn(SeededCaptains.Veteran());

        Accepted(done => Ships.UpdateShipPaint(Ship.ShipId, 0.1f, -0.5f, 0.25f, 0.75f, done));
        Accepted(done => Ships.UpdateShipSkin(Ship.ShipId, Skin, done));
        // The text is an id, then x, y and a third number joined by hyphens. A hyphen can also be
        // a minus sign, so this reads as -12.5, -3 and 0.4.
        Accepted(done => Ships.UpdateShipStickers(Ship.ShipId, $"{Sticker}@-12.5--3-0.4", done));
        // Refused in turn are a sticker used as a skin, the same sticker placed twice and a
        // position without numbers. The skin and sticker accepted before must survive these, as
        // the checks after the restart show.
        Refused(done => Ships.UpdateShipSkin(Ship.ShipId, Sticker, done));
        Refused(done => Ships.UpdateShipStickers(Ship.ShipId, $"{Sticker}@1-2-1|{Sticker}@3-4-1", done));
        Refused(done => Ships.UpdateShipStickers(Ship.ShipId, $"{Sticker}@nowhere", done));

        RestartBoth();
        Assert.Equal(
            (0.1f, -0.5f, 0.25f, 0.75f, Skin),
            (Ship.BrightnessValue, Ship.SaturationValue, Ship.HueValue, Ship.SkinOpacityValue, Ship.SkinItemDesignId)
        );
        Assert.Equal((-12.5f, -3f), (Assert.Single(Ship.UsedStickers).xPos, Ship.UsedStickers[0].yPos));
    }

    [Fact]
    public void InspectingIsFreeAndScanningCostsTwoGlint()
    {
        var other = Controls.Seed(SeededCaptains.Graduate());
        Controls.Edit(
            other,
            captain =>
            {
                (captain.Email, captain.AllianceName) = ("graduate@example.org", "Night Shift");
            }
        );
        SignIn(SeededCaptains.Veteran());

        var inspected = Look(done => Ships.InspectShip(other, false, done));
        var scanned = Look(done => Ships.ScanShip<VWBattleShip>(other, 0, false, done));

        Assert.Equal(
            ("Graduate", null, "Night Shift"),
            (inspected?.user?.Name, inspected?.user?.Email, inspected?.ship?.AllianceName)
        );
        Assert.NotEmpty(Assert.IsType<VWBattleShip>(scanned?.ship).Rooms);
        Assert.StartsWith("<Ship ", scanned?.shipXML);
        Assert.Null(Look(done => Ships.InspectShip(other, true, done)));

        // Fetches the balance again before the check. Three requests were made, and the scan alone
        // costs the two Glint.
        Await<bool>(done => Ships.GetCurrentResources(() => done(true)));
        Assert.Equal(SeededCaptains.Veteran().Glint - 2, UserManager.Glint);
    }

    /// <summary>
    /// Turns a failed request into null, so a test can check a refusal and a result in the same
    /// way.
    /// </summary>
    private InspectData? Look(Action<VWRDownloadObjectCompletionHandler<InspectData>> request) =>
        Await<InspectData?>(done =>
            request(new(Ships.SceneObject, (data, _, success, _) => done(success ? data : null)))
        );

    /// <summary>
    /// Returns the server's ship without making it the player's. A caller that wants that passes it
    /// to ResetPlayerShip.
    /// </summary>
    private VWMainShip DownloadShip() =>
        Assert.IsType<VWMainShip>(
            Await<VWShip?>(done =>
                Ships.DownloadShip(
                    new(Ships.SceneObject, (ship, _, success, _) => done(success ? ship : null)),
                    CaptainId
                )
            )
        );

    /// <summary>
    /// Gives the error text and the suggested name together, because a taken name is reported
    /// through the suggestion and not as an error.
    /// </summary>
    private (string? Error, string Suggested) Name(string name) =>
        Await<(string?, string)>(done =>
            UserManager.Instance.ValidateUser(name, (error, suggested, _) => done((error?.Message, suggested)))
        );

    private bool Choose(int hullId) =>
        Await<bool>(done =>
            Ships.ChooseShip(hullId, GenderType.Female, RaceType.Black, (_, success, _) => done(success))
        );
}
