using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The steps of writing an AI command that are the same for a room and for a crew member.</summary>
internal static class CommandEditing
{
    /// <summary>Adds the command that a call describes, at the place that it names in <paramref name="indexField"/>.</summary>
    public static T CreateCommand<T>(
        this Call call,
        CommandList<T> commands,
        int holderId,
        string indexField,
        CommandOwners owner
    )
        where T : AiCommand, new()
    {
        var (ship, index) = (call.Ship, call.Count(indexField, min: 0, max: commands.Count));
        ship.CheckCommandCount(commands.Count + 1);

        var command = commands.Append(
            call.World,
            holderId,
            ship.CheckCondition(call.Int("conditionTypeId"), owner),
            ship.CheckAction(call.Int("actionTypeId"))
        );
        commands.Move(command, index);
        return command;
    }

    /// <summary>The half that stays is not checked again: a standing order may use what its captain has not researched.</summary>
    public static AiCommand EditCommand(this Call call, AiCommand command, CommandOwners owner)
    {
        if (call.Int("conditionTypeId") is var condition && condition != command.ConditionTypeId)
            command.ConditionTypeId = call.Ship.CheckCondition(condition, owner);
        if (call.Int("actionTypeId") is var action && action != command.ActionTypeId)
            command.ActionTypeId = call.Ship.CheckAction(action);
        return command;
    }
}
