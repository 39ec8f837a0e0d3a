namespace Voidwright.Game;

public partial class DropshipIndicator : Component
{
    public virtual void IndicatorClicked() => Unbuilt.Reached();
}
