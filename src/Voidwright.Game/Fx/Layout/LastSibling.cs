namespace Voidwright.Game;

/// <summary>Keeps its object over its siblings.</summary>
public sealed class LastSibling : Component
{
    protected override void OnFrame() => Transform.SetAsLastSibling();
}
