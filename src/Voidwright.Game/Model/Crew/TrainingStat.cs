namespace Voidwright.Game;

/// <summary>What one point of training improves.</summary>
public enum TrainingStat
{
    Unknown,
    Hp,
    Attack,
    Science,
    Repair,
    Stamina,
    Weapon,
    Pilot,
    Engine,
    Ability,
    Xp,
}
