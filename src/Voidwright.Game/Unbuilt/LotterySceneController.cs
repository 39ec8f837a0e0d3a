/*
 * Keeps the lottery's item and resource group in static fields across scene changes.
 */
namespace Voidwright.Game;

public partial class LotterySceneController : Component
{
    public static VWMainItem? LotteryVwItem;

    public static VWResourceGroup? lotteryRewardItem;
}
