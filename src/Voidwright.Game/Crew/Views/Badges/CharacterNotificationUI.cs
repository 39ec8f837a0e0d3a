namespace Voidwright.Game;

/// <summary>The countdown of a crew member on a canvas. It lies across the figure, since a list's cell ends at the bar.</summary>
public sealed class CharacterNotificationUI : CharacterNotificationBase
{
    protected override bool CountsOnWhenStopped => true;

    // A crew view on a canvas starts its own countdowns again when it is shown, so the badge waits to be told.
    protected override void OnEnabled() { }

    [Template]
    private void BuildView() => Build(CrewPieceBuilder.Menu, height: -20);
}
