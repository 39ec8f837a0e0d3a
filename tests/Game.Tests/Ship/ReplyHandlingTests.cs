/*
 * Gives the room and ship managers hand-written replies, including broken XML, refusals and failed
 * transfers, and checks what they report and which state they change. A reply is set with
 * Server.Reply before the request that will receive it. Requests with a callback are awaited
 * through Await, while routines are started directly and stepped until they are done. The later
 * tests also read Server.Requests to compare the path, query and form that were sent.
 */
using System.Collections.Specialized;

namespace Voidwright.Game.Tests;

/// <summary>What the room and ship managers make of replies that the local server would never send.</summary>
public sealed class ReplyHandlingTests : GameTest
{
    private static RoomManager Rooms => RoomManager.Instance;

    private static ShipManager Ships => ShipManager.Instance;

    /// <summary>
    /// The first reply has the word errorMessage only as a value, so it is read, and its second
    /// list comes out ahead of its first. The second has the attribute on an unrelated element,
    /// which still refuses the whole reply, gives null for the rooms and trims the text. The third
    /// breaks off, which gives an empty list instead of null.
    /// </summary>
    [Theory]
    [InlineData(
        """<R><Rooms><Room RoomId="1" SalvageString="errorMessage" /></Rooms><Rooms><Room RoomId="2" /></Rooms></R>""",
        "2,1",
        "ReadRooms Success"
    )]
    [InlineData("""<R><Rooms><Room RoomId="1" /></Rooms><Other errorMessage=" No. " /></R>""", null, "No.")]
    [InlineData("<R><Rooms>", "", "XML Parse Error")]
    public void ARoomListIsRefusedOnlyByARealErrorAttribute(string reply, string? ids, string message)
    {
        Server.Reply(reply);

        var outcome = Await<(string?, string)>(done =>
            Rooms.DownloadRooms(
                new(
                    Rooms.SceneObject,
                    (rooms, text, _, _) =>
                        done((rooms is null ? null : string.Join(',', rooms.Select(room => room.RoomId)), text))
                )
            )
        );

        Assert.Equal((ids, message), outcome);
        // Only the broken reply expects an empty list, so the empty string marks the one case that
        // must log an error.
        Assert.Equal(ids == "", TakeErrors().Count > 0);
    }

    /// <summary>
    /// The request asks for ship 1 and the reply holds two ships; the later one is handed over.
    /// Items count wherever they stand in the reply, and a repeated id takes the later quantity, so
    /// item 5 ends with 9 instead of 1.
    /// </summary>
    [Fact]
    public void AShipReplyGivesItsLastShipWithItsGridAndEveryItem()
    {
        // The ship names only its design, so design 7 must be known before the reply is read for
        // the ship to get a grid.
        Ships.ParseShipDesign("""<ShipDesign ShipDesignId="7" Rows="2" Columns="3" Mask="012100" />""");
        Server.Reply(
            """
            <R><Ship ShipId="1" /><Ship ShipId="2" ShipDesignId="7"><Items><Item ItemId="5" Quantity="1" /></Items></Ship>
            <Item ItemId="5" Quantity="9" /><Item ItemId="6" Quantity="2" /></R>
            """
        );

        var ship = Await<VWShip?>(done => Ships.DownloadShip(new(Ships.SceneObject, (read, _, _, _) => done(read)), 1));

        Assert.Equal(2, ship?.ShipId);
        // The mask text runs row by row, here 012 and then 100, but the array is indexed by column
        // first. Column 0 therefore holds 0 and 1, column 1 holds 1 and 0, and column 2 holds 2
        // and 0.
        Assert.Equal(
            new[,]
            {
                { 0, 1 },
                { 1, 0 },
                { 2, 0 },
            },
            ship?.mask
        );
        Assert.Equal([9, 2], ship?.HeldItems.Select(item => item.Quantity));
    }

