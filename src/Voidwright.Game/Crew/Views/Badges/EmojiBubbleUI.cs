namespace Voidwright.Game;

/// <summary>The emoji bubble of a crew member on a canvas.</summary>
public sealed class EmojiBubbleUI : EmojiBubbleBase
{
    [Template]
    private void BuildView() => Build(CrewPieceBuilder.Menu);
}
