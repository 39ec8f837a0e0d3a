/*
 * Shows a stat as an icon beside a line of text, so that the name "HP" and the value "12" read
 * "HP: 12"; InitializeUI can be called again to replace both.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One stat of the crew member shown in the fleet crew window.</summary>
public sealed class AllianceRequestSelectionStat : Component
{
    [Wired]
    internal Image icon = null!;

    [Wired]
    private TextLabel nameText = null!;

    public void InitializeUI(SpriteDesign? sprite, string name, string value)
    {
        icon.SetImageSprite(sprite, nativeSize: true, imageType: ImageMode.Simple);
        nameText.Text = $"{name}: {value}";
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(Icon().As(out icon), Label("", TextStyle.Small).As(out nameText).Grow())
            .Gap(3)
            .Height(16);
}
