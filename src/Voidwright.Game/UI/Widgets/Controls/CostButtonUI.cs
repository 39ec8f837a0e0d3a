/*
 * Shows one resource amount of a price and opens its info panel on a click. BuildView lays out the
 * label and icon and wires the click to ShowInfo, while InitializeCost fills them and remembers
 * the resource that ShowInfo passes on.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One entry of a price: a picture and an amount, which tells about the resource when clicked.</summary>
public sealed class CostButtonUI : Component
{
    [Wired]
    public Image icon = null!;

    [Wired]
    public TextLabel text = null!;

    private VWResourceGroup? _resourceGroup;

    public void InitializeCost(VWResourceGroup resourceGroup)
    {
        _resourceGroup = resourceGroup;
        text.Text = resourceGroup.quantity.ToFormattedString(roundUp: true);
        icon.SetImageSprite(resourceGroup.GetSpriteForReward(), nativeSize: true);
        var group = SceneObject.GetOrAddComponent<CanvasGroup>();
        // Clicks are let in only if the tutorial has unlocked the UI. This is read once per
        // InitializeCost call, not followed afterwards.
        group.Interactable = group.BlocksRaycasts = TutorialManager.Instance.TutorialUIUnlocked;
    }

    public void ShowInfo()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (_resourceGroup is not null)
            SharedManager.ShowInfoPanel(_resourceGroup);
    }

    [Template]
    [Template("BuyShipCost")]
    private void BuildView() =>
        Root(this)
            .Row(Label("", TextStyle.Strong).As(out text), Icon().NativeSize().As(out icon))
            .Pad(4, 2)
            .Gap(2)
            .Centered()
            .OnClick(ShowInfo);
}
