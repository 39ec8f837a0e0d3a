using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One thing that a pack holds, which tells about itself when tapped.</summary>
public sealed class ItemOptionsReward : Component
{
    public VWResourceGroup? reward;

    [Wired]
    internal Image icon = null!;

    [Wired]
    private TextLabel text = null!;

    public void UpdateUI(VWResourceGroup thisResourceGroup)
    {
        reward = thisResourceGroup;
        icon.SetImageSprite(reward.GetSpriteForReward(), nativeSize: true);
        text.Text = $"x{reward.quantity}";
    }

    public void RewardClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (reward is not null)
            SharedManager.ShowInfoPanel(reward);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                // The box holds the picture's place in the column; the picture itself shows at its own size.
                Box(Figure().At(TextAlignment.Center).NativeSize().As(out icon)).Size(34, 26),
                Label("", TextStyle.Strong with { Size = 8 }).Centered().As(out text)
            )
            .Gap(1)
            .Pad(3)
            .Size(42)
            .OnClick(RewardClicked);
}
