using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public abstract partial class ActivityTitleButton
{
    /// <summary>A tab: the icon over the title, a lit plate when chosen, and a red point at its corner.</summary>
    protected static void BuildTab(ActivityTitleButton tab) =>
        Root(tab)
            .With(
                Box().Card().Fill().As(out tab.unSelectedState),
                Box(Figure().Dock(Side.Bottom, 3).As(out tab.selectImage))
                    .Skin("TabActive")
                    .Fill()
                    .Hidden()
                    .As(out tab.selectedState),
                Column(
                        Figure().Size(16).As(out tab.titleIcon),
                        Label("", TextStyle.Small).Centered().As(out tab.upperText)
                    )
                    .Gap(1)
                    .Pad(2, 2)
                    .Centered()
                    .Fill()
                    .ClickThrough(),
                Badge().Size(8).At(TextAlignment.TopRight, -1, -1).ClickThrough().Hidden().As(out tab.redPointImage)
            )
            .Add(out tab.toggle)
            .Add(new ButtonFeedback())
            .Set<Toggle>(toggle => toggle.ValueChanged = tab.ChangeSelectedState)
            .Size(62, 34);
}