    /// <summary>
    /// In the first two cases ship 4 is complete before the fault, be it a cut-off tag or a
    /// quantity that is no number. In the third the fault falls inside the first ship, and the
    /// caller gets a ship with id 0, not null.
    /// </summary>
    [Theory]
    [InlineData("""<R><Ship ShipId="4" /><Ship ShipId="5" ShipName="Half""", 4)]
    [InlineData("""<R><Ship ShipId="4" /><Item ItemId="1" Quantity="x" /></R>""", 4)]
    [InlineData("""<R><Items><Ship ShipId="4""", 0)]
    public void AShipReplyThatBreaksOffHandsOverTheShipReadBeforeTheFault(string reply, int shipId)
    {
        Server.Reply(reply);

        var outcome = Await<(int?, string, bool)>(done =>
            Ships.DownloadShip(
                new(Ships.SceneObject, (ship, text, success, _) => done((ship?.ShipId, text, success))),
                1
            )
        );

        // Success is false even when a ship is handed over, so a caller can't take the ship alone
        // as a sign of a good reply.
        Assert.Equal((shipId, SimpleManager.ParseErrorText, false), outcome);
        Assert.NotEmpty(TakeErrors());
    }

    /// <summary>
    /// Achievement 1 stands before the ship and is taken in; achievement 3 stands after it and must
    /// stay unknown, although the reply as a whole succeeds.
    /// </summary>
    [Fact]
    public void TheChoiceOfAFirstShipIsReadNoFurtherThanItsShip()
    {
        static string Achievements(int id, int progress) =>
            $"""<Achievements><Achievement AchievementId="{id}" AchievementDesignId="{id}" ProgressValue="{progress}" /></Achievements>""";
        Server.Reply(
            $"<ShipService><ChooseShip>{Achievements(1, 5)}<Ship ShipId=\"2\" /></ChooseShip>{Achievements(3, 7)}</ShipService>"
        );

        var outcome = Await<(string, bool)>(done =>
            Ships.ChooseShip(1, GenderType.Male, RaceType.White, (text, success, _) => done((text, success)))
        );

        Assert.Equal(("ChooseShip Success", true), outcome);
        Assert.Equal(5, AchievementManager.Instance.GetAchievementWithAchievementDesignId(1)?.ProgressValue);
        Assert.Null(AchievementManager.Instance.GetAchievementWithAchievementDesignId(3));
    }

    /// <summary>
    /// The first ship's name holds escaped text that looks like an error attribute, which a plain
    /// text search would mistake for a refusal. In the second case a real attribute on an item
    /// refuses the reply although a ship was already read, and no ship is handed over.
    /// </summary>
    [Theory]
    [InlineData("""<R><Ship ShipId="3" ShipName="errorMessage=&quot;x&quot;" /></R>""", 3, "ReadShip Success")]
    [InlineData("""<R><Ship ShipId="3" /><Items><Item errorMessage=" Gone. " /></Items></R>""", null, "Gone.")]
    public void AShipIsRefusedOnlyByARealErrorAttribute(string reply, int? shipId, string message)
    {
        Server.Reply(reply);

        var outcome = Await<(int?, string)>(done =>
            Ships.DownloadShip(new(Ships.SceneObject, (ship, text, _, _) => done((ship?.ShipId, text))), 1)
        );

        Assert.Equal((shipId, message), outcome);
    }

    /// <summary>
    /// These requests are sent without a callback, so the refusal can reach the player only as a
    /// message on the screen.
    /// </summary>
    [Theory]
    [InlineData("Refill")]
    [InlineData("SpeedUpBuildingMissilesUsingCredits")]
    [InlineData("CollectResources")]
    [InlineData("UpdateItemIdsForRoom")]
    [InlineData("MoveItemIdToRoom")]
    public void TheRefusalOfAChangeAlreadyMadeIsShownAndClosingItReloads(string operation)
    {
        // The message needs a loaded scene to appear in, and the scene checks below need one other
        // than the loading scene to start from.
        Stage.Load();
        Server.Reply($"""<RoomService><{operation} errorMessage="Not today." /></RoomService>""");
        // The last arm serves SpeedUpBuildingMissilesUsingCredits, so a new operation needs an arm
        // of its own or it would send that request instead.
        Action send = operation switch
        {
            "Refill" => () => Rooms.RefillRoom(1),
            "CollectResources" => () => Rooms.CollectResources(1, 5, "2027-03-01T10:20:30"),
            "UpdateItemIdsForRoom" => () => Rooms.UpdateItemsForRoom(1, ""),
            "MoveItemIdToRoom" => () => Rooms.MoveItemToRoom(1, 2, 3),
            _ => () => Rooms.RushMissileBuild(1),
        };

        send();
        Step(0.5f);

        Assert.Contains("Oops", ShownTexts);
        Assert.Contains("Not today.", ShownTexts);
        // The reload must wait for the click; otherwise the message would vanish before it could
        // be read.
        Assert.NotEqual(GameSceneName.LoadingScene, GameController.CurrentScene);

        Click("Ok");
        Step(0.5f);
        Assert.Equal(GameSceneName.LoadingScene, GameController.CurrentScene);
    }

