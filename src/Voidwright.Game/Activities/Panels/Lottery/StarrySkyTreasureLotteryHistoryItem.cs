/*
 * Draws one row of the draw history and opens the prize's details on a click. SetData fills the
 * row and keeps the reward, which ShowInfo then hands on, so the row needs its data before a click
 * can tell anything.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One prize won: its picture, its name (red for a prize of rank) and when it was won.</summary>
public sealed class StarrySkyTreasureLotteryHistoryItem : Component
{
    /// <summary>
    /// Channels run from 0 to 1, so 52 of 255 gives about 0.2 for green and blue.
    /// </summary>
    private static readonly Color Ranked = new(1, 52 / 255f, 52 / 255f, 1);

    [Wired]
    public Image iconIamge = null!;

    [Wired]
    public TextLabel itemNameText = null!;

    [Wired]
    public TextLabel dateText = null!;

    [Wired]
    public SceneObject bgImage = null!;

    [Wired]
    public SceneObject bgImage1 = null!;

    public VWResourceGroup? resourceGroup;

    /// <summary>
    /// The index only picks the row's shade; the history panel counts it from 1.
    /// </summary>
    public void SetData(int index, StarrySkyTreasureLotteryHistoryDesign data)
    {
        dateText.Text = data.RewardDate ?? "";
        // Only the first reward is shown. An entry with none leaves the name blank and the picture
        // untouched.
        resourceGroup = data.Rewards.FirstOrDefault();
        itemNameText.Text = resourceGroup?.GetRewardName() ?? "";
        itemNameText.Color = data.Background is "1" or "2" ? Ranked : Color.White;
        if (resourceGroup is { } reward)
            iconIamge.SetImageSprite(reward.GetSpriteForReward());
        // Exactly one background is on, by parity: row 1 shows bgImage, row 2 bgImage1, row 3
        // bgImage again.
        bgImage.SetActive(index % 2 == 1);
        bgImage1.SetActive(index % 2 == 0);
    }

    public void ShowInfo() => SharedManager.ShowInformationOf(resourceGroup);

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Box().Backdrop(Theme.Raised).Fill().As(out bgImage),
                Box().Backdrop(Theme.Panel).Fill().Hidden().As(out bgImage1),
                Row(
                        Figure().Size(20).As(out iconIamge),
                        Label("", TextStyle.Strong).Grow().As(out itemNameText),
                        Label("", TextStyle.Small).As(out dateText)
                    )
                    .Gap(6)
                    .Fill(new Padding(4, 4, 0, 0))
            )
            .OnClick(ShowInfo)
            .Height(24);
}
