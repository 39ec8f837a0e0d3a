using System.Numerics;
using System.Runtime.InteropServices;

namespace Voidwright.Game;

// Whether the condition of an AI command holds, and for whom.
public partial class BattleFrameController
{
    /// <summary>Stands in a result for a condition that holds without a subject.</summary>
    private const int HoldsMarker = 1;
    private const int CountToTheEnd = 99999;

    private readonly List<int> conditionReturnArray = [];

    /// <summary>
    /// The answers of conditions over a ship's rooms that only their hit points can change, four to a condition (for
    /// each of the two ships, for every subject and for the first), at the condition's id where that is small: an answer
    /// is found in one place, with what it is of beside it, rather than through a table and the objects that it leads to.
    /// </summary>
    private KeptAnswer[] keptAnswersById = [];

    /// <summary>The same answers for conditions of larger ids, by condition.</summary>
    private readonly Dictionary<ConditionTypeDesign, KeptAnswer[]> keptAnswers = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>The ids up to which answers are found by their place.</summary>
    private const int IdsFoundByPlace = 4096;

    /// <summary>Whether such answers are kept. Off, every condition is worked out afresh, as a test compares.</summary>
    internal bool keepsAnswers = true;

    /// <summary>Set while only the first subject for whom the condition holds is wanted.</summary>
    private bool stopsAtFirst;

    /// <summary>The <see cref="StopValue"/> of the condition being tested, which is the same for each of its subjects.</summary>
    private int stopValue;

    /// <param name="gameEntity">The room or crew member whose command it is.</param>
    /// <param name="everySubject">
    /// Lists everyone for whom it holds. Without it, the testing stops at the first, which is all that a caller that
    /// only asks whether the list is empty needs; the testing has no effects, so the outcome is the same.
    /// </param>
    /// <returns>The ids of those for whom it holds; empty when it does not. The next call refills the same list.</returns>
    public List<int> IsConditionSatisfied(
        ConditionTypeDesign condition,
        GameEntity gameEntity,
        bool everySubject = true
    )
    {
        conditionReturnArray.Clear();
        var (answers, at) = KeptAnswerOf(condition, gameEntity, everySubject);
        if (answers is not null && answers[at].Holds)
        {
            conditionReturnArray.AddRange(CollectionsMarshal.AsSpan(answers[at].Subjects));
            return conditionReturnArray;
        }
        (stopsAtFirst, stopValue) = (!everySubject, StopValue(condition));
        var subjects = TestSubjects(condition, gameEntity);
        if (
            condition.ConditionTypeParameter == ConditionTypeParameter.Count
            && Passes(condition, subjects, reference: 0)
        )
            conditionReturnArray.Insert(0, HoldsMarker);
        if (answers is not null)
            answers[at].Keep(conditionReturnArray);
        return conditionReturnArray;
    }

    /// <summary>
    /// Where a condition measures, over a ship's rooms, what follows from their hit points and design alone, the place
    /// for its answer: the same, whoever asks, until a hit point of one of that ship's rooms changes. No place for the
    /// others.
    /// </summary>
    /// <remarks>
    /// Many rooms and crew ask the same conditions in each frame. Testing them has no effects, the lists of a ship's rooms
    /// are made once for the battle, and a battle's rooms keep their design and status, so nothing else moves the answer:
    /// full hit points follow from the design and status, and type and category from the design.
    /// </remarks>
    /// <returns>The condition's answers and the place of the one for that ship and that many subjects in them.</returns>
    private (KeptAnswer[]? Answers, int At) KeptAnswerOf(
        ConditionTypeDesign condition,
        GameEntity asker,
        bool everySubject
    )
    {
        if (
            !keepsAnswers
            || condition.ConditionTypeParameter
                is not (
                    ConditionTypeParameter.Hp
                    or ConditionTypeParameter.MaxHp
                    or ConditionTypeParameter.Count
                    or ConditionTypeParameter.Type
                    or ConditionTypeParameter.Category
                )
        )
            return default;
        var enemy = OpponentOf(asker.shipEntity);
        var ship = condition.ConditionTypeCategory switch
        {
            ConditionTypeCategory.YourRoom or ConditionTypeCategory.AllFriendlyRoom => OpponentOf(enemy),
            ConditionTypeCategory.EnemyRoom or ConditionTypeCategory.AllEnemyRoom => enemy,
            _ => null,
        };
        if (ship is not { RoomsKeepTheirKind: true })
            return default;
        var id = condition.ConditionTypeId;
        var at = (everySubject ? 0 : 2) + (ship == defendingShipEntity ? 0 : 1);
        var answers = keptAnswersById;
        var place = id * KeptAnswer.OfACondition + at;
        if ((uint)id < (uint)IdsFoundByPlace && (uint)place < (uint)answers.Length)
        {
            ref var answer = ref answers[place];
            if (answer.Condition == condition && answer.Ship == ship)
                return (answers, place);
        }
        (answers, at) = PlaceOfAnswer(condition, id, at);
        answers[at].Begin(condition, ship);
        return (answers, at);
    }

