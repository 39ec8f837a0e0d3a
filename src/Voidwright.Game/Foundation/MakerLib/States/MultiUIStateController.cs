namespace QuillEngine;

/// <summary>The base of a piece of UI that has more than two looks.</summary>
public class MultiUIStateController : Component
{
    public virtual void UpdateUIState(int index, bool forceUpdate) { }
}
