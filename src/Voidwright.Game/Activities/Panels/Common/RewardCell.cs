using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// A reward cell of an activity page: the reward's picture on a frame that marks it special, a lock over it while it
/// cannot be had, and a mask once it was claimed.
/// </summary>
public abstract class RewardCell : Component
{
    [Wired]
    public SceneObject maskIcon = null!;

    [Wired]
    public SceneObject lockedIcon = null!;

    [Wired]
    public Image itemIcon = null!;

    [Wired]
    public SceneObject specialIcon = null!;

    public VWResourceGroup? resourceGroup;

    public void SetSpecialIcon(bool b) => specialIcon.SetActive(b);

    public void SetLockState(bool b) => lockedIcon.SetActive(b);

    public void SetReceived(bool b) => maskIcon.SetActive(b);

    /// <summary>The picture of the reward, and its quantity in short form on the label.</summary>
    protected void ShowReward(VWResourceGroup reward, TextLabel number)
    {
        itemIcon.SetImageSprite(reward.GetSpriteForReward());
        number.Text = reward.quantity.ToFormattedString(false, true, false);
    }

    /// <summary>The shade with a lock in its corner that covers a reward that cannot be had yet.</summary>
    protected View LockCover(float lockSize, float inset, float shade) =>
        Box(Icon(Glyph.Lock).Size(lockSize).At(TextAlignment.TopRight, -inset, -inset))
            .Backdrop(Theme.Space.WithAlpha(shade))
            .ClickThrough()
            .Fill()
            .Hidden()
            .As(out lockedIcon);

    /// <summary>The darker shade with a check in its middle that covers a claimed reward.</summary>
    protected View ClaimedCover(float checkSize) =>
        Box(Icon(Glyph.Check).Size(checkSize).At(TextAlignment.Center))
            .Backdrop(Theme.Space.WithAlpha(0.6f))
            .ClickThrough()
            .Fill()
            .Hidden()
            .As(out maskIcon);

    /// <summary>The information window of the reward's kind, when the cell has a reward.</summary>
    protected void ShowRewardInformation() => SharedManager.ShowInformationOf(resourceGroup);
}
