using System.Buffers;

namespace Voidwright.Game;

/// <summary>
/// The library's generic code over value types that a fight first needs in the middle of its frames. The code compiled
/// ahead of time cannot hold it, so the runtime compiles it at its first use, on the main thread, a few tenths of a
/// millisecond a method. Likewise the library's collections and queries over the battle's own classes: the code is
/// shared, but the runtime makes each one's type, and the table of what that code needs for it, the first time that
/// it is used, some twenty of them in the frame of a fight's first volley aimed at rooms not taken yet. A battle's loading uses each once, on a worker, on objects of its own that nothing
/// else sees, so that the runtime has made them before the fight; what the fight does is the same.
/// </summary>
public static class BattleFirstUses
{
    /// <summary>Uses each on a worker. Only time is at stake: whatever fails here is compiled where it is first used.</summary>
    public static Task CompileAhead() =>
        Task.Run(() =>
        {
            try
            {
                Use();
            }
            catch (Exception exception) when (exception is not OutOfMemoryException) { }
        });

    internal static void Use()
    {
        // Objects destroyed after a delay wait in the scenes' queue, ordered by their time; a fight's first blast
        // is the first to wait there.
        PriorityQueue<object, double> doomed = new();
        for (var i = 0; i < 6; i++)
            doomed.Enqueue(doomed, -i);
        while (doomed.Count > 0)
            doomed.Dequeue();

        // The effects' pools count their busy members at a frame's start, by pool; a sound that is missed waits
        // under its name with its file, until it is stored.
        Dictionary<object, (int, int)> counts = [];
        counts[counts] = (0, 0);
        counts.Remove(counts);
        Dictionary<object, (object?, int)> missed = [];
        missed[missed] = (null, 0);
        missed.Remove(missed);

        // A trail's marks are read as a span.
        var marks = new RibbonPoint[1];
        _ = new ReadOnlySpan<RibbonPoint>(marks, 0, 1).Length;

        // The session's beat, which may come in the fight: its access sum, and the refresh dates that it asks after.
        _ = Voidwright.Protocol.Checksums.TokenAccessSum("");
        _ = ((IReadOnlyDictionary<string, DateTime>)new Dictionary<string, DateTime>()).GetValueOrDefault("");

        // Tuples of three and of four whole numbers, first made in the fight's first frame and in its first volley.
        _ = new ValueTuple<int, int, int>(0, 0, 0).GetHashCode();
        _ = new ValueTuple<int, int, int, int>(0, 0, 0, 0).GetHashCode();

        // Pairs of whole numbers compared as keys, through the comparer's own methods as a collection over them calls
        // them, first in a fight's busiest stretch.
        object[] comparers = [EqualityComparer<(int, int)>.Default];
        var pairs = (IEqualityComparer<(int, int)>)comparers[0];
        _ = pairs.Equals((0, 0), (0, 0));
        _ = pairs.GetHashCode((0, 0));

        // The battle's objects compared and gathered, as the volleys' draws, the crews' orders, the crafts' foes and
        // the rooms' targeting do at their first use; a volley drawn from two rooms, one taken, draws none here.
        _ = EqualityComparer<RoomEntity>.Default.Equals(null, null);
        _ = EqualityComparer<GameEntity>.Default.Equals(null, null);
        _ = EqualityComparer<CraftEntity>.Default.Equals(null, null);
        _ = EqualityComparer<BattleEntityInterface>.Default.Equals(null, null);
        _ = VolleyDraw.Unique<RoomBattleEntity>(null!, [null!, null!], [null!], once: false, 0, 0);
        _ = ArrayPool<RoomBattleEntity>.Shared;
        List<CharacterBattleEntity> crew = [null!, null!];
        _ = crew.Where(member => member is null).Skip(1).Take(1).ToArray();
        _ = crew.ToArray().Where(member => member is null).ToArray();
        _ = new List<RoomEntity> { null! }
            .OfType<AntiCraftRoomEntity>()
            .Count();
        OrderedDictionary<int, CharacterDesignAction> actions = [];
        actions.Add(0, new());
        actions.Add(1, new());
        _ = actions
            .Values.Where(action => action.CharacterDesignId == 0)
            .OrderBy(action => action.CharacterDesignActionIndex)
            .ToList();
        _ = Array.Empty<VWCharacterAction>();
        Func<BattleEntityInterface, bool> anyone = entity => entity is null;
        _ = anyone(null!);
        Action<AnimationObjectNew> played = _ => { };
        played(null!);
        _ = new List<AnimationObjectNew> { null! }.ToArray();
        _ = new Dictionary<int, BattleReport.ShipReport.MissileReport> { [0] = null! };
        _ = new Dictionary<int, BattleReport.ShipReport.CraftReport> { [0] = null! };
        _ = new Dictionary<long, List<Grid>> { [0] = [] };
        BattleEffectsController.UseAhead();
    }
}