    /// <summary>
    /// The expected numbers are glint, supplies, minerals and gas. Supplies stay 0 without a
    /// station login even though the reply says 500. Credits of "lots" and a missing gas total both
    /// become 0, while a refused reply leaves the starting balances of 7, 0, 30 and 40 alone.
    /// </summary>
    [Theory]
    [InlineData("""Credits="20" Supply="500" Minerals="1" Gas="2" """, false, 20, 0, 1, 2)]
    [InlineData("""Credits="20" Supply="500" Minerals="1" Gas="2" """, true, 20, 500, 1, 2)]
    [InlineData("""Credits="lots" Minerals="5" """, false, 0, 0, 5, 0)]
    [InlineData("""Credits="20" Minerals="1" errorMessage="No." """, false, 7, 0, 30, 40)]
    public void TheTotalsReplaceTheBalancesWithZeroForOneMissingOrUnreadable(
        string totals,
        bool isStation,
        int glint,
        int supplies,
        int minerals,
        int gas
    )
    {
        TestDesigns.Add(
            new ItemDesign { ItemDesignId = VWResourceGroup.GasItemDesignId, ItemType = ItemType.Gas },
            new ItemDesign { ItemDesignId = VWResourceGroup.MineralItemDesignId, ItemType = ItemType.Mineral }
        );
        var ship = Ships.PlayerShip = new();
        // The ship starts with 30 minerals and 40 gas, amounts found in none of the replies, so a
        // balance left unchanged can be told from one replaced.
        ship.AddItemToShip(
            new VWMainItem
            {
                ItemId = 1,
                ItemDesignId = VWResourceGroup.MineralItemDesignId,
                Quantity = 30,
            }
        );
        ship.AddItemToShip(
            new VWMainItem
            {
                ItemId = 2,
                ItemDesignId = VWResourceGroup.GasItemDesignId,
                Quantity = 40,
            }
        );
        UserManager.Instance.user = new() { Credits = 7, Alliance = new() };
        // The flag is set in each case, true or false, so one case's login does not decide the
        // next one's result.
        UserManager.stationLogin = isStation;
        Server.Reply($"<ShipService><GetCurrentResources {totals}/></ShipService>");

        // The callback carries no data; the value true only ends the wait, and the results are
        // read from the user and the ship.
        Await<bool>(done => Ships.GetCurrentResources(() => done(true)));

        Assert.Equal(
            (glint, supplies, minerals, gas),
            (UserManager.Glint, UserManager.Supplies, ship.TotalMinerals, ship.TotalGas)
        );
    }

    /// <summary>
    /// Three requests meet the same empty reply with status 500. The boost rush reports a
    /// connection failure and asks for a restart, the inspection gives no data and a critical error
    /// code, and the missile purchase gives a message that starts with the manager's and method's
    /// names, with null for the rooms.
    /// </summary>
    [Fact]
    public void AFailedTransferIsReportedInEachRequestsOwnWay()
    {
        Server.Reply("", 500);
        var boosted = Await<(string?, bool)>(done =>
            Ships.RushShipBoostGaugeUpgrade(1, (error, restart) => done((error?.Message, restart)))
        );
        Server.Reply("", 500);
        var inspected = Await<(InspectData?, ErrorCode)>(done =>
            Ships.InspectShip(1, true, new(Ships.SceneObject, (data, _, _, code) => done((data, code))))
        );
        Server.Reply("", 500);
        var queued = Await<(string? Text, List<VWMainRoom>? Rooms)>(done =>
            Rooms.BuyMissile(1, "", "", "", (error, rooms) => done((error?.Message, rooms)))
        );
        // The failures also log errors, which are collected here after all three requests.
        TakeErrors();

        Assert.Equal(("Connection Failure.", true), boosted);
        Assert.Equal((null, ErrorCode.CriticalError), inspected);
        Assert.StartsWith("(RoomManager:BuyMissile) ", queued.Text);
        Assert.Null(queued.Rooms);
    }

