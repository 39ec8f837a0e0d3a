namespace Voidwright.Game;

/// <summary>A drop-down list that leaves the rest of the screen clickable while it is open.</summary>
public sealed class VWRDropdown : Dropdown
{
    protected override SceneObject? CreateBlocker(Canvas rootCanvas) => null;
}
