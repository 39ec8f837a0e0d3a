/*
 * Checks the lists of commands that rooms carry out: editing, copying, downloading, the limit on
 * their length and who may change them. Requests go through Rooms, and Summary reduces the
 * resulting lists to tuples that can be compared in order. Create supplies the command ids that
 * later edits refer to.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class RoomCommandTests : OwnShipTest
{
    [Fact]
    public void EditsAreKeptInOrderAndNumberedFromZero()
    {
        SignIn(SeededCaptains.Veteran());
        var (laser, blaster) = (RoomOf(RoomIds.MiningLaser), RoomOf(RoomIds.PulseBlaster));
        Accepted(done => Rooms.DeleteAllRoomActions(laser.RoomId, done));
        // ToList makes the three requests run here, once and in order. Left lazy, the query would
        // create commands again whenever it was read.
        var ids = new[] { ActionIds.FullPower, ActionIds.TargetReactor, ActionIds.TargetShield }
            .Select((action, index) => Create(laser, index, action))
            .ToList();

        // From FullPower, TargetReactor, TargetShield, the move gives TargetShield, FullPower,
        // TargetReactor. Deleting FullPower closes the gap, and the edit turns TargetReactor into
        // TargetEngine at index 1.
        Accepted(done => Rooms.MoveRoomAction(ids[2], 0, done));
        Accepted(done => Rooms.DeleteRoomAction(ids[0], done));
        Accepted(done => Rooms.EditRoomAction(ids[1], ActionIds.TargetEngine, ConditionIds.EnemyShieldUp, done));
        var pasted = Await<List<VWRoomAction>?>(done =>
            Rooms.PasteRoomActions(laser.RoomId, blaster.RoomId, (_, list) => done(list))
        );

        (int, int, int)[] expected =
        [
            (0, ConditionIds.None, ActionIds.TargetShield),
            (1, ConditionIds.EnemyShieldUp, ActionIds.TargetEngine),
        ];
        Assert.Equal(expected, Summary(pasted ?? []));
        // Pasted commands need ids of their own, or editing a copy would also reach the command it
        // came from.
        Assert.All(pasted ?? [], copy => Assert.DoesNotContain(copy.RoomActionId, ids));

        // A download adds what a room lacks, and never what it holds.
        RestartBoth();
        // One room is emptied and the other left full, so a single download shows both the refill
        // and the lack of duplicates.
        RoomOf(RoomIds.MiningLaser).RoomActions.Clear();
        Download(done => Rooms.DownloadRoomActions(done, Ship.ShipId));
        Assert.Equal(expected, Summary(RoomOf(RoomIds.MiningLaser).RoomActions));
        Assert.Equal(expected, Summary(RoomOf(RoomIds.PulseBlaster).RoomActions));
    }

    [Fact]
    public void TheCommandCenterLimitsAList()
    {
        SignIn(SeededCaptains.Veteran());
        var bridge = RoomOf(RoomIds.Bridge);
        // Starts from the commands the bridge already has, so exactly the free places are filled
        // before one more is refused.
        for (var index = bridge.RoomActions.Count; index < Ship.MaximumAICommands; index++)
            Create(bridge, index, ActionIds.FullPower);

        Refused(done =>
            Rooms.CreateRoomAction(bridge.RoomId, 0, ActionIds.FullPower, ConditionIds.None, (error, _) => done(error))
        );
    }

    [Fact]
    public void AnotherCaptainsRoomsAndCommandsCannotBeTouched()
    {
        // Needs a room that has commands, since the first refusal uses a real command id belonging
        // to the other captain.
        var theirs = Controls
            .Read(Controls.Seed(SeededCaptains.Graduate()))
            .Ship.Rooms.First(room => room.RoomActions.Count > 0);
        SignIn(SeededCaptains.Veteran());

        Refused(done => Rooms.DeleteRoomAction(theirs.RoomActions[0].RoomActionId, done));
        Refused(done =>
            Rooms.PasteRoomActions(
                theirs.RoomId,
                RoomOf(RoomIds.Bridge).RoomId,
                (error, list) => done(list is null ? error : null)
            )
        );
    }

    /// <summary>
    /// The order is index, condition, action. Ids are left out because copies differ in them.
    /// </summary>
    private static IEnumerable<(int, int, int)> Summary(List<VWRoomAction> commands) =>
        commands.Select(command => (command.RoomActionIndex, command.ConditionTypeId, command.ActionTypeId));

    /// <summary>
    /// A refused creation gives null, which fails the type check here and not later in the calling
    /// test.
    /// </summary>
    private int Create(VWRoom room, int index, int action) =>
        Assert
            .IsType<VWRoomAction>(
                Await<VWRoomAction?>(done =>
                    Rooms.CreateRoomAction(room.RoomId, index, action, ConditionIds.None, (_, made) => done(made))
                )
            )
            .RoomActionId;
}