    /// <summary>
    /// The boost-gauge rush puts the client date in the query beside the ship and the token, and only those two in the
    /// form.
    /// </summary>
    [Fact]
    public void TheBoostGaugeRushDatesItsQueryAndNotItsForm()
    {
        UserManager.Instance.userLogin.accessToken = "T";
        // The clock is set to a known second so that the date in the query can be compared as
        // text.
        Clock.SetUtcNow(new(2027, 3, 1, 10, 20, 30, TimeSpan.Zero));
        Server.Reply(
            """<ShipService><SpeedUpShipConstructionUsingBoostGauge errorMessage="Not now." /></ShipService>"""
        );

        var heard = Await<string?>(done => Ships.RushShipBoostGaugeUpgrade(4, (error, _) => done(error?.Message)));

        var request = Assert.Single(Server.Requests);
        // Joins the fields in the order in which they were sent, so the comparison below fails on
        // a changed order as well as on a wrong value.
        string Fields(NameValueCollection sent) => string.Join(' ', sent.AllKeys.Select(key => $"{key}={sent[key]}"));
        Assert.Equal(
            (
                "/ShipService/SpeedUpShipConstructionUsingBoostGauge",
                "shipId=4 clientDateTime=2027-03-01T10:20:30 accessToken=T",
                "shipId=4 accessToken=T",
                "Not now."
            ),
            (request.Path, Fields(request.Query), Fields(request.Form), heard)
        );
    }

    /// <summary>
    /// The room and ship requests that have a routine of their own, each started as that routine, send their fields in
    /// the query and again in the form, in one order with the token last, and report the reply's refusal once the
    /// routine has ended.
    /// </summary>
    [Theory]
    [InlineData("/RoomService/SetRoomSkin", "SetRoomSkin", "roomId=4 skinKey=9 accessToken=T", null)]
    [InlineData("/RoomService/SwapRoom", "SwapRoom", "roomId=4 newRoomId=5 accessToken=T", null)]
    [InlineData(
        "/RoomService/SpeedUpRoomConstructionUsingBoostGauge",
        "SpeedUpRoomConstructionUsingBoostGauge",
        "roomId=4 clientDateTime accessToken=T",
        null
    )]
    [InlineData(
        "/RoomService/SetTargetManufactureString",
        "SetTargetManufactureString",
        "roomId=4 targetItemDesignString=7x3 accessToken=T",
        null
    )]
    [InlineData(
        "/RoomService/BuyMissile4",
        "BuyMissile",
        "roomId=4 itemDesignString=7x2 targetItemDesignString=7x3 manufactureStartDate=2027-03-01 accessToken=T",
        null
    )]
    [InlineData("/ShipService/ChooseShip2", "ChooseShip", "genderType=1 raceType=2 shipDesignId=4 accessToken=T", null)]
    public void ARoutineSendsItsFieldsTwiceAndReportsTheRefusal(
        string path,
        string element,
        string fields,
        string? form
    )
    {
        UserManager.Instance.userLogin.accessToken = "T";
        var (roomA, roomB) = (new VWRoom { RoomId = 4 }, new VWRoom { RoomId = 5 });
        // The path starts with a slash, so the first piece of the split is empty and the service
        // name is the second.
        var service = path.Split('/')[1];
        Server.Reply($"""<{service}><{element} errorMessage="Not now." /></{service}>""");
        string? heard = null;
        void Hear(VWServerMessage? error) => heard = error?.Message;
        // The last arm serves the room boost rush, the only one here that is handed a ready-made
        // path. ChooseShipRoutine takes the design first and then gender and race, whereas the
        // request sends the design after both.
        var routine = element switch
        {
            "SetRoomSkin" => Rooms.SetRoomSkinRoutine(4, 9, Hear),
            "SwapRoom" => Rooms.SwapRoomRoutine(roomA, roomB, Hear),
            "SetTargetManufactureString" => Rooms.SetTargetManufactureStringRoutine(4, "7x3", Hear),
            "BuyMissile" => Rooms.BuyMissileRoutine(4, "7x2", "7x3", "2027-03-01", (error, _) => Hear(error)),
            "ChooseShip" => Ships.ChooseShipRoutine((text, success, _) => heard = success ? null : text, 4, 1, 2),
            _ => Rooms.RushBoostGaugeRoomConstructionRoutine(
                ServerCall.PathWith(
                    "/RoomService/SpeedUpRoomConstructionUsingBoostGauge",
                    ("roomId", 4),
                    ("clientDateTime", SharedManager.CurrentTime()),
                    ("accessToken", "T")
                ),
                4,
                new(Rooms.SceneObject, Hear)
            ),
        };
        // Rooms runs the ship manager's routine too; the routine does not depend on which manager
        // starts it.
        var running = Rooms.StartRoutine(routine)!;
        StepUntil(() => running.IsDone);

        var request = Assert.Single(Server.Requests);
        // The clock is not set in this test, so the date's value can't be foretold and only its
        // key is compared.
        string Fields(NameValueCollection sent) =>
            string.Join(' ', sent.AllKeys.Select(key => key == "clientDateTime" ? key : $"{key}={sent[key]}"));
        // A null form in the test data means that the form must hold the same fields as the query.
        Assert.Equal(
            (path, fields, form ?? fields, "Not now."),
            (request.Path, Fields(request.Query), Fields(request.Form), heard)
        );
        // Comparing the raw text covers what the field check leaves out: the date's value and the
        // escaping must be the same in query and body.
        if (form is null)
            Assert.Equal(request.PathAndQuery.Split('?')[1], request.Body);
    }

