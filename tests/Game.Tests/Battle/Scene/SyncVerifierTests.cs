/*
 * Checks that a replay in debug mode is compared with the state the server holds for its last
 * frame, and how a mismatch or failed request is handled. The constructor fights a battle and
 * writes the end state of both ships to XML. A test may then alter that XML or spoil the request
 * before VerifyReplay stores the frame on the local server, replays the battle and returns the
 * controller that did the comparing. The outcome is read from its difference, its busy flag and
 * the number of frames requested.
 */
using System.Xml.Linq;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>A battle is fought and its last frame is left with the server, against which a debug replay is then checked.</summary>
public sealed class SyncVerifierTests : BattleTest
{
    /// <summary>
    /// Both the length of the battle and the frame number under which its end state is stored, so
    /// the two cannot drift apart.
    /// </summary>
    private const int TimeLimit = 90;

    private readonly VWBattle battle;
    /// <summary>
    /// Kept as a tree and turned into text only when it is stored or compared, which lets a test
    /// alter an attribute first.
    /// </summary>
    private readonly XElement recorded;

    /// <summary>
    /// The test framework makes a new instance for each test case, so each one has its own battle
    /// and an unaltered frame.
    /// </summary>
    public SyncVerifierTests()
    {
        // Both ships get a lift and a crew member, so that the frame has lifts and characters to
        // compare.
        foreach (var ship in new[] { Attacker, Defender })
        {
            ship.Lift(column: 2, top: 0, bottom: 3);
            ship.Crew(ship.Reactor(0, 0));
        }

        var engine = Attacker.Room(RoomType.Engine, 3, 2);
        // The server's own battle is created for its id, which the locally built battle takes over
        // so that the stored frame can be found under it.
        Download(done => BattleManager.Instance.CreateBattle(done, 100, isTournamentMatch: false));
        battle = NewBattle();
        (battle.BattleId, battle.timeLimit) = (BattleManager.Instance.currentBattle!.BattleId, TimeLimit);
        Start(battle);
        // The commands stay local. They give power to the engine and send a crew member there, so
        // the battle does not end just as it began.
        Driver.AddCommand(View(engine), null, BattleCommandType.SetPower, 2, updateServer: false);
        Driver.AddCommand(
            View(Attacker.Record.Characters[0]),
            View(engine),
            BattleCommandType.SetTarget,
            updateServer: false
        );
        RunTo(TimeLimit);
        // Must be taken right after the run, while the driver still stands at the last frame.
        recorded = new("Frame", StateOf(Driver.attackingShipEntity), StateOf(Driver.defendingShipEntity));
    }

    /// <summary>
    /// A match needs a single request and leaves the controller free for another test.
    /// </summary>
    [Fact]
    public void The_recorded_end_frame_passes()
    {
        var tester = VerifyReplay();

        Assert.Null(tester.Difference);
        Assert.Equal((false, 1), (tester.alreadyTesting, FrameRequests));
    }

    /// <summary>
    /// The failed answer costs one more request and is not taken for a difference.
    /// </summary>
    [Fact]
    public void A_frame_that_fails_to_arrive_is_asked_for_again()
    {
        Controls.Spoil("RunFrame", Spoilage.ServerError);

        var tester = VerifyReplay();

        Assert.Null(tester.Difference);
        Assert.Equal((false, 2), (tester.alreadyTesting, FrameRequests));
    }

