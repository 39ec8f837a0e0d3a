using System.Runtime.CompilerServices;

namespace Voidwright.Game;

// The crew who stand in the room, head for it or wait for it. "Friendly" and "enemy" are as the room's own ship sees them.
public partial class RoomBattleEntity
{
    /// <summary>The place of somebody for whom the room has none.</summary>
    public const int NoPlace = -1;

    /// <summary>In the order of their coming. When somebody leaves it is replaced, so that a walk over it is not upset.</summary>
    public new List<CharacterBattleEntity> friendlyCharactersInRoom = [];
    public readonly List<CharacterBattleEntity> enemyCharactersInRoom = [];

    /// <summary>Those whose destination the room is, here or not. Their order decides where each stands.</summary>
    public readonly GenericKeyedCollection<int, CharacterBattleEntity> friendlyTargetingCharacters = new(member =>
        member.Id
    );

    /// <inheritdoc cref="friendlyTargetingCharacters"/>
    public readonly GenericKeyedCollection<int, CharacterBattleEntity> enemyTargetingCharacters = new(member =>
        member.Id
    );

    /// <summary>Those who wait for a lift or a teleport.</summary>
    public readonly List<CharacterBattleEntity> characterQueue = [];

    private bool? isLinkToTeleport;

    /// <summary>The lists in which the two collections of those who come for the room keep them.</summary>
    private List<CharacterBattleEntity>? friendlyComing,
        enemyComing;

    public bool HasAvailableCrewSlots => friendlyTargetingCharacters.Count < Design.Columns;

    public List<CharacterBattleEntity> AllTargetableEnemyCharacterEntitiesInRoom =>
        enemyCharactersInRoom.FindAll(IsExposed);

    public List<CharacterBattleEntity> AllTargetableFriendlyCharacterEntitiesInRoom =>
        friendlyCharactersInRoom.FindAll(IsHittable);

    /// <summary>The first of <see cref="AllTargetableEnemyCharacterEntitiesInRoom"/>, found without making the list.</summary>
    public CharacterBattleEntity? FirstTargetableEnemy => enemyCharactersInRoom.Find(IsExposed);

    /// <summary>The first of <see cref="AllTargetableFriendlyCharacterEntitiesInRoom"/>, found without making the list.</summary>
    public CharacterBattleEntity? FirstTargetableFriendly => friendlyCharactersInRoom.Find(IsHittable);

    /// <summary>The stat that this kind of room runs on, over the living crew who are posted here. Passers-by add nothing.</summary>
    /// <remarks>
    /// Read in every frame of a reload, so it is kept as it was last worked out while nothing that it follows from has
    /// changed: the list of those who stand here, each one's record, target room and life (counted together by
    /// <see cref="CharacterEntity.PostChanges"/>), and their stats, which are kept by each member and announced before
    /// anything they follow from changes. The same crew and stats give the same sum.
    /// </remarks>
    public sealed override double CharacterBonus
    {
        get
        {
            var (crew, type) = (friendlyCharactersInRoom, Design.EnhancementType);
            var (posts, stats) = (CharacterEntity.PostChanges, Volatile.Read(ref VWCharacter.StatsAnnouncements));
            if (
                ReferenceEquals(bonusCrew, crew)
                && bonusCrewVersion == VersionOf(crew)
                && bonusType == type
                && bonusPosts == posts
                && bonusStats == stats
            )
                return keptBonus;
            keptBonus = CrewBonusAfresh(type, out var steady);
            (bonusCrew, bonusCrewVersion, bonusType, bonusPosts, bonusStats) = (
                steady ? crew : null,
                VersionOf(crew),
                type,
                posts,
                stats
            );
            return keptBonus;
        }
    }

    // What CharacterBonus was last worked out from, and the bonus: kept only while the crew's list is set.
    private List<CharacterBattleEntity>? bonusCrew;
    private int bonusCrewVersion;
    private EnhancementType bonusType;
    private int bonusPosts;
    private int bonusStats;
    private double keptBonus;

    /// <summary>The bonus summed member by member, and whether each member's stat holds until a change is announced.</summary>
    internal double CrewBonusAfresh(EnhancementType type, out bool steady)
    {
        var bonus = 0.0;
        steady = true;
        foreach (var member in friendlyCharactersInRoom)
        {
            if (!IsTargetOf(member) || !member.IsAlive)
                continue;
            var stats = member.Character.currentStats;
            bonus += stats.GetStatsFromEnhancementType(type);
            // A record that is not a battle's tells whether it is available by the clock, which nothing announces.
            steady &= member.Character is VWBattleCharacter && stats.Keeps(type);
        }
        return bonus;
    }

    /// <summary>The list's own count of its changes, which every change to its members moves.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int VersionOf(List<CharacterBattleEntity> list);

    /// <summary>A bridge's weight in the chance of escape, worked out in single precision.</summary>
    public float EscapePoint
    {
        get
        {
            if (Room?.RoomStatus != RoomStatus.Normal)
                return 0;
            var piloting = 0f;
            foreach (var member in friendlyCharactersInRoom)
            {
                if (IsTargetOf(member))
                    piloting += (float)member.Character.currentStats.PLT;
            }
            return (piloting + 100) * 0.01f * Design.Capacity;
        }
    }

