/*
 * Builds the window's view tree and keeps references to the parts that the rest of the class
 * changes later. BuildView lays out three bands: the step tabs with their lines, the row of
 * choices with its description bar, and the confirm view, which starts hidden. Small helpers make
 * the repeated pieces, and names such as Rim and Caption link a piece to the field that receives
 * it. ShowAISetupMenu and ShowConfirmPanel later switch between the choices and the confirm view,
 * and OnCreated gives the rims and arrowheads their materials.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class AiEditMenuPanel
{
    /// <summary>
    /// Sets both the fixed row count of each group and the height of the scrolling row, so the two
    /// stay in step.
    /// </summary>
    private const int ChoiceRows = 5;
    private const float TabLineWidth = 64;
    /// <summary>
    /// Must be at least 2, because TabLine divides by one less than this to space the arrowheads.
    /// </summary>
    private const int ArrowsOnLine = 4;
    private static readonly Vector2 ChoiceCell = new(104, 26);

    /// <summary>
    /// These fields are null until BuildView assigns them through its out arguments, so no method
    /// that draws or refreshes the panel may run earlier.
    /// </summary>
    [Wired]
    public Button aiMenuSetupConditionTabButton = null!;

    [Wired]
    public Image aiMenuSetupConditionTabButtonBorder = null!;

    [Wired]
    public TextLabel aiMenuSetupConditionTabButtonText = null!;

    [Wired]
    public Button aiMenuSetupActionTabButton = null!;

    [Wired]
    public Image aiMenuSetupActionTabButtonBorder = null!;

    [Wired]
    public TextLabel aiMenuSetupActionTabButtonText = null!;

    [Wired]
    public Button aiMenuSetupReadyTabButton = null!;

    [Wired]
    public Image aiMenuSetupReadyTabButtonBorder = null!;

    [Wired]
    public Image aiMenuSetupReadyTabIcon = null!;

    [Wired]
    public TabLineAnimator aiMenuSetupConditionTabLine = null!;

    [Wired]
    public TabLineAnimator aiMenuSetupActionTabLine = null!;

    /// <summary>
    /// TabLine fills these two lists while the view is built, and OnCreated then walks them to give
    /// each arrowhead a material of its own. They must therefore exist before BuildView runs.
    /// </summary>
    public List<Image> aiMenuSetupConditionTabLineArrows = [];
    public List<Image> aiMenuSetupActionTabLineArrows = [];

    [Wired]
    public ScrollView aiSelectionsPanel = null!;

    [Wired]
    public Transform aiSelectionsPanelContent = null!;

    [Wired]
    public SceneObject aiSelectionsPanelContentLeftContainer = null!;

    [Wired]
    public SceneObject aiSelectionsPanelContentSelectedContainer = null!;

    [Wired]
    public SceneObject aiSelectionsPanelContentInnerContainer = null!;

    [Wired]
    public SceneObject aiSelectionsPanelContentRightContainer = null!;

    [Wired]
    public SceneObject aiSelectionsDescriptionPanel = null!;

    [Wired]
    public TextLabel aiMenuSetupSelectionDescriptionText = null!;

    [Wired]
    public Button aiMenuSetupConfirmButton = null!;

    [Wired]
    public Image aiMenuSetupConfirmButtonBorder = null!;

    [Wired]
    public Image aiMenuSetupConfirmButtonIcon = null!;

    [Wired]
    public SceneObject aiConfirmPanel = null!;

    [Wired]
    public TextLabel aiMenuSetupConfirmConditionText = null!;

    [Wired]
    public TextLabel aiMenuSetupConfirmActionText = null!;

    /// <summary>
    /// Taken from Templates at the start of BuildView. BuildConditionStep creates a category button
    /// from the first of them for every available pair of category and parameter.
    /// </summary>
    public Template<AIEditConditionCategoryButton> aiMenuSetupCategoryButtonTemplate = null!;
    public Template<AIEditSelectionButton> aiMenuSetupSelectionsButtonTemplate = null!;

    private SceneObject LeftContainer => aiSelectionsPanelContentLeftContainer;
    private SceneObject SelectedContainer => aiSelectionsPanelContentSelectedContainer;
    private SceneObject InnerContainer => aiSelectionsPanelContentInnerContainer;
    private SceneObject RightContainer => aiSelectionsPanelContentRightContainer;
    /// <summary>
    /// Builds a new array on each read. ShowAISetupMenu uses it to empty all four groups in one
    /// loop, so a further group has to be added here or its old buttons would outlive a change of
    /// step.
    /// </summary>
    private SceneObject[] Containers => [LeftContainer, SelectedContainer, InnerContainer, RightContainer];
    /// <summary>
    /// Looks the component up on each read and relies on the CanvasGroup that ChoiceView adds to
    /// every group. ShowAISetupMenu sets its alpha back to 1.
    /// </summary>
    private CanvasGroup LeftGroup => LeftContainer.RequireComponent<CanvasGroup>();
    private CanvasGroup RightGroup => RightContainer.RequireComponent<CanvasGroup>();

    /// <summary>
    /// Every part is caught in its field as it is made. PartAs finds a child by its name, so
    /// renaming a Rim or a Caption in the helpers means changing the names here too. One key
    /// confirms both the condition and the action, which is why it teaches two tutorial steps. That
    /// key is 40 high and fits the description bar, whose height of 56 less a padding of 6 on
    /// either side leaves 44.
    /// </summary>
    [Template("MenuTemplates/AIEditMenuPanel")]
    private void BuildView()
    {
        aiMenuSetupCategoryButtonTemplate = Templates.Of<AIEditConditionCategoryButton>();
        aiMenuSetupSelectionsButtonTemplate = Templates.Of<AIEditSelectionButton>();
        MenuWindow(
            this,
            "AI Command",
            FullWindow,
            Row(
                    StepTab("Condition", "1", AIMenuSetupConditionTabClicked)
                        .As(out aiMenuSetupConditionTabButton)
                        .PartAs("Rim", out aiMenuSetupConditionTabButtonBorder)
                        .PartAs("Caption", out aiMenuSetupConditionTabButtonText),
                    TabLine(aiMenuSetupConditionTabLineArrows).As(out aiMenuSetupConditionTabLine),
                    StepTab("Action", "2", AIMenuSetupActionTabClicked)
                        .As(out aiMenuSetupActionTabButton)
                        .PartAs("Rim", out aiMenuSetupActionTabButtonBorder)
                        .PartAs("Caption", out aiMenuSetupActionTabButtonText),
                    TabLine(aiMenuSetupActionTabLineArrows).As(out aiMenuSetupActionTabLine),
                    Row(Figure().Size(16).As(out aiMenuSetupReadyTabIcon), Rim())
                        .Named("ReadyTab")
                        .OnClick(AIMenuSetupReadyTabClicked)
                        .Centered()
                        .Size(44, 28)
                        .As(out aiMenuSetupReadyTabButton)
                        .PartAs("Rim", out aiMenuSetupReadyTabButtonBorder)
                )
                .Gap(4),
            ChoiceView(),
            Row(
                    Box(
                            Paragraph("", TextStyle.Body)
                                .Align(TextAlignment.Left)
                                .Fill()
                                .As(out aiMenuSetupSelectionDescriptionText)
                        )
                        .Grow()
                        .Tall(),
                    Row(Figure().Size(20).As(out aiMenuSetupConfirmButtonIcon), Rim())
                        .Named("ConfirmChoice")
                        .OnClick(ConfirmAISelectionClicked)
                        .Centered()
                        .Size(56, 40)
                        .As(out aiMenuSetupConfirmButton)
                        .PartAs("Rim", out aiMenuSetupConfirmButtonBorder)
                        .Teaches(TutorialStep.ConfirmAICondition, TutorialStep.ConfirmAIAction)
                )
                .Gap(6)
                .Pad(6)
                .Card()
                .Height(56)
                .As(out aiSelectionsDescriptionPanel),
            ConfirmView().Hidden().As(out aiConfirmPanel)
        );
    }

    /// <summary>A step's tab: its number and its name on a dark plate, in a rim that the step's colour grades.</summary>
    private static View StepTab(string name, string number, Action clicked) =>
        Row(
                Label(number, TextStyle.Title).Centered().Size(16).Outlined(),
                Label(name.Translate(), TextStyle.Strong).Named("Caption").Outlined().Grow(),
                Rim()
            )
            .Named($"{name}Tab")
            .OnClick(clicked)
            .Pad(new Padding(8, 8, 2, 2))
            .Gap(4)
            .Height(28)
            .Grow();

    /// <summary>The bright rim of a tab or key, which shows the step's state by its colour.</summary>
    private static View Rim() =>
        Box().Named("Rim").Skin("OutlineTeal").Fill(-1).ClickThrough().Add(new LayoutElement { IgnoreLayout = true });

    /// <summary>Arrowheads that run from one tab to the next.</summary>
    private static View TabLine(List<Image> arrows)
    {
        var line = Box().Named("TabLine").Size(TabLineWidth, 28).Add(new TabLineAnimator());
        // The arrowheads are spread evenly with equal margins. With a width of 64 and four of them
        // the offsets are 4, about 20.3, about 36.7 and 53; the last is 7 wide and ends at 60,
        // which leaves 4 on the right as on the left.
        for (var i = 0; i < ArrowsOnLine; i++)
        {
            Figure(Resources.Sprite("Icons/Chevron"))
                .Size(7, 9)
                .At(TextAlignment.Left, 4 + i * (TabLineWidth - 15) / (ArrowsOnLine - 1))
                .Set<Image>(arrows.Add)
                .Under(line.Transform);
        }
        // Comes after the loop because AddRange copies what the list holds at that moment; any
        // earlier and the animator would have no arrowheads.
        line.Set<TabLineAnimator>(animator => animator.lineArrows.AddRange(arrows));
        return line;
    }

    /// <summary>The sideways row of choices, in four groups: before the open category, it, its conditions, after it.</summary>
    private View ChoiceView()
    {
        // Fixes the number of rows and fills column by column, so a group grows sideways in the
        // direction of scrolling. Seven buttons make one column of five and a second of two.
        View Group(string name) =>
            Grid(ChoiceCell)
                .Named(name)
                .Set<GridLayoutGroup>(grid =>
                    (grid.Constraint, grid.ConstraintCount, grid.FillsColumnsFirst) = (
                        GridConstraint.FixedRowCount,
                        ChoiceRows,
                        true
                    )
                )
                .FitContent()
                .Add(new CanvasGroup());

        // The height allows five cells of 26, each with one gap, and 14 more: 144 plus five gaps.
        // Only the left group starts visible, since the other three have a use only once a
        // category is open.
        return ScrollRow()
            .Named("Choices")
            .Height(ChoiceRows * (ChoiceCell.Y + Theme.Gap) + 14)
            .As(out aiSelectionsPanel)
            .ContentAs(out aiSelectionsPanelContent)
            .With(
                Group("Left").As(out aiSelectionsPanelContentLeftContainer),
                Group("Open").Hidden().As(out aiSelectionsPanelContentSelectedContainer),
                Group("Conditions").Well().Pad(2).Hidden().As(out aiSelectionsPanelContentInnerContainer),
                Group("Right").Hidden().As(out aiSelectionsPanelContentRightContainer)
            );
    }

    private View ConfirmView()
    {
        // Makes a card with a fixed heading and an empty label, which it hands back through name.
        // ShowConfirmPanel writes the chosen condition and action into these labels each time it
        // opens the view.
        View Plate(string heading, Tone tone, out TextLabel name) =>
            Column(
                    Label(heading.Translate(), TextStyle.Heading).Tint(tone.Ink(3)),
                    Label("", TextStyle.Title).As(out name).Set<TextLabel>(AIMenuSelection.Fitting)
                )
                .Gap(3)
                .Pad(8)
                .Card(tone)
                .Tall()
                .Grow();

        // The two plates read as one sentence, when this then that. The button below them calls
        // ConfirmAICommand, which is the step that sends the command to the server.
        return Column(
                Row(
                        Plate("When", Tone.Teal, out aiMenuSetupConfirmConditionText),
                        Figure(Resources.Sprite("Icons/Chevron")).Size(14, 18),
                        Plate("Then", Tone.Amber, out aiMenuSetupConfirmActionText)
                    )
                    .Gap(6)
                    .Height(110),
                Spacer(),
                Footer(
                    MainButton("Save Command", ConfirmAICommand, Glyph.Check)
                        .Named("SaveCommand")
                        .Teaches(TutorialStep.ConfirmAICommand)
                )
            )
            .Gap(8)
            .Pad(10)
            .Grow();
    }
}
