/*
 * Fills the gift block from one chat message: the reward comes from the activity argument, the
 * collectors from the message itself. UpdateUI also keeps the reward, which a click on the icon
 * later opens in an info panel.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The gift block of a fleet chat line: what was bought for the fleet, how many are left and who took one.</summary>
public sealed class AllianceGiftUI : Component
{
    [Wired]
    private Image giftIcon = null!;

    [Wired]
    private TextLabel giftLeftText = null!;

    [Wired]
    private TextLabel giftCollectedText = null!;

    [Wired]
    private TextLabel giftCollectState = null!;

    private VWResourceGroup? _curReward;

    public void UpdateUI(VWMessage vwMessage)
    {
        // Messages of other kinds leave the block as it was, so hiding it for them is up to the
        // caller.
        if (vwMessage.ActivityType != ActivityType.Gift)
            return;
        // Zero amounts are asked for so that a used-up gift still arrives here and can be told
        // apart by its quantity below.
        var gift = SharedManager.ParseRewardStrings(vwMessage.ActivityArgument, includeZero: true).FirstOrDefault();
        var collectors = vwMessage.GetCollectedGiftUserNames();
        if (gift is not null)
        {
            _curReward = gift;
            giftIcon.SetImageSprite(gift);
            giftIcon.KeepsAspect = true;
            // The message holds only what is left, so the total is rebuilt by adding the
            // collectors: 3 left and 2 collectors read "3/5".
            giftLeftText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "<color=yellow>{0}</color>/{1} {2}",
                gift.quantity,
                collectors.Count + gift.quantity,
                "left".Translate()
            );
        }
        else
            VWRDebug.LogWarning($"AllianceGiftUI: reward is null -argument: {vwMessage.Argument}");

        var playerId = UserManager.Instance.user.Id;
        // The order decides: a buyer who has also collected sees the collected text, and a buyer
        // who has not sees the purchase text even when none are left.
        var state =
            vwMessage.HasThisUserCollectedGift(playerId) ? "You have already collected this gift!"
            : vwMessage.UserId == playerId ? "You've purchased gifts for the fleet!"
            : gift is null || gift.quantity != 0 ? "Click to collect a gift!"
            : "All gifts collected!";
        giftCollectState.Text = state.Translate().ToUpperInvariant();
        giftCollectedText.Text = string.IsNullOrEmpty(vwMessage.MessageString)
            ? "No one has collected this gift yet.".Translate()
            : $"{"Collected by".Translate()}: {RichText.MakeSafe(vwMessage.MessageString)}";
    }

    public void GiftClicked()
    {
        if (_curReward is not null)
            SharedManager.ShowInfoPanel(_curReward);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Clears the object's own active flag, so a block disabled through its parent stays hidden
        // until it is activated again.
        SceneObject.SetActive(false);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                Slot(32, Tone.Amber).ContentAs(out giftIcon).OnClick(GiftClicked),
                Column(
                        Label("", TextStyle.Strong).As(out giftLeftText),
                        Label("", TextStyle.Small).Tint(Tone.Amber).As(out giftCollectState),
                        Paragraph("", TextStyle.Small).Tint(Theme.Muted).As(out giftCollectedText)
                    )
                    .Gap(1)
                    .Grow()
            )
            .Gap(6)
            .Pad(4);
}
