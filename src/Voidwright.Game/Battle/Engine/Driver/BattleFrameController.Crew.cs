/*
 * Moves crew members between the two ships of a battle and adds new ones while it runs. A transfer
 * plays the departure effect, hands the member to the other ship, and only then lets Land set its
 * cell and play the arrival; it ends with a daze and an emptied path. Crew made in battle is first
 * recorded with its ship and the battle report, then given an entity, and finally passed to
 * AddAndroidObject, which picks its place in the shared characterObjects list.
 */
namespace Voidwright.Game;

// Moving crew between the ships, and making new ones in the middle of a battle.
public partial class BattleFrameController
{
    /// <summary>The frames for which a teleport leaves a crew member dazed.</summary>
    private const int TeleportStun = 20;

    private static VWAnimation DepartureAnimation =>
        AnimationManager.Instance.GetAnimationByKey("TeleportAnimationSent");

    private static VWAnimation ArrivalAnimation =>
        AnimationManager.Instance.GetAnimationByKey("TeleportAnimationArrived");

    /// <summary>Sends a crew member to its target on the other ship.</summary>
    public void TeleportToNotShip(ShipBattleEntity sentShip, CharacterBattleEntity characterEntity)
    {
        var (member, destination) = (characterEntity, OpponentOf(sentShip));
        member.Status = CharacterStatus.Move;
        member.ShowTeleport(DepartureAnimation, arriving: false);
        destination.AddCharacterToThisShip(member);

        // Without a target cell nothing matches and the room stays null. The same happens if the
        // first view that covers the cell is not a RoomBattleEntity.
        var room =
            destination.roomEntities.Find(view => member.targetGrid is { } cell && view.occupiedGrids.Contains(cell))
            as RoomBattleEntity;
        // Falls back on the room the member was heading for. If that room offers no entry cell,
        // the old target cell is kept, which may be null.
        if (room is null && member.TargetRoom is { } target)
            (room, member.targetGrid) = (target, destination.GetGridForRoomEntry(target, member) ?? member.targetGrid);
        Land(member, member.targetGrid);
        destination.SetCharacterCurrentRoom(member, room);

        member.TakeFreezeEffect(TeleportStun, null, ignoreCollection: true);
        member.Path?.Clear();
        member.VWBattleCharacter?.CharacterReport?.teleports += 1;
        member.CheckCollectionAbility(CollectionTriggerType.Teleport);
    }

    /// <summary>Brings a boarder home, to the working teleport that is nearest to where it is to go.</summary>
    /// <returns>False when its ship is cloaked or has no such teleport.</returns>
    public bool RetrieveToNotShip(
        ShipBattleEntity sentShip,
        CharacterBattleEntity characterEntity,
        RoomBattleEntity targetRoomEntity,
        Grid? targetGrid
    )
    {
        var member = characterEntity;
        // This refusal comes before anything has been changed, so the member stays as it was.
        if (member.ShipBattleEntity is not { Cloaking: false } home)
            return false;
        if (home.GetClosestTeleportRoomToGrid(targetGrid, checkRoomState: true) is not { } teleport)
        {
            // The member stays aboard the other ship, but the wanted room is remembered on it. The
            // refusal above leaves no such note.
            member.preferredTargetRoom = targetRoomEntity;
            return false;
        }

        // Read before the member changes ship, because the room being left is still needed for
        // ChangeRoom and for cancelling the target there.
        var boarded = member.CurrentRoom;
        member.ShowTeleport(DepartureAnimation, arriving: false);
        sentShip.CharacterReleaseLift(member);
        (member.Status, member.justTeleported) = (CharacterStatus.Move, true);
        home.AddCharacterToThisShip(member);
        Land(member, teleport.teleportGrid);
        sentShip.ChangeRoom(member, boarded, teleport);
        boarded?.CharacterCancelTarget(member);

        // A member already bound for the teleport itself has arrived, so the teleport replaces the
        // requested room in the targeting call below. Otherwise the requested room stands.
        if (member.TargetRoom == teleport)
            (targetRoomEntity, member.isTargetingAnotherShip) = (teleport, false);
        targetRoomEntity.CharacterTargeting(member);
        member.ForgetRoomsWithoutPath();
        member.TakeFreezeEffect(TeleportStun, null, ignoreCollection: true);
        member.Path?.Clear();
        member.CheckCollectionAbility(CollectionTriggerType.Teleport);
        return true;
    }

