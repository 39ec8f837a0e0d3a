namespace Voidwright.Game;

/// <summary>The driver of a battle between crews, which steps just as that of a battle between ships does.</summary>
public sealed class CharacterBattleFrameController : BattleFrameController;
