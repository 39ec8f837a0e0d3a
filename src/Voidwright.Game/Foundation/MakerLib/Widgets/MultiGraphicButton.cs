namespace QuillEngine;

/// <summary>A button that tints every graphic on and below its object, and not only one.</summary>
public class MultiGraphicButton : Button
{
    /// <summary>The tag of a graphic that keeps its colour.</summary>
    public const string IgnoreTag = "IgnoreMultiGraphicButton";

    /// <summary>The tag of a button that shows no states at all.</summary>
    public const string IgnoreEventTag = "IgnoreMultiGraphicButtonEvent";

    protected override void ShowState(ControlState state, bool instant)
    {
        if (SceneObject.Tag == IgnoreEventTag)
            return;

        base.ShowState(state, instant);
        var color = state == ControlState.Selected ? Colors.Normal : Colors[state];
        foreach (
            var graphic in GetComponentsInChildren<Graphic>().Where(graphic => graphic.SceneObject.Tag != IgnoreTag)
        )
            graphic.FadeTint(color, instant ? 0 : Colors.FadeSeconds);
    }
}
