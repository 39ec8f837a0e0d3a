namespace Voidwright.Game.Tests;

/// <summary>What crafting does to the stock that a rearm builds up to.</summary>
public sealed class AmmoCraftingTests
{
    [Theory]
    [InlineData(0, 0, 0, 3, 20, 3)] // nothing held and no target: the target becomes what is made
    [InlineData(1, 0, 3, 4, 20, 2)] // below the target: only what goes beyond it
    [InlineData(1, 1, 5, 2, 20, 0)] // still below the target afterwards: nothing
    [InlineData(4, 1, 5, 3, 20, 3)] // at the target: all of it
    [InlineData(4, 1, 5, 3, 2, 2)] // no more than the target queue has room for
    [InlineData(1, 0, 3, 4, -2, -2)] // a target queue over its capacity: the raise takes its overflow
    [InlineData(4, 1, 5, 3, -2, -2)] // the same once the target is met
    [InlineData(1, 0, 3, 1, -2, 0)] // nothing goes beyond the target: nothing at all
    public void ACraftRaisesTheTargetByWhatGoesBeyondIt(
        int stored,
        int queued,
        int target,
        int quantity,
        int roomLeft,
        int raised
    ) => Assert.Equal(raised, AmmoCraftingMenuPanel.TargetRaise(stored, queued, target, quantity, roomLeft));
}
