using System.Collections.ObjectModel;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>AI commands in order of priority, numbered from 0 without gaps whatever is done to the list.</summary>
public sealed class CommandList<T> : Collection<T>
    where T : AiCommand, new()
{
    /// <summary>Appends a new command of a room or crew member.</summary>
    public T Append(World world, int holderId, int conditionTypeId, int actionTypeId)
    {
        var command = new T
        {
            Id = world.NextId<T>(),
            HolderId = holderId,
            ConditionTypeId = conditionTypeId,
            ActionTypeId = actionTypeId,
        };
        Add(command);
        return command;
    }

    /// <summary>What the commands say, apart from whose they are.</summary>
    public List<Command> Pairs() =>
        [.. this.Select(command => new Command(command.ConditionTypeId, command.ActionTypeId))];

    /// <summary>Gives one of the list's commands another priority.</summary>
    public void Move(T command, int index)
    {
        Remove(command);
        Insert(index, command);
    }

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        RenumberFrom(index);
    }

    protected override void SetItem(int index, T item)
    {
        base.SetItem(index, item);
        item.Index = index;
    }

    protected override void RemoveItem(int index)
    {
        base.RemoveItem(index);
        RenumberFrom(index);
    }

    private void RenumberFrom(int first)
    {
        for (var index = first; index < Count; index++)
            this[index].Index = index;
    }
}