    /// <summary>Where a condition's answer of that place among its four lies: at its id where that is small, or in the table.</summary>
    private (KeptAnswer[] Answers, int At) PlaceOfAnswer(ConditionTypeDesign condition, int id, int at)
    {
        if ((uint)id >= (uint)IdsFoundByPlace)
        {
            if (!keptAnswers.TryGetValue(condition, out var own))
                keptAnswers[condition] = own = new KeptAnswer[KeptAnswer.OfACondition];
            return (own, at);
        }
        var needed = (id + 1) * KeptAnswer.OfACondition;
        if (needed > keptAnswersById.Length)
            Array.Resize(
                ref keptAnswersById,
                Math.Max(needed, Math.Min(IdsFoundByPlace * KeptAnswer.OfACondition, 2 * keptAnswersById.Length))
            );
        return (keptAnswersById, id * KeptAnswer.OfACondition + at);
    }

    /// <summary>Forgets every kept answer, as a battle's end does.</summary>
    private void ForgetKeptAnswers()
    {
        keptAnswers.Clear();
        Array.Clear(keptAnswersById);
    }

    /// <summary>A condition's answer for one ship, for every subject or for the first.</summary>
    private struct KeptAnswer
    {
        /// <summary>The answers that a condition has: for each of the two ships, for every subject and for the first.</summary>
        public const int OfACondition = 4;

        public ConditionTypeDesign? Condition;
        public ShipBattleEntity? Ship;

        /// <summary>The ship's count of changes of its rooms' hit points, and its value when the answer was worked out.</summary>
        private ChangeCount? changes;

        private int changesThen;

        private List<int>? subjects;

        public readonly List<int> Subjects => subjects!;

        public readonly bool Holds => changes is { } count && changesThen == count.Value;

        /// <summary>Takes the place for the condition's answer for the ship, with no answer yet.</summary>
        public void Begin(ConditionTypeDesign condition, ShipBattleEntity ship) =>
            (Condition, Ship, changes) = (condition, ship, null);

        public void Keep(List<int> answer)
        {
            changes = Ship!.RoomHpChanges;
            changesThen = changes.Value;
            (subjects ??= []).Clear();
            subjects.AddRange(CollectionsMarshal.AsSpan(answer));
        }
    }

    /// <summary>
    /// Whether testing the condition for the asker would be the first test over all the rooms of a ship in this battle,
    /// which settles for the rest of it whether that ship's rooms without hit points are among all its rooms. Every other
    /// test leaves the battle as it was.
    /// </summary>
    /// <remarks>
    /// An order that is passed over because it would come to nothing has its condition tested all the same where this
    /// holds, as it would have been had the order been carried out; else a later test of the other kind would settle it.
    /// </remarks>
    internal bool TestSettlesAllRooms(ConditionTypeDesign condition, GameEntity asker)
    {
        if (condition.RoomType != RoomType.None)
            return false;
        var enemy = OpponentOf(asker.shipEntity);
        var ship = condition.ConditionTypeCategory switch
        {
            ConditionTypeCategory.YourRoom or ConditionTypeCategory.AllFriendlyRoom => OpponentOf(enemy),
            ConditionTypeCategory.EnemyRoom or ConditionTypeCategory.AllEnemyRoom => enemy,
            _ => null,
        };
        return ship is { AllRoomsSettled: false };
    }

    /// <summary>Whether testing any of the orders' conditions in turn could settle what all the rooms of a ship are.</summary>
    internal bool AnyTestSettlesAllRooms(List<AIActionEntry> orders, GameEntity asker)
    {
        if (attackingShipEntity.AllRoomsSettled && defendingShipEntity.AllRoomsSettled)
            return false;
        foreach (var (condition, _) in orders)
        {
            if (TestSettlesAllRooms(condition, asker))
                return true;
        }
        return false;
    }

