/*
 * Shows the active season's banner, names and prologue text as one page of the season pass window.
 * Build creates the component first, lets the view calls write their images and labels into its
 * private fields, and adds it to the finished column last. OnCreated can therefore fill the fields
 * through UpdateUI at once.
 */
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
        // Without an active season the labels stay as they are, empty after Build, and the book
        // glyph remains.
        if (SeasonManager.Instance.CurrentActiveSeasonDesign is not { } season)
            return;
        headerBackground.SetImageSprite(season.BannerBackgroundSprite);
        headerForegroundImage.SetImageSprite(season.BannerSprite);
        headerTitleText.Text = season.SeasonName;
        headerSubTitleText.Text = season.SubTitle;
        storyText.Text = season.PrologueDescription;
    }

    /// <summary>
    /// The season is read here only once; one that begins while the panel lives shows after another
    /// call of UpdateUI.
    /// </summary>
    protected override void OnCreated() => UpdateUI();

    public static View Build()
    {
        var panel = new BPProloguePanel();
        // The arguments run before Add, so each wired field is set by the time the component joins
        // the view.
        return Column(
                Row(
                        Box(
                                Figure().Fill().As(out panel.headerBackground),
                                Figure(Glyph.Book.Sprite())
                                    .Size(40)
                                    .At(TextAlignment.Left, 14)
                                    .As(out panel.headerForegroundImage)
                            )
                            .Size(150, 56),
                        Column(
                                Label("", TextStyle.Title).As(out panel.headerTitleText),
                                Label("", TextStyle.Heading).As(out panel.headerSubTitleText)
                            )
                            .Gap(2)
                            .Grow()
                    )
                    .Gap(8)
                    .Pad(4)
                    .Card(Tone.Violet)
                    .Height(64),
                Box(Paragraph().Fill(8).As(out panel.storyText)).Well().Grow()
            )
            .Named("ProloguePanel")
            .Gap(6)
            .Add(panel);
    }
}
