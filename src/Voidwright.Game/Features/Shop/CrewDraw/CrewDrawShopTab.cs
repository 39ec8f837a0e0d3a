namespace Voidwright.Game;

/// <summary>The crew draws as a page of another window.</summary>
public sealed class CrewDrawShopTab : CrewDrawList
{
    protected override void CrewPurchasedSuccessfully(VWMainCharacter crew)
    {
        User.DrawsUsedToday++;
        base.CrewPurchasedSuccessfully(crew);
    }

    [Template]
    private void BuildTab() => BuildList();
}
