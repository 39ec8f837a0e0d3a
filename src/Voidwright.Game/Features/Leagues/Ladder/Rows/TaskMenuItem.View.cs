/*
 * Lays out a task's row as a card 52 high: icon, texts with a progress bar, rewards, and a
 * right-hand column for the time and the collect button. The out arguments fill the fields that
 * SetTask, UpdateTask and the countdown write to later, so the texts start empty here.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class TaskMenuItem
{
    /// <summary>
    /// rewardPanel stays empty until SetTask puts one tile in it for each reward. The collect
    /// button carries two captions, its own "Collect" and a hidden "Collected", which ShowCollected
    /// swaps.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Slot(40).NativeSize().ContentAs(out taskIcon),
                Column(
                        Label("", TextStyle.Strong).As(out titleText),
                        Label("", TextStyle.Small).As(out descriptionText),
                        LadderViews.ProgressBar(out bar, out barText)
                    )
                    .Gap(1)
                    .Grow(),
                Row().Gap(2).Align(TextAlignment.Right).MinSize(106, 34).As(out rewardPanel),
                Column(
                        Row(Icon(Glyph.Clock), Label("", TextStyle.Small).As(out timerText))
                            .Gap(2)
                            .Centered()
                            .As(out timerPanel),
                        MainButton("Collect", CollectTaskCompletion)
                            .As(out collectButton)
                            .PartAs("Text", out collectCaption)
                            .With(Label("Collected", TextStyle.Strong).Hidden().As(out collectButtonText))
                    )
                    .Gap(2)
                    .Width(76)
            )
            .Card()
            .As(out frame)
            .Add(out group)
            .Pad(6, 4)
            .Gap(8)
            .Height(52);
}
