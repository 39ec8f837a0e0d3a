using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One of the things that a crate may hold, which tells about itself when tapped.</summary>
public sealed class RewardCrateItem : Component
{
    /// <summary>The list is being dragged, so a release on the entry is not a tap.</summary>
    public bool scrolling;

    [Wired]
    private Image picture = null!;

    [Wired]
    private TextLabel quantityText = null!;

    public VWResourceGroup? Reward { get; private set; }

    /// <summary>
    /// Shows one possible content. A crew member's figure takes the pointer itself: a tap on it opens the crew member's
    /// card, and drags and wheel turns that start on it are passed on to the list, when there is one.
    /// </summary>
    public void SetReward(VWResourceGroup newReward, ScrollView? scrollRect)
    {
        Reward = newReward;
        if (
            newReward.resourceType == CurrencyType.Character
            && CharacterManager.Instance.GetCharacterDesignByID(newReward.resourceId) is { } crew
        )
        {
            var record = new VWCharacter
            {
                Level = 1,
                CharacterDesignId = crew.CharacterDesignId,
                CharacterDesign = crew,
                CharacterName = crew.CharacterDesignName,
            };
            record.InitializeCharacter();
            var view = CharacterUIEntity.ShowIn(picture.Transform, record, scale: 1);
            ListenOnFigure(view.container, scrollRect);
        }
        else
            picture.SetImageSprite(newReward.GetSpriteForReward(), nativeSize: true);
        quantityText.Text = $"x{newReward.quantity}";
    }

    private void ListenOnFigure(SceneObject container, ScrollView? scrollRect)
    {
        container.GetComponent<HitArea>()?.IsRaycastTarget = true;
        var trigger = container.RequireComponent<PointerTrigger>();
        trigger.Clear();
        if (scrollRect.Exists())
        {
            // Passed on as the list's own events, so that whoever listens on the list hears them as well.
            void PassOn(PointerEventKind kind, PointerEvent pointer) =>
                Pointer.Send(scrollRect.SceneObject, kind, pointer);
            trigger.Add(
                PassOn,
                PointerEventKind.BeginDrag,
                PointerEventKind.Drag,
                PointerEventKind.EndDrag,
                PointerEventKind.Scroll
            );
        }
        // The figure answers its own taps, so it also gives the tap sound that the entry's button would.
        trigger.Add(
            PointerEventKind.Click,
            () =>
            {
                PressSound.Offer(TapSound.For(this) ?? TapSound.Click);
                ShowItemInfo();
            }
        );
    }

    public void ShowItemInfo()
    {
        if (!scrolling && Reward is { resourceType: CurrencyType.Room or CurrencyType.Character or CurrencyType.Item })
            SharedManager.ShowInfoPanel(Reward);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Column(
                Figure().Size(36, 30).NativeSize().As(out picture),
                Label("", TextStyle.Strong).Centered().As(out quantityText)
            )
            .Gap(1)
            .Pad(3)
            .Size(44, 50)
            .OnClick(ShowItemInfo);
}
