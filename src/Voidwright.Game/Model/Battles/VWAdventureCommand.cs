namespace Voidwright.Game;

/// <summary>A crew member's order in a ground battle.</summary>
public sealed class VWAdventureCommand
{
    public int frame;
    public AdventureCommandTypes commandType;
    public GameEntity? target;
}