    /// <summary>Tests the condition of an order that is passed over unheard, where the test is not free of effects.</summary>
    internal void TestForItsEffects(ConditionTypeDesign condition, GameEntity asker)
    {
        if (TestSettlesAllRooms(condition, asker))
            IsConditionSatisfied(condition, asker, everySubject: false);
    }

    /// <summary>Whether the condition holds for anyone, which the first subject for whom it does settles.</summary>
    public bool HoldsForAny(ConditionTypeDesign condition, GameEntity gameEntity) =>
        IsConditionSatisfied(condition, gameEntity, everySubject: false).Count > 0;

    /// <summary>Adds one subject's id to the list if the condition holds for it.</summary>
    public static void ProcessCondition(
        GameEntity thisEntity,
        List<int> returnArray,
        ConditionTypeDesign condition,
        GameEntity gameEntity
    ) =>
        ProcessCondition(
            thisEntity,
            thisEntity as BattleEntityInterface,
            returnArray,
            condition,
            gameEntity,
            StopValue(condition)
        );

    /// <param name="subject">The same object as <paramref name="thisEntity"/>, if it is a battle object.</param>
    private static void ProcessCondition(
        GameEntity thisEntity,
        BattleEntityInterface? subject,
        List<int> returnArray,
        ConditionTypeDesign condition,
        GameEntity gameEntity,
        int stopValue
    )
    {
        var values = subject is RoomBattleEntity room
            ? RoomConditionValues(room, gameEntity, condition, stopValue)
            : ProcessConditionValues(subject, gameEntity, condition, stopValue);
        if (values is var (current, reference) && Passes(condition, current, reference))
            returnArray.Add(thisEntity.Id);
    }

    /// <summary>Where a count of crew may end: once it is enough to settle the comparison.</summary>
    private static int StopValue(ConditionTypeDesign condition) =>
        condition.ConditionTypeComparison switch
        {
            ConditionTypeComparison.Lower => condition.ConditionTypeParameterValue,
            ConditionTypeComparison.Higher or ConditionTypeComparison.Equal or ConditionTypeComparison.NotEqual =>
                condition.ConditionTypeParameterValue + 1,
            _ => CountToTheEnd,
        };

    /// <summary>What the condition measures on a subject, and what a percentage of it refers to. Null when it cannot hold.</summary>
    public static (int Current, int Reference)? ProcessConditionValues(
        BattleEntityInterface? subject,
        GameEntity gameEntity,
        ConditionTypeDesign condition,
        int stopValue
    ) =>
        subject is null
            ? (0, 0)
            : condition.ConditionTypeParameter switch
            {
                ConditionTypeParameter.Hp => (
                    BattleMath.ToInt(subject.Hp),
                    BattleMath.ToInt(
                        condition.ConditionTypeKey == ConditionTypeParameter.MaxHp ? subject.MaxHp : subject.StartingHp
                    )
                ),
                ConditionTypeParameter.Shield => (
                    BattleMath.ToInt(subject.ActiveShield),
                    BattleMath.ToInt(subject.MaxShield)
                ),
                ConditionTypeParameter.FriendlyCount => (
                    subject.FriendlyTargetingCountWithReference(gameEntity, stopValue),
                    0
                ),
                ConditionTypeParameter.EnemyCount => (
                    subject.EnemyTargetingCountWithReference(gameEntity, stopValue),
                    0
                ),
                ConditionTypeParameter.CloakingDuration => (subject.CloakingFrame, 0),
                ConditionTypeParameter.EMPLength => (subject.PauseCount, 0),
                ConditionTypeParameter.FireLength => (subject.BurningCount, 0),
                ConditionTypeParameter.Speed => (subject.CurrentSpeed, subject.MaxSpeed),
                ConditionTypeParameter.ReloadTime => (BattleMath.ToInt(subject.ReloadProgress * 100), 100),
                ConditionTypeParameter.CooldownTime
                    when subject.CooldownTime > 0
                        && (condition.ConditionTypeParameterValue == 0 || subject.CooldownRemaining >= 1) => (
                    subject.CooldownRemaining,
                    subject.CooldownTime
                ),
                ConditionTypeParameter.DeployCount => (subject.DeployCount, subject.MaxDeploy),
                ConditionTypeParameter.MaxHp => (BattleMath.ToInt(subject.MaxHp), 0),
                ConditionTypeParameter.ShipPower => (subject.AssignedPower, subject.MaxSystemPower),
                ConditionTypeParameter.Stamina => (subject.Stamina, subject.MaxStamina),
                ConditionTypeParameter.Invulnerability => (subject.IsInvulnerable ? 1 : 0, 0),
                ConditionTypeParameter.Special => (subject.SpecialUsed ? 1 : 0, 0),
                ConditionTypeParameter.Healing => (subject.IsHealing ? 1 : 0, 0),
                ConditionTypeParameter.Type => (subject.TypeInt, 0),
                ConditionTypeParameter.PowerProduced => (subject.TotalPowerGenerated, subject.MaxPowerGenerated),
                ConditionTypeParameter.PowerReduced => (subject.PowerReduced, subject.MaxPowerGenerated),
                ConditionTypeParameter.DamageResistance => (subject.TotalDefenceBonus, 100),
                ConditionTypeParameter.Category => (subject.CategoryInt, 0),
                _ => null,
            };

