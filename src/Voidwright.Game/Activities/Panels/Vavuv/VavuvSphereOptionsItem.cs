/*
 * Builds one element's picture with a toggle over it and tells the owner through buttonAction
 * which element was switched on; SetData has to run first, because it stores the index that is
 * reported.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One element's toggle on the option panel, showing the element's picture.</summary>
public sealed class VavuvSphereOptionsItem : Component
{
    [Wired]
    public Image m_Icon = null!;

    [Wired]
    public Toggle toggle = null!;

    public Action<int>? buttonAction;
    public int m_Index;

    public void SetData(int index, VWResourceGroup resourceGroup)
    {
        m_Index = index;
        SceneObject.Name = $"Element {index}";
        m_Icon.SetImageSprite(resourceGroup.GetSpriteForReward(), nativeSize: true);
    }

    /// <summary>
    /// The toggle reports turning off as well as turning on. Passing on only the latter gives the
    /// owner a single call, with 4, when the choice moves from element 2 to element 4.
    /// </summary>
    public void ChangeSelectedState(bool isOn)
    {
        if (isOn)
            buttonAction?.Invoke(m_Index);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Figure().At(TextAlignment.Center).NativeSize().As(out m_Icon),
                Highlight(Tone.Amber).As(out Image chosen)
            )
            .Skin("Well")
            .Add(
                toggle = new Toggle
                {
                    Checkmark = chosen,
                    ValueChanged = ChangeSelectedState,
                    Colors = ControlColors.Untinted,
                }
            )
            .Add(new ButtonFeedback())
            .Size(36);
}
