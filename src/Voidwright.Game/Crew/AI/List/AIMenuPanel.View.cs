using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class AIMenuPanel
{
    private const float SideWidth = 136;
    private const float SwitchListWidening = 110;

    /// <summary>The crew switch's height, which holds its caption in two lines of small text.</summary>
    private const float SwitchHeight = 28;

    /// <summary>The end of the column titles, which reaches over the rows' keys and the list's right inset.</summary>
    private LayoutElement headerEnd = null!;

    [Template("MenuTemplates/AIMenuPanel")]
    private void BuildView()
    {
        MenuWindow(
            this,
            "AI",
            FullWindow,
            Panes(
                    Column(
                            Box(
                                    Box().Named("Preview").Fill(4).As(out aiMenuInfoPanelContainer),
                                    IconButton(Glyph.Left, () => NextEntitySelect(-1))
                                        .Named("PreviousEntity")
                                        .At(TextAlignment.Left, 3),
                                    IconButton(Glyph.Right, () => NextEntitySelect(1))
                                        .Named("NextEntity")
                                        .At(TextAlignment.Right, -3)
                                )
                                .Well()
                                .Height(104),
                            Label("", TextStyle.Strong)
                                .Centered()
                                .As(out aiMenuInfoPanelNameText)
                                .Set<TextLabel>(AIMenuSelection.Fitting),
                            // Its options name the crew member or room with its level and post, so that the open
                            // list reaches over the command list far enough to show them whole.
                            Choice(new VWRDropdown { ListWidening = SwitchListWidening })
                                .Height(SwitchHeight)
                                .Named("EntitySwitch")
                                .As(out aiDropdownCharacterSwitch)
                                .Add(new DropdownExitListener()),
                            // The chips' list hangs under this key, over the room that the spacer leaves below it: the
                            // key's point is the middle of its lower edge, so the list starts just clear of it.
                            TextButton("AI Chips", OpenAIBookDropdown, Tone.Violet, Glyph.Chip)
                                .As(out aiMenuAiBookButton),
                            Spacer(),
                            Row(
                                    TextButton("Copy AI", CopyAICommands, icon: Glyph.Copy)
                                        .Grow()
                                        .As(out aiMenuCopyButton),
                                    TextButton("Paste AI", PasteAICommands, Tone.Teal, Glyph.Paste)
                                        .Grow()
                                        .As(out aiMenuPasteButton)
                                )
                                .Gap(2),
                            TextButton("Delete All", DeleteAllAICommandsButtonClicked, Tone.Red, Glyph.Trash)
                                .As(out aiMenuDeleteAllButton)
                        )
                        .Gap(4)
                        .Width(SideWidth),
                    Column(
                            Box(
                                    Label("", TextStyle.Small)
                                        .Centered()
                                        .Fill()
                                        .Hidden()
                                        .As(out warningMessageText)
                                        .Add(Flasher())
                                )
                                .Height(10),
                            Row(
                                    Label("Condition".Translate(), TextStyle.Heading).Grow(),
                                    Label("Action".Translate(), TextStyle.Heading).Grow(),
                                    Box().Width(48).As(out headerEnd)
                                )
                                .Pad(8, 0)
                                .Height(12),
                            ScrollList("")
                                .Gap(1)
                                .As(out scrollRect)
                                .ContentAs(out content)
                                .PartAs("ScrollBar", out scrollBar),
                            Footer(
                                MainButton("New Command", NewAICommandClicked, Glyph.Plus)
                                    .As(out aiMenuNewCommandButton)
                                    .Teaches(TutorialStep.TapNewCommand)
                            )
                        )
                        .Gap(3)
                        .Grow()
                )
                .Gap(6)
                .Grow()
                .As(out aiMenuMainPanel),
            DropdownMenu.Build(out aiBookDropdownMenu, width: SideWidth)
        );
        Root(closeButton).Teaches(TutorialStep.CloseAIMenu);
        scrollBar.AddComponent(
            new AIMenuScrollBar
            {
                scrollView = scrollRect.SceneObject,
                resizeLR = new(3, RightInsetWithBar),
                originLR = new(3, RightInset),
            }
        );
        if (aiDropdownCharacterSwitch.Caption is { } caption)
        {
            // A crew member's entry names them, their level and their post: it takes two lines of the small text
            // rather than shrinking below it on one, and is cut short rather than run under the arrow.
            (caption.Wrap, caption.Truncate) = (true, true);
            (caption.BestFit, caption.MinFontSize, caption.MaxFontSize) = (true, 8, 9);
            var element = caption.SceneObject.GetOrAddComponent<LayoutElement>();
            (element.MinWidth, element.PreferredWidth, element.FlexibleWidth, element.LayoutPriority) = (0, 0, 1, 2);
        }
        aiMenuAiBookButton.Transform.Pivot = new(0.5f, 0);
        aiMenuCopyButtonText = aiMenuCopyButton.SceneObject.GetComponentInChildren<TextLabel>()!;
        aiMenuPasteButtonText = aiMenuPasteButton.SceneObject.GetComponentInChildren<TextLabel>()!;
        aiMenuAiBookButtonText = aiMenuAiBookButton.SceneObject.GetComponentInChildren<TextLabel>()!;
    }

    /// <summary>Makes the warning line pulse while it is flagged.</summary>
    private Animator Flasher()
    {
        var animator = new Animator();
        animator
            .Add("Flash", 1.2f)
            .When("ShouldFlash")
            .Looping()
            .Drive(t =>
                warningMessageText.Color = warningMessageText.Color.WithAlpha(0.55f + 0.45f * MathF.Abs(1 - 2 * t))
            );
        animator.Add("Still").When("ShouldFlash", false);
        return animator;
    }
}
