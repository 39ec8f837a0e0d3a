namespace Voidwright.Game;

/// <summary>The stat by which an AI condition compares androids.</summary>
public enum CharacterStatsType
{
    None,
    Hp,
    Pilot,
    Attack,
    FireResist,
    Repair,
    Weapon,
    Science,
    Engine,
}
