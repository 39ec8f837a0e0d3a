namespace Voidwright.Game;

public partial class DropshipIndicator : Component
{
    public virtual void IndicatorClicked() => Unbuilt.Reached();

    public static readonly int[] ScreenInsets = new int[4];
}
