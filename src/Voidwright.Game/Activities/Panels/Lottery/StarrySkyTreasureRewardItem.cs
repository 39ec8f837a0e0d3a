/*
 * Shows one prize slot of the wheel. SetData is the way in: it keeps the prize and its first
 * reward, then derives the frame from the rank and the grey tint from the stock left. It can be
 * called again on the same slot, so it sets the tint and the frames anew each time. SelectImage
 * switches the highlight separately, and ShowInfo uses the reward that SetData kept.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A slot of the prize wheel: its prize, what is left of its stock, its rank, and the light of a slot reached.</summary>
public sealed class StarrySkyTreasureRewardItem : Component
{
    /// <summary>
    /// Half brightness at full opacity greys a slot without making it see-through; Plain, being
    /// white, leaves the pictures' own colours.
    /// </summary>
    private static readonly Color Spent = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Color Plain = new(1, 1, 1, 1);

    [Wired]
    public SceneObject selectImage = null!;

    [Wired]
    public Image rewardImage = null!;

    [Wired]
    public Image numBgImage = null!;

    [Wired]
    public TextLabel remainNumText = null!;

    [Wired]
    public TextLabel numText = null!;

    [Wired]
    public Image bgImage1 = null!;

    [Wired]
    public Image bgImage2 = null!;

    [Wired]
    public Image bgImage3 = null!;

    [Wired]
    public SceneObject bgImageLight = null!;

    [Wired]
    public Image bigPrize = null!;

    [Wired]
    public Image bigPrize1 = null!;

    /// <summary>
    /// First reward of the prize, or null when it has none or before SetData has run. ShowInfo
    /// passes it on as it is.
    /// </summary>
    public VWResourceGroup? resourceGroup;
    public StarrySkyTreasureRewardDesign? starrySkyTreasureRewardDesign;

    /// <summary>Stock left; never below 0.</summary>
    public static int Remaining(StarrySkyTreasureRewardDesign prize) =>
        Math.Max(0, ActivityPanels.Int(prize.LimitRewardNum) - ActivityPanels.Int(prize.RewardedNum));

    /// <summary>
    /// Redraws the slot for a prize, but leaves the highlight as it is, so a slot just reached
    /// stays lit when the panel refreshes its view.
    /// </summary>
    public void SetData(StarrySkyTreasureRewardDesign data)
    {
        starrySkyTreasureRewardDesign = data;
        SceneObject.Name = $"Slot {data.PrizeWheelRewardDesignID}";
        resourceGroup = data.Rewards.FirstOrDefault();
        // A prize without rewards leaves the earlier picture and quantity in place.
        if (resourceGroup is { } reward)
        {
            rewardImage.SetImageSprite(reward.GetSpriteForReward());
            numText.Text = ActivityPanels.Quantity(reward);
        }
        // Rank is compared as text: "0" shows bgImage1, "1" shows bgImage2 with bigPrize1, and "2"
        // shows bigPrize. Any other value hides all four.
        var rank = data.Background;
        bgImage1.SceneObject.SetActive(rank == "0");
        bgImage2.SceneObject.SetActive(rank == "1");
        bigPrize1.SceneObject.SetActive(rank == "1");
        bigPrize.SceneObject.SetActive(rank == "2");
        // Kept unclamped for the test below: a limit of 5 with 7 given out leaves -2, which counts
        // as spent and is shown as 0.
        var left = ActivityPanels.Int(data.LimitRewardNum) - ActivityPanels.Int(data.RewardedNum);
        var spent = left < 1;
        var tint = spent ? Spent : Plain;
        // Tinted whether or not they are active, and in both directions, so a slot that was grey
        // turns plain again when a refreshed pool brings stock.
        foreach (var graphic in new Graphic[] { bgImage1, bgImage2, rewardImage, numText, remainNumText, numBgImage })
            graphic.Color = tint;
        bigPrize.Color = bigPrize1.Color = tint;
        bgImage3.Color = tint;
        // A rank "2" slot has its light while stock is left and bgImage3 once it is spent; the two
        // are never on together.
        bgImageLight.SetActive(!spent && rank == "2");
        bgImage3.SceneObject.SetActive(spent && rank == "2");
        remainNumText.Text = ActivityPanels.Text(Math.Max(0, left));
    }

    public void SelectImage(bool isShow) => selectImage.SetActive(isShow);

    public StarrySkyTreasureRewardDesign? GetStarrySkyTreasureRewardItemData() => starrySkyTreasureRewardDesign;

    public void ShowInfo() => SharedManager.ShowInformationOf(resourceGroup);

    /// <summary>
    /// The frames start as for rank "0", with bgImage1 alone in view, until SetData picks them by
    /// the prize. A click anywhere on the slot runs ShowInfo.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Rays(60, Tone.Amber).At(TextAlignment.Center).ClickThrough().Hidden().As(out bgImageLight),
                Box().Skin("Well").Fill().As(out bgImage1),
                Box().Skin("SlotViolet").Fill().Hidden().As(out bgImage2),
                Box().Skin("SlotAmber").Fill().Hidden().As(out bigPrize),
                Box().Skin("Well").Fill().Hidden().As(out bgImage3),
                Icon(Glyph.Star).Size(10).At(TextAlignment.TopLeft, 1, -1).Hidden().As(out bigPrize1),
                Figure().Fill(new Padding(6, 6, 4, 12)).As(out rewardImage),
                Label("", TextStyle.Strong with { Size = 8 })
                    .Outlined()
                    .At(TextAlignment.Bottom, 0, 10)
                    .As(out numText),
                Box(Label("", TextStyle.Strong with { Size = 8 }).Centered().Fill().As(out remainNumText))
                    .Skin("Well")
                    .Size(20, 10)
                    .At(TextAlignment.Bottom, 0, 0)
                    .As(out numBgImage),
                Highlight(Tone.Amber).Hidden().As(out selectImage)
            )
            .OnClick(ShowInfo)
            .Size(44);
}
