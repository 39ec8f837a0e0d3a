/*
 * Supplies false as the state that the base class's SwitchTargets hands to its targets.
 */
namespace Voidwright.Game;

/// <summary>Switches its targets off.</summary>
public sealed class DeactiveTargetEvent : TargetEvent
{
    private protected override bool TargetState => false;

    public void TriggerDeactiveTarget() => SwitchTargets();
}
