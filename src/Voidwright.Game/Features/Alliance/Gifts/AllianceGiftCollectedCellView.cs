using QuillEngine;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One member who has collected a fleet gift.</summary>
public sealed class AllianceGiftCollectedCellView : RecyclingScrollCellController<VWUser>
{
    [Wired]
    private Image iconBadge = null!;

    [Wired]
    private TextLabel userName = null!;

    private const float BadgeRoom = 20;

    private VWUser? _user;

    public override void UpdateUI()
    {
        Transform.LocalScale = Vector3.One;
        _user = cellData?.modelData;
        userName.Text = RichText.MakeSafe(_user?.Name);
        iconBadge.SetImageSprite(_user?.IconSprite, nativeSize: true);
        iconBadge.KeepsAspect = true;
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            // The badge keeps its own size, so the row does not size it.
            .Row(
                Box(Figure().At(TextAlignment.Center).NativeSize().As(out iconBadge)).Size(BadgeRoom),
                Label("", TextStyle.Small).As(out userName).Grow()
            )
            .Gap(4)
            .Pad(4, 2);
}
