/*
 * Supplies true as the state that the base class's SwitchTargets hands to its targets.
 */
namespace Voidwright.Game;

/// <summary>Switches its targets on.</summary>
public sealed class ActiveTargetEvent : TargetEvent
{
    private protected override bool TargetState => true;

    public void TriggerActiveTarget() => SwitchTargets();
}
