namespace Voidwright.Game;

/// <summary>The countdown above a crew member in the world.</summary>
public sealed class CharacterNotificationRenderer : CharacterNotificationBase
{
    protected override bool CountsOnWhenStopped => false;

    [Template]
    private void BuildView() => Build(CrewPieceBuilder.World, height: 11);
}
