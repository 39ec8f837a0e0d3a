/*
 * Builds the details window and binds its parts to the fields that UpdateTaskInfo fills. The title
 * and texts start empty, because the task is known only when the panel is shown. The reward row
 * and the unlock row have the same height and stand in for each other: the unlock row starts
 * hidden, and UpdateTaskInfo shows one of the two.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class BPTaskInfoPanel
{
    /// <summary>
    /// The path after "MenuTemplates/" is the one BPTaskCard.CellClicked passes to OpenPanel, so
    /// keep the two in step. The price label is a part of the re-roll button, picked out by name so
    /// that UpdateRefreshCost can write to it.
    /// </summary>
    [Template("MenuTemplates/BattlePass/BPTaskInfoPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "",
            new(280, 0),
            Row(
                    Slot(48, Tone.Violet).NativeSize().ContentAs(out taskIcon),
                    Column(
                            Paragraph().As(out taskDescription),
                            Box(
                                    Bar(Tone.Teal, 12).ContentAs(out taskProgressBar),
                                    Label("", TextStyle.Small with { Bold = true, Color = Theme.Text })
                                        .Centered()
                                        .Outlined()
                                        .As(out taskProgressBarText)
                                )
                                .Height(12)
                        )
                        .Gap(4)
                        .Grow()
                )
                .Gap(8),
            Row(
                    Label("Reward", TextStyle.Heading).Grow(),
                    Icon().As(out rewardIcon),
                    Label("", TextStyle.Strong).As(out rewardQuantityText)
                )
                .Gap(3)
                .Height(18)
                .As(out rewardPanel),
            Row(Icon(Glyph.Clock), Label("", TextStyle.Strong).Tint(Tone.Amber).As(out unlockTimeText))
                .Gap(3)
                .Height(18)
                .Hidden()
                .As(out unlockTimePanel),
            Footer(
                PriceButton("Re-roll", RerollTaskClicked, Glint)
                    .PartAs("Price", out refreshCostText)
                    .As(out refreshButton)
            )
        );

    private static Glyph Glint => Glyph.Glint;
}
