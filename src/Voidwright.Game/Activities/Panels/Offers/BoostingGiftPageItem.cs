/*
 * Draws the dot of one page and reports its page number when its toggle turns on;
 * BoostingGiftPanel links that report to pageTo of the page panel.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The dot of one page of boosting gifts; tapping it turns to that page.</summary>
public sealed class BoostingGiftPageItem : Component
{
    [Wired]
    public SceneObject selectImage = null!;

    [Wired]
    public Toggle toggle = null!;

    public Action<int>? buttonAction;
    public int m_index;

    /// <summary>
    /// Counts from 0, unlike the menu's group numbers, because pageTo uses it directly as a place
    /// in posList.
    /// </summary>
    public void SetData(int index) => m_index = index;

    public void ChangeSelectedState(bool isOn)
    {
        selectImage.SetActive(isOn);
        if (isOn)
            buttonAction?.Invoke(m_index);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Box().Backdrop(Theme.Raised).Fill(2),
                Box().Backdrop(Tone.Amber.Ink(2)).Fill(1).Hidden().As(out selectImage)
            )
            .Add(out toggle)
            .Set<Toggle>(t => t.ValueChanged = ChangeSelectedState)
            .Size(10);
}
