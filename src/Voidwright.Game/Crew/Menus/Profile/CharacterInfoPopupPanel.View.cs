/*
 * Lays out the window in two panes: the likeness on the left, with the figure, level, badges,
 * banner and gauges, and the facts on the right, with the portrait, description, stats and traits.
 * BuildView runs both builders, and the out arguments fill the fields as the tree is put together.
 * The texts and pictures start empty, and DisplayCharacterInfo and the methods it calls fill them
 * and decide which of the optional pieces are shown.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class CharacterInfoPopupPanel
{
    /// <summary>
    /// The content of the pedestal, in which ShowStillFigure places the figure.
    /// </summary>
    [Wired]
    private Transform characterMenuCharacterSpritePanel = null!;

    [Wired]
    private Transform characterMenuCharacterBadgePanel = null!;

    /// <summary>
    /// Hidden only for a bare design that has no portrait.
    /// </summary>
    [Wired]
    private Image characterMenuCharacterProfileImage = null!;

    [Wired]
    private TextLabel characterMenuCharacterNameText = null!;

    [Wired]
    private TextLabel characterMenuCharacterDescriptionText = null!;

    [Wired]
    private TextLabel characterMenuCharacterLevelText = null!;

    /// <summary>
    /// The whole row with its caption, hidden when a design is shown without a crew member's
    /// record. The frame field below it is the gauge alone, which OnCreated gives its sprite.
    /// </summary>
    [Wired]
    private SceneObject characterMenuCharacterXPPanel = null!;

    [Wired]
    private SceneObject characterMenuCharacterXPBarFrame = null!;

    [Wired]
    private Image characterMenuCharacterXPBar = null!;

    [Wired]
    private TextLabel characterMenuCharacterXPText = null!;

    /// <summary>
    /// The whole row with its caption, shown only when the crew member's total training capacity is
    /// above zero.
    /// </summary>
    [Wired]
    private SceneObject characterMenuStatsTraining = null!;

    [Wired]
    private SceneObject trainingBarFrame = null!;

    [Wired]
    private Image trainingBar = null!;

    [Wired]
    private TextLabel trainingText = null!;

    [Wired]
    private Image characterMenuCharacterAbilityIcon = null!;

    [Wired]
    private TextLabel characterMenuCharacterAbilityText = null!;

    /// <summary>
    /// Starts hidden and is shown once the design turns out to have a collection design.
    /// </summary>
    [Wired]
    private SceneObject characterMenuCharacterCollectionPanel = null!;

    /// <summary>
    /// Starts hidden and is shown for a collection id other than zero, even when no design is found
    /// for that id. A click on it opens the collection's details.
    /// </summary>
    [Wired]
    private Image characterMenuCharacterCollectionBanner = null!;

    [Wired]
    private Image characterMenuCharacterCollectionIcon = null!;

    [Wired]
    private TextLabel characterMenuCharacterCollectionText = null!;

    /// <summary>
    /// Starts hidden. PopulateAbilities shows it only for a collection that is active, which is a
    /// narrower condition than the one for the collection trait beside it.
    /// </summary>
    [Wired]
    private AbilityInfoPanelCell abilityInfoPanel = null!;

    /// <summary>
    /// The window is made with an empty title and its Title part is caught as the name label, so
    /// the crew member's name becomes the heading.
    /// </summary>
    [Template("MenuTemplates/CharacterInfoPopupPanel")]
    private void BuildView() =>
        MenuWindow(this, "", new(440, 270), Panes(BuildLikeness().Width(130), BuildFacts().Grow()).Grow())
            .PartAs("Title", out characterMenuCharacterNameText);

    private View BuildLikeness()
    {
        // The fixed caption width makes the Xp and Training gauges start at the same place. The
        // caption is translated here, so callers pass the plain key.
        static View Line(string caption, View gauge) =>
            Row(Label($"{caption.Translate()}:", TextStyle.Small).Width(38), gauge.Grow());

        return Column(
            Box(
                    CrewWidgets.Pedestal().ContentAs(out characterMenuCharacterSpritePanel),
                    Label("", TextStyle.Strong)
                        .Tint(Tone.Amber)
                        .Centered()
                        .Outlined()
                        .Dock(Side.Top, 14, margin: 5)
                        .As(out characterMenuCharacterLevelText),
                    Row().Gap(1).Centered().Dock(Side.Bottom, 12, margin: 6).As(out characterMenuCharacterBadgePanel)
                )
                .Grow(),
            Figure()
                .Named("CollectionBanner")
                .Height(32)
                .OnClick(ShowCollectionDetailPanel)
                .Hidden()
                .As(out characterMenuCharacterCollectionBanner),
            Line(
                    "Xp",
                    CrewWidgets
                        .Gauge(Tone.Green, out characterMenuCharacterXPBar, out characterMenuCharacterXPText)
                        .Named("XpBar")
                        .As(out characterMenuCharacterXPBarFrame)
                )
                .As(out characterMenuCharacterXPPanel),
            Line(
                    "Training",
                    CrewWidgets
                        .Gauge(Tone.Violet, out trainingBar, out trainingText)
                        .Named("TrainingBar")
                        .As(out trainingBarFrame)
                )
                .As(out characterMenuStatsTraining)
        );
    }

    /// <summary>
    /// The sheet built here is the one whose rows OnCreated styles and UpdateProfile fills. The
    /// collection trait is built without a caption, and the text given to it later begins with the
    /// word for collection itself.
    /// </summary>
    private View BuildFacts() =>
        Column(
            Row(
                    CrewWidgets.PictureSlot(CrewWidgets.PortraitSlot, out characterMenuCharacterProfileImage),
                    Paragraph()
                        .Align(TextAlignment.Left)
                        .Height(CrewWidgets.PortraitSlot)
                        .Grow()
                        .As(out characterMenuCharacterDescriptionText)
                )
                .Gap(6),
            Column(sheet.Build(columns: 2)).Card().Pad(6, 4).Centered().Grow(),
            Row(
                CrewWidgets
                    .Trait(
                        "Ability",
                        CharacterAbilityInfoButtonClicked,
                        out characterMenuCharacterAbilityIcon,
                        out characterMenuCharacterAbilityText,
                        CrewWidgets.InfoMarkKey,
                        iconAtOwnSize: true
                    )
                    .Grow(),
                CrewWidgets
                    .Trait(
                        "Collection",
                        CharacterCollectionsInfoButtonClicked,
                        out characterMenuCharacterCollectionIcon,
                        out characterMenuCharacterCollectionText,
                        CrewWidgets.InfoMarkKey,
                        captioned: false,
                        iconAtOwnSize: true
                    )
                    .Grow()
                    .Hidden()
                    .As(out characterMenuCharacterCollectionPanel),
                Embed(out abilityInfoPanel).Grow().Hidden()
            )
        );
}
