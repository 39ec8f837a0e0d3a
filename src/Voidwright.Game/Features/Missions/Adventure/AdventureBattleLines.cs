namespace Voidwright.Game;

/// <summary>One line of the ground battle: where each side's fighter stands, strikes, defends and walks in.</summary>
public sealed class AdventureBattleLines : Component
{
    [Wired]
    public SceneObject playerStartSlot = null!;

    /// <summary>Used on the first line only.</summary>
    [Wired]
    public SceneObject playerDefenseSlot = null!;

    /// <summary>Where one of the player's crew stands to strike this line's enemy.</summary>
    [Wired]
    public SceneObject playerAttackSlot = null!;

    [Wired]
    public SceneObject enemyStartSlot = null!;

    /// <summary>Where this line's enemy appears before it walks in.</summary>
    [Wired]
    public SceneObject enemySpawnSlot = null!;

    [Wired]
    public SceneObject enemyDefenseSlot = null!;

    [Wired]
    public SceneObject enemyAttackSlot = null!;

    public GameEntity? playerSlotEntity;

    public GameEntity? enemySlotEntity;
}
