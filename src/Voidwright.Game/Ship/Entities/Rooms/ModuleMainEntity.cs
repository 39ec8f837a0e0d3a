namespace Voidwright.Game;

/// <summary>A module outside battle, which the player can pick up and move.</summary>
public sealed class ModuleMainEntity : ModuleEntity;
