/*
 * Draws an inbox message's rewards and carries its single button through collecting or dismissing.
 * UpdateUI leads to CheckMessageActivity, which rebuilds the rewards and the button from the
 * message, so the message's ActivityType decides what is shown. ClaimButtonPressed either destroys
 * the cell or starts a claim through MessageManager, whose callbacks restore or redraw the cell
 * and report through the delegates. Owners set those delegates beforehand; each is cleared as it
 * is called, so it must be set again for another attempt.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// One inbox message with the rewards it carries and a button that collects or dismisses it. In single-cell mode it is
/// the banner that announces a new message, sent away by an upward swipe.
/// </summary>
public sealed partial class InboxChatCell : ChatCell, NotificationInterface
{
    private const float SwipeDistance = 5;

    private static readonly Color Claimed = new(1, 1, 1, 0.3f);

    /// <summary>
    /// The wired fields are filled while Body builds the view, so they must not be used before
    /// that.
    /// </summary>
    [Wired]
    private Button collectButton = null!;

    [Wired]
    private TextLabel collectButtonText = null!;

    /// <summary>
    /// Holds one child for each reward drawn; CheckMessageActivity destroys them all before drawing
    /// again.
    /// </summary>
    [Wired]
    private Transform prizes = null!;

    [Wired]
    private TextLabel prizeNameText = null!;

    /// <summary>
    /// Swiped acts only while this is set.
    /// </summary>
    public bool singleCellMode;
    public bool isClaiming;
    /// <summary>
    /// Called once when a claim ends, with true if it failed.
    /// </summary>
    public Action<bool>? claimDelegate;
    /// <summary>
    /// Called once, with true, when the banner is swiped away.
    /// </summary>
    public Action<bool>? dismissNowDelegate;
    /// <summary>
    /// Called after claimDelegate, and only on success; a failed claim leaves it in place for the
    /// next try.
    /// </summary>
    public VWRDownloadCompletionHandler? claimSuccessDelegate;

    public InboxChatCell() => shouldCapTime = true;

    public bool IsDismissing => isClaiming;

    private static bool InBattle => GameController.CurrentScene == GameSceneName.BattleScene;

    public override void UpdateUI()
    {
        base.UpdateUI();
        CheckMessageActivity();
    }

    public void CheckMessageActivity()
    {
        if (VwMessageModel is not { } message)
            return;
        // Cells are redrawn with new contents, so old pictures would otherwise pile up. The name
        // is cleared too, since DrawSingle alone fills it.
        SharedManager.DestroyAllChildObjects(prizes);
        prizeNameText.Text = "";
        if (HasPrizes(message))
        {
            var rewards = SharedManager.ParseRewardStrings(message.ActivityArgument);
            var claimed = SharedManager.ParseRewardStrings(message.Argument);
            // One open reward and nothing claimed leaves room for a name. One open and one claimed
            // already go to the slots.
            if (rewards.Length == 1 && claimed.Length == 0)
                DrawSingle(rewards[0]);
            else
            {
                foreach (var (index, reward) in rewards.Index())
                    DrawPrize(reward, index, false);
                // Numbering runs on from the open rewards: with two open and one claimed, the
                // claimed one becomes Prize2.
                foreach (var (index, entry) in claimed.Index())
                    DrawPrize(entry, rewards.Length + index, true);
            }
        }

        var collected = message.ActivityType == ActivityType.RewardCollected;
        // Collected comes first, so a collected message says so even in battle. Otherwise battle
        // turns every message into one that can just be dismissed.
        collectButtonText.Text = (
            collected ? "Collected!"
            : IsNotice(message) || InBattle ? "Dismiss"
            : "Collect"
        ).Translate();
        collectButton.Interactable = !collected;
    }

    private const float AmountHeight = 9;

    /// <summary>One reward's picture and amount; a reward already claimed shows faint, with its mark.</summary>
    public void DrawPrize(VWResourceGroup item, int pos, bool claimed)
    {
        var prize = Slot(22, claimed ? Tone.Steel : Tone.Amber)
            .ContentAs(out Image picture)
            .With(
                // Across the foot of the slot, and shrunk to its width, so that a long amount stays in its own slot.
                Label($"{item.quantity}", TextStyle.Small)
                    .Outlined()
                    .Dock(Side.Bottom, AmountHeight, 1)
                    .Set<TextLabel>(label =>
                        (label.Alignment, label.BestFit, label.MinFontSize) = (TextAlignment.BottomRight, true, 4)
                    )
                    .As(out TextLabel amount),
                Icon(Glyph.Check).Size(10).At(TextAlignment.TopRight, 2, 2).As(out SceneObject mark)
            )
            .Named($"Prize{pos}")
            .Under(prizes);
        picture.SetImageSprite(item.GetSpriteForReward());
        picture.KeepsAspect = true;
        prize.SceneObject.AddComponent(new ChatCellBadgeUserIconBehaviour { ResourceInfo = item });
        (picture.Color, amount.Color) = claimed ? (Claimed, Claimed) : (Color.White, Color.White);
        mark.SetActive(claimed);
    }

    /// <summary>A lone reward: its picture, and its name in place of an amount, which the name carries.</summary>
    private void DrawSingle(VWResourceGroup reward)
    {
        // Drawn only for an unclaimed reward, so the check mark stays hidden.
        var prize = Slot(22, Tone.Amber)
            .ContentAs(out Image picture)
            .With(Icon(Glyph.Check).Size(10).At(TextAlignment.TopRight, 2, 2).Hidden())
            .Named("Prize0")
            .Under(prizes);
        picture.SetImageSprite(reward.GetSpriteForReward());
        picture.KeepsAspect = true;
        prize.SceneObject.AddComponent(new ChatCellBadgeUserIconBehaviour { ResourceInfo = reward });
        (picture.Color, prizeNameText.Color, prizeNameText.Text) = (Color.White, Color.White, PrizeName(reward));
    }

    public void ClaimButtonPressed()
    {
        if (VwMessageModel is not { } message)
            return;
        SoundManager.Instance.PlaySound("Click.ogg");
        if (InBattle)
        {
            // Only the cell goes; MessageManager is not told, so the message is not acted on.
            Leave("Dismissing");
            return;
        }
        if (IsNotice(message))
        {
            // The cell is destroyed here, so the callback below works from the message alone. The
            // message leaves the inbox store when that callback runs.
            Leave("Dismissing");
            MessageManager.Instance.ActionMessage(
                message.MessageId,
                _ => MessageManager.Instance.RemoveMessage(MessageManager.Instance.inboxMessageDict, message.MessageId)
            );
            return;
        }

        isClaiming = true;
        collectButton.Interactable = false;
        collectButtonText.Text = "Collecting".Translate() + "...";
        // Kept so that either failure callback can put the message back as it was.
        var activity = message.ActivityType;
        // Set before the claim starts, so that a redraw during the wait shows the button switched
        // off and not a second chance to collect.
        message.ActivityType = ActivityType.RewardCollected;
        MessageManager.Instance.BeginInboxClaim(
            message,
            error =>
            {
                // The error text stands on the button, which stays switched off, unlike in the
                // next callback.
                message.ActivityType = activity;
                collectButtonText.Text = error;
                Ended(failed: true);
            },
            () =>
            {
                // A failed claim shows and can be tried again.
                message.ActivityType = activity;
                collectButton.Interactable = true;
                collectButtonText.Text = "Collect".Translate();
                Ended(failed: true);
            },
            () =>
            {
                // The cell may have lost its message or been destroyed while the claim was under
                // way. The message keeps the type RewardCollected, so the redraw reads
                // "Collected!".
                if (VwMessageModel is not null && collectButton.Exists())
                    UpdateUI();
                Ended(failed: false);
                (var done, claimSuccessDelegate) = (claimSuccessDelegate, null);
                done?.Invoke("", true);
                // The inbox badges below belong to the main scene.
                if (GameController.CurrentScene != GameSceneName.MainScene)
                    return;
                MainSceneUIManager.Instance.OrNull()?.UpdateInboxMessageAvailable();
                // The map, which is a view of the same scene, counts the messages to collect on its own badge.
                if (GalaxySceneView.Instance.OrNull() is { IsActiveAndEnabled: true } map)
                    map.UpdateInboxMessageAvailable();
            }
        );
    }

    public void SetButtonState(bool state) => collectButton.Interactable = state;

    /// <summary>
    /// Afterwards redraws and button presses do nothing until a new message is set.
    /// </summary>
    public void ClearModelReference() => VwMessageModel = null;

    /// <summary>
    /// Stored as claimDelegate, so the action hears the end of a claim and not the swipe.
    /// </summary>
    public void SetDismissAction(Action<bool> action) => claimDelegate = action;

    public void SetDismissNowAction(Action<bool> action) => dismissNowDelegate = action;

    public void AnimateUI() { }

    private static bool IsNotice(VWMessage message) =>
        message is { MessageType: MessageType.System, ActivityType: ActivityType.None };

    /// <summary>
    /// A notice of type None counts as well if either argument has text; its rewards are then drawn
    /// although its button says "Dismiss".
    /// </summary>
    private static bool HasPrizes(VWMessage message) =>
        message.MessageType == MessageType.System
        && (
            message.ActivityType is ActivityType.Reward or ActivityType.RewardCollected or ActivityType.MarketSold
            || (
                message.ActivityType == ActivityType.None
                && (!string.IsNullOrEmpty(message.ActivityArgument) || !string.IsNullOrEmpty(message.Argument))
            )
        );

    /// <summary>
    /// Three of an item read as its name with " x3", a single one as the name alone. Types without
    /// a case of their own show just the formatted quantity.
    /// </summary>
    private static string PrizeName(VWResourceGroup reward) =>
        reward.resourceType switch
        {
            CurrencyType.Item when reward.quantity > 1 => reward.GetRewardName()
                + string.Format(CultureInfo.InvariantCulture, " x{0}", reward.quantity),
            CurrencyType.Item or CurrencyType.Character or CurrencyType.Room => reward.GetRewardName(),
            CurrencyType.Skin => RichText.MakeSafe(UserManager.Instance.GetSkinSetById(reward.resourceId)?.SkinSetName),
            _ => reward.quantity.ToFormattedString(),
        };

    /// <summary>
    /// The flag and the delegate are reset before the call, so the listener sees a finished claim
    /// and may set a new delegate.
    /// </summary>
    private void Ended(bool failed)
    {
        isClaiming = false;
        (var told, claimDelegate) = (claimDelegate, null);
        told?.Invoke(failed);
    }

    private void Leave(string doing)
    {
        collectButton.Interactable = false;
        collectButtonText.Text = doing.Translate() + "...";
        // A banner goes with its cell at once; the notification service finds it gone when its time is up.
        SceneObject.Destroy();
    }

    private void Swiped(PointerEvent pointer)
    {
        // The touch must end more than 5 units above where it began: from 100, ending at 105 is no
        // swipe, 106 is. The delegate is cleared before it is called, so a second swipe does
        // nothing.
        if (
            singleCellMode
            && pointer.Position.Y > pointer.PressPosition.Y + SwipeDistance
            && dismissNowDelegate is { } dismiss
        )
        {
            dismissNowDelegate = null;
            dismiss(true);
        }
    }
}
