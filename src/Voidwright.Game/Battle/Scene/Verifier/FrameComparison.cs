/*
 * Checks the running battle against the XML of one server frame. Compare pairs both ships, then
 * crafts and rockets, with their server records by id, and CompareShips does the same for rooms,
 * characters and lifts. Each Pair call names the current subject and runs a comparer, whose
 * mismatches all end in Note. Note logs them, keeps the first in FirstDifference and lowers
 * Passed. These results only accumulate, so each comparison needs a new instance, and they are to
 * be read after Compare returns.
 */
using System.Xml;
using static Voidwright.Game.SyncErrorType;

namespace Voidwright.Game;

/// <summary>One comparison of the running battle with the server's state of a frame, field by field.</summary>
public sealed class FrameComparison(string frameXml, VWBattle battle)
{
    /// <summary>
    /// The gap must exceed the tolerance to count: 10 against 10.005 agrees, 10 against 10.02 does
    /// not.
    /// </summary>
    private const double Tolerance = 0.01;
    private const double FineTolerance = 0.0001;

    /// <summary>
    /// What Note names in its messages. A nested Pair overwrites it and nothing restores it, so a
    /// comparer must finish its own checks before it pairs any children.
    /// </summary>
    private (BattleSyncEntity Kind, string Name) subject;

    public bool Passed { get; private set; } = true;

    /// <summary>
    /// Can be set while Passed is still true, since a room missing on the server is noted without
    /// failing the comparison.
    /// </summary>
    public SyncDifference? FirstDifference { get; private set; }

    public void Compare(BattleFrameController driver)
    {
        var ships = ReadShips();
        Pair(
            BattleSyncEntity.Ship,
            driver.attackingShipEntity,
            ships.FindLast(ship => ship.ShipId == battle.AttackingShipId),
            CompareShips
        );
        // Whatever ship is not the attacker's is taken for the defender's.
        Pair(
            BattleSyncEntity.Ship,
            driver.defendingShipEntity,
            ships.FindLast(ship => ship.ShipId != battle.AttackingShipId),
            CompareShips
        );

        // Once anything differs, everything in flight does, and says nothing new.
        var crafts = RecordXml.ReadUntilFault<VWCraft>(frameXml, "Craft");
        // The filter runs as the loop advances, so Passed is read afresh before each craft. If the
        // second of three crafts differs, the third is skipped. With no craft records at all,
        // every local craft is still noted as missing.
        foreach (
            var craft in driver
                .craftObjects.OfType<CraftEntity>()
                .Where(craft => craft.gameEntityType == GameEntityType.Craft && (Passed || crafts.Count == 0))
        )
            Pair(BattleSyncEntity.Craft, craft, crafts.Find(record => record.CraftId == craft.Id), CompareCrafts);
        var missiles = RecordXml.ReadUntilFault<VWMissile>(frameXml, "Missile");
        // Lasers land in the frame they are fired in, so only missiles in flight are compared.
        foreach (
            var missile in driver
                .missileObjects.OfType<MissileEntity>()
                .Where(missile => missile.gameEntityType == GameEntityType.Rocket && (Passed || missiles.Count == 0))
        )
            Pair(
                BattleSyncEntity.Missile,
                missile,
                missiles.Find(record => record.MissileId == missile.Id),
                CompareMissiles
            );
    }

    /// <summary>
    /// The frame's ships, read whole. A development build also keeps each one's text, for a developer to look into.
    /// </summary>
    private List<VWBattleShip> ReadShips()
    {
        List<VWBattleShip> ships = [];
        try
        {
            using var reader = RecordXml.OpenReader(frameXml);
            while (!reader.EOF)
            {
                if (reader.NodeType != XmlNodeType.Element || reader.Name != "Ship")
                {
                    reader.Read();
                    continue;
                }

                // ReadOuterXml already moves the reader past the element. A further Read here
                // would skip a ship that follows directly, which is why only the branch above
                // calls it.
                var xml = reader.ReadOuterXml();
                if (RecordXml.Read<VWBattleShip>(xml) is not { } ship)
                    continue;
                ships.Add(ship);
                SimpleManager.SaveXml(
                    ship.ShipId == battle.AttackingShipId ? "SyncTestAttackingShip" : "SyncTestDefendingShip",
                    xml,
                    editorOnly: !Configuration.IsDevelopmentBuild
                );
            }
        }
        catch (Exception exception) when (exception is XmlException or InvalidOperationException)
        {
            // Ships read before the fault are kept. One that is lost reaches Pair as a null record
            // and is noted as missing.
            Log.Warning($"A \"Ship\" element could not be read: {exception.Message}");
        }
        return ships;
    }