    /// <summary>
    /// Each case alters one attribute and expects the stored value first and the replay's second,
    /// as in "999/=1000". A negative value is reported as it is. A lift with another room's id is
    /// reported as missing, not as different.
    /// </summary>
    [Theory]
    [InlineData("Ship", "Hp", "999", BattleSyncEntity.Ship, SyncErrorType.HP, " HP Not Equal:999/=1000")]
    [InlineData("Ship", "Hp", "-5", BattleSyncEntity.Ship, SyncErrorType.HP, " HP Not Equal:-5/=1000")]
    [InlineData(
        "Room",
        "AssignedPower",
        "1",
        BattleSyncEntity.Room,
        SyncErrorType.AssignedPower,
        " Invalid Assigned Power: 1/=0"
    )]
    [InlineData(
        "Character",
        "Stamina",
        "77",
        BattleSyncEntity.Character,
        SyncErrorType.Stamina,
        " Invalid Character Stamina: 77/="
    )]
    [InlineData(
        "Room",
        "RoomStatus",
        "Upgrading",
        BattleSyncEntity.Room,
        SyncErrorType.RoomStatus,
        " Invalid Room Status: Upgrading/=Normal"
    )]
    [InlineData("Room", "Row", "7", BattleSyncEntity.Room, SyncErrorType.RoomRow, ",7) /= (")]
    [InlineData("Room", "Progress", "0.5", BattleSyncEntity.Room, SyncErrorType.Progress, " Progress Not Equal:0.5/=")]
    [InlineData("Lift", "OriginRoomId", "1", BattleSyncEntity.Lift, SyncErrorType.Exist, " does not exist on server!")]
    public void An_altered_frame_is_fetched_twice_more_and_then_fails(
        string element,
        string attribute,
        string value,
        BattleSyncEntity entity,
        SyncErrorType error,
        string message
    )
    {
        // Takes the first match in document order, which for a ship is the attacking one.
        recorded.Descendants(element).First().SetAttributeValue(attribute, value);

        var tester = VerifyReplay();

        Assert.Equal((entity, error), (tester.Difference?.Entity, tester.Difference?.Error));
        Assert.Contains(message, tester.Difference?.Description);
        // The expected pieces begin with a space because something must stand before them; a
        // description that itself begins with the space has lost it.
        Assert.DoesNotMatch("^ ", tester.Difference!.Description);
        // Three requests are the first and two repeats. After the last the controller remains
        // marked as busy, unlike after a pass.
        Assert.Equal((true, 3), (tester.alreadyTesting, FrameRequests));
    }

    /// <summary>
    /// The stored frame has no missiles at all, so a missile on the replay's side is a difference
    /// unless its kind is skipped, as the laser is.
    /// </summary>
    [Fact]
    public void Only_missiles_in_flight_are_compared_and_not_lasers()
    {
        Driver.missileObjects.Add(new SceneObject("Beam").AddComponent<LaserMissileEntity>());
        var comparison = new FrameComparison(recorded.ToString(), battle);
        comparison.Compare(Driver);
        Assert.True(comparison.Passed);

        Driver.missileObjects.Add(new SceneObject("Rocket").AddComponent<RocketMissileEntity>());
        // A new comparison is made, so that the result of the first cannot carry over.
        comparison = new FrameComparison(recorded.ToString(), battle);
        comparison.Compare(Driver);
        Assert.Equal(
            (BattleSyncEntity.Missile, SyncErrorType.Exist, "Rocket does not exist on server!"),
            (
                comparison.FirstDifference?.Entity,
                comparison.FirstDifference?.Error,
                comparison.FirstDifference?.Description
            )
        );
    }

