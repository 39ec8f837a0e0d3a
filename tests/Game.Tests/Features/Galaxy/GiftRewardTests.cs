/*
 * Builds a reward cell from its template, once for a plain mineral amount and once for an item
 * that is not common, and checks the background colour, the icon's size and the text that UpdateUI
 * leaves.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The cells in which an exploration gift lays out what it held.</summary>
public sealed class GiftRewardTests : LocalServerTest
{
    [Fact]
    public void ARewardShowsItsPictureAtItsOwnSizeOnItsRaritysColourAndOnlyItsQuantityInWords()
    {
        LoadEverything(SeededCaptains.Veteran());
        // A common item would share the minerals' colour and prove nothing about rarity, so the
        // first design of another rarity is taken.
        var rare = ItemManager.Instance.GetItemDesignsList().First(design => design.Rarity != Rarity.Common);
        foreach (
            var (reward, rarity) in new[]
            {
                (new VWResourceGroup(CurrencyType.Mineral, 1500), Rarity.Common),
                (
                    new VWResourceGroup
                    {
                        resourceType = CurrencyType.Item,
                        resourceId = rare.ItemDesignId,
                        quantity = 2,
                    },
                    rare.Rarity
                ),
            }
        )
        {
            var cell = Templates.Of<GSReward>().Create();
            cell.UpdateUI(reward);
            Step(0.1f);

            Assert.Equal(rarity.RarityColor(), cell.rewardBackground.Color);
            var icon = cell.rewardIcon;
            Assert.Equal(ImageMode.Simple, icon.Mode);
            Assert.Equal(icon.Sprite!.Size, icon.Transform.Size);
            // The whole list of labels is compared, inactive ones included, so a second label
            // fails the test even when it is hidden.
            Assert.Equal(
                [reward.quantity.ToFormattedString(roundUp: true, truncateMillions: true)],
                cell.GetComponentsInChildren<TextLabel>(includeInactive: true).Select(label => label.Text)
            );
        }
    }
}
