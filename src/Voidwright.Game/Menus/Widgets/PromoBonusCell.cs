using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One extra that comes with an offer, which tells about itself when tapped.</summary>
public sealed class PromoBonusCell : Component
{
    public VWResourceGroup? resourceGroup;

    [Wired]
    public Image promoBonusCellImage = null!;
    public SceneObject? promoBonusCellTextFrame;
    public TextLabel? promoBonusCellText;

    public void UpdateResourceGroup(VWResourceGroup newResourceGroup)
    {
        resourceGroup = newResourceGroup;
        promoBonusCellImage.SetImageSprite(resourceGroup.GetSpriteForReward());
        promoBonusCellText?.Text = $"x{resourceGroup.quantity.ToFormattedString()}";
        if (resourceGroup.quantity > 1)
            promoBonusCellTextFrame?.SetActive(true);
    }

    public void ShowInfo()
    {
        if (resourceGroup is not null)
            SharedManager.ShowInformationOfObjectTypeCurrency(resourceGroup.resourceType, resourceGroup.resourceId);
    }

    [Template]
    private void BuildView()
    {
        Root(this)
            .Skin("SlotAmber")
            .Size(36)
            .OnClick(ShowInfo)
            .With(
                Figure().Fill(4).As(out promoBonusCellImage),
                Label("", TextStyle.Strong with { Size = 8 })
                    .Outlined()
                    .At(TextAlignment.BottomRight, -3, 2)
                    .Hidden()
                    .As(out TextLabel count)
            );
        (promoBonusCellText, promoBonusCellTextFrame) = (count, count.SceneObject);
    }
}