    /// <summary>
    /// <see cref="ProcessConditionValues"/> for a room, read through the room's own class: most subjects are rooms, and a
    /// call through the interface on rooms of so many kinds costs a look-up each time. What no room has is neutral, as
    /// the interface answers it.
    /// </summary>
    internal static (int Current, int Reference)? RoomConditionValues(
        RoomBattleEntity room,
        GameEntity gameEntity,
        ConditionTypeDesign condition,
        int stopValue
    ) =>
        condition.ConditionTypeParameter switch
        {
            ConditionTypeParameter.Hp => (
                BattleMath.ToInt(room.Hp),
                BattleMath.ToInt(
                    condition.ConditionTypeKey == ConditionTypeParameter.MaxHp ? room.MaxHp : room.StartingHp
                )
            ),
            ConditionTypeParameter.Shield => (0, 0),
            ConditionTypeParameter.FriendlyCount => (
                room.FriendlyTargetingCountWithReference(gameEntity, stopValue),
                0
            ),
            ConditionTypeParameter.EnemyCount => (room.EnemyTargetingCountWithReference(gameEntity, stopValue), 0),
            ConditionTypeParameter.CloakingDuration => (0, 0),
            ConditionTypeParameter.EMPLength => (room.PauseCount, 0),
            ConditionTypeParameter.FireLength => (room.BurningCount, 0),
            ConditionTypeParameter.Speed => (0, 0),
            ConditionTypeParameter.ReloadTime => (BattleMath.ToInt(room.ReloadProgress * 100), 100),
            ConditionTypeParameter.CooldownTime
                when room.CooldownTime > 0
                    && (condition.ConditionTypeParameterValue == 0 || room.CooldownRemaining >= 1) => (
                room.CooldownRemaining,
                room.CooldownTime
            ),
            ConditionTypeParameter.DeployCount => (room.DeployCount, room.MaxDeploy),
            ConditionTypeParameter.MaxHp => (BattleMath.ToInt(room.MaxHp), 0),
            ConditionTypeParameter.ShipPower => (room.AssignedPower, room.MaxSystemPower),
            ConditionTypeParameter.Stamina => (0, 0),
            ConditionTypeParameter.Invulnerability => (room.IsInvulnerable ? 1 : 0, 0),
            ConditionTypeParameter.Special => (0, 0),
            ConditionTypeParameter.Healing => (0, 0),
            ConditionTypeParameter.Type => (room.TypeInt, 0),
            ConditionTypeParameter.PowerProduced => (room.TotalPowerGenerated, room.MaxPowerGenerated),
            ConditionTypeParameter.PowerReduced => (0, room.MaxPowerGenerated),
            ConditionTypeParameter.DamageResistance => (room.TotalDefenceBonus, 100),
            ConditionTypeParameter.Category => (room.CategoryInt, 0),
            _ => null,
        };

