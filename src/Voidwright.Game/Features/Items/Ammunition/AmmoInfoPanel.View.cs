/*
 * Builds the ammunition window and holds references to the widgets that get filled in later. The
 * window has two pages in one box: the item's stats, shown first, and its skins, hidden at the
 * start. BuildView fetches the templates for repeated entries, then StatsPage and SkinsPage create
 * the layout and assign the wired fields through out arguments as they go. Texts and lists start
 * empty, so the window shows no item until its data is filled in.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class AmmoInfoPanel
{
    [Wired]
    public SceneObject mainPanel = null!;

    [Wired]
    public SceneObject skinPanel = null!;

    [Wired]
    public Image selectedAmmoIcon = null!;

    [Wired]
    public TextLabel selectedAmmoNameText = null!;

    [Wired]
    public TextLabel selectedAmmoCategoryText = null!;

    [Wired]
    public TextLabel selectedAmmoBuildTimeText = null!;

    [Wired]
    public Image selectedAmmoCostIcon = null!;

    [Wired]
    public TextLabel selectedAmmoCostText = null!;

    [Wired]
    public TextLabel selectedAmmoSpaceText = null!;

    [Wired]
    public TextLabel selectedAmmoDescriptionText = null!;

    /// <summary>
    /// Embedded once and then shown or hidden by UpdateSelectedSkin, depending on whether the
    /// previewed skin belongs to a set.
    /// </summary>
    [Wired]
    public SkinSetInfoPanel skinSetInfoPanel = null!;

    /// <summary>
    /// The template fields carry no Wired attribute, as they refer to no widget in this layout;
    /// BuildView takes them from Templates.
    /// </summary>
    public Template<RoomProfileStat> statsTemplate = null!;

    [Wired]
    public Transform statsContentList = null!;

    /// <summary>
    /// Hidden at first; InitializeSkinsPanel shows it only when at least one skin can be listed.
    /// </summary>
    [Wired]
    public SceneObject skinsButton = null!;

    /// <summary>
    /// Holds a single preview, which UpdateSelectedSkin clears and creates anew on each change of
    /// highlight.
    /// </summary>
    [Wired]
    public Transform skinContainer = null!;

    [Wired]
    public Transform skinSelectionsPanel = null!;

    [Wired]
    public TextLabel skinNameText = null!;

    [Wired]
    public TextLabel skinDescriptionText = null!;

    /// <summary>
    /// Shares its place with purchaseSkinButton: UpdateSelectedSkin hides this one when it offers a
    /// purchase, and hides both when the worn skin is highlighted.
    /// </summary>
    [Wired]
    public Button confirmSkinButton = null!;

    /// <summary>
    /// This label is the Text part of confirmSkinButton. It is built empty because its wording
    /// depends on the highlighted skin.
    /// </summary>
    [Wired]
    public TextLabel confirmSkinButtonText = null!;

    public Template<ItemSkinSelection> skinSelectionTemplate = null!;
    public Template selectionTemplate = null!;

    [Wired]
    public Button purchaseSkinButton = null!;

    /// <summary>
    /// Filled only while a set is offered for a price, and cleared on each refresh so that an old
    /// price cannot linger.
    /// </summary>
    [Wired]
    public Transform purchaseSkinCostPanel = null!;

    public Template<CostButtonUI> costTemplate = null!;

    [Template("MenuTemplates/AmmoInfoPanel")]
    private void BuildView()
    {
        (statsTemplate, skinSelectionTemplate, costTemplate) = (
            Templates.Of<RoomProfileStat>(),
            Templates.Of<ItemSkinSelection>(),
            Templates.Of<CostButtonUI>()
        );
        // Looked up by name because this template is untyped; UpdateSelectedSkin asks the created
        // object for its Image itself.
        selectionTemplate = Templates.Get("GenericCenterObject");
        MenuWindow(
            this,
            "Ammunition",
            new(400, 270),
            Box(StatsPage().As(out mainPanel), SkinsPage().Hidden().As(out skinPanel)).Grow()
        );
    }

    /// <summary>
    /// Lays out a fixed column of item details beside a list that takes the remaining width. The
    /// Spacer pushes the Skins button to the bottom of the column.
    /// </summary>
    private View StatsPage() =>
        Panes(
                Column(
                        Label("", TextStyle.Hint).Centered().As(out selectedAmmoCategoryText),
                        Slot(56).ContentAs(out selectedAmmoIcon),
                        Label("", TextStyle.Strong).Centered().As(out selectedAmmoNameText),
                        Row(
                                Icon().As(out selectedAmmoCostIcon),
                                Label("", TextStyle.Small).As(out selectedAmmoCostText),
                                Icon(Glyph.Clock),
                                Label("", TextStyle.Small).As(out selectedAmmoBuildTimeText)
                            )
                            .Gap(2)
                            .Centered(),
                        Label("", TextStyle.Small).Centered().As(out selectedAmmoSpaceText),
                        Paragraph("", TextStyle.Small).As(out selectedAmmoDescriptionText),
                        Spacer(),
                        TextButton("Skins", ShowSkinsPanel, Tone.Teal, Glyph.Paint)
                            .Named("SkinsButton")
                            .Hidden()
                            .As(out skinsButton)
                    )
                    .Gap(3)
                    .Pad(5)
                    .Card()
                    .Width(130),
                ScrollList().Grow().ContentAs(out statsContentList)
            )
            .Gap(6)
            .Fill();

    /// <summary>
    /// Lays out the preview, price and buttons beside the list of skins. Both action buttons are
    /// created here, with the buy button hidden until UpdateSelectedSkin finds a set that can be
    /// bought.
    /// </summary>
    private View SkinsPage() =>
        Panes(
                Column(
                        Box().Height(70).Well().As(out skinContainer),
                        Label("", TextStyle.Strong).Centered().As(out skinNameText),
                        Paragraph("", TextStyle.Small).As(out skinDescriptionText),
                        Embed(out skinSetInfoPanel).Hidden(),
                        Spacer(),
                        Row().Gap(3).Centered().Height(24).As(out purchaseSkinCostPanel),
                        MainButton("Buy", PurchaseSkinClicked, Glyph.Shop)
                            .Named("BuySkin")
                            .Hidden()
                            .As(out purchaseSkinButton),
                        MainButton("", ConfirmSkinSelection, Glyph.Paint)
                            .Named("ConfirmSkin")
                            .As(out confirmSkinButton)
                            .PartAs("Text", out confirmSkinButtonText),
                        TextButton("Back", CloseSkinsPanel, icon: Glyph.Back).Named("BackToStats")
                    )
                    .Gap(3)
                    .Pad(5)
                    .Card()
                    .Width(150),
                ScrollList().Grow().ContentAs(out skinSelectionsPanel)
            )
            .Gap(6)
            .Fill();
}
