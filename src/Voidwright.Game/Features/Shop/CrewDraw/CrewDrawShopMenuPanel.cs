/*
 * Shows one of two views in the same window, chosen once on creation by the user's type: the crew
 * draws for players, or the crew editor for mission authors. Both are built hidden, and OnCreated
 * reveals the one that applies.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The cantina, where crew are drawn. A mission's author gets the crew editor in its place.</summary>
public sealed class CrewDrawShopMenuPanel : MenuPanel
{
    private const string DrawRatesPage = "crew-draw-rates";

    [Wired]
    private CrewDrawList crewDrawer = null!;

    [Wired]
    private Transform crewBuilder = null!;

    public void HelpButtonClicked()
    {
        ShopMenus.PlayClick();
        // A trailing slash is trimmed from the base address, so exactly one stands before the page
        // name whether or not the setting ends in one.
        UrlOpener.Open($"{BaseChannelSDK.Instance.officialUrl.TrimEnd('/')}/{DrawRatesPage}");
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var isAuthor = UserManager.Instance.user.UserType == UserType.Mission;
        // Replaces the title that the template gave the window.
        titleText.Text = (isAuthor ? "Crew Editor" : "Cantina").Translate();
        crewDrawer.SetActive(!isAuthor);
        crewBuilder.SetActive(isAuthor);
        // The editor is created only for an author; for anyone else its box stays empty and
        // hidden.
        if (isAuthor)
            Templates.Of<CrewBuilderBehaviour>().Create(crewBuilder);
    }

    [Template("MenuTemplates/ShopCrewMenuPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Cantina",
            FullWindow,
            Box(
                    Embed(out crewDrawer)
                        .Hidden()
                        .With(
                            TextButton("Draw Rates", HelpButtonClicked, icon: Glyph.Help).At(TextAlignment.BottomRight)
                        ),
                    Box().Hidden().As(out crewBuilder)
                )
                .Grow()
        );
}
