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

    /// <summary>
    /// A cell for each reward of the promotion, in place of the cells there were, framed by the promotion's bonus frame
    /// when it has one; a reward of more than one takes the counted template when there is one.
    /// </summary>
    public static void ShowRewards(
        Transform container,
        VWPromotionDesign? promotion,
        Template<PromoBonusCell> template,
        Template<PromoBonusCell>? counted = null
    )
    {
        SharedManager.DestroyAllChildObjects(container);
        foreach (var reward in promotion?.Rewards ?? [])
        {
            var cell = (reward.quantity > 1 ? counted ?? template : template).Create(container);
            if (promotion?.BonusFrameSprite is { } frame)
                SharedManager.SetSpriteKey(cell.SceneObject, frame.SpriteKey, imageType: ImageMode.Sliced);
            cell.SetActive(true);
            cell.UpdateResourceGroup(reward);
        }
    }

    public void UpdateResourceGroup(VWResourceGroup newResourceGroup)
    {
        resourceGroup = newResourceGroup;
        promoBonusCellImage.SetImageSprite(resourceGroup.GetSpriteForReward());
        promoBonusCellText?.Text = $"x{resourceGroup.quantity.ToFormattedString()}";
        if (resourceGroup.quantity > 1)
            promoBonusCellTextFrame?.SetActive(true);
    }

    public void ShowInfo() => SharedManager.ShowInformationOf(resourceGroup);

    [Template]
    private void BuildView()
    {
        var cell = BuildPicture();
        cell.With(
            // A dark band under the count, which only a bonus of more than one brings up.
            Box()
                .Backdrop(Theme.Space.WithAlpha(0.7f))
                .Dock(Side.Bottom, 11, margin: 2)
                .Hidden()
                .As(out SceneObject frame),
            Label("", TextStyle.Strong with { Size = 8 })
                .Outlined()
                .At(TextAlignment.BottomRight, -3, 2)
                .As(out TextLabel count)
        );
        (promoBonusCellText, promoBonusCellTextFrame) = (count, frame);
    }

    /// <summary>The cell with the picture alone, for a bonus that comes once.</summary>
    [Template(WithoutCount)]
    private void BuildViewWithoutCount() => BuildPicture();

    public const string WithoutCount = "PromoBonusCellWithoutCount";

    private View BuildPicture() =>
        Root(this)
            .Clicks()
            .Skin("SlotAmber")
            .Size(36)
            .OnClick(ShowInfo)
            .With(Figure().Fill(4).As(out promoBonusCellImage));
}
