using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class DivisionTournamentMenuPanel
{
    private static readonly string[] Phases = ["Preseason", "Drafting", "Qualify", "Finals"];

    private const float RulesPictureWidth = 160;

    /// <summary>A picture of three to two across the frame's width, with the frame's own border round it.</summary>
    private const float RulesPictureHeight = 112;

    [Template("MenuTemplates/DivisionTournamentMenuPanel")]
    private void BuildView()
    {
        rewardCellTemplate = Templates.Of<TournamentInfoMenuRewardCell>();
        MenuWindow(
                this,
                "Tournament",
                FullWindow,
                Box(
                        Label("", TextStyle.Heading).Centered().Fill().As(out loadingText),
                        Column(Timeline(), Tabs(), Pages()).Gap(6).Fill().Hidden().As(out tournamentContent)
                    )
                    .Grow()
            )
            .Clicks();
        rewardList.SceneObject.GetComponent<LinearLayoutGroup>()?.DestroyComponentNow();
        rewardList.SceneObject.GetComponent<SizeFitter>()?.DestroyComponentNow();
        rewardLayout = rewardList.SceneObject.AddComponent(
            new AutoHorizontalLayoutGroup { spacing = (int)Theme.Gap, resizeParentWidth = true }
        );
        HangFromTopLeft(verticalSeparator.Transform);
        // The row is as tall as a prize, which the layout makes every cell.
        rewardList.SetRectangle(
            new(0, 1),
            new(0, 1),
            new(0, 1),
            Vector2.Zero,
            new(0, TournamentInfoMenuRewardCell.CellSize)
        );
    }

    private View Timeline() =>
        Box(
                Row(Phases.Select(phase => Label(phase, TextStyle.Small).Centered().Grow().Into(phaseLabels)))
                    // The four names share one size, the largest at which the longest of them fits.
                    .Add(
                        phaseFont = new VWRUniFont
                        {
                            uniMinFontSize = SmallestText,
                            uniMaxFontSize = (int)TextStyle.Small.Size,
                        }
                    )
                    .Fill(new Padding(sidePadding, sidePadding, 0, 14)),
                Box().Backdrop(Theme.Line).Height(2).Fill(new Padding(sidePadding, sidePadding, 22, 12)),
                Column(
                        Figure(Glyph.Down.Sprite()).Size(12).Tint(Tone.Amber),
                        Label("", TextStyle.Hint).Centered().As(out phaseArrowText)
                    )
                    .Gap(0)
                    .Size(64, 26)
                    .At(TextAlignment.BottomLeft)
                    .Set<Transform>(arrow => arrow.Pivot = new(0.5f, 0))
                    .As(out phaseArrow)
            )
            .Well()
            .Height(40)
            .As(out phaseTimelineContainer);

    private View Tabs() =>
        Row(
                TabButton("Rules", () => TabClicked(RulesTab), Glyph.Book).Grow().Into(tabButtons),
                TabButton("Rewards", () => TabClicked(RewardsTab), Glyph.Trophy).Grow().Into(tabButtons),
                TabButton("Laurel Shop", () => TabClicked(ShopTab), Glyph.Shop)
                    .Grow()
                    .Into(tabButtons)
                    // The points to spend, with their icon, so that they do not read as a count of news.
                    .With(
                        Amount(Glyph.Medal, TextStyle.Small with { Bold = true })
                            .ClickThrough()
                            .At(TextAlignment.Right, -8, 0)
                            .As(out shopTabLabel)
                    )
            )
            .Gap(2);

    private View Pages() =>
        Box(
                // The rules read from the top beside their picture, whose frame is as tall as a picture of the
                // tournament's three to two, rather than a column down the page with the text afloat beside it.
                Row(
                        Box(Figure().Fill().As(out rulesImage)).Well().Size(RulesPictureWidth, RulesPictureHeight),
                        Paragraph("", TextStyle.Body).Align(TextAlignment.TopLeft).Grow().As(out rulesText)
                    )
                    .Align(TextAlignment.TopLeft)
                    .Gap(8)
                    .Fill()
                    .Hidden()
                    .Into(tabPanels),
                ScrollRow()
                    .Fill()
                    .Hidden()
                    .Into(tabPanels)
                    .ContentAs(out rewardList)
                    .With(
                        Box()
                            .Backdrop(Theme.Line)
                            .Size(2, 150)
                            .Set<SceneObject>(line => line.Tag = SharedManager.KeepTag)
                            .As(out verticalSeparator)
                    )
            )
            .Grow();
}
