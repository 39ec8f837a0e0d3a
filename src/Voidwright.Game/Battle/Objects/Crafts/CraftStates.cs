namespace Voidwright.Game;

/// <summary>Whether a craft is on its way to the enemy or circling it.</summary>
public enum CraftStates
{
    Fly = 1,
    Attack = 2,
}
