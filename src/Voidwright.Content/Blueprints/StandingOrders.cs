using static Voidwright.Content.ActionIds;
using static Voidwright.Content.ConditionIds;

namespace Voidwright.Content;

/// <summary>The AI lists that rooms and crew are given before anyone edits them.</summary>
public static class StandingOrders
{
    /// <summary>Mend whatever is damaged, then go back.</summary>
    public static readonly IReadOnlyList<Command> Mechanic =
    [
        new(FriendlyRoomDamaged, TargetConditionRoom),
        new(None, ReturnToPost),
    ];

    internal static readonly IReadOnlyList<Command> Guard =
    [
        new(CurrentRoomHasEnemies, UseSpecialPower),
        new(FriendlyRoomBoarded, TargetConditionRoom),
        new(FriendlyRoomBelowHalf, TargetConditionRoom),
        new(None, ReturnToPost),
    ];

    internal static readonly IReadOnlyList<Command> Boarder =
    [
        new(None, UseSpecialPower),
        new(None, TargetWeapons),
        new(None, TargetRandomRoom),
    ];

    internal static readonly IReadOnlyList<Command> Operator =
    [
        new(CurrentRoomDamaged, UseSpecialPower),
        new(SelfBelowHalf, GoToMedbay),
        new(None, ReturnToPost),
    ];

    /// <summary>What a newly built room does. Rooms start a battle unpowered, so without these it would do nothing.</summary>
    public static IReadOnlyList<Command> For(RoomRow room) => For(room, []);

    /// <summary>As for a new room, with a weapon trying some targets before it settles for any.</summary>
    internal static IReadOnlyList<Command> For(RoomRow room, IReadOnlyList<Command> targets)
    {
        var commands = new List<Command>();
        if (room.Flags.HasFlag(RoomFlags.RequirePower))
            commands.Add(new(None, FullPower));
        if (room.Flags.HasFlag(RoomFlags.RequireItem))
            commands.Add(new(None, LoadDearest));
        if (room.Flags.HasFlag(RoomFlags.RequireTarget))
            commands.AddRange([.. targets, new(None, TargetRandomRoom)]);
        return commands;
    }
}
