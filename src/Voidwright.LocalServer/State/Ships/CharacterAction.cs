namespace Voidwright.LocalServer;

/// <summary>An AI command of a crew member.</summary>
public sealed class CharacterAction : AiCommand
{
    public int CharacterActionId => Id;
    public int CharacterId => HolderId;
    public int CharacterActionIndex => Index;
}
