/*
 * Shows a window in which the reward cells appear one at a time. UpdateRewardInfo stores the list,
 * and when the Reveal animation ends UpdateGift starts AddCells, which creates a GSReward for each
 * entry. The routine reads the stored list as it starts, so the rewards must be set before the
 * animation is over. A tap on the button that covers the root destroys the panel.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Lays out the rewards of an exploration gift one by one, until it is tapped away.</summary>
public sealed class GSGiftBoxDetailPanel : Component
{
    private const float CellSeconds = 0.1f;

    [Wired]
    private Template<GSReward> giftTemplate = null!;

    [Wired]
    private Transform giftContainer = null!;

    private IReadOnlyList<VWResourceGroup> _vwResourceGroups = [];

    public void UpdateRewardInfo(IReadOnlyList<VWResourceGroup> rewards) => _vwResourceGroups = rewards;

    public void UpdateGift() => RunRoutine(AddCells());

    public void Destroy() => this.DestroyObject();

    /// <summary>
    /// Clears the row on each enabling, so that cells of an earlier showing do not stand beside new
    /// ones.
    /// </summary>
    protected override void OnEnabled() => SharedManager.DestroyAllChildObjects(giftContainer);

    protected override void OnStarted() => GalaxyAlerts.Sound("collect.ogg");

    private IEnumerator AddCells()
    {
        foreach (var reward in _vwResourceGroups)
        {
            giftTemplate.Create(giftContainer).UpdateUI(reward);
            // The pause separates neighbouring cells: with five rewards the last comes about 0.4
            // seconds after the first.
            yield return Yielders.Get(CellSeconds);
        }
    }

    [Template]
    private void BuildView()
    {
        giftTemplate = Templates.Of<GSReward>();
        var prize = Box(Rays(150), Figure(MapSpace.Picture("GiftBoxOpen")).Size(64)).Height(64);
        // The window lets taps through to the button on the root, so a tap on its text closes the
        // panel too.
        var stage = Column(
                prize,
                Label("Exploration Reward", TextStyle.Title with { Color = Tone.Amber.Ink(3) }).Centered().Outlined(),
                Row().Gap(6).Centered().Height(GSReward.CellHeight).As(out giftContainer),
                Label("Your find is waiting in your inbox.").Centered(),
                Label("Click to continue", TextStyle.Hint).Centered()
            )
            .Skin("Window")
            .Pad(14)
            .Gap(6)
            .Width(280)
            .At(TextAlignment.Center)
            .ClickThrough()
            .PopsIn();
        Bursts.AddBelow(prize.Transform, Bursts.Confetti(50, 70), inCanvas: true);
        Root(this)
            .Backdrop(Theme.Dimmer)
            .With(stage)
            .Add(new Button { Clicked = Destroy, Colors = ControlColors.Untinted })
            .Add(out Animator animator);
        animator.Add("Reveal", 0.25f).AtEnd(UpdateGift);
    }
}
