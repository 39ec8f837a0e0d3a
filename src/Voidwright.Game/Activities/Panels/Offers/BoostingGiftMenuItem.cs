/*
 * Stands for one group of boosting gifts in the side menu. SetData gives it the group's number and
 * title, and when its toggle turns on, ChangeSelectedState lights the entry and passes that number
 * to buttonAction, which BoostingGiftPanel sets to LoadGiftItem.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A group of boosting gifts in the side menu.</summary>
public sealed class BoostingGiftMenuItem : Component
{
    [Wired]
    public TextLabel titleText = null!;

    [Wired]
    public SceneObject selectImage = null!;

    [Wired]
    public Toggle toggle = null!;

    public Action<int>? buttonAction;
    public int m_Index;

    public void SetData(int index)
    {
        m_Index = index;
        // The number counts from 1, so 1 reads groups[0]. A number outside the set, or a set not
        // yet loaded, gives an empty title.
        var groups = ActivityManager.Instance.boostingGiftData?.Data ?? [];
        titleText.Text = index >= 1 && index <= groups.Count ? groups[index - 1].Title ?? "" : "";
    }

    public void ChangeSelectedState(bool isOn)
    {
        selectImage.SetActive(isOn);
        // Turning off only removes the light; the entry that turns on loads the gifts.
        if (isOn)
            buttonAction?.Invoke(m_Index);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Box().Card().Fill(),
                Box().Skin("TabActive").Fill().Hidden().As(out selectImage),
                Label("", TextStyle.Small).Centered().Fill().ClickThrough().As(out titleText)
            )
            .Add(out toggle)
            .Add(new ButtonFeedback())
            .Set<Toggle>(t => t.ValueChanged = ChangeSelectedState)
            .Height(24);
}
