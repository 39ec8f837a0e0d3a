/*
 * Models a clickable on-screen indicator with an icon, frame and rotating pointer.
 */
namespace Voidwright.Game;

public partial class DropshipIndicator : Component
{
    public virtual void IndicatorClicked() => Unbuilt.Reached();

    /// <summary>
    /// Only the reference is readonly; the four entries start at zero and remain writable.
    /// </summary>
    public static readonly int[] ScreenInsets = new int[4];

    public Image icon = null!;

    public Image frame = null!;

    public Transform pointer = null!;

    public bool hidden;

    public Action? clickAction;

    public void RotateToAngle(float angle) => pointer.LocalRotation = angle;
}
