/*
 * Buys a good from a cargo box and follows its icon through the fade: still active and half
 * transparent after half a second, then switched off along with the buy button.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>A box of the cargo ship's day's goods.</summary>
public sealed class CargoBoxTests : LocalServerTest
{
    [Fact]
    public void A_bought_good_is_taken_out_of_its_box_and_is_gone_once_that_is_over()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        var box = Templates.Of<CargoBox>().Create(stage.GetUICanvas().Transform);
        box.Fill(new(CurrencyType.Mineral, 5), new(CurrencyType.Gas, 0), DailyRewardStatus.Cargo1);
        Step(0.1f);

        box.BuyItem();
        Step(0.5f);
        Assert.True(box.itemIcon.SceneObject.IsActiveSelf);
        // The open range catches the fade under way; an icon hidden or left untouched at once
        // would fall outside it.
        Assert.InRange(box.itemIcon.Color.A, 0.01f, 0.99f);

        StepUntil(() => !box.itemIcon.SceneObject.IsActiveSelf, withinSeconds: 3);
        Assert.False(box.buyButton.IsActiveSelf);
    }
}
