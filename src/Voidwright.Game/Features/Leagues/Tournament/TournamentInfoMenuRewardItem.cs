/*
 * Fills a picture and a short label from one reward, choosing between quantity, room name and no
 * label at all.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One prize of a division's tier: its picture and how many, or for a single room its short name.</summary>
public sealed class TournamentInfoMenuRewardItem : Component
{
    [Wired]
    private Image rewardImage = null!;

    [Wired]
    private TextLabel rewardCountText = null!;

    public void Show(VWResourceGroup reward)
    {
        rewardImage.SetImageSprite(reward.GetSpriteForReward(), nativeSize: true);
        // The quantity is tested first, so two or more of a room show the number and not the name.
        // A single room shows its short name if its design is found. Everything else below 2 hides
        // the label, since the picture says enough.
        if (reward.quantity >= 2)
            rewardCountText.Text = reward.quantity.ToFormattedString();
        else if (
            reward.resourceType == CurrencyType.Room
            && RoomManager.Instance.GetRoomDesignById(reward.resourceId) is { } room
        )
            rewardCountText.Text = room.RoomShortName;
        else
            rewardCountText.SetActive(false);
    }

    protected override void OnEnabled() => rewardImage.KeepsAspect = true;

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Figure().Size(16).NativeSize().As(out rewardImage),
                Label("", TextStyle.Small with { Bold = true }).As(out rewardCountText)
            )
            .Gap(1);
}