    /// <summary>
    /// A development build writes the fetched frame into a folder named after the battle and each
    /// ship into a file of its own; any other build writes nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_development_build_keeps_each_fetched_frame_and_its_ships_and_tests_a_kept_frame_without_fetching_it(
        bool developmentBuild
    )
    {
        // The setting is shared by the whole process, so it is put back even when an assertion
        // fails or the test returns early.
        var was = Configuration.IsDevelopmentBuild;
        Configuration.IsDevelopmentBuild = developmentBuild;
        try
        {
            var tester = VerifyReplay();
            var folder = Path.Combine(SimpleManager.dataServerPath, "SyncTest", $"{battle.BattleId}");
            var kept = Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
            string[] ships = ["SyncTestAttackingShip", "SyncTestDefendingShip"];
            var shipFiles = ships.Select(name => Path.Combine(SimpleManager.dataServerPath, name + ".txt"));
            if (!developmentBuild)
            {
                Assert.Empty(kept);
                Assert.All(shipFiles, file => Assert.False(File.Exists(file)));
                return;
            }

            var frame = Assert.Single(kept);
            Assert.Contains("<Ship", File.ReadAllText(frame));
            Assert.Equal(
                [$"{battle.AttackingShipId}", $"{battle.DefendingShipId}"],
                shipFiles.Select(file => XElement.Parse(File.ReadAllText(file)).Attribute("ShipId")?.Value)
            );

            // The file's name is the frame number. Testing that frame again must leave the count
            // at the one request made by the replay.
            tester.SyncTestFrame(battle, int.Parse(Path.GetFileNameWithoutExtension(frame)), true, false);
            Step(2);
            Assert.Equal(1, FrameRequests);
        }
        finally
        {
            Configuration.IsDevelopmentBuild = was;
        }
    }

    /// <summary>
    /// Counts failed requests as well as answered ones, which the tests of repeated fetching rely
    /// on.
    /// </summary>
    private int FrameRequests => Controls.Requests.Count(request => $"{request}".Contains("RunFrame"));

    /// <summary>The ship as a server would describe it: in its record's form, and never mirrored.</summary>
    private static XElement StateOf(ShipBattleEntity ship) =>
        Record(
            "Ship",
            new
            {
                ship.VWShip!.ShipId,
                ship.Hp,
                Shield = ship.ActiveShield,
                CenterX = ship.Position.x,
                CenterY = ship.Position.y,
            },
            new XElement(
                "Rooms",
                ship.roomEntities.Select(room =>
                    Record(
                        "Room",
                        new
                        {
                            room.Room!.RoomId,
                            room.Room.ShipId,
                            room.Room.RoomStatus,
                            room.Room.Row,
                            room.Room.SystemPower,
                            room.Room.AssignedPower,
                            Column = ship.isDefendingShip
                                ? ship.VWShip.columns - room.Room.Column - room.RoomDesign!.Columns
                                : room.Room.Column,
                            CenterX = room.PositionInWorld.x,
                            CenterY = room.PositionInWorld.y,
                        }
                    )
                )
            ),
            new XElement(
                "Characters",
                ship.characterEntities.OfType<CharacterBattleEntity>()
                    .Select(member =>
                        Record(
                            "Character",
                            new
                            {
                                CharacterId = member.Id,
                                member.Character.Level,
                                BattleCharacterHp = member.Hp,
                                member.Stamina,
                                OriginRoomId = member.OriginRoom!.Id,
                                RoomId = member.CurrentRoom!.Id,
                                TargetRoomId = member.TargetRoom?.Id ?? 0,
                                member.XCoordinateShipRelative,
                                member.YCoordinateShipRelative,
                            }
                        )
                    )
            ),
            new XElement(
                "Lifts",
                ship.battleLifts.Select(lift =>
                    Record(
                        "Lift",
                        new
                        {
                            OriginRoomId = lift.Id,
                            lift.Speed,
                            XInPixels = lift.Transform.AnchoredPosition.X,
                            YInPixels = lift.Transform.AnchoredPosition.Y - (lift.Transform.Height - 25) / 2,
                        }
                    )
                )
            )
        );

    /// <summary>
    /// Turns each property of the anonymous object into an attribute of the same name, so renaming
    /// one changes the XML. An attribute cannot hold null, which is why a character without a
    /// target room is written with 0.
    /// </summary>
    private static XElement Record(string name, object fields, params XElement[] lists) =>
        new(
            name,
            fields.GetType().GetProperties().Select(field => new XAttribute(field.Name, field.GetValue(fields)!)),
            lists
        );

    /// <summary>
    /// Alterations to the recorded frame and spoiled requests must come before this call, as it
    /// runs the replay and the check to their end.
    /// </summary>
    private BattleSyncTestController VerifyReplay()
    {
        // Stored before the replay starts, so that the frame is there when the controller asks for
        // it.
        Controls.Transact(world =>
            world.State<RecordedFrames>(battle.BattleId).ByFrame[TimeLimit] = recorded.ToString()
        );
        BattleFrameController.debugMode = true;
        Replay();
        var tester = BattleController.Instance!.CurrentBattleSyncTestController =
            Driver.SceneObject.AddComponent<BattleSyncTestController>();
        StepUntil(() => Driver.battleAlreadyEnded);
        // The check goes on after the battle has ended; these seconds leave time for the repeated
        // requests.
        Step(5);
        return tester;
    }
}
