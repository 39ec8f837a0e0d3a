namespace Voidwright.Game;

/// <summary>Lets a sale icon's timeline move on to its punch.</summary>
public sealed class SaleIconBehavior : Component
{
    public const string PunchTrigger = "punch";

    public void ChangeToPunchAnimation() => GetComponent<Animator>()?.SetTrigger(PunchTrigger);
}
