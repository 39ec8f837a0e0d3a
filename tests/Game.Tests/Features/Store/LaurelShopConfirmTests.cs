/*
 * Opens the laurel shop's confirmation for chosen offers and reads back its texts and pictures.
 * Confirm hands the offer over through a static field, opens the panel and lets it settle. The
 * tests take designs from the loaded content and work out the expected text from them, so they do
 * not depend on one particular item.
 */
using System.Globalization;
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The laurel shop's confirmation shows what an offer gives, as the goods' own windows do.</summary>
public sealed class LaurelShopConfirmTests : LocalServerTest
{
    /// <summary>
    /// The panel reads the offer from the static selectedRewardDesign, which therefore has to be
    /// set before the panel is opened and shown. The two seconds let its content appear.
    /// </summary>
    private LaurelStoreItemPurchaseMenuPanel Confirm(Stage stage, string reward, string price = "points:40")
    {
        LaurelStoreItemPurchaseMenuPanel.selectedRewardDesign = new() { ArgumentString = reward, PriceString = price };
        var panel = stage.Open<LaurelStoreItemPurchaseMenuPanel>();
        panel.ShowMenu();
        Step(2);
        return panel;
    }

    /// <summary>
    /// Walks the tree depth first, a parent before its own children, and leaves out the top itself;
    /// a First over it thus meets the outer part before what lies inside it.
    /// </summary>
    private static IEnumerable<Transform> Below(Transform top) =>
        top.Children.SelectMany(child => Below(child).Prepend(child));

    [Fact]
    public void A_turret_shows_its_attack_in_hundredths_and_its_hit_points()
    {
        var stage = LoadEverything(SeededCaptains.Graduate());
        var turret = ItemManager
            .Instance.GetItemDesignsList()
            .First(design => design is { ModuleType: ModuleType.Turret, EnhancementType: EnhancementType.Attack });
        Confirm(stage, $"item:{turret.ItemDesignId}");

        var attack = turret.EnhancementValue / 100;
        Assert.Contains(
            string.Format(
                CultureInfo.InvariantCulture,
                "{0} +{1:##.##}",
                EnhancementType.Attack.ToShortString(),
                attack
            ),
            ShownTexts
        );
        // Hit points are shown as at least 1, even for a turret whose argument is 0.
        var hp = (float)Math.Max(turret.ModuleArgument, 1);
        Assert.Contains(
            string.Format(CultureInfo.InvariantCulture, "{0} +{1:##.#}", EnhancementType.Hp.ToShortString(), hp),
            ShownTexts
        );
    }

    [Fact]
    public void A_members_price_has_the_whole_part_of_the_discount_taken_off()
    {
        var stage = LoadEverything(SeededCaptains.Graduate());
        // The highest possible number of points meets any threshold, and the cache is reset before
        // the rank is asked for, so that the answer rests on these points.
        UserManager.Instance.user.PurchaseRewardPoints = int.MaxValue;
        PromotionManager.Instance.ResetPromotionCache();
        var rank = PromotionManager.Instance.GetCurrentVipLevel();
        Assert.NotNull(rank);
        // The discount is written onto the object the manager handed out, so resetting the cache
        // again after this could lose it.
        rank.RewardStoreDiscountPercentage = 13;
        var room = RoomManager.Instance.GetRoomDesignList()[0];

        // The share is worked out in single precision, as the shop cell charges it: 13 % of 900 falls a hair short
        // of 117, so 116 comes off.
        Confirm(stage, $"room:{room.RoomDesignId}", "points:900");

        // 900 - 116 = 784, while the label still names the full 13 %.
        Assert.Contains("<color=yellow>784 <size=8>(13% off)</size></color>", ShownTexts);
    }

    [Fact]
    public void A_room_stands_at_half_size_and_a_crew_member_stands_still()
    {
        var stage = LoadEverything(SeededCaptains.Graduate());
        var room = RoomManager.Instance.GetRoomDesignList().First(design => design.Columns <= 2);
        var panel = Confirm(stage, $"room:{room.RoomDesignId}");
        var container = Below(panel.Transform)
            .First(part => part.SceneObject.Name.StartsWith(room.RoomName + "Container", StringComparison.Ordinal));
        Assert.Equal(0.5f, container.LocalScale.X);

        // The first window is closed and given a second to go before Confirm opens the next one.
        panel.CloseMenu();
        Step(1);
        var crew = CharacterManager.Instance.GetAllCharacterDesigns().First();
        panel = Confirm(stage, $"character:{crew.CharacterDesignId}");
        var figure = Assert.Single(panel.SceneObject.GetComponentsInChildren<CharacterUIEntity>());
        Assert.All(figure.parts, part => Assert.False(part.animating));
    }
}
