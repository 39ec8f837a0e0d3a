/*
 * Lets a player create, edit, move, delete and copy the AI commands of the crew. Each crew member
 * holds an ordered command list, and requests that name a single command go through Find, which
 * looks only aboard the caller's ship. Creating and editing pass CommandOwners.Crew to helpers on
 * the call, which do the actual work.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Editing the AI commands of crew.</summary>
internal static class CrewCommandService
{
    [Operation("/CharacterService/CreateCharacterAction")]
    private static Reply Create(Call call)
    {
        var crew = call.Character();
        return new(
            call.CreateCommand(crew.CharacterActions, crew.CharacterId, "characterActionIndex", CommandOwners.Crew)
        );
    }

    [Operation("/CharacterService/EditCharacterAction")]
    private static Reply Edit(Call call) => new(call.EditCommand(Find(call).Command, CommandOwners.Crew));

    [Operation("/CharacterService/MoveCharacterAction")]
    private static Reply Move(Call call)
    {
        var (commands, command) = Find(call);
        // Positions count from 0, so a list of 4 takes 0 to 3. The reply carries the whole list,
        // as a move can shift the other commands too.
        commands.Move(command, call.Count("newIndex", min: 0, max: commands.Count - 1));
        return new(commands);
    }

    [Operation("/CharacterService/DeleteCharacterAction")]
    private static Reply Delete(Call call)
    {
        var (commands, command) = Find(call);
        commands.Remove(command);
        return new();
    }

    [Operation("/CharacterService/DeleteCharacterActions")]
    private static Reply DeleteAll(Call call)
    {
        call.Character().CharacterActions.Clear();
        return new();
    }

    [Operation("/CharacterService/CopyCharacterActions")]
    private static Reply Copy(Call call)
    {
        var (originals, target) = (call.Character().CharacterActions, call.Character("toCharacterId"));
        // The target's own commands are replaced, not added to.
        call.Ship.ReplaceCommands(target.CharacterActions, target.CharacterId, originals.Pairs());
        return new Reply().List("CharacterActions", target.CharacterActions);
    }

    /// <summary>
    /// Searches all crew aboard for the id, then fetches the list through the command's
    /// CharacterId. That id must therefore name the crew member who holds the command, or callers
    /// would move or remove it in the wrong list. An unknown id is refused.
    /// </summary>
    private static (CommandList<CharacterAction> Commands, CharacterAction Command) Find(Call call)
    {
        var id = call.Int("characterActionId");
        var command = call
            .Ship.Characters.SelectMany(crew => crew.CharacterActions)
            .FirstOrDefault(held => held.Id == id)
            .OrRefuse("That command is not on your ship.");
        return (call.Ship.Character(command.CharacterId).CharacterActions, command);
    }
}