    private static bool Passes(ConditionTypeDesign condition, int current, int reference)
    {
        var threshold = condition.ConditionTypeParameterValue;
        var (percent, limit) = (current * 100, reference * threshold);
        return condition.ConditionTypeComparison switch
        {
            ConditionTypeComparison.Higher => current > threshold,
            ConditionTypeComparison.Lower => current < threshold,
            ConditionTypeComparison.Equal => current == threshold,
            ConditionTypeComparison.NotEqual => current != threshold,
            _ when reference <= 0 => false,
            ConditionTypeComparison.HigherPercentage => percent > limit,
            ConditionTypeComparison.LowerPercentage => percent < limit,
            ConditionTypeComparison.EqualPercentage => percent == limit,
            ConditionTypeComparison.HigherOrEqualPercentage => percent >= limit,
            ConditionTypeComparison.LowerOrEqualPercentage => percent <= limit,
            _ => false,
        };
    }

    private static bool IsOfCategory(RoomBattleEntity room, ConditionTypeDesign condition) =>
        condition.RoomCategory == CategoryType.None || room.RoomDesign?.CategoryType == condition.RoomCategory;

    private static RoomBattleEntity? SingleRoomOf(GameEntity asker, ConditionTypeCategory category) =>
        (asker, category) switch
        {
            (RoomBattleEntity room, ConditionTypeCategory.TargetRoom) => room.TargetRoom,
            (RoomBattleEntity room, _) => room,
            (CharacterBattleEntity member, ConditionTypeCategory.TargetRoom) => member.TargetRoom,
            (CharacterBattleEntity member, ConditionTypeCategory.OriginRoom) => member.OriginRoom,
            (CharacterBattleEntity { CurrentRoom: { RoomDesign: not { Rows: 1, Columns: 1 } } room }, _) => room,
            _ => null,
        };

    /// <returns>How many subjects there were, which only a count reads.</returns>
    private int TestSubjects(ConditionTypeDesign condition, GameEntity asker)
    {
        var enemy = OpponentOf(asker.shipEntity);
        var own = OpponentOf(enemy);
        switch (condition.ConditionTypeCategory)
        {
            case ConditionTypeCategory.None:
                conditionReturnArray.Add(HoldsMarker);
                return 0;
            case ConditionTypeCategory.YourShip:
                return TestObject(own, own, condition, asker);
            case ConditionTypeCategory.EnemyShip:
                return TestObject(enemy, enemy, condition, asker);
            case ConditionTypeCategory.Current:
                return asker is CharacterBattleEntity member
                    ? TestObject(member, member, condition, asker)
                    : Test(asker, condition, asker);
            case ConditionTypeCategory.YourRoom or ConditionTypeCategory.AllFriendlyRoom:
                return TestRooms(own, condition, asker);
            case ConditionTypeCategory.EnemyRoom or ConditionTypeCategory.AllEnemyRoom:
                return TestRooms(enemy, condition, asker);
            case ConditionTypeCategory.YourCraft:
                return TestCrafts(own, condition, asker);
            case ConditionTypeCategory.EnemyCraft:
                return TestCrafts(enemy, condition, asker);
            case ConditionTypeCategory.TargetRoom
            or ConditionTypeCategory.CurrentRoom
            or ConditionTypeCategory.OriginRoom:
                return TestSingleRoom(SingleRoomOf(asker, condition.ConditionTypeCategory), condition, asker);
            default:
                return 0;
        }
    }

    private int Test(GameEntity subject, ConditionTypeDesign condition, GameEntity asker)
    {
        ProcessCondition(subject, subject as BattleEntityInterface, conditionReturnArray, condition, asker, stopValue);
        return 1;
    }

    /// <summary>
    /// <see cref="Test"/> for a subject that is known to be no room (a ship, a craft or a crew member): what it measures
    /// is read through the battle objects' interface at once, without asking first whether the subject is a room, which
    /// for a class of a long line is a climb of the whole line.
    /// </summary>
    private int TestObject(
        GameEntity subject,
        BattleEntityInterface measured,
        ConditionTypeDesign condition,
        GameEntity asker
    )
    {
        if (
            ProcessConditionValues(measured, asker, condition, stopValue) is var (current, reference)
            && Passes(condition, current, reference)
        )
            conditionReturnArray.Add(subject.Id);
        return 1;
    }

    /// <summary><see cref="Test"/> for a room, read through the room's own class.</summary>
    private int TestRoom(RoomBattleEntity room, ConditionTypeDesign condition, GameEntity asker)
    {
        if (
            RoomConditionValues(room, asker, condition, stopValue) is var (current, reference)
            && Passes(condition, current, reference)
        )
            conditionReturnArray.Add(room.Id);
        return 1;
    }

