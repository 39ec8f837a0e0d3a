namespace Voidwright.Game;

/// <summary>A reward of an activity offer: its picture and "x" with its quantity.</summary>
public sealed partial class ActivityRewardCell : Component
{
    [Wired]
    public Image icon = null!;

    [Wired]
    public TextLabel quantityText = null!;

    public VWResourceGroup? reward;

    public void Show(VWResourceGroup shown)
    {
        reward = shown;
        icon.SetImageSprite(shown.GetSpriteForReward());
        quantityText.Text = "x" + shown.quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Clicked() => SharedManager.ShowInformationOf(reward);
}