    private static bool Differ(double a, double b, double tolerance = Tolerance) => Math.Abs(a - b) > tolerance;

    /// <summary>
    /// Sets the subject before anything can be noted, and reads the local object's name first, so
    /// local must not be null. A null record is itself a difference, which fails the comparison for
    /// every kind but Room.
    /// </summary>
    private void Pair<TLocal, TRecord>(
        BattleSyncEntity kind,
        TLocal local,
        TRecord? record,
        Action<TLocal, TRecord> compare
    )
        where TLocal : Component
        where TRecord : class
    {
        subject = (kind, local.SceneObject.Name);
        if (record is not null)
            compare(local, record);
        else
            Note(Exist, $" does not exist on server!", fails: kind != BattleSyncEntity.Room);
    }

    /// <summary>
    /// Takes a FormattableString so that numbers are written with a decimal point whatever the
    /// machine's culture. Passed can only go from true to false here, and later notes are logged
    /// but do not replace the first.
    /// </summary>
    private void Note(SyncErrorType error, FormattableString text, bool fails = true)
    {
        var message = subject.Name + text.ToString(CultureInfo.InvariantCulture);
        Log.Warning(message);
        FirstDifference ??= new(subject.Kind, error, message);
        Passed &= !fails;
    }

    private void Near(SyncErrorType error, string what, double server, double local, double tolerance = Tolerance)
    {
        if (Differ(server, local, tolerance))
            Note(error, $" {what} Not Equal:{server}/={local}");
    }

    /// <summary>
    /// Unlike Near, this allows no tolerance, so it suits ids, levels and other values that must
    /// match exactly.
    /// </summary>
    private void Same(SyncErrorType error, string label, double server, double local)
    {
        if (server != local)
            Note(error, $" {label}: {server}/={local}");
    }

    /// <summary>
    /// The ship's own values come first, while the subject is still the ship; the loops below then
    /// change it to each room, member and lift.
    /// </summary>
    private void CompareShips(ShipBattleEntity ship, VWBattleShip frame)
    {
        // A server's wreck reads 0, while the message gives both sides as they stand.
        if (Differ(Math.Max(0, frame.Hp), ship.Hp))
            Note(HP, $" HP Not Equal:{frame.Hp}/={ship.Hp}");
        Near(Shield, "Shield", frame.Shield, ship.ActiveShield);
        Near(PositionX, "CenterX", frame.CenterX, ship.Position.x);
        Near(PositionY, "CenterY", frame.CenterY, ship.Position.y);
        foreach (var room in ship.roomEntities.OfType<RoomBattleEntity>())
            Pair(BattleSyncEntity.Room, room, frame.GetRoomByRoomId(room.Id), CompareRooms);
        foreach (var member in ship.characterEntities.OfType<CharacterBattleEntity>())
        {
            // A member without a server record is noted only while alive locally; a dead one is
            // passed over.
            if (frame.GetCharacterbyCharacterId(member.Id) is var record && (record is not null || member.IsAlive))
                Pair(BattleSyncEntity.Character, member, record, CompareCharacters);
        }

        foreach (var lift in ship.battleLifts)
            Pair(BattleSyncEntity.Lift, lift, frame.Lifts.Find(record => record.OriginRoomId == lift.Id), CompareLifts);
    }

    private void CompareRooms(RoomBattleEntity room, VWRoom frame)
    {
        // A room without its data or its design has nothing to compare and is skipped.
        if (room.Room is not { RoomDesign: { } design } local)
            return;
        if (frame.RoomStatus != local.RoomStatus)
            Note(SyncErrorType.RoomStatus, $" Invalid Room Status: {frame.RoomStatus}/={local.RoomStatus}");

        // The server does not mirror the defender.
        var column =
            frame.ShipId == battle.DefendingShipId
                ? room.shipEntity?.VWShip?.columns - frame.Column - design.Columns
                : frame.Column;
        // For the defender the server's column is counted from the other side: in a ship 20
        // columns wide, a room 3 wide at server column 4 is expected at 20 - 4 - 3 = 13. If the
        // ship's width is unknown the column is null, which matches no number and is noted.
        if (column != local.Column || frame.Row != local.Row)
            Note(RoomRow, $" Grid Position Invalid: ({column},{frame.Row}) /= ({local.Column},{local.Row})");
        var place = room.PositionInWorld;
        if (Differ(frame.CenterX, place.x) || Differ(frame.CenterY, place.y))
            Note(PositionX, $" World Position Invalid: ({frame.CenterX},{frame.CenterY}) /= ({place.x},{place.y})");

        Same(Level, "Invalid Hp", frame.SystemPower, local.SystemPower);
        Same(CapacityUsed, "Invalid Capacity Used", frame.CapacityUsed, local.CapacityUsed);
        // Compared only while the local room has a target.
        if (room.TargetRoom is { } target)
            Same(TargetId, "Invalid TargetRoomId", frame.TargetRoomId, target.Id);
        Same(AssignedPower, "Invalid Assigned Power", frame.AssignedPower, local.AssignedPower);
        if (frame.Progress != local.Progress)
            Note(Progress, $" Progress Not Equal:{frame.Progress}/={local.Progress}");
        // A server id of 0 counts as no target, so the ids are compared only when both sides have
        // a craft.
        if (
            room is AntiCraftRoomEntity { targetCraft: { } craft }
            && frame.TargetCraftId != 0
            && frame.TargetCraftId != craft.Id
        )
            Note(TargetId, $" Invalid TargetCraftId:{frame.TargetCraftId}/={craft.Id}");
    }