    /// <summary>Makes an android or a summoned helper, which lasts until the battle ends.</summary>
    /// <param name="id">Only until the ship has given it one of its own.</param>
    public CharacterBattleEntity CreateTemporaryCrew(
        int id,
        RoomBattleEntity roomEntity,
        CharacterDesign characterDesign,
        ShipBattleEntity ownerShip,
        int level
    )
    {
        var shipId = ownerShip.VWShip?.ShipId ?? 0;
        // The available date lies one day before battle time, so it is already past when the
        // member appears.
        var record = new VWBattleCharacter
        {
            CharacterId = id,
            CharacterDesignId = characterDesign.CharacterDesignId,
            AndroidItem = roomEntity.VWBattleRoom?.AmmoItem,
            RoomId = roomEntity.Id,
            AvailableDate = SharedManager.CurrentTime(checkBattleTime: true).AddDays(-1),
            ShipId = shipId,
            OwnerShipId = shipId,
            Level = level,
        };
        record.InitializeCharacter();
        // Has to come before the entity is named below, since the name is built from the id that
        // the record holds by then.
        ownerShip.RegisterAndroidCharacter(record);
        ReportOf(ownerShip)?.AddNewCharacterReport(record, isAndroid: true);

        var member = CharacterManager
            .Instance.CreateCrew(
                EntityCategory.Battle,
                ownerShip,
                roomEntity,
                record,
                Hud is { } hud ? hud.CrewMouseEvent : null,
                showsStats: false
            )
            .RequireComponent<CharacterBattleEntity>();
        (member.SceneObject.Name, member.touchAble) = (
            $"{characterDesign.CharacterDesignName}-{record.CharacterId}",
            false
        );
        member.TakeNewActions(
            CharacterManager.Instance.GetCharacterDesignActionsByCharacterDesignId(characterDesign.CharacterDesignId)
        );
        member.TakePost(roomEntity, roomEntity.GetCharacterPositionFromRoom(member, false));
        // The player's side is the defender if the user owns that ship, and the attacker in every
        // other case, even when the user owns neither.
        member.ShowSide(
            ownerShip == (defendingShipEntity.OwnerId == User.Id ? defendingShipEntity : attackingShipEntity),
            madeForBattle: true
        );
        AddAndroidObject(member);

        // The ammo item's own animation is preferred, with the common arrival effect as the
        // fallback when the lookup finds none.
        member.ShowTeleport(
            DesignLookup.Animation(record.AndroidItem?.ItemDesign?.AnimationId ?? 0) ?? ArrivalAnimation,
            arriving: false
        );
        return member;
    }

    /// <summary>Registers a crew member made during the battle. The attacker's go before the defender's crew.</summary>
    public void AddAndroidObject(CharacterBattleEntity obj)
    {
        Enlist(obj);
        var attackers = characterObjects.Count(member => member.ShipBattleEntity == attackingShipEntity);
        // With 3 attackers and 2 defenders listed, 3 + 1 < 5 holds and the newcomer goes in at
        // index 3, right behind the attackers if they lead the list. With 1 defender, 4 < 4 fails
        // and it goes to the end, as it does before frame 2.
        var goesBetween =
            currentFrame >= 2
            && obj.shipEntity != defendingShipEntity
            && attackers > 0
            && attackers + 1 < characterObjects.Count;
        characterObjects.Insert(goesBetween ? attackers : characterObjects.Count, obj);
    }

    /// <summary>
    /// Without a cell the member keeps its present position, but its current grid becomes null.
    /// </summary>
    private static void Land(CharacterBattleEntity member, Grid? cell)
    {
        (member.currentGrid, member.Position) = (cell, cell?.LocalPosition ?? member.Position);
        member.ApplyGroupColor();
        member.ShowTeleport(ArrivalAnimation, arriving: true);
    }
}
