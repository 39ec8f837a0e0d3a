/*
 * Answers the client's requests to level, post, dismiss, flag and mark crew as seen. Each handler
 * finds the ship and crew through its Call, relies on Refuse to end a request that breaks a rule,
 * then changes the crew in place and replies. Levelling and moving also raise an event, so that
 * other parts of the world can react. The rules for standing in a room are gathered in CheckPost,
 * which Move runs before it changes the posting.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>Levelling, posting, marking and dismissing crew.</summary>
internal static class CrewService
{
    /// <summary>
    /// Caps crew by ship level: on a level 5 ship, crew at level 19 may still rise to 20, and crew
    /// at 20 are refused.
    /// </summary>
    private const int LevelsPerShipLevel = 4;

    [Operation("/CharacterService/UpgradeCharacter")]
    private static Reply LevelUp(Call call)
    {
        var (ship, crew) = (call.Ship, call.OwnCharacter());
        var isLegendary = crew.Design.Rarity == Rarity.Legendary;
        Refuse.If(crew.Level >= crew.Design.MaxCharacterLevel, $"{crew.CharacterName} is at the highest level.");
        Refuse.If(crew.Level >= ship.Design.ShipLevel * LevelsPerShipLevel, "Upgrade your ship to level crew further.");
        // Xp is compared with what the next level requires and is not spent by levelling.
        Refuse.If(
            crew.Xp < Experience.Required(crew.Level + 1, isLegendary),
            $"{crew.CharacterName} needs more experience."
        );

        var discount = ship.ResearchArgument(ResearchDesignType.CrewLevelUpCost);
        // The price depends on the level being left, so it is worked out and paid before Level
        // goes up.
        call.Captain.Pay(Goods.Gas(CrewPrices.LevelUpGas(crew.Level, isLegendary, discount)));
        crew.Level++;
        call.World.Raise(new CrewLevelledUp(ship, crew));
        return new(crew);
    }

    [Operation("/CharacterService/MoveCharacterToRoom")]
    private static Reply Move(Call call)
    {
        var (ship, crew, roomId) = (call.Ship, call.Character(), call.Int("roomId"));
        // Room 0 means no post. Staying in the same room skips CheckPost, which would otherwise
        // count the crew member against their own place in a full room.
        if (roomId == 0)
            ship.CheckNotLastAboard(crew);
        else if (roomId != crew.RoomId)
            CheckPost(ship, crew, call.Room());

        // Kept before the posting is overwritten, because the event reports where the crew member
        // came from.
        var fromRoomId = crew.RoomId;
        crew.RoomId = roomId;
        call.World.Raise(new CrewMoved(ship, crew, fromRoomId));
        return new(crew);
    }

    /// <summary>The client credits the refund and does not wait, so whoever it lets go is let go here: trainees too.</summary>
    [Operation("/CharacterService/DeleteCharacter")]
    private static Reply Dismiss(Call call)
    {
        var crew = call.OwnCharacter();
        call.Ship.CheckNotLastAboard(crew);
        call.Ship.Dismiss(crew);

        var (minerals, glint) = CrewPrices.DismissalRefund((int)crew.Design.Rarity);
        return new(call.Captain.Grant(Goods.Minerals(minerals), Goods.Glint(glint)));
    }

    [Operation("/CharacterService/SetFlags")]
    private static Reply SetFlags(Call call)
    {
        var crew = call.OwnCharacter();
        // Takes the favourite bit from the request and keeps the other bits as stored, so a client
        // cannot set them here.
        crew.Flags = (crew.Flags & ~Character.FavouriteFlag) | (call.Int("flags") & Character.FavouriteFlag);
        return new(crew);
    }

    [Operation("/CharacterService/MarkCharactersNotNew")]
    private static Reply MarkSeen(Call call)
    {
        call.CheckDigest(call.Text("clientDateTime"), call.AccessToken);
        call.Ship.Characters.ForEach(crew => crew.IsNew = false);
        return new();
    }

    private static void CheckPost(Ship ship, Character crew, Room room)
    {
        var design = room.Design;
        Refuse.If(
            room.RoomStatus == RoomStatus.Inventory || design.Rows * design.Columns < 2,
            "Nobody can stand in that room."
        );
        // One place per column: a room of 2 columns that holds 2 crew refuses a third. The
        // newcomer is not among those counted, since Move calls this for a change of room.
        Refuse.If(
            design.RoomType != RoomType.Council
                && ship.Characters.Count(other => other.RoomId == room.RoomId) >= design.Columns,
            $"You can only put {design.Columns} characters in this room!"
        );
        Refuse.If(
            crew.OwnerShipId == ship.Id && ship.IsDeployed(crew),
            $"{crew.CharacterName} is away with the fleet."
        );

        // Borrowed crew bring their own bedding, except to a starbase, which has no others.
        bool NeedsBed(Character member) => ship.Captain.IsStarbase || member.OwnerShipId == ship.Id;
        // Checked when crew come from no room, because a move between rooms takes up no further
        // bed. With a capacity of 10, the tenth posted member who needs a bed is let in and the
        // eleventh refused.
        Refuse.If(
            crew.RoomId == 0
                && NeedsBed(crew)
                && ship.Captain.UserType != UserType.Mission
                && ship.Characters.Count(other => other.RoomId != 0 && NeedsBed(other)) >= ship.CrewCapacity,
            "You don't have enough living space to accommodate this crew member."
        );
    }
}
