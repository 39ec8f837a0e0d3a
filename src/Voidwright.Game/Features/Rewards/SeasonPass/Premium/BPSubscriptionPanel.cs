/*
 * Shows whether the player holds the premium pass and passes on the news of a purchase. OnStarted
 * sets the strip's look from CardLooks.IsVip. The button opens the purchase window with
 * MembershipPurchased as its callback, and the result goes through SubscriptionCallback, which
 * restyles the strip and raises the static event. OpenVipInfoPanel and RaiseJoined are static, so
 * that BPPremiumRushPanel can sell the pass without holding a strip.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The season pass window's strip that says whether the premium pass is held, and offers it when it is not.</summary>
public sealed class BPSubscriptionPanel : Component
{
    private static readonly Color InactiveFrame = Color.FromBytes(65, 65, 65);
    private static readonly Color InactiveText = Color.FromBytes(212, 212, 212);
    private static readonly Color ActiveFrame = Color.FromBytes(51, 39, 31);
    private static readonly Color ActiveText = Color.FromBytes(255, 218, 43);

    private static BPSubscriptionPanel? _instance;

    public delegate void OnUserJoinSubscriptionSuccesfully();

    /// <summary>Raised once when the premium pass has been bought.</summary>
    public static event OnUserJoinSubscriptionSuccesfully? onUserJoinSubscriptionSuccesfully;

    [Wired]
    private SceneObject membershipButton = null!;

    [Wired]
    private Image membershipFrame = null!;

    [Wired]
    private TextLabel membershipStatusText = null!;

    /// <summary>
    /// Static members outlive the scene's objects, so a runtime reset has to drop both the strip
    /// and the event's subscribers, or they would carry over.
    /// </summary>
    static BPSubscriptionPanel() =>
        Runtime.Resetting += () => (_instance, onUserJoinSubscriptionSuccesfully) = (null, null);

    /// <summary>
    /// Does nothing while no strip is live.
    /// </summary>
    public static void OpenSubscriptionInfoPanelStatic() => _instance.OrNull()?.OpenSubscriptionInfoPanel();

    public void OpenSubscriptionInfoPanel() => OpenVipInfoPanel(MembershipPurchased);

    /// <summary>
    /// The flag turns round here: bought = true becomes inactive = false.
    /// </summary>
    public void MembershipPurchased(bool bought) => SubscriptionCallback(!bought);

    public void SubscriptionCallback(bool inactive)
    {
        SetMembershipState(inactive);
        // A failed purchase changes only the look; subscribers hear of a successful one alone.
        if (!inactive)
            RaiseJoined();
    }

    public void SetMembershipState(bool inactive)
    {
        membershipButton.SetActive(inactive);
        membershipFrame.Color = inactive ? InactiveFrame : ActiveFrame;
        membershipStatusText.Text = (inactive ? "Premium Inactive" : "Premium Activated").Translate();
        membershipStatusText.Color = inactive ? InactiveText : ActiveText;
    }

    internal static void RaiseJoined() => onUserJoinSubscriptionSuccesfully?.Invoke();

    /// <summary>Opens the premium pass's window, which reports to <paramref name="purchased"/>.</summary>
    internal static void OpenVipInfoPanel(Action<bool> purchased)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // The callback is set in the panel's setup action, because the window reports through its
        // purchaseAction field and no reference to it is kept here.
        SharedManager.OpenPanel<BPVIPInfoPanel>(
            "BattlePass/BPVIPInfoPanelEx",
            panel => panel.purchaseAction = purchased
        );
    }

    protected override void OnStarted()
    {
        _instance = this;
        SetMembershipState(!CardLooks.IsVip);
    }

    protected override void OnDestroyed()
    {
        // A newer strip may have registered itself before this one is destroyed, and its
        // registration must stay.
        if (_instance == this)
            _instance = null;
    }

    public static View Build()
    {
        var strip = new BPSubscriptionPanel();
        return Row(
                Icon(Glyph.Medal),
                Label("", TextStyle.Strong).As(out strip.membershipStatusText),
                TextButton("Get Premium", strip.OpenSubscriptionInfoPanel, Tone.Amber)
                    .Height(18)
                    .As(out strip.membershipButton)
            )
            .Named("MembershipStrip")
            .Backdrop(InactiveFrame)
            .Pad(4, 2)
            .Gap(3)
            .Height(22)
            .As(out strip.membershipFrame)
            .Add(strip);
    }
}
