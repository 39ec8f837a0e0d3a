namespace Voidwright.Game;

/// <summary>
/// What a battle's rules saw, from a frame on, of what the client holds besides the battle's record and commands.
/// </summary>
/// <param name="Frame">The frame from which on the rules saw this.</param>
/// <param name="Tutorial">The tutorial's step, or none while the tutorial was not running.</param>
/// <param name="KamikazeCraftEvasion">The remote switch by which a kamikaze craft flies on past a cloaked ship.</param>
public readonly record struct BattleCircumstances(int Frame, TutorialStep? Tutorial, bool KamikazeCraftEvasion);
