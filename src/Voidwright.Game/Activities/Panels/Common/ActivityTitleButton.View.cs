using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public abstract partial class ActivityTitleButton
{
    /// <summary>A tab: the icon beside the title, a lit plate when chosen, and a red point at its corner.</summary>
    protected static void BuildTab(ActivityTitleButton tab) =>
        Root(tab)
            .With(
                Box().Card().Fill().As(out tab.unSelectedState),
                Box(Figure().Fill().As(out tab.selectImage)).Fill().Hidden().As(out tab.selectedState),
                Row(Figure().Size(16).As(out tab.titleIcon), Label("", TextStyle.Small).As(out tab.upperText))
                    .Gap(3)
                    .Pad(4, 2)
                    .Centered()
                    .Fill()
                    .ClickThrough(),
                Badge().Size(8).At(TextAlignment.TopRight, -1, -1).ClickThrough().Hidden().As(out tab.redPointImage)
            )
            .Add(out tab.toggle)
            .Add(new ButtonFeedback())
            .Set<Toggle>(toggle => toggle.ValueChanged = tab.ChangeSelectedState)
            .Size(84, 24);
}
