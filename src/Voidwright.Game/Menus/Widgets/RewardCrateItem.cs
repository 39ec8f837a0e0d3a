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

    /// <summary>A crew member's figure lets the pointer through, so drags reach the list by themselves.</summary>
    public void SetReward(VWResourceGroup newReward)
    {
        Reward = newReward;
        quantityText.Text = $"x{newReward.quantity}";
        if (
            newReward.resourceType == CurrencyType.Character
            && CharacterManager.Instance.GetCharacterDesignByID(newReward.resourceId) is { } crew
        )
            CharacterUIEntity.ShowIn(picture.Transform, crew, scale: 1);
        else
            picture.SetImageSprite(newReward.GetSpriteForReward(), nativeSize: true);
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
