/*
 * Builds a stat row from a title and a layered bar. The upgrade fill is the bar's own content, and
 * the current fill and the text row are then placed under the same transform, so that all share
 * one frame. OnCreated translates the title, while the fills, the value text and the upgrade panel
 * are left to the owner through the public fields.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A named stat with a bar for its value and a brighter one for what an upgrade would make of it.</summary>
public sealed class AttributeMenuItem : Component
{
    [Wired]
    public TextLabel titleText = null!;

    [Wired]
    public SceneObject barFrame = null!;

    [Wired]
    public Image currentBar = null!;

    [Wired]
    public Image upgradeBar = null!;

    [Wired]
    public TextLabel barText = null!;

    /// <summary>Holds the upgrade's icon and text, and is hidden at first.</summary>
    [Wired]
    public SceneObject upgradePanel = null!;

    [Wired]
    public Image upgradeIcon = null!;

    [Wired]
    public TextLabel upgradeText = null!;

    /// <summary>
    /// An empty title is left alone, so Translate is never asked for an empty key.
    /// </summary>
    protected override void OnCreated() => titleText.Text = titleText.Text == "" ? "" : titleText.Text.Translate();

    [Template]
    private void BuildView()
    {
        var bar = Bar(Tone.Green, 14).Grow(3).As(out barFrame).ContentAs(out upgradeBar);
        // The box is inset by 1 within the bar's frame. The fill starts at zero, so no value shows
        // until the owner sets one, and it takes no raycasts.
        Box()
            .Add(
                currentBar = new()
                {
                    Sprite = Theme.Frame("FillTeal"),
                    Mode = ImageMode.Filled,
                    FillAmount = 0,
                    IsRaycastTarget = false,
                }
            )
            .Fill(1)
            .Under(bar.Transform);
        var small = TextStyle.Strong with { Size = 8 };
        Row(
                Label("", small).Outlined().Grow().As(out barText),
                Row(
                        Figure(Glyph.Upgrade.Sprite()).Size(10).As(out upgradeIcon),
                        Label("", small).Tint(Tone.Green).Outlined().As(out upgradeText)
                    )
                    .Gap(1)
                    .Hidden()
                    .As(out upgradePanel)
            )
            .Fill(new Padding(4, 0))
            .Under(bar.Transform);
        // The title and the bar grow by 2 and 3, which favours the bar when width is shared out.
        Root(this).Row(Label("", TextStyle.Small).Grow(2).As(out titleText), bar).Height(16);
    }
}