    public virtual void CharacterEnter(CharacterBattleEntity member)
    {
        if (!IsFriendly(member) && IsExposed(member))
            TriggerModules(member);
        var present = PresentOfSide(IsFriendly(member));
        if (!present.Contains(member))
            present.Add(member);
        if (!member.IsInvulnerable && PoisonCount > 0)
            member.PoisonCount = 2 * PoisonCount;
    }

    public virtual void CharacterLeave(CharacterBattleEntity member)
    {
        if (IsOfThisShip(member))
        {
            // A new list, as those walking the one before may still be doing.
            var staying = new List<CharacterBattleEntity>(friendlyCharactersInRoom.Count);
            foreach (var other in friendlyCharactersInRoom)
            {
                if (other != member)
                    staying.Add(other);
            }
            friendlyCharactersInRoom = staying;
            return;
        }

        enemyCharactersInRoom.Remove(member);
        if (!member.IsInvulnerable && enemyCharactersInRoom.Exists(IsExposed))
            TriggerModules(member);
    }

    public void CharacterTargeting(CharacterBattleEntity member)
    {
        var coming = ComingOfSide(IsFriendly(member));
        if (!coming.Contains(member.Id))
            coming.Add(member);
    }

    public void CharacterCancelTarget(CharacterBattleEntity member)
    {
        ComingOfSide(IsFriendly(member)).Remove(member.Id);
        AdjustCharacterPosition();
    }

    /// <summary>Closes the ranks: the room's own crew from its first column on, boarders from its last column back.</summary>
    public void AdjustCharacterPosition()
    {
        foreach (var (place, member) in friendlyTargetingCharacters.Index())
        {
            if (IsTargetOf(member))
                member.preferredTargetGrid = FloorCell(place);
        }
        foreach (var (place, member) in enemyTargetingCharacters.Index())
        {
            if (!IsTargetOf(member))
                continue;
            if (member.IsOnAnotherShip)
                member.preferredTargetGrid = FloorCell(Design.Columns - 1 - place);
            else
                member.targetGrid = FloorCell(Design.Columns - 1 - place);
        }

        Grid? FloorCell(int column) => Ship.gridMap.CellAt(Record.Column + column, Record.Row + Design.Rows - 1);
    }

    /// <summary>The column in which a crew member stands. While there is space it is that of the next to come, whoever asks.</summary>
    /// <param name="getTrue">Counts as the grid does, and not as a mirrored ship is drawn.</param>
    /// <returns><see cref="NoPlace"/> when their side of the room is full without them.</returns>
    public int GetCharacterPositionFromRoom(CharacterBattleEntity member, bool getTrue)
    {
        var (isOwn, isMirrored) = (IsOfThisShip(member), Ship.isFlipped && !getTrue);
        var coming = ComingOfSide(isOwn);
        if (coming.Count < positionNum)
            return isOwn == isMirrored ? positionNum - coming.Count - 1 : coming.Count;
        var index = IndexIn(coming.InOrder, member);
        return index == NoPlace || isOwn || isMirrored ? index : coming.Count - 1 - index;
    }

    public void CharacterAskForQueue(CharacterBattleEntity member)
    {
        if (!characterQueue.Contains(member))
            characterQueue.Add(member);
    }

    public void CharacterLeaveQueue(CharacterBattleEntity member) => characterQueue.Remove(member);

    /// <summary>The first of one side who has arrived and can be hit. The dead who come before them are struck off.</summary>
    public CharacterBattleEntity? GetAttackableCharacter(bool sameSideWithRoom)
    {
        var coming = ComingOfSide(sameSideWithRoom);
        for (var i = 0; i < coming.Count; i++)
        {
            var member = At(coming, i);
            if (member.CurrentRoom?.Id != member.TargetRoom?.Id || !IsExposed(member))
                continue;
            if (member.Hp > 0)
                return member;
            coming.RemoveAt(i--);
        }
        return null;
    }

    /// <summary>
    /// Whether <see cref="GetAttackableCharacter"/> would come upon anyone of that side who has arrived and can be hit, dead
    /// or alive: where it would not, it finds nobody and strikes nobody off. Asked without changing anything.
    /// </summary>
    internal bool HasArrived(bool sameSideWithRoom)
    {
        var coming = ComingOfSide(sameSideWithRoom);
        for (var i = 0; i < coming.Count; i++)
        {
            var member = At(coming, i);
            if (member.CurrentRoom?.Id == member.TargetRoom?.Id && IsExposed(member))
                return true;
        }
        return false;
    }

    public int FriendlyTargetingCountWithReference(GameEntity reference, int stopValue) =>
        CountArrived(IsFriendly(reference), reference.Id);

    public int EnemyTargetingCountWithReference(GameEntity reference, int stopValue) =>
        CountArrived(!IsFriendly(reference), reference.Id);

    public int FriendlyCountWithReference(GameEntity reference) => PresentOfSide(IsFriendly(reference)).Count;

