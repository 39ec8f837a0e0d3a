using Voidwright.Content;

namespace Voidwright.LocalServer;

// What a ship allows in the AI commands of its rooms and crew.
public sealed partial class Ship
{
    /// <summary>How many commands one room or crew member may be given.</summary>
    [ServerOnly]
    public int CommandLimit => InService(RoomType.Command).Sum(room => room.Design.Capacity);

    public void CheckCommandCount(int count) =>
        Refuse.If(count > CommandLimit, "Your command center cannot hold that many commands.");

    /// <summary>Gives a room or crew member these commands in place of the ones that it has.</summary>
    public void ReplaceCommands<T>(CommandList<T> commands, int holderId, List<Command> replacements)
        where T : AiCommand, new()
    {
        CheckCommandCount(replacements.Count);
        commands.Clear();
        foreach (var command in replacements)
            commands.Append(World, holderId, command.ConditionId, command.ActionId);
    }

    /// <summary>The id of a condition that is researched and meant for this kind of owner, or a refusal.</summary>
    public int CheckCondition(int conditionTypeId, CommandOwners owner)
    {
        var condition = Designs.Get<ConditionRow>(conditionTypeId);
        Refuse.Unless(condition.ConditionTypeAvailability.HasFlag(owner), "That condition cannot be used here.");
        Refuse.Unless(HasResearched(condition.RequiredResearchDesignId), "You have not researched that condition.");
        return conditionTypeId;
    }

    /// <summary>The id of an action that is researched, or a refusal.</summary>
    public int CheckAction(int actionTypeId)
    {
        Refuse.Unless(
            HasResearched(Designs.Get<ActionRow>(actionTypeId).RequiredResearchDesignId),
            "You have not researched that action."
        );
        return actionTypeId;
    }
}