    private int TestRooms(ShipBattleEntity ship, ConditionTypeDesign condition, GameEntity asker)
    {
        var includeNoHp =
            condition.ConditionTypeCategory
            is ConditionTypeCategory.AllFriendlyRoom
                or ConditionTypeCategory.AllEnemyRoom;
        var rooms = ship.GetRoomEntitiesByType(condition.RoomType, includeNoHp);

        // When no room of the ship is stalled, or none burns, each measures 0 for it, and holds for none or for all.
        if (
            condition.ConditionTypeParameter switch
            {
                ConditionTypeParameter.EMPLength => ship.stalledRooms == 0,
                ConditionTypeParameter.FireLength => ship.burningRooms == 0,
                _ => false,
            } && !Passes(condition, 0, 0)
        )
            return 0;
        if (
            condition.ConditionTypeParameter
            is ConditionTypeParameter.FriendlyCount
                or ConditionTypeParameter.EnemyCount
        )
            return TestArrivals(rooms, condition, asker);
        var anyCategory = condition.RoomCategory == CategoryType.None;

        // A count measures nothing on each room, so only the rooms are counted.
        var countsOnly = condition.ConditionTypeParameter == ConditionTypeParameter.Count;
        var tested = 0;
        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            if (!anyCategory && room.RoomDesign?.CategoryType != condition.RoomCategory)
                continue;
            tested++;
            if (countsOnly)
                continue;
            if (
                RoomConditionValues(room, asker, condition, stopValue) is var (current, reference)
                && Passes(condition, current, reference)
            )
            {
                conditionReturnArray.Add(room.Id);
                if (stopsAtFirst)
                    break;
            }
        }
        return tested;
    }

    /// <summary>
    /// <see cref="TestRooms"/> for a count of the crew who have come for each room. Which side of a room's crew is
    /// counted follows from the asker's side and the room's ship alone, so it is found once for the rooms of one ship.
    /// </summary>
    private int TestArrivals(List<RoomBattleEntity> rooms, ConditionTypeDesign condition, GameEntity asker)
    {
        var (anyCategory, ofTheAskersSide) = (
            condition.RoomCategory == CategoryType.None,
            condition.ConditionTypeParameter == ConditionTypeParameter.FriendlyCount
        );
        var (askerId, askerOwner) = (asker.Id, asker.OwnerId);
        var (sideFound, sideOf, friendly) = (false, (ShipEntity?)null, false);
        var tested = 0;
        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            if (!anyCategory && room.RoomDesign?.CategoryType != condition.RoomCategory)
                continue;
            tested++;
            if (!sideFound || room.shipEntity != sideOf)
                (sideFound, sideOf, friendly) = (
                    true,
                    room.shipEntity,
                    (room.OwnerId == askerOwner) == ofTheAskersSide
                );
            if (Passes(condition, room.CountArrived(friendly, askerId), reference: 0))
            {
                conditionReturnArray.Add(room.Id);
                if (stopsAtFirst)
                    break;
            }
        }
        return tested;
    }

    // Asked by many commands in every frame, so the crafts are walked where they are rather than gathered first.
    private int TestCrafts(ShipBattleEntity ship, ConditionTypeDesign condition, GameEntity asker)
    {
        var tested = 0;
        var countsOnly = condition.ConditionTypeParameter == ConditionTypeParameter.Count;
        var carriers = ship.Carriers;
        for (var i = 0; i < carriers.Count; i++)
        {
            if (carriers[i] is not CarrierRoomEntity carrier)
                continue;
            var crafts = carrier.crafts;
            tested += crafts.Count;
            if (countsOnly)
                continue;
            for (var j = 0; j < crafts.Count; j++)
            {
                TestObject(crafts[j], crafts[j], condition, asker);
                if (stopsAtFirst && conditionReturnArray.Count > 0)
                    return tested;
            }
        }
        return tested;
    }

    private int TestSingleRoom(RoomBattleEntity? room, ConditionTypeDesign condition, GameEntity asker) =>
        room.Exists()
        && (condition.RoomType == RoomType.None || room.RoomDesign?.RoomType == condition.RoomType)
        && IsOfCategory(room, condition)
        && (condition.ConditionTypeParameter != ConditionTypeParameter.Hp || room.MaxHp > 0)
            ? TestRoom(room, condition, asker)
            : 0;
}
