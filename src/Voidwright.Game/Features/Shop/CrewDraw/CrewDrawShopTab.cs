namespace Voidwright.Game;

/// <summary>The crew draws as a page of another window.</summary>
public sealed class CrewDrawShopTab : CrewDrawList
{
    protected override void CrewPurchasedSuccessfully(VWMainCharacter crew)
    {
        // The page counts the draw itself, unless the server's reply has already counted it: counted twice, the
        // day's last draw would be refused here though the server allows it.
        if (User.DrawsUsedToday == drawsUsedBeforeDraw)
            User.DrawsUsedToday++;
        base.CrewPurchasedSuccessfully(crew);
    }

    [Template]
    private void BuildTab() => BuildList();
}
