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
            Panes(
                    Column(
                            Row(
                                Label("", TextStyle.Heading).Grow().As(out newsTitleText),
                                TextButton("What's New", WhatsNewButtonClicked, icon: Glyph.Star)
                                    .Hidden()
                                    .As(out whatsNewButton)
                            ),
                            Column(Figure().Height(80).As(out newsImage), Paragraph().As(out newsText))
                                .Card()
                                .Pad(6)
                                .Gap(4)
                                .As(out primaryNews),
                            Embed<SaleBanner>(out _).OnClick(OpenBankMenu).OwnSound().Hidden().As(out saleBanner),
                            Box().Named("Sale").Hidden().As(out salePanelHolder),
                            ScrollList("Nothing else is new today.").ContentAs(out newsLogList).Grow()
                        )
                        .Grow()
                        .Add(out newsContent),
                    Column(
                            Label("", TextStyle.Heading).As(out noticeTitleText),
                            Label("Attacks on your ship since you were last here", TextStyle.Hint),
                            ScrollList().ContentAs(out starlogList).Grow()
                        )
                        .Grow()
                        .Hidden()
                        .As(out noticePanel)
                )
                .Grow()
        );
}
