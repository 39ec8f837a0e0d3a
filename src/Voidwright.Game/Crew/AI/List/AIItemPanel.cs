/*
 * Lists the commands of a chip item, then either uses the item on a target entity or only
 * remembers it as copied. ShowAIItemPanel stores the item, target and callback that ApplyAI reads
 * later, so it has to run first. ApplyAI sends the request, and its reply arrives in Used, which
 * hands the returned commands to the target and closes the panel. Closing goes through HidePanel,
 * which clears that state and tells the opener whether commands were applied.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Shows the commands that an AI chip holds, and puts them on a room or crew member, or into the copy buffer.</summary>
public sealed class AIItemPanel : Component
{
    [Wired]
    public TextLabel titleText = null!;

    [Wired]
    public Image titleIcon = null!;

    [Wired]
    public TextLabel descriptionText = null!;

    [Wired]
    public Transform contentList = null!;

    [Wired]
    public TextLabel applyButtonText = null!;

    public Template<AIContentSelection> contentTemplate = null!;

    public VWItem? aiItem;
    public List<ItemDesignAction> aiItemDesignActions = [];
    public int targetId;
    public GameEntity? targetEntity;
    public AIEntityType targetEntityType;
    /// <summary>
    /// Called at most once per opening, because HidePanel clears it; the argument is true only
    /// after a successful apply.
    /// </summary>
    public Action<bool>? closeAction;

    public bool IsOpen() => SceneObject.IsActiveSelf;

    public void ShowAIItemPanel(
        VWItem item,
        GameEntity? newTargetEntity,
        int newTargetId,
        AIEntityType entityType,
        Action<bool>? newCloseAction
    )
    {
        SceneObject.SetActive(true);
        (closeAction, targetEntity, targetId, targetEntityType, aiItem) = (
            newCloseAction,
            newTargetEntity,
            newTargetId,
            entityType,
            item
        );
        var design = item.ItemDesign;
        aiItemDesignActions = ItemManager.Instance.GetItemDesignActionsByItemDesignId(design?.ItemDesignId ?? 0);
        titleText.Text = design is null
            ? ""
            : $"<color=#{design.Rarity.RarityColor().ToHex()}>{design.ItemDesignName}</color>";
        titleIcon.SetImageSprite(design?.ImageSprite);
        descriptionText.Text = design?.ItemDesignDescription ?? "";

        // Rows left from an earlier opening go first, or this chip's commands would be added below
        // them.
        CrewMenus.Clear(contentList);
        foreach (var command in aiItemDesignActions)
            contentTemplate
                .Create(contentList)
                .UpdateAIText(
                    command.ItemDesignActionIndex,
                    command.ConditionTypeDesign?.ConditionTypeName ?? "",
                    command.ActionTypeDesign?.ActionTypeName ?? ""
                );
        // The label follows the same test that ApplyAI makes: without an existing target the
        // button can only copy.
        applyButtonText.Text = (targetEntity.Exists() ? "Apply" : "Copy AI").Translate();
    }

    public void ApplyAI()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (aiItem is not { } book)
            return;
        // Remembered on both paths, so a chip that is applied to a target is also left as the
        // copied item.
        AIManager.Instance.CopiedItem = book;
        if (!targetEntity.Exists())
        {
            // Copying leaves the panel open and does not call closeAction, as nothing was put on a
            // target.
            AlertController.ShowAlert(
                "AI Copied".Translate(),
                "You have copied the AI commands recorded in this item! Paste them on your desired room or crew in their AI menu.".Translate()
            );
            return;
        }

        AlertController.ShowWaitPanel("Please wait...".Translate());
        // Held in a local because HidePanel sets targetEntity to null: if the panel is closed
        // before the reply comes, the callback still reaches the entity that the item was used on.
        var target = targetEntity;
        // Any type other than Character takes the room path.
        if (targetEntityType == AIEntityType.Character)
            ItemManager.Instance.UseItem(
                book.ItemId,
                targetId,
                null,
                endCharacterAction: (error, commands) =>
                    Used(error, () => (target as CharacterEntity)?.Character.CharacterActions = commands)
            );
        else
            ItemManager.Instance.UseItem(
                book.ItemId,
                targetId,
                null,
                endRoomAction: (error, commands) =>
                    Used(error, () => (target as RoomEntity)?.Room?.RoomActions = commands)
            );
    }

    private void Used(VWServerMessage? error, Action take)
    {
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }
        // The commands are stored before the panel closes, because closeAction may redraw a list
        // from the target's records, as AIMenuPanel.PasteComplete does.
        take();
        HidePanel(true);
    }

    /// <param name="pasted">Whether the chip's commands were put on the target: only a successful apply says so.</param>
    public void HidePanel(bool pasted)
    {
        (targetEntity, targetEntityType, aiItem, targetId) = (null, AIEntityType.None, null, 0);
        aiItemDesignActions = [];
        if (closeAction is { } close)
        {
            // Cleared before the call, so that a callback which leads back into HidePanel is not
            // run a second time.
            closeAction = null;
            close(pasted);
        }
        SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!Input.WasKeyPressed(KeyCode.Escape))
            return;
        AlertController.UpdateInputDelayDate();
        HidePanel(false);
    }

    [Template("MenuTemplates/AIItemPanel", Inactive = true)]
    private void BuildView()
    {
        contentTemplate = Templates.Of<AIContentSelection>();
        Dialog(
                this,
                () => HidePanel(false),
                Row(Slot(40).ContentAs(out titleIcon), Paragraph("", TextStyle.Small).Grow().As(out descriptionText))
                    .Gap(6),
                ScrollList("This chip holds no commands.").Height(110).ContentAs(out contentList),
                Footer(
                    TextButton("Close", () => HidePanel(false)),
                    MainButton("Apply", ApplyAI, Glyph.Chip).Named("ApplyButton").PartAs("Text", out applyButtonText)
                )
            )
            .PartAs("Title", out titleText);
    }
}
