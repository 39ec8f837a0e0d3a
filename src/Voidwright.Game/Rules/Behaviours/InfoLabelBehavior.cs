namespace Voidwright.Game;

/// <summary>The three parts of an information label.</summary>
public sealed class InfoLabelBehavior : Component
{
    public SceneObject? sprite;
    public SceneObject? title;
    public SceneObject? info;
}