    private void CompareCharacters(CharacterBattleEntity member, VWCharacter frame)
    {
        Same(Level, "Invalid Character Level", frame.Level, member.Character.Level);
        // The tolerance decides whether health differs; Same is then certain to find the values
        // unequal and serves to write the note.
        if (Differ(frame.BattleCharacterHp, member.Hp))
            Same(HP, "Invalid Character Hp", frame.BattleCharacterHp, member.Hp);
        Same(Stamina, "Invalid Character Stamina", frame.Stamina, member.Stamina);
        // A room the member does not have counts as 0, here and in the next two checks, and so
        // agrees with a server id of 0.
        Same(OriginRoom, "Invalid Character OriginRoomId", frame.OriginRoomId, member.OriginRoom?.Id ?? 0);
        Same(CurrentRoom, "Invalid Character RoomId", frame.RoomId, member.CurrentRoom?.Id ?? 0);
        Same(TargetId, "Invalid Character TargetRoomId", frame.TargetRoomId, member.TargetRoom?.Id ?? 0);
        Same(Fatigue, "Invalid Character Fatigue", frame.Fatigue, member.Character.Fatigue);
        Near(PositionX, "XCoordinateShipRelative", frame.XCoordinateShipRelative, member.XCoordinateShipRelative);
        Near(PositionY, "YCoordinateShipRelative", frame.YCoordinateShipRelative, member.YCoordinateShipRelative);
    }

    private void CompareLifts(LiftBattleEntity lift, VWLift frame)
    {
        var (place, height) = (lift.Transform.AnchoredPosition, lift.Transform.Height);
        Near(Speed, "Speed", frame.Speed, lift.Speed, FineTolerance);
        Near(PositionX, "PosX", frame.XInPixels, place.X);
        // Half of the lift's height beyond one grid width is taken off before comparing: a lift 50
        // taller than that is lowered by 25, and one exactly that tall is compared as it stands.
        Near(PositionY, "PosY", frame.YInPixels, place.Y - (height - Grid.GRID_WIDTH) / 2);
    }

    private void CompareMissiles(MissileEntity missile, VWMissile frame)
    {
        // A missing target counts as 0, and the tolerance is too small to let two different whole
        // ids pass as equal.
        Near(TargetId, "TargetRoomId", frame.TargetRoomId, missile.targetRoom?.Id ?? 0);
        Near(PositionX, "PositionX", frame.PositionX, missile.Position.x);
        Near(PositionY, "PositionY", frame.PositionY, missile.Position.y);
    }

    private void CompareCrafts(CraftEntity craft, VWCraft frame)
    {
        Near(TargetId, "TargetRoomId", frame.TargetRoomId, craft.targetRoom?.Id ?? 0);
        Near(PositionX, "PositionX", frame.PositionX, craft.Position.x);
        Near(PositionY, "PositionY", frame.PositionY, craft.Position.y);
        Near(HP, "HP", frame.Hp, craft.Hp);
        // Progress is capped at 1 on both sides, so 1.2 against 1.7 agrees. Below that the fine
        // tolerance holds: 0.5 against 0.50005 agrees, 0.5 against 0.501 is noted, with the
        // uncapped values in the message.
        if (
            frame.Progress != craft.VWCraft.Progress
            && Math.Abs(Math.Min(frame.Progress, 1) - Math.Min(craft.VWCraft.Progress, 1)) > (decimal)FineTolerance
        )
            Note(Progress, $" Progress Not Equal:{frame.Progress}/={craft.VWCraft.Progress}");
        Near(ArrivedFrame, "ArrivedFrame", frame.ArrivedFrame, craft.VWCraft.ArrivedFrame);
    }
}
