using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>The recycling room, whose used capacity is its DNA and whose manufacture text lists the crew blended.</summary>
internal static class BlenderService
{
    [Operation("/CharacterService/BlendCharacter")]
    private static Reply Blend(Call call)
    {
        var (ship, room, crew) = (call.Ship, Blender(call), call.OwnCharacter());
        call.CheckDigest(call.Text("clientDateTime"), room.RoomId, crew.CharacterId);
        var blended = Blended(room);
        Refuse.If(
            blended.Length >= room.Design.ManufactureCapacity || room.CapacityUsed >= room.Design.Capacity,
            "Please spend DNA in order to be able to blend more crews."
        );
        ship.CheckIdle(crew);
        ship.CheckNotLastAboard(crew);

        ship.Dismiss(crew);
        var dna = CrewPrices.CrewSacrificePoints((int)crew.Design.Rarity);
        room.CapacityUsed = Math.Min(room.Design.Capacity, room.CapacityUsed + dna);
        room.ManufactureString = string.Join(',', blended.Append($"{crew.CharacterId}"));
        call.World.Raise(new CrewBlended(ship, crew));
        return new(room);
    }

    /// <summary>The items go aboard; the client takes none from this reply and fetches the ship's items after it.</summary>
    [Operation("/CharacterService/RedeemItem2")]
    private static Reply Redeem(Call call)
    {
        var (room, design, quantity) = (Blender(call), call.Design<ItemRow>("itemDesignId"), call.Count("quantity"));
        call.CheckDigest(call.Text("clientDateTime"), room.RoomId, design.Id);
        var price = (long)CrewPrices.ItemRequiredPoints((int)design.Rarity) * quantity;
        Refuse.Unless(design.Flags.HasFlag(ItemFlags.RecyclingBuild) && price > 0, "That cannot be made from DNA.");
        Refuse.If(price > room.CapacityUsed, "You do not have enough DNA.");

        // Spending a share of the DNA frees that share of the places, oldest first.
        var (blended, left) = (Blended(room), room.CapacityUsed - (int)price);
        room.ManufactureString = string.Join(',', blended.TakeLast(blended.Length * left / room.CapacityUsed));
        room.CapacityUsed = left;
        call.Captain.Grant(Goods.Item(design.Id, quantity));
        return new(room);
    }

    private static Room Blender(Call call) =>
        call.Room() is { IsInService: true, Design.RoomType: RoomType.Recycling } room
            ? room
            : throw new Refusal("That room cannot blend.");

    private static string[] Blended(Room room) =>
        room.ManufactureString.Split(',', StringSplitOptions.RemoveEmptyEntries);
}
