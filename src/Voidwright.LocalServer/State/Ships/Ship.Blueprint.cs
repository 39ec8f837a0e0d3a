using Voidwright.Content;

namespace Voidwright.LocalServer;

public sealed partial class Ship
{
    /// <summary>Fills an empty ship. Room ids ascend in the blueprint's order, which decides who gets power first.</summary>
    internal void Build(ShipBlueprint blueprint)
    {
        Refit(blueprint.Design);
        foreach (var plan in blueprint.Rooms)
        {
            var room = AddRoom(plan.Design, RoomStatus.Normal, plan.Row, plan.Column);
            if (plan.Design.RefillCostString.Length > 0)
                room.CapacityUsed = plan.Design.Capacity;
            foreach (var command in plan.Commands)
                room.RoomActions.Append(World, room.RoomId, command.ConditionId, command.ActionId);
        }

        foreach (var plan in blueprint.Crew)
        {
            var crew = AddCharacter(plan.Design, plan.Level);
            crew.RoomId = Rooms[plan.RoomIndex].RoomId;
            if (plan.Design.Flags.HasFlag(CharacterFlags.IsCaptain) && Captain.Name.Length > 0)
                crew.CharacterName = Captain.Name;
            foreach (var command in plan.Commands)
                crew.CharacterActions.Append(World, crew.CharacterId, command.ConditionId, command.ActionId);
        }

        // The client has no balance to add to unless both resource items exist, even if empty.
        ItemStack[] resources = [new(ItemIds.Mineral, 0), new(ItemIds.Gas, 0)];
        foreach (var stack in resources.Concat(blueprint.Items))
            Stack(stack.DesignId).Quantity += stack.Quantity;
        SetHp(MaxHp);
    }
}
