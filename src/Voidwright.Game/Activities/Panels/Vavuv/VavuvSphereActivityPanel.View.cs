/*
 * Lays out the sphere window as layers in one box: the background picture, the element choice, the
 * main column with its tabs and two pages, and last the option panel. The main column, both pages
 * and the option panel start hidden, and the panel's other methods decide which to show.
 * ElementCell makes the cells of the choice and fills three lists in step, so that one index finds
 * an element's cell, picture and name.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class VavuvSphereActivityPanel
{
    /// <summary>
    /// Elements are numbered 1 to 5 here and in ElementButton, while the lists that ElementCell
    /// fills count from 0.
    /// </summary>
    private const int ElementCount = 5;

    [Template("ChinaResources/VavuvSphereActivityPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "",
            FullWindow,
            Box(
                    Figure()
                        .Fill()
                        .Tint(Theme.Text.WithAlpha(0.55f))
                        .Set<Image>(image => image.CoversArea = true)
                        .As(out pageBackground),
                    Column(
                            Label("Choose a Lucky Element", TextStyle.Title).Centered(),
                            Paragraph(
                                    "Your element decides which of each reward the sphere gives you. You choose it once, for the whole of the sphere's season."
                                )
                                .Centered(),
                            Row(Enumerable.Range(1, ElementCount).Select(ElementCell)).Gap(10).Centered()
                        )
                        .Gap(10)
                        .Centered()
                        .Fill(12)
                        .As(out selectElementPanel),
                    Column(
                            TabGrid
                                .Row(ThemeTitleButton.TabSize, out var tabs)
                                .Named("Tabs")
                                .Add(titleTabGroup = new ToggleGroup())
                                .As(out titleTabPanel),
                            Box(
                                    Embed(Templates.Of<VavuvSpherePanel>())
                                        .Fill()
                                        .Hidden()
                                        .As(out _vavuvSphereActivityPanel),
                                    Embed(Templates.Of<VavuvSphereDailyTaskPanel>())
                                        .Fill()
                                        .Hidden()
                                        .As(out _dailyTasksPanel)
                                )
                                .Grow()
                        )
                        .Gap(4)
                        .Fill(4)
                        .Hidden()
                        .Add(TabGrid.Sizer(tabs, ThemeTitleButton.TabSize))
                        .As(out themMainPanel),
                    Embed(Templates.Of<VavuvSphereItemOptionsPanel>()).Fill().Hidden().As(out itemOptionPanel)
                )
                .Well()
                .Clipped()
                .Grow()
        );

    /// <summary>
    /// The cells must be made in rising order, because each adds itself to the lists: element 3
    /// lands at index 2, where SetImage and the About button look for it. About finds its cell only
    /// when pressed, since the cell joins elementObjects after its children are built. Until
    /// SetImage has given the cell a VavuvSphereItem, a press does nothing.
    /// </summary>
    private View ElementCell(int element) =>
        Column(
                Box(Figure().Fill(6).Into(elementPictures))
                    .Named($"Element {element}")
                    .Key(Tone.Violet, () => ElementButton(element))
                    .Size(60),
                Label("", TextStyle.Small).Centered().Into(elementNames),
                TextButton("About", () => elementObjects[element - 1].GetComponent<VavuvSphereItem>()?.OnClickItem())
                    .Named($"About {element}")
            )
            .Gap(3)
            .Into(elementObjects);
}
