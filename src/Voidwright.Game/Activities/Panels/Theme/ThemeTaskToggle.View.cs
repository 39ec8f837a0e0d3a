/*
 * Builds one tab as two stacked boxes, plain and chosen, under a toggle whose change handler shows
 * one and hides the other. Tab embeds such a tab for a caller, gives it its list, caption and
 * group, and hands back both the view to place and the scene object behind it.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ThemeTaskToggle
{
    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Box(Label("", TextStyle.Strong).Centered().Fill().As(out underText))
                    .Skin("Tab")
                    .Fill()
                    .As(out unSelectedState),
                Box(Label("", TextStyle.Strong).Centered().Fill().As(out upperText))
                    .Skin("TabActive")
                    .Fill()
                    .Hidden()
                    .As(out selectedState)
            )
            .Add(toggle = new Toggle { ValueChanged = ChangeSelectedState, Colors = ControlColors.Untinted })
            .Add(new ButtonFeedback())
            .Height(Theme.ButtonHeight)
            .MinSize(72, Theme.ButtonHeight);

    /// <summary>A tab of the task page for one list, with its caption, taking turns with the other tabs of the group.</summary>
    public static View Tab(string caption, ToggleTaskType type, ToggleGroup group, out SceneObject tab)
    {
        var view = Embed(out ThemeTaskToggle button);
        button.ttt = type;
        // Both looks carry the caption, since only one of them is visible at a time.
        button.underText.Text = button.upperText.Text = caption.Translate();
        button.toggle.Group = group;
        // The name is made from the untranslated caption, so it stays the same in every language.
        button.SceneObject.Name = caption + "Tab";
        tab = button.SceneObject;
        return view;
    }
}