    /// <summary>
    /// An operation's routine of the same name sends to the path it is handed, whatever that path says, with the
    /// operation's fields in the form, and reads the operation's own refusal from the reply.
    /// </summary>
    [Theory]
    [InlineData("UpgradeRoom", "roomId=4 upgradeRoomDesignId=9 accessToken=T")]
    [InlineData("RemoveRoom", "shipId=3 roomId=4 accessToken=T")]
    [InlineData("CancelRoomUpgrade", "roomId=4 accessToken=T")]
    [InlineData("EditRoomAction", "roomActionId=4 actionTypeId=9 conditionTypeId=3 accessToken=T")]
    [InlineData("CollectSalvageItems", "roomId=4 accessToken=T")]
    [InlineData("UpgradeShip", "shipDesignId=4 accessToken=T")]
    [InlineData("UpdateShipStickers", "shipId=4 stickerString=7@1-2-1 accessToken=T")]
    [InlineData("SpeedUpShipHp", "accessToken=T")]
    [InlineData("SpeedUpShipConstructionUsingBoostGauge", "shipId=4 accessToken=T")]
    public void ARoutineSendsToThePathItIsGiven(string element, string form)
    {
        UserManager.Instance.userLogin.accessToken = "T";
        // No manager would build this path itself, so finding it unchanged in the request shows
        // that the routine neither replaces it nor adds fields to its query.
        const string path = "/ElsewhereService/Given?marker=1";
        Server.Reply($"""<R><{element} errorMessage="Not now." /></R>""");
        string? heard = null;
        void Hear(VWServerMessage? error) => heard = error?.Message;
        // The last arm serves SpeedUpShipHp, whose routine takes no id and sends only the token.
        var routine = element switch
        {
            "UpgradeRoom" => Rooms.UpgradeRoom(path, 4, 9, Hear),
            "RemoveRoom" => Rooms.RemoveRoom(path, 3, 4, Hear),
            "CancelRoomUpgrade" => Rooms.CancelRoomConstruction(path, 4, Hear),
            "EditRoomAction" => Rooms.EditRoomAction(path, 4, 9, 3, Hear),
            "CollectSalvageItems" => Rooms.CollectSalvage(path, 4, Hear),
            "UpgradeShip" => Ships.UpgradeShip(path, 4, Hear),
            "UpdateShipStickers" => Ships.UpdateShipStickers(path, 4, "7@1-2-1", Hear),
            "SpeedUpShipConstructionUsingBoostGauge" => Ships.RushShipBoostGaugeUpgradeRoutine(
                path,
                4,
                (error, _) => Hear(error)
            ),
            _ => Ships.RushShipRepair(path, Hear),
        };
        var running = Rooms.StartRoutine(routine)!;
        StepUntil(() => running.IsDone);

        var request = Assert.Single(Server.Requests);
        Assert.Equal(
            (path, form, "Not now."),
            (
                request.PathAndQuery,
                string.Join(' ', request.Form.AllKeys.Select(key => $"{key}={request.Form[key]}")),
                heard
            )
        );
    }
}
