namespace QuillEngine;

/// <summary>The object under which the library's panels are made.</summary>
public sealed class MenuPanelContainer : Component
{
    /// <summary>The wrapper of a panel that keeps to the safe area; by default it fills the container.</summary>
    public Template safeAreaContainer = new("SafeArea", root => root.Transform.Stretch());
}
