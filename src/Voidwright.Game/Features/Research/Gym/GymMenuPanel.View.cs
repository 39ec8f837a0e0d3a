/*
 * Builds the gym window's layout and fits the portrait's slot to its picture. BuildView joins two
 * panes, CrewCard with the portrait, training bar and stat rows, and Courses with the course list,
 * the chosen course and the confirm button. While they are being put together, the builders store
 * the elements that change later in the fields here, which the rest of the class then fills. The
 * labels start empty, so nothing useful shows until ShowMenu has supplied a crew member and a
 * course. FitPortraitSlot runs later, on each showing that gets past ShowMenu's checks, once the
 * portrait has its sprite.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class GymMenuPanel
{
    /// <summary>
    /// Fixes the width of the crew card; the courses beside it grow into the rest.
    /// </summary>
    private const float CrewWidth = 176;
    /// <summary>
    /// The side of the portrait's square slot as built, and the least that FitPortraitSlot lets it
    /// shrink to.
    /// </summary>
    private const float PortraitSlot = 40;

    // The slot's frame, which the picture inside it keeps clear of.
    private const float SlotInset = 3;

    /// <summary>
    /// The picture inside the slot, not the slot itself; FitPortraitSlot reaches the slot through
    /// the parent.
    /// </summary>
    [Wired]
    public Image characterPortrait = null!;

    [Wired]
    public TextLabel trainingTitleText = null!;

    [Wired]
    public SceneObject trainingBarFrame = null!;

    [Wired]
    public Image trainingBar = null!;

    [Wired]
    public TextLabel trainingText = null!;

    [Wired]
    public SceneObject statsPanel = null!;

    /// <summary>
    /// CrewCard fills these ten through the callback that it hands to Stat, as the rows are
    /// embedded templates and not elements caught with As.
    /// </summary>
    public AttributeMenuItem statsHP = null!;
    public AttributeMenuItem statsAttack = null!;
    public AttributeMenuItem statsRepair = null!;
    public AttributeMenuItem statsAbility = null!;
    public AttributeMenuItem statsStamina = null!;
    public AttributeMenuItem statsPilot = null!;
    public AttributeMenuItem statsShield = null!;
    public AttributeMenuItem statsEngine = null!;
    public AttributeMenuItem statsScience = null!;
    public AttributeMenuItem statsWeapon = null!;

    /// <summary>
    /// One frame shared by all the courses; it is moved to the chosen entry, not created per entry.
    /// </summary>
    [Wired]
    public SceneObject itemsSelector = null!;

    /// <summary>
    /// Holds the course entries and is emptied by each UpdateGymList, so nothing that must last
    /// belongs in it.
    /// </summary>
    [Wired]
    public Transform itemsList = null!;

    /// <summary>
    /// Holds the picture of the chosen course, which SelectGymItem removes and makes anew at each
    /// selection.
    /// </summary>
    [Wired]
    public Transform selectedItemContainer = null!;

    [Wired]
    public TextLabel selectedItemNameText = null!;

    [Wired]
    public TextLabel selectedItemDescriptionText = null!;

    [Wired]
    public SceneObject trainingTimeIcon = null!;

    [Wired]
    public TextLabel trainingTimeText = null!;

    [Wired]
    public Button confirmTrainingButton = null!;

    /// <summary>
    /// Hidden when the course is free outside a station login or when there is no course; ShowCost
    /// turns it on again.
    /// </summary>
    [Wired]
    public Image confirmTrainingCostIcon = null!;

    [Wired]
    public TextLabel confirmTrainingCostText = null!;

    public Template gymItemTemplate = Templates.Of<GymMenuItem>();

    /// <summary>
    /// Must have run before OnCreated's set-up steps, which use the fields assigned here.
    /// </summary>
    [Template("MenuTemplates/GymMenuPanel")]
    private void BuildView() =>
        MenuWindow(this, "Gym", FullWindow, Panes(CrewCard(), Courses().Grow()).Gap(6).Grow()).Clicks();

    /// <summary>
    /// The two columns stand apart so that statsPanel covers the stat rows alone: the animation
    /// fades that panel, while the portrait and the training line above stay visible.
    /// </summary>
    private View CrewCard() =>
        Column(
                Row(
                        Slot(PortraitSlot, Tone.Green).NativeSize().ContentAs(out characterPortrait),
                        Column(
                                Row(
                                    Label("", TextStyle.Strong).As(out trainingTitleText),
                                    Spacer(),
                                    Label("", TextStyle.Small).As(out trainingText)
                                ),
                                Bar(Tone.Teal, 8).As(out trainingBarFrame).ContentAs(out trainingBar)
                            )
                            .Gap(2)
                            .Grow()
                    )
                    .Gap(4),
                Column(
                        Stat("HP", row => statsHP = row),
                        Stat("ATK", row => statsAttack = row),
                        Stat("RPR", row => statsRepair = row),
                        Stat("ABL", row => statsAbility = row),
                        Stat("STA", row => statsStamina = row),
                        Stat("PLT", row => statsPilot = row),
                        Stat("SCI", row => statsScience = row),
                        Stat("ENG", row => statsEngine = row),
                        Stat("WPN", row => statsWeapon = row),
                        Stat("DEF", row => statsShield = row).Hidden()
                    )
                    .Gap(1)
                    .As(out statsPanel)
            )
            .Gap(6)
            .Pad(6)
            .Card()
            .Width(CrewWidth);

    private View Courses()
    {
        // The padding leaves room for the selection frame, which stands out round its course.
        var list = ScrollRow("No course here yet.")
            .Pad(3)
            .Height(GymMenuItem.Size.Y + 20)
            .Grow(0)
            .ContentAs(out itemsList)
            .PartAs("Viewport", out Transform viewport);
        // The selection frame goes under the viewport and not into itemsList, because clearing the
        // list would take it away too. It starts hidden and with no size; ActivateTrainingSelector
        // shows it and lets its FollowObject take the size of the chosen entry.
        Highlight(Tone.Amber)
            .Size(0)
            .Add(new FollowObject())
            .Hidden()
            .NativeSize()
            .As(out itemsSelector)
            .Under(viewport);
        // The list keeps a fixed height and the results grid takes the spare room, which leaves
        // the confirm button at the bottom. The button's price text and icon are parts of
        // PriceButton, fetched by name so that ShowCost can change them.
        return Column(
                list,
                Panes(
                        ShopViews.Showcase(Tone.Green, Box().As(out selectedItemContainer).Fill(8)).Width(64),
                        Column(
                                Label("", TextStyle.Title).As(out selectedItemNameText),
                                Paragraph("", TextStyle.Small).Grow().As(out selectedItemDescriptionText),
                                Row(
                                        Icon().NativeSize().As(out trainingTimeIcon),
                                        Label("", TextStyle.Strong).As(out trainingTimeText)
                                    )
                                    .Gap(3)
                            )
                            .Gap(2)
                            .Grow()
                    )
                    .Gap(6)
                    .Height(64),
                Heading("Possible results"),
                ResultGrid().Grow(),
                Row(
                    Spacer(),
                    PriceButton("Train", ConfirmTraining)
                        .Named("ConfirmTrainingButton")
                        .MinSize(120, Theme.ButtonHeight)
                        .As(out confirmTrainingButton)
                        .PartAs("Price", out confirmTrainingCostText)
                        .PartAs("Icon", out confirmTrainingCostIcon)
                )
            )
            .Gap(4);
    }

    /// <summary>
    /// Embeds one stat row and passes it to keep, which stores it in its field; Stat("HP", row
    /// =&gt; statsHP = row) is how statsHP gets its value. A new stat also needs its place in
    /// StatRows, and in ScaledStats if it has a base and a final value.
    /// </summary>
    private static View Stat(string title, Action<AttributeMenuItem> keep) =>
        Embed(Templates.Of<AttributeMenuItem>())
            .Named(title)
            .Set<AttributeMenuItem>(row =>
            {
                // This short title doubles as the localization key that SetUpStats looks up, so
                // changing it changes the key.
                row.titleText.Text = title;
                keep(row);
            });

    /// <summary>
    /// Widens the portrait's slot to a portrait larger than it, which is shown at its own size, so that the picture
    /// stays inside its frame and clear of the training line beside it.
    /// </summary>
    private void FitPortraitSlot()
    {
        // Without a native size, or without a layout element on the parent, the slot keeps its
        // present measures.
        if (
            characterPortrait.NativeSize is not { } size
            || characterPortrait.Transform.Parent?.SceneObject.GetComponent<LayoutElement>() is not { } slot
        )
            return;
        // The frame's inset counts on both sides, and each direction is worked out alone: a
        // picture of 50 by 30 gives a width of 56, and a height of 40 because 36 is below the
        // minimum. Starting from the constant and not from the present size lets the slot shrink
        // again for a smaller portrait.
        var (width, height) = (
            MathF.Max(PortraitSlot, size.X + 2 * SlotInset),
            MathF.Max(PortraitSlot, size.Y + 2 * SlotInset)
        );
        (slot.MinWidth, slot.PreferredWidth) = (width, width);
        (slot.MinHeight, slot.PreferredHeight) = (height, height);
    }
}
