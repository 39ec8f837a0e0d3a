using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The season's story so far: its banner, title and prologue.</summary>
public sealed class BPProloguePanel : Component
{
    [Wired]
    private Image headerBackground = null!;

    [Wired]
    private Image headerForegroundImage = null!;

    [Wired]
    private TextLabel headerTitleText = null!;

    [Wired]
    private TextLabel headerSubTitleText = null!;

    [Wired]
    private TextLabel storyText = null!;

    public void UpdateUI()
    {
        if (SeasonManager.Instance.CurrentActiveSeasonDesign is not { } season)
            return;
        headerBackground.SetImageSprite(season.BannerBackgroundSprite);
        headerForegroundImage.SetImageSprite(season.BannerSprite);
        headerTitleText.Text = season.SeasonName;
        headerSubTitleText.Text = season.SubTitle;
        storyText.Text = season.PrologueDescription;
    }

    protected override void OnCreated() => UpdateUI();

    public static View Build()
    {
        var panel = new BPProloguePanel();
        return Column(
                Box(
                        new View("Banner").Skin("CardViolet").As(out panel.headerBackground),
                        Figure(Glyph.Book.Sprite())
                            .Size(40)
                            .At(TextAlignment.Left, 10)
                            .As(out panel.headerForegroundImage),
                        Column(
                                Label("", TextStyle.Title).As(out panel.headerTitleText),
                                Label("", TextStyle.Heading).As(out panel.headerSubTitleText)
                            )
                            .Gap(2)
                            .Fill(new Padding(60, 8, 8, 8))
                    )
                    .Height(56),
                Box(Paragraph().Fill(8).As(out panel.storyText)).Well().Grow()
            )
            .Named("ProloguePanel")
            .Gap(6)
            .Add(panel);
    }
}
