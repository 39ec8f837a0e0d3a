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
            // The sale spans the window, above the news and the attacks on the ship, which share what is left.
            Column(
                    Row(
                        Label("", TextStyle.Heading).Grow().As(out newsTitleText),
                        TextButton("What's New", WhatsNewButtonClicked, icon: Glyph.Star)
                            .Hidden()
                            .As(out whatsNewButton)
                    ),
                    Embed<SaleBanner>(out _).OnClick(OpenBankMenu).Hidden().As(out saleBanner),
                    Column().Named("Sale").Hidden().As(out salePanelHolder),
                    Panes(
                            Column(
                                    Column(
                                            Figure().Height(80).NativeSize().As(out newsImage),
                                            Paragraph().As(out newsText)
                                        )
                                        .Card()
                                        .Pad(6)
                                        .Gap(4)
                                        .As(out primaryNews),
                                    ScrollList("Nothing else is new today.").ContentAs(out newsLogList).Grow()
                                )
                                .Grow(),
                            Column(
                                    Label("", TextStyle.Heading).As(out noticeTitleText),
                                    Label("Attacks on your ship since you were last here", TextStyle.Hint),
                                    ScrollList().ContentAs(out starlogList).Grow()
                                )
                                // A battle's row needs the room of its sentence, its spoils and four keys; the news
                                // wraps.
                                .Grow(3)
                                .Hidden()
                                .As(out noticePanel)
                        )
                        .Grow()
                )
                .Grow()
                .Add(out newsContent)
        );
}