    public int EnemyCountWithReference(GameEntity reference) => PresentOfSide(!IsFriendly(reference)).Count;

    /// <summary>False only for the room's own crew who are aboard the enemy, when no teleport could bring them here.</summary>
    public bool CheckLinkFromCharacterEntity(CharacterBattleEntity member) =>
        !IsFriendly(member) || !member.IsOnAnotherShip || (isLinkToTeleport ??= Ship.IsRoomLinkedToTeleport(this));

    /// <summary>Heals the weakest of the healer's wounded comrades in the room.</summary>
    /// <param name="percentBased">Takes the amount as a percentage of the patient's full hit points.</param>
    public void AffectedByMedicalSkill(CharacterBattleEntity healer, int medical, bool percentBased)
    {
        // The first of the lowest, as the comparison of doubles orders them; a walk, since a query keyed by a double
        // would have its code compiled at the first heal, in the middle of that frame.
        CharacterBattleEntity? patient = null;
        foreach (var member in PresentOfSide(IsOfThisShip(healer)))
        {
            if (
                member != healer
                && member.Hp < member.MaxHp
                && (patient is null || member.Hp.CompareTo(patient.Hp) < 0)
            )
                patient = member;
        }
        if (patient is null)
            return;
        patient.ReceiveHealing(percentBased ? patient.MaxHp * medical / 100 : medical, healer);
        healer.Sound("Healing.ogg");
        patient.HealAnimation();
    }

    /// <summary>By position. The collection's own indexer would take the number for an id.</summary>
    protected static CharacterBattleEntity At(IList<CharacterBattleEntity> crew, int index) => crew[index];

    /// <summary>
    /// Whether the member stands in the room. The room itself is asked first, which for those who do reads no room's
    /// record; another room of the same id would do as well, as it always has.
    /// </summary>
    protected bool IsHere(CharacterBattleEntity member) =>
        member.CurrentRoom is { } room && (ReferenceEquals(room, this) || room.Id == Id);

    private static bool IsExposed(CharacterBattleEntity member) => !member.IsInvulnerable && member.CloakingFrame <= 0;

    private static bool IsHittable(CharacterBattleEntity member) => !member.IsInvulnerable;

    /// <summary>Whether the member's target is the room, asked of the room itself first, as <see cref="IsHere"/> is.</summary>
    private bool IsTargetOf(CharacterBattleEntity member) =>
        member.TargetRoom is { } target && (ReferenceEquals(target, this) || target.Id == Id);

    private bool IsFriendly(GameEntity entity) => entity.OwnerId == OwnerId;

    /// <summary>
    /// Whether the member's home is the room's ship, told by the ships' owners. A member of the room's own ship object is,
    /// which is asked first without reading either record.
    /// </summary>
    private bool IsOfThisShip(CharacterBattleEntity member) =>
        (member.shipEntity is { } home && ReferenceEquals(home, Ship))
        || member.shipEntity?.VWShip?.UserId == Ship.VWShip?.UserId;

    private List<CharacterBattleEntity> PresentOfSide(bool friendly) =>
        friendly ? friendlyCharactersInRoom : enemyCharactersInRoom;

    private GenericKeyedCollection<int, CharacterBattleEntity> ComingOfSide(bool friendly) =>
        friendly ? friendlyTargetingCharacters : enemyTargetingCharacters;

    /// <summary>Those of one side who have come for the room and are in it, but for the one of the id given.</summary>
    /// <remarks>
    /// Asked by the AI's conditions for many rooms in every frame, so the ids are read once for the whole count, and the
    /// crew where the collection keeps them, which the room holds on to: the collection's list is its own to the end.
    /// </remarks>
    internal int CountArrived(bool friendly, int exceptId)
    {
        var coming = friendly
            ? friendlyComing ??= friendlyTargetingCharacters.InOrder
            : enemyComing ??= enemyTargetingCharacters.InOrder;
        if (coming.Count == 0)
            return 0;
        var (count, id) = (0, Id);
        for (var i = 0; i < coming.Count; i++)
        {
            // Where the member stands is asked first, of the room itself, so that those still on their way need no id read.
            if (
                coming[i] is var member
                && member.CurrentRoom is { } room
                && (ReferenceEquals(room, this) || room.Id == id)
                && member.Id != exceptId
            )
                count++;
        }
        return count;
    }

    /// <summary>Where the crew member stands in the list, or <see cref="NoPlace"/>: a crew member is only ever itself.</summary>
    private static int IndexIn(List<CharacterBattleEntity> crew, CharacterBattleEntity member)
    {
        for (var i = 0; i < crew.Count; i++)
        {
            if (ReferenceEquals(crew[i], member))
                return i;
        }
        return NoPlace;
    }

    /// <summary>The room's own crew and then the boarders, each as they are when their turn comes: being hit may remove them.</summary>
    private IEnumerable<CharacterBattleEntity> EveryoneInRoom()
    {
        foreach (var member in friendlyCharactersInRoom.ToArray())
            yield return member;
        foreach (var member in enemyCharactersInRoom.ToArray())
            yield return member;
    }
}
