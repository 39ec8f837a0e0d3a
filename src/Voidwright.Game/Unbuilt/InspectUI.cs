/*
 * Builds the inspect view's five buttons in code and publishes them as fields for outside code to
 * bind. BuildView creates them hidden and without labels, so the binder has to supply the text and
 * reveal them. The remaining methods take ships, users or battles as arguments, and several of
 * those may be null.
 */
namespace Voidwright.Game;

public partial class InspectUI : Component
{
    public void UpdateDonationsPanel() => Unbuilt.Reached();

    /// <summary>
    /// Null until BuildView assigns it through As(out ...), like the four button fields after it,
    /// so bind handlers after the view is built.
    /// </summary>
    public Button matchmakingStartBattleButton = null!;

    public Button matchmakingKeepLookingButton = null!;

    public Button matchmakingCancelButton = null!;

    public Button scanButton = null!;

    public Button toggleViewButton = null!;

    public void ShowMatchmakingUI(bool isReplay) => Unbuilt.Reached();

    public void UpdateInspectUI(VWShip? ship, VWUser? user) => Unbuilt.Reached();

    public void MatchFound(VWBattle battle, VWShip? ship, VWUser? user) => Unbuilt.Reached();

    public void EnableMatchmakingButtons() => Unbuilt.Reached();

    public void ResetMatchmakingUI(bool cancelInteractable) => Unbuilt.Reached();

    public void SetAnimateString(string text, bool animate) => Unbuilt.Reached();

    public void ScanShip(ShipEntity? ship) => Unbuilt.Reached();

    public void FinishScanAnimation() => Unbuilt.Reached();

    // The galaxy map embeds this template and binds these five buttons.
    [Template]
    private void BuildView() =>
        Kit.Root(this)
            .With(
                Kit.TextButton("", Kit.BoundLater).Hidden().As(out matchmakingStartBattleButton),
                Kit.TextButton("", Kit.BoundLater).Hidden().As(out matchmakingKeepLookingButton),
                Kit.TextButton("", Kit.BoundLater).Hidden().As(out matchmakingCancelButton),
                Kit.TextButton("", Kit.BoundLater).Hidden().As(out scanButton),
                Kit.TextButton("", Kit.BoundLater).Hidden().As(out toggleViewButton)
            );
}
