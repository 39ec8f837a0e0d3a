namespace Voidwright.Game;

// Which room each crew member stands in and heads for, and the work that they do there.
public sealed partial class ShipBattleEntity
{
    private const int FirstAttackingAndroidId = 2_000_000_000;
    private const int FirstDefendingAndroidId = 2_100_000_000;
    private const float ToolVolume = 0.5f;

    private int androidCount;

    /// <summary>A new list of the living crew who stand in a room, without those whose design has no flags.</summary>
    public List<CharacterBattleEntity> LivingCrew =>
        [
            .. characterEntities
                .OfType<CharacterBattleEntity>()
                .Where(member =>
                    member is { CurrentRoom: not null, IsAlive: true, Character.CharacterDesign.Flags: not 0 }
                ),
        ];

    /// <summary>One action of a crew member: fight if there is an enemy, or else wreck or mend the room, or else rest.</summary>
    public static void CharacterDoAction(CharacterBattleEntity member)
    {
        if (member.CurrentRoom is not { } room)
            return;
        if (room.GetAttackableCharacter(member.IsOnAnotherShip) is { } enemy)
        {
            AttackCrew(member, enemy);
        }
        else if (!(member.IsOnAnotherShip ? TryAttackRoom(member, room) : TryMendRoom(member, room)))
        {
            member.RegenerateStamina();
            member.CheckCollectionAbility(CollectionTriggerType.Idle);
        }
    }

    public void ChangeRoom(CharacterBattleEntity member, RoomBattleEntity? previousRoom, RoomBattleEntity newRoom)
    {
        if (previousRoom?.Id == newRoom.Id)
            return;
        previousRoom?.CharacterLeave(member);
        newRoom.CharacterEnter(member);
        if (previousRoom?.Room?.RoomType == RoomType.Lift && newRoom.Room?.RoomType != RoomType.Lift)
        {
            foreach (var lift in battleLifts)
            {
                if (member.CurrentRoom is { } shaft && lift.TracksContainsRoom(shaft))
                    lift.CharacterLeaveLift(member);
            }
        }
        member.CurrentRoom = newRoom;
        member.CheckCollectionAbility(CollectionTriggerType.ChangeRoom);
    }

    /// <param name="room">None for the room that covers their cell. Somebody who is in no room is put in their target.</param>
    public void SetCharacterCurrentRoom(CharacterBattleEntity member, RoomBattleEntity? room = null)
    {
        room ??= FindRoomEntityWithCharacter(member) as RoomBattleEntity;
        if (room is null && member.TargetRoom is { } target)
            (member.currentGrid, room) = (GetGridForRoomEntry(target, member), target);
        if (room is not null)
            ChangeRoom(member, member.CurrentRoom, room);
    }

    /// <summary>The cell on which a crew member would stand in a room of either ship. It notes which ship they head for.</summary>
    public Grid? GetGridForRoomEntry(RoomBattleEntity room, CharacterBattleEntity member)
    {
        var isAboard = allRooms.Contains(room);
        if (!isAboard && room.Room?.ShipId == Record.ShipId)
            return null;
        if (!isAboard)
            member.isTargetingAnotherShip = !member.IsOnAnotherShip;
        else if (!member.IsOnAnotherShip)
            member.isTargetingAnotherShip = false;

        // A full room of the other ship still gives a cell, the one just outside it.
        var place = room.GetCharacterPositionFromRoom(member, getTrue: true);
        return isAboard && place == RoomBattleEntity.NoPlace ? null : room.GetGridByPositionNum(place);
    }

    /// <summary>Moves a crew member between the rooms' lists of who is coming. Their own target is the caller's to set.</summary>
    public void CharacterChangeTargetRoom(RoomBattleEntity roomEntity, CharacterBattleEntity member)
    {
        if (member.IsPaused)
            return;
        StandInFor(member.TargetRoom)?.CharacterCancelTarget(member);
        StandInFor(roomEntity)?.CharacterTargeting(member);

        RoomBattleEntity? StandInFor(RoomBattleEntity? room) =>
            room is null ? null : room.OrNull() ?? Driver.FindRoomEntityByRoomIdNotOnShip(room.Id, Record.ShipId);
    }

    public override void CharacterDie(CharacterEntity characterEntity)
    {
        if (characterEntity is not CharacterBattleEntity member)
            return;
        CharacterReleaseLift(member);
        CharacterReleaseTeleportRoom(member);
        member.CurrentRoom?.CharacterLeave(member);
        member.TargetRoom?.CharacterCancelTarget(member);
    }

    /// <summary>Takes somebody aboard who was made here, or who arrives from the other ship.</summary>
    public void AddCharacterToThisShip(CharacterBattleEntity member)
    {
        member.HideDialogPanel();
        member.Transform.SetParent(characterLayer.Transform);
        member.pet.OrNull()?.Transform.SetParent(characterLayer.Transform);
        member.SwitchFacing(facingLeft: member.IsOnAnotherShip);
        member.Transform.LocalScale = member.Scale;
        member.currentShip = this;
    }

    /// <summary>Gives an android an id that nobody on either ship has.</summary>
    public void RegisterAndroidCharacter(VWCharacter android) =>
        android.CharacterId =
            androidCount++
            + (
                Record.ShipId == Driver.attackingShipEntity.Record.ShipId
                    ? FirstAttackingAndroidId
                    : FirstDefendingAndroidId
            );

    private static void AttackCrew(CharacterBattleEntity member, CharacterBattleEntity enemy)
    {
        member.lastAttackFrame = BattleController.CurrentFrame;
        member.SwitchFacing(facingLeft: enemy.Position.x < member.Position.x);
        member.WieldWeapon(resetAction: true);
        member.FireWeaponAtTarget(enemy);
        var damage = enemy.TakeDamage(member, member.Character.Attack);
        member.CheckCollectionAbility(CollectionTriggerType.AttackCrew, damage, enemy);
    }

    private static bool TryAttackRoom(CharacterBattleEntity member, RoomBattleEntity room)
    {
        if (room.Hp <= 0 || room.IsInvulnerable)
            return false;
        member.WieldWeapon(resetAction: true);
        room.TakeDamage(member.Character.Attack, 0, ignoreModules: false);
        member.CheckCollectionAbility(CollectionTriggerType.AttackRoom, member.Character.Attack, targetRoom: room);
        member.Sound(member.weaponDesign?.SoundFileId ?? 0, "crewLaser.ogg", ToolVolume);
        return true;
    }

    private static bool TryMendRoom(CharacterBattleEntity member, RoomBattleEntity room)
    {
        if (room.BurningCount > 0)
        {
            member.WieldExtinguisher();
            room.BurningCount -= member.Character.Repair / 2;
            member.Sound("FireExtinguisher.ogg", ToolVolume);
        }
        else if (room.Hp < room.MaxHp)
        {
            member.WieldPowerDrill();
            room.RepairRoom(member.Character.Repair);
            member.Sound("PowerDrill.ogg", ToolVolume, global: true);
        }
        else
        {
            return false;
        }
        member.CheckCollectionAbility(CollectionTriggerType.Repair, targetRoom: room);
        return true;
    }
}
