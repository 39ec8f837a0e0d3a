/*
 * Draws one row of the chances list: a name, a chance and one of two background shades, all handed
 * in by the panel through SetData.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A prize's name and its chance.</summary>
public sealed class StarrySkyTreasureLotteryProbabilityItem : Component
{
    [Wired]
    public TextLabel itemNameText = null!;

    [Wired]
    public TextLabel probabilityText = null!;

    [Wired]
    public SceneObject bgImage = null!;

    [Wired]
    public SceneObject bgImage1 = null!;

    /// <summary>
    /// The caller picks the shade: true shows bgImage, false bgImage1. The panel flips its flag
    /// after each second row, so rows 1 and 2 get false, rows 3 and 4 true.
    /// </summary>
    public void SetData(string itemName, string probability, bool b)
    {
        itemNameText.Text = itemName;
        probabilityText.Text = probability;
        bgImage.SetActive(b);
        bgImage1.SetActive(!b);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Box().Backdrop(Theme.Raised).Fill().Hidden().As(out bgImage),
                Box().Backdrop(Theme.Panel).Fill().As(out bgImage1),
                Row(
                        Label("", TextStyle.Strong).Grow().As(out itemNameText),
                        Label("", TextStyle.Body).As(out probabilityText)
                    )
                    .Gap(6)
                    .Fill(new Padding(6, 6, 0, 0))
            )
            .Height(20);
}
