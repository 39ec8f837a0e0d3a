namespace Voidwright.Game;

/// <summary>The emoji bubble of a crew member in the world.</summary>
public sealed class EmojiBubbleRenderer : EmojiBubbleBase
{
    [Template]
    private void BuildView() => Build(CrewPieceBuilder.World);
}
