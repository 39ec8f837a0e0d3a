/*
 * Builds the view of a novice tab as layers, from the plain card at the back to the red point in
 * front. The caption column and the red point let clicks through, so that a tap on them reaches
 * the toggle of the whole tab. The toggle reports each change to ChangeSelectedState.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class NoviceTitleButton
{
    /// <summary>
    /// Of the height of 34, the padding takes 4, the icon 16 and the gap 1, which leaves 13 for the
    /// title.
    /// </summary>
    public static readonly Vector2 TabSize = new(62, 34);

    /// <summary>A tab: the icon over the title, a lit plate when chosen, and a red point at its corner.</summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Box().Card().Fill().As(out unSelectedState),
                Box(Figure().Dock(Side.Bottom, 3).As(out selectImage))
                    .Skin("TabActive")
                    .Fill()
                    .Hidden()
                    .As(out selectedState),
                Column(Figure().Size(16).As(out titleIcon), Label("", TextStyle.Small).Centered().As(out upperText))
                    .Gap(1)
                    .Pad(2, 2)
                    .Centered()
                    .Fill()
                    .ClickThrough(),
                Badge().Size(8).At(TextAlignment.TopRight, -1, -1).ClickThrough().Hidden().As(out redPointImage)
            )
            .Add(out toggle)
            .Add(new ButtonFeedback())
            .Set<Toggle>(toggle => toggle.ValueChanged = ChangeSelectedState)
            .Size(TabSize.X, TabSize.Y);
}
