/*
 * Refers to the flash panels' container, null until assigned.
 */
namespace Voidwright.Game;

public partial class FlashPanelController : Component
{
    public Transform? Container { get; set; }
}
