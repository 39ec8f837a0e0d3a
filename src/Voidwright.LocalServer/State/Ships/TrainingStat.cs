namespace Voidwright.LocalServer;

/// <summary>What one point of training improves. It travels as its number.</summary>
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
}
