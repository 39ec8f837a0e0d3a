/*
 * Shows the active season's art, text and dates in a window that is filled once, when it is
 * created. BuildView wires the labels and images, then OnCreated takes the season, calls
 * InitialiseWindow and records the season as seen. An opener leaves its follow-up in the static
 * closeAction before opening, and only the OK button hands it on.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The introduction of a season, shown once when it begins and on asking.</summary>
public sealed class BPIntroMenuPanel : MenuPanel
{
    /// <summary>
    /// BPPanelController.ShowMenu reads this key by its literal text to decide whether to open the
    /// introduction, so the two strings must change together.
    /// </summary>
    public const string LastSeenKey = "LastSeenSeasonDesignId";

    /// <summary>Runs once after the OK button closed the window; the opener sets it.</summary>
    public static Action? closeAction;

    /// <summary>
    /// Taken from SeasonManager in OnCreated; while it is null, InitialiseWindow changes nothing.
    /// </summary>
    public SeasonDesign? seasonDesign;

    [Wired]
    private TextLabel subTitleText = null!;

    [Wired]
    private TextLabel descriptionText = null!;

    [Wired]
    private TextLabel dateText = null!;

    [Wired]
    private Image okButton = null!;

    [Wired]
    private Image seasonImage = null!;

    [Wired]
    private Image textFrame = null!;

    [Wired]
    private Image background = null!;

    /// <summary>
    /// A static action outlives the window that should run it, so a runtime reset has to clear it.
    /// </summary>
    static BPIntroMenuPanel() => Runtime.Resetting += () => closeAction = null;

    public void InitialiseWindow()
    {
        if (seasonDesign is not { } season)
            return;
        Sprite(background, season.BackgroundSprite, ImageMode.Sliced);
        Sprite(seasonImage, season.SeasonSprite, ImageMode.Simple);
        Sprite(closeButton.GetComponent<Image>(), season.CloseButtonSprite, ImageMode.Sliced);
        Sprite(titlePanel.GetComponent<Image>(), season.TitleSprite, ImageMode.Simple);
        Sprite(okButton, season.ButtonSprite, ImageMode.Sliced);
        Sprite(textFrame, season.TextFrameSprite, ImageMode.Sliced);
        // A season may lack a subtitle, and the label then gets an empty text.
        subTitleText.Text = season.SubTitle ?? "";
        descriptionText.Text = season.SeasonDescription;
        // The short date pattern of the current culture decides the order of day, month and year.
        var culture = CultureInfo.CurrentCulture;
        dateText.Text = $"{season.FromDate.ToString("d", culture)} - {season.EndDate.ToString("d", culture)}";
    }

    public void OkButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        animationMode = AnimationMode.Instant;
        // Taken out and cleared before the close, so that the action runs once at most and may
        // itself set a new one for a later window.
        var then = closeAction;
        closeAction = null;
        CloseMenu(then);
    }

    public override void HandleClose()
    {
        // Closing this way is as instant as by the OK button, but closeAction is not passed on.
        animationMode = AnimationMode.Instant;
        base.HandleClose();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        seasonDesign = SeasonManager.Instance.CurrentActiveSeasonDesign;
        // Between seasons the window keeps its empty title and the kit's art, and no season is
        // marked as seen.
        if (seasonDesign is null)
            return;
        titleText.Text = seasonDesign.SeasonName;
        InitialiseWindow();
        // Marked on creation rather than on closing, so it counts as seen whichever way the player
        // leaves.
        StoredSettings.SetInt(LastSeenKey, seasonDesign.SeasonDesignId);
        StoredSettings.Save();
    }

    private static void Sprite(Image? image, SpriteDesign? design, ImageMode mode)
    {
        // A season without its own sprite for a part leaves the kit's look there.
        if (design is not null)
            image.SetImageSprite(design, nativeSize: false, mode);
    }

    [Template("MenuTemplates/BattlePass/BPIntroMenuPanel")]
    private void BuildView()
    {
        MenuWindow(
            this,
            "",
            new(320, 0),
            Column(
                    Label("", TextStyle.Heading).Centered().As(out subTitleText),
                    Box(
                            Rays(120, Tone.Violet).At(TextAlignment.Center),
                            Figure(Glyph.Medal.Sprite()).Size(64).At(TextAlignment.Center).As(out seasonImage)
                        )
                        .Height(84),
                    Paragraph().Centered().As(out descriptionText),
                    Row(Icon(Glyph.Calendar), Label("", TextStyle.Small).As(out dateText)).Gap(3).Centered()
                )
                .Gap(6)
                .Pad(8)
                .Well()
                .As(out textFrame),
            Footer(MainButton("OK", OkButtonClicked).As(out okButton))
        );
        // This image belongs to the window's frame and not to the content built above, so it is
        // fetched apart from the others.
        background = mainBackground.RequireComponent<Image>();
    }
}
