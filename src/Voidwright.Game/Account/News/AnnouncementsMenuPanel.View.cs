using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class AnnouncementsMenuPanel
{
    [Template("MenuTemplates/AnnouncementsMenuPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "CAP LOG",
            FullWindow,
            // The sale spans the window, above the day's bulletin and then the news beside the attacks on the ship.
            // Below the heading it all scrolls as one page: the bulletin's picture keeps its own size, for which the
            // window has no room beside a sale.
            Column(
                    Row(
                        Label("", TextStyle.Heading).Grow().As(out newsTitleText),
                        TextButton("What's New", WhatsNewButtonClicked, icon: Glyph.Star)
                            .Hidden()
                            .As(out whatsNewButton)
                    ),
                    ScrollList()
                        .With(
                            Embed<SaleBanner>(out _).OnClick(OpenBankMenu).Hidden().As(out saleBanner),
                            Column().Named("Sale").Hidden().As(out salePanelHolder),
                            Row(Figure().NativeSize().As(out newsImage), Paragraph().As(out newsText).Grow())
                                .Card()
                                .Pad(6)
                                .Gap(8)
                                .As(out primaryNews),
                            Panes(
                                Column(
                                        Column().Gap(2).As(out newsLogList),
                                        Paragraph("Nothing else is new today.")
                                            .Tint(Theme.Muted)
                                            .Centered()
                                            .As(out SceneObject nothingElse)
                                    )
                                    .Add(new EmptyListNote(newsLogList, nothingElse))
                                    .Grow(),
                                Column(
                                        Label("", TextStyle.Heading).As(out noticeTitleText),
                                        Label("Attacks on your ship since you were last here", TextStyle.Hint),
                                        Column().Gap(2).As(out starlogList)
                                    )
                                    // A battle's row needs the room of its sentence, its spoils and four keys; the
                                    // news wraps.
                                    .Grow(3)
                                    .Hidden()
                                    .As(out noticePanel)
                            )
                        )
                        .Grow()
                )
                .Grow()
                .Add(out newsContent)
        );
}
