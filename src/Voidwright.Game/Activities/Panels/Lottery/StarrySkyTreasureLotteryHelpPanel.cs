/*
 * Shows the wheel's rules in a small window whose text starts empty and is filled from a loaded
 * asset once the window starts.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The prize wheel's rules.</summary>
public sealed class StarrySkyTreasureLotteryHelpPanel : MenuPanel
{
    [Wired]
    public TextLabel contentText = null!;

    protected override void OnStarted() =>
        ActivityPanels.LoadData<ContentDescription>(
            ContentDescription.AssetKey,
            help =>
            {
                // The text comes through a callback, which may run after the window has been
                // closed, so the label is written only while the window still exists.
                if (this.Exists())
                    contentText.Text = help.starrySkyTreasureLotteryHelpPanelText;
            }
        );

    [Template("ChinaResources/StarrySkyTreasureLotteryHelpPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Prize Wheel",
            new(300, 180),
            Box(Paragraph("", TextStyle.Body).Fill(8).As(out contentText)).Well().Grow(),
            Footer(MainButton("OK", HandleClose))
        );
}
