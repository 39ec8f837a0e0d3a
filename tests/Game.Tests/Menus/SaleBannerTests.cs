/*
 * Shows a sale banner for a fleet gift, then swaps in a sale whose design is missing and checks
 * that the earlier text stays.
 */
namespace Voidwright.Game.Tests;

public sealed class SaleBannerTests : GameTest
{
    [Fact]
    public void AFleetGiftShowsItsRewardAndASaleOfAMissingDesignLeavesTheBannerAsItWas()
    {
        var canvas = Stage.Load().GetUICanvas();
        UserManager.Instance.user.CreationDate = SharedManager.CurrentTime().AddDays(-10);
        SettingsManager.Instance.liveOps = new()
        {
            SaleType = SaleType.FleetGift,
            SaleArgument = 1,
            SaleRewardString = "glint:300",
        };
        var banner = Templates.Of<SaleBanner>().Create(canvas.Transform);
        Step();
        var reward = SharedManager.ParseRewardStrings("glint:300")[0];
        var text = banner.GetComponentInChildren<TextLabel>()!;
        Assert.Equal(
            $"<color=yellow>Free {reward.GetRewardName()}</color> to your Fleet on purchase of any valid pack!",
            text.Text
        );

        SettingsManager.Instance.liveOps = new() { SaleType = SaleType.Character, SaleArgument = 987_654 };
        // Turning the banner off and on gives it occasion to take up the new sale; without that,
        // the unchanged text would prove nothing.
        banner.SceneObject.SetActive(false);
        banner.SceneObject.SetActive(true);
        Assert.Contains("to your Fleet", text.Text);
    }
}
