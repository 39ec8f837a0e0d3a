/*
 * Tags a VWCommand with the kind of order it carries.
 */
namespace Voidwright.Game;

/// <summary>What a battle command does.</summary>
public enum BattleCommandType
{
    SetPower,
    SetTarget,
    SetAIEnabled,
    SetCharacterAIEnabled,
    SetRoomAIEnabled,
    SetItem,
    Escape,
    UseSpecialPower,
    UseItem,
    /// <summary>
    /// Names one participant in a ground battle's log, through CharacterId.
    /// </summary>
    SelectCharacter,
}
